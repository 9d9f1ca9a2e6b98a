namespace Tamlo.Art;

/// <summary>What is seen of a right hand in VR. The middle of the fist is at the origin, and it points along +Z.</summary>
public static class Controllers
{
    public static Shape Controller() =>
        Shape.Rod(new(0, -0.055f, -0.015f), new(0, 0.03f, 0.01f), 0.015f, 10).Paint(Palette.Ink)
        + Shape.Sphere(0.028f, 12).Scale(0.85f, 0.5f, 1.4f).Move(0, 0.035f, 0.025f).Paint(Palette.Ink)
        + Shape.Sphere(0.007f, 8).Move(0, 0.049f, 0.035f).Paint(Palette.Teal.Glowing);

    public static Shape Glove() =>
        (
            Shape.Sphere(0.045f, 12).Scale(0.42f, 0.95f, 1.15f).Move(0.026f, -0.014f, -0.03f)
            + Shape.Repeat(4, Finger)
            + Shape.Tube(
                [new(0.018f, 0.005f, -0.055f), new(-0.008f, 0.028f, -0.035f), new(-0.014f, 0.04f, -0.004f)],
                0.0105f
            )
        ).Paint(Palette.White)
        + Shape.Rod(new(0.026f, -0.016f, -0.068f), new(0.03f, -0.02f, -0.1f), 0.027f, 12).Paint(Palette.Teal);

    private static Shape Finger(int index) =>
        Shape
            .Tube([new(0.028f, 0, 0), new(0.018f, 0, 0.026f), new(-0.008f, 0, 0.03f), new(-0.023f, 0, 0.01f)], 0.0092f)
            .Move(0, 0.014f - index * 0.019f, -index * 0.005f);
}
