/*
 * Fixes a set of named colours for other code to paint with. Each goes through Tint.Hex, which
 * turns sRGB bytes into linear light, opaque and matte; the last few then swap the finish. Bright
 * picks among eight of them by the low three bits of its index, so it wraps: 9 gives Teal as 1
 * does, and -1 gives Orange as 7 does.
 */
namespace Tamlo.Art;

/// <summary>The colours that the world shares, so that things made apart look well together.</summary>
public static class Palette
{
    /// <summary>
    /// The red byte 0xF7 is 247 / 255 = 0.969 as written, but about 0.930 once decoded to linear
    /// light.
    /// </summary>
    public static readonly Tint White = Tint.Hex(0xF7F6F2);
    public static readonly Tint Paper = Tint.Hex(0xFBF5E6);
    public static readonly Tint Cream = Tint.Hex(0xF6E9D2);
    public static readonly Tint Sand = Tint.Hex(0xE3CDA0);
    public static readonly Tint Stone = Tint.Hex(0xB9B2A6);
    public static readonly Tint Slate = Tint.Hex(0x5B677D);
    public static readonly Tint Navy = Tint.Hex(0x2A3A5C);
    public static readonly Tint Ink = Tint.Hex(0x1B2233);

    public static readonly Tint Birch = Tint.Hex(0xEBCF9F);
    public static readonly Tint Oak = Tint.Hex(0xCF9F66);
    public static readonly Tint Walnut = Tint.Hex(0x8D5B38);
    public static readonly Tint Bark = Tint.Hex(0x74513A);
    public static readonly Tint Soil = Tint.Hex(0x46332A);
    public static readonly Tint Terracotta = Tint.Hex(0xC96F4A);

    public static readonly Tint Red = Tint.Hex(0xD6493F);
    public static readonly Tint Coral = Tint.Hex(0xEE7B55);
    public static readonly Tint Orange = Tint.Hex(0xF0993E);
    public static readonly Tint Yellow = Tint.Hex(0xF4C552);
    public static readonly Tint Lime = Tint.Hex(0x9BC653);
    public static readonly Tint Grass = Tint.Hex(0x7DB356);
    public static readonly Tint Leaf = Tint.Hex(0x4E9A4B);
    public static readonly Tint Pine = Tint.Hex(0x2F6F4F);
    public static readonly Tint Mint = Tint.Hex(0x2FBFA7);
    public static readonly Tint Teal = Tint.Hex(0x2E8B8B);
    public static readonly Tint PaleBlue = Tint.Hex(0xA9D6F0);
    public static readonly Tint Blue = Tint.Hex(0x3F86D6);
    public static readonly Tint Purple = Tint.Hex(0x8763BE);
    public static readonly Tint Pink = Tint.Hex(0xEE94AC);

    /// <summary>
    /// Only the finish changes here, yet ByFinish splits a shape by finish, so Steel beside matte
    /// paint means one more part to draw.
    /// </summary>
    public static readonly Tint Steel = Tint.Hex(0xC4CAD3).Metal;
    public static readonly Tint Brass = Tint.Hex(0xE0B354).Metal;
    /// <summary>
    /// With no argument, Glass lowers the opacity from 1 to 0.3.
    /// </summary>
    public static readonly Tint Glass = Tint.Hex(0xD5ECF5).Glass();
    public static readonly Tint Lamplight = Tint.Hex(0xFFF3D6).Glowing;

    /// <summary>One of a round of cheerful colours, for books, chairs and the like.</summary>
    public static Tint Bright(int index) =>
        (index & 7) switch
        {
            0 => Coral,
            1 => Teal,
            2 => Yellow,
            3 => Blue,
            4 => Red,
            5 => Lime,
            6 => Purple,
            _ => Orange,
        };
}
