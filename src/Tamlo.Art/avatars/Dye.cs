namespace Tamlo.Art;

/// <summary>Colours as plain vectors in linear light, so that shading one is a multiplication.</summary>
internal static class Dye
{
    public static Vector3 Of(int rgb) => Tint.Hex(rgb).Linear.AsVector3();
}
