using System.Globalization;

namespace Tamlo.Client;

/// <summary>Numbers as records hold them: texts with a point, whatever the user's language.</summary>
public static class NumberText
{
    /// <summary>Null unless it is a finite number.</summary>
    public static float? Read(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    public static int? ReadWhole(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Reads a position, a rotation or a scale.</summary>
    public static Vector3 Read(string? x, string? y, string? z, float otherwise) =>
        ForPose(new(Read(x) ?? otherwise, Read(y) ?? otherwise, Read(z) ?? otherwise), otherwise);

    /// <summary>Replaces numbers so large that a pose made of them would overflow, and those that are none.</summary>
    public static Vector3 ForPose(Vector3 numbers, float otherwise) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(numbers), new(500_000)), numbers, new(otherwise));

    public static string Write(float number) => number.ToString("0.000", CultureInfo.InvariantCulture);

    public static (string X, string Y, string Z) Write(Vector3 vector) =>
        (Write(vector.X), Write(vector.Y), Write(vector.Z));
}
