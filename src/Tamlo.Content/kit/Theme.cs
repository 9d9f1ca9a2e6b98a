/*
 * Fixes the sizes and colours that the Build words give to widgets, so that a change here reaches
 * each word that reads it. The lengths are constants, since Build uses some of them as default
 * arguments, while the colours are parsed once and then shared. Scheme gathers seven of those
 * colours for code that takes a ColorScheme.
 */
namespace Tamlo.Content;

/// <summary>How all of Tamlo's UI looks. Lengths are in points, on a grid of 8.</summary>
public static class Theme
{
    public const float SmallText = 13;
    public const float BodyText = 15;
    public const float HeadingText = 24;

    public const float Gap = 8;
    public const float WideGap = 12;
    public const float PanelPadding = 20;

    /// <summary>Between a panel and the edge of the window.</summary>
    public const float ScreenMargin = 16;

    public const float ControlHeight = 40;
    /// <summary>
    /// Filled takes this as a default argument, so it has to stay a compile-time constant.
    /// </summary>
    public const float ControlRadius = 10;
    public const float PanelRadius = 16;

    public static Color Ground { get; } = Color.Html("#0F1522");
    public static Color Panel { get; } = Color.Html("#182033");
    public static Color Raised { get; } = Color.Html("#26314A");
    public static Color Line { get; } = Color.Html("#33405C");
    public static Color Text { get; } = Color.Html("#F2F5FA");
    public static Color Quiet { get; } = Color.Html("#9AA7BD");
    public static Color Accent { get; } = Color.Html("#2FBFA7");
    public static Color OnAccent { get; } = Color.Html("#06231F");
    public static Color Success { get; } = Color.Html("#5BD98A");
    public static Color Warning { get; } = Color.Html("#F2B84B");
    public static Color Danger { get; } = Color.Html("#FF8A94");
    public static Color DangerFill { get; } = Color.Html("#4A2431");

    /// <summary>What a dialog lays over the rest.</summary>
    public static Color Backdrop { get; } = Color.Html("#8A9BBB");
    /// <summary>
    /// The last pair of digits, B0, is alpha in HTML notation: 176 of 255, or about 69% opaque.
    /// </summary>
    public static Color Shade { get; } = Color.Html("#070A12B0");

    public static ColorScheme Scheme() =>
        new()
        {
            Ground = Ground,
            Line = Line,
            Text = Text,
            Quiet = Quiet,
            Accent = Accent,
            OnAccent = OnAccent,
            Danger = Danger,
        };
}
