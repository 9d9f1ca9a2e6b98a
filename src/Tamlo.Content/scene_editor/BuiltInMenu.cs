/*
 * Fills a TemplateNetworkSpawnManager with the built-in entries and builds the panel that shows
 * them. Make gives the manager one template list per type, one tile to use as template and one
 * container per list, then returns the menu together with its panel. Panel and containers start
 * inactive, so nothing shows until the menu is opened and a list is chosen.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The built-in lists, on the side of the view that the tablet leaves free.</summary>
public static class BuiltInMenu
{
    public static SceneObject Make(TemplateNetworkSpawnManager lists)
    {
        var menu = lists.objectsMenu = new();
        (lists.type, lists.templateUi) = (objectType.obj, Entry());
        lists.objectsTemplate = EntriesOf(objectType.obj);
        lists.effectsTemplate = EntriesOf(objectType.effect);
        lists.environementsTemplates = EntriesOf(objectType.env);

        // Buttons and actions are paired by position, and Zip stops at the shorter side: a fourth
        // tab without a fourth action would do nothing when clicked.
        var tabs = Tabs(("Objects", null), ("Effects", null), ("Environments", null));
        foreach (
            var (tab, choose) in tabs.Buttons.Zip<Button, Action>([
                lists.setObjectType,
                lists.setEffectType,
                lists.setEnvType,
            ])
        )
            tab.OnClick(choose).OnClick(lists.showUi, true);

        // The restricted object is the last tab, now Environments; a tab added after it would take
        // over the restriction.
        menu.PersonalMenu = WorldPanel(
                "Built-in lists",
                440,
                new RestrictMenu { restrictedMenus = [new() { restrictedObject = tabs.Buttons[^1].Object }] },
                Row(Heading("Built-in lists").Grow(), IconButton("x", "Close the lists").OnClick(menu.OpenMenu, false)),
                tabs,
                lists.objectsUi = lists.spawnContentObj = List(),
                lists.effectsui = lists.spawnContentEffect = List(),
                lists.envUi = lists.spawnContentEnv = List()
            )
            .Metres(0.44f)
            .Ordered(2)
            .Where(panel => (panel.InWorld, panel.HasShadow) = (false, true))
            .MaxHeight(480)
            .Aligned(Align.Start, Align.Start)
            .Margin(new(Theme.ScreenMargin, 88, Theme.ScreenMargin, Hud.RoomForHints))
            .Inactive()
            .Object;
        return Node("Objects menu", menu, menu.PersonalMenu);

        static SceneObject List() => TileList("This list is empty.").Inactive().Object;
    }

    /// <summary>
    /// Keeps the order of BuiltIns.All. The picture is looked up by the shown name, not by
    /// templateName: the crate is listed as "Crate" but spawned as "Object 1".
    /// </summary>
    private static List<NetworkObjectTemplate> EntriesOf(objectType type) =>
        [
            .. from entry in BuiltIns.All
            where entry.Type == type
            select new NetworkObjectTemplate
            {
                name = entry.Name,
                templateName = entry.TemplateName,
                description = entry.Description,
                image = BuiltIns.PictureOf(entry.Name),
            },
        ];

    private static SceneObject Entry()
    {
        // Picture and name must exist before SmallTile lays them out; DownloadMarks then sets the
        // tile's remaining marks.
        var tile = new TemplateSpawningObject { image = Image(), ObjectName = Text() };
        return SmallTile(tile.image, tile.ObjectName, DownloadMarks(tile))
            .With(tile)
            .OnClick(tile.OnClickObject)
            .Object;
    }
}
