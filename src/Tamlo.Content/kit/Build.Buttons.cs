namespace Tamlo.Content;

public static partial class Build
{
    public static Button Button(string text, string? icon = null) =>
        Pressable(text, icon is null ? null : Icon(icon), Strong(text).Lines(1)).Arranged(Align.Center).Padded(14, 0);

    /// <summary>The one thing that a panel is for.</summary>
    public static Button PrimaryButton(string text, string? icon = null) => Button(text, icon).Primary();

    public static Button DangerButton(string text, string? icon = null) => Button(text, icon).Danger();

    public static Button IconButton(string icon, string tooltip) =>
        Pressable(tooltip, Icon(icon, 20))
            .Arranged(Align.Center)
            .Size(Theme.ControlHeight, Theme.ControlHeight)
            .Tip(tooltip);

    /// <summary>An entry of a menu or list: flat, and read from the left. More can follow its text, by <c>With</c>.</summary>
    public static Button MenuButton(string text, string? icon = null) =>
        Pressable(text, icon is null ? null : Icon(icon), Text(text).Lines(1).Grow()).Padded(Theme.WideGap, 0).Flat();

    /// <summary>A large icon over its name, for a grid of them.</summary>
    public static Button AppButton(string text, string icon) =>
        Pressable(text, Icon(icon, 28).Inked(Theme.Accent), Text(text).Sized(Theme.SmallText).Centered().Lines(2))
            .Arranged(Align.Center)
            .Padded(6, Theme.WideGap)
            .MinHeight(88)
            .Where(it => it.Flow = Flow.Column);

    /// <summary>A picture over some lines of text, clicked as a whole.</summary>
    public static Button Tile(Image cover, params IEnumerable<Piece> caption) =>
        Made(
                "Tile",
                new Button { IsTile = true, Clips = true },
                cover.Where(it => it.Radius = 0).Grow(),
                Column(caption).Named("Caption").Gap(0).Padded(Theme.WideGap, 10)
            )
            .Filled(Theme.Raised, 12);

    public static Button Primary(this Button button) => button.Filled(Theme.Accent).Inked(Theme.OnAccent);

    public static Button Danger(this Button button) => button.Filled(Theme.DangerFill).Inked(Theme.Danger);

    /// <summary>With no fill until the pointer is on it.</summary>
    public static Button Flat(this Button button) => button.Filled(Color.Clear);

    public static T Tip<T>(this T control, string tooltip)
        where T : Control => control.Where(it => it.Tooltip = tooltip);

    public static Button OnClick(this Button button, Action method) => button.Where(it => it.Clicked.Bind(method));

    public static Button OnClick<TConstant>(this Button button, Action<TConstant> method, TConstant constant) =>
        button.Where(it => it.Clicked.Bind(method, constant));

    private static Button Pressable(string name, params IEnumerable<Piece> pieces) =>
        Made(
                name,
                new Button
                {
                    Flow = Flow.Row,
                    Across = Align.Center,
                    Gap = Theme.Gap,
                },
                pieces
            )
            .MinHeight(Theme.ControlHeight)
            .Filled(Theme.Raised);
}
