/*
 * Builds the home menu's two picking pages around one shared list of characters. Each page method
 * makes a picker with a tile to use as its template, then passes it to Tiles, which gives it a
 * grid to fill, and to Page, which adds the heading, the pager and the closing button. The
 * finished page is also stored on the menu. The picker has to be complete before the layout, which
 * reads widgets back from it.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The home menu's pages of characters and of emotes.</summary>
public sealed class Pickers(HomeMenuManager menu)
{
    /// <summary>
    /// Zip stops at the shorter list, so a look beyond the eighth would get no character until a
    /// name is added for it.
    /// </summary>
    private readonly List<SceneObject> characters =
    [
        .. AvatarLook.Presets.Zip(
            ["Leo", "Ines", "Malik", "Sofia", "Oscar", "Amara", "Samir", "Mei"],
            (look, name) => Person(name, look, AvatarGraphs.Player).With(new CharacterAnimator { rotationSpeed = 0.5f })
        ),
    ];

    /// <summary>Holds the picked character, who is the first until another is chosen.</summary>
    public SceneObject Wearer =>
        field ??= Node(
            "Character",
            characters[0].Clone().Where(worn => worn.Require<CharacterAnimator>().Enabled = false)
        );

    public Widget CharactersPage()
    {
        var tile = new ButtonChecker();
        // Reading Wearer here creates the clone, if nothing has asked for it before.
        var picker = new CharacterPicker
        {
            modelsList = characters,
            RealmodelSpawnParent = Wearer,
            showMenu = PersonPreview(480, 680),
            background = Tile(PersonPreview(420, 280).AsImage(), Strong().Lines(1))
                .With(tile)
                .OnClick(tile.onClickMe)
                .Object,
        };
        // The button picks first and closes the menu after that.
        var page = Page(
            "Characters",
            "Choose who stands on your terrace. In rooms you wear your avatar.",
            picker,
            Row(Tiles(picker, columns: 2), picker.showMenu.AsImage().Width(290))
                .Arranged(Align.Start, Align.Stretch)
                .Gap(16)
                .Grow(),
            PrimaryButton("Pick this character", "check")
                .OnClick(picker.OnClickPickCharacter)
                .OnClick(menu.onClickCloseRoomMenu)
        );
        menu.characterSelectorUI = page.Object;
        return page;
    }

    public Widget EmotesPage()
    {
        var element = new InteractionElement();
        var click = new InteractionClickManager { element = element };
        // The icon and the caption are stored on the element as the row is built, so that the
        // tile's element knows what to fill in.
        var caption = Row(element.icon = Icon("smile").Inked(Theme.Accent), element.caption = Strong().Lines(1));
        // One character is taken for each emote clip. There must be at least as many characters as
        // clips, or the slice throws.
        var picker = new AnimationPicker
        {
            Animations = Emotes.All(),
            modelsList = characters[..AvatarClips.Emotes.Length],
            background = Tile(PersonPreview(280, 400).AsImage(), caption)
                .With(element, click)
                .OnClick(click.onClickme)
                .Object,
        };
        // This query is lazy and makes new buttons each time it is read. It is read once, just
        // below; a second reading would give buttons that are not on the page.
        var slots = Enumerable.Range(0, Emotes.Slots).Select(slot => Emotes.Slot().OnClick(picker.onClickCircle, slot));
        picker.circlesParent = Row([.. slots.Select(slot => slot.Width(0).Grow())]).Gap(Theme.WideGap).Object;
        var page = Page(
            "Emotes",
            "Select one of your four slots, then the emote to put in it.",
            picker,
            Column(picker.circlesParent, Tiles(picker, columns: 4)).Gap(16).Grow(),
            PrimaryButton("Done", "check").OnClick(picker.OnClickPickCharacter)
        );
        menu.characterInteractionsUI = page.Object;
        return page;
    }

    /// <summary>
    /// Besides making the grid, this sets the picker's spawnContent, so a page without it would
    /// leave the picker nowhere to put its tiles.
    /// </summary>
    private static Widget Tiles(ModelPicker picker, int columns) =>
        Grid(columns).Gap(Theme.WideGap).Grow().Where(grid => picker.spawnContent = grid.Object);

    private Widget Page(string title, string advice, ModelPicker picker, Widget content, Button done)
    {
        picker.homemanager = menu;
        return Column(
                picker,
                Column(Heading(title), Quiet(advice)).Gap(2),
                content,
                Row(picker.pager = Pager().OnTurn(picker.ShowPage), Spacer(), done)
            )
            .Named(title)
            .Gap(Theme.WideGap);
    }
}
