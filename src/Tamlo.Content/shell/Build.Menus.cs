/*
 * Supplies the widgets that the start, login and home scenes share. SideCard puts the Brand above
 * the pieces it is given. Its width of 400 and margin of 40 are repeated in StartScene.CardRoom,
 * so they must change together.
 */
namespace Tamlo.Content;

// What the scenes before a room have in common.
public static partial class Build
{
    /// <summary>Tamlo's mark and name.</summary>
    public static Widget Brand() =>
        Row(
                Row(Icon("graduation-cap", 26).Inked(Theme.Accent))
                    .Arranged(Align.Center)
                    .Size(44, 44)
                    .Filled(Theme.Raised, 12),
                Column(Heading("Tamlo"), Quiet("The shared 3D classroom")).Gap(0)
            )
            .Named("Brand")
            .Gap(Theme.WideGap);

    /// <summary>The card beside the <see cref="Diorama"/>.</summary>
    public static Widget SideCard(params IEnumerable<Piece> pieces) =>
        Panel([Brand().Margin(new(0, 0, 0, 4)), .. pieces])
            .Width(400)
            .Padded(24)
            .Anchored(Align.Start, Align.Center, 40);

    /// <summary>
    /// The caller supplies the action because quitting goes through different managers:
    /// LogoutManager at login, UpdatesManager at the start.
    /// </summary>
    public static Widget QuitButton(Action quit) =>
        Toolbar(IconButton("power", "Quit").Flat().OnClick(quit)).Padded(4).Anchored(Align.End, Align.Start);

    /// <summary>
    /// The default empty text suits lines that a script fills in later, such as an alert's message.
    /// </summary>
    public static Label Paragraph(string text = "") => Text(text).Inked(Theme.Quiet);
}
