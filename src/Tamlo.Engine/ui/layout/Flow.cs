namespace Tamlo.Engine;

/// <summary>How a widget arranges its children.</summary>
public enum Flow
{
    Column,
    Row,

    /// <summary>In rows of equally wide cells.</summary>
    Grid,

    /// <summary>All in the same place, the last on top.</summary>
    Stack,
}

public enum Align
{
    /// <summary>As the parent says.</summary>
    Auto,
    Start,
    Center,
    End,
    Stretch,
}

internal static class Alignment
{
    /// <summary>How much of the spare room goes before the thing aligned.</summary>
    public static float Lead(this Align align, float spare) =>
        align switch
        {
            Align.Center => spare / 2,
            Align.End => spare,
            _ => 0,
        };

    public static Align Or(this Align align, Align otherwise) => align == Align.Auto ? otherwise : align;
}
