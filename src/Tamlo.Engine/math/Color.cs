/*
 * Converts colours between sRGB floats, linear light, bytes and HTML text. Text is gathered into
 * one 32-bit number and cut into bytes, which FromBytes scales to floats. Channels are not clamped
 * on the way in or between sRGB and linear light, only in ToByte, which ToHtml uses for its
 * digits.
 */
using System.Globalization;

namespace Tamlo.Engine;

/// <summary>A colour as people write it: sRGB from 0 to 1, with straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color Clear => default;
    public static Color Black => new(0, 0, 0);
    public static Color White => new(1, 1, 1);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);

    /// <summary>The colour in linear light, in which lighting and vertex colours are reckoned.</summary>
    public readonly Vector4 Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    public static Color FromLinear(Vector4 linear) =>
        new(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z), linear.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Html(string text) =>
        TryParseHtml(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or an HTML colour name.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits])
        {
            // FromName does not throw on an unknown name but gives a colour with all channels 0,
            // so IsKnownColor is what decides the answer.
            var named = System.Drawing.Color.FromName(text ?? "");
            color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        // Each short digit is doubled: F80 becomes FF8800, and F80C becomes FF8800CC.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "FF";
        // AllowHexSpecifier alone admits no sign or spaces, so eight characters must be eight hex
        // digits. On failure the colour stays at its default.
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var rgba))
            return false;
        // Red is in the top byte: FF8800FF gives 255, 136, 0 and 255.
        color = FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>#RRGGBB, as records and people write a colour, or #RRGGBBAA with its alpha.</summary>
    public readonly string ToHtml(bool withAlpha = false) =>
        $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(withAlpha ? $"{ToByte(A):X2}" : "")}";

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color from, Color to, float amount) =>
        new(
            float.Lerp(from.R, to.R, amount),
            float.Lerp(from.G, to.G, amount),
            float.Lerp(from.B, to.B, amount),
            float.Lerp(from.A, to.A, amount)
        );

    /// <summary>
    /// Clamping comes first, as a channel beyond 1 would not fit in a byte. 0.5 gives 127.5, which
    /// rounds to the even 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    /// <summary>
    /// The curve is a straight line near black. Its limit of 0.04045, divided by 12.92, is the
    /// 0.0031308 at which ToSrgb changes over.
    /// </summary>
    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float ToSrgb(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
}
