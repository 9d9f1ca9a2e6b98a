namespace Tamlo.Art;

public static partial class Props
{
    /// <summary>What a hand holds in VR. The middle of the fist is at the origin, and it points along +Z.</summary>
    public static Shape Controller() =>
        Shape.Rod(new(0, -0.055f, -0.015f), new(0, 0.03f, 0.01f), 0.015f, 10).Paint(Palette.Ink)
        + Shape.Sphere(0.028f, 12).Scale(0.85f, 0.5f, 1.4f).Move(0, 0.035f, 0.025f).Paint(Palette.Ink)
        + Shape.Sphere(0.007f, 8).Move(0, 0.049f, 0.035f).Paint(Palette.Teal.Glowing);
}
