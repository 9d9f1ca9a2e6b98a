/*
 * Adds the object list app, meant for editors, to the tablet and ties its page to an
 * ObjectsLister. The lister is started through the tablet instead of being placed in the page. It
 * gets the page as myUI, and a click on the app tells it to show it.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static class ObjectListPage
{
    public static void AddTo(Tablet tablet)
    {
        var list = tablet.Running(new ObjectsLister { spawnedTemplate = ObjectRow() });
        var page = Column(
            Row(
                list.searchField = SearchField().Grow().OnChange(list.OnEditSearchField),
                IconButton("refresh-cw", "Refresh").OnClick(list.OnClickRefresh)
            ),
            list.ListContent = ScrollList("There is no such object in this scene.").Gap(2).Object
        );
        list.myUI = page.Object;
        tablet.App("Object list", "list", page, Audience.Editors).OnClick(list.OnClickShowUi, true);
    }

    private static SceneObject ObjectRow()
    {
        // HiddenMark is made together with the row because the button below takes it from there.
        var row = new SceneListItem
        {
            object3d = "box",
            image = "image",
            video = "film",
            sound = "volume-2",
            lightobj = "lightbulb",
            cameraobj = "video",
            textobj = "type",
            charac = "person-standing",
            effect = "sparkles",
            HiddenMark = Icon("eye-off", 16).Inked(Theme.Quiet).Object,
        };
        // The empty label and the shapes icon are placeholders for the row to fill. The button
        // makes both itself, so they are looked up in its tree. HiddenMark is an icon in that tree
        // too, so the lookup relies on the button's own icon being found first.
        var name = MenuButton("", "shapes").Grow().With(row.HiddenMark).OnClick(row.onClickSceneObject);
        (row.objecttype, row.objectName) = (
            name.Object.GetInTree<Icon>()!.Inked(Theme.Accent),
            name.Object.GetInTree<Label>()!
        );
        // Play and stop call the same handler without an argument, so it has to tell from the
        // row's state which was meant.
        return Row(
                row,
                name,
                row.startBtn = IconButton("play", "Play its animation").Flat().OnClick(row.onClickAnimationBtn),
                row.stopBtn = IconButton("square", "Stop its animation").Flat().OnClick(row.onClickAnimationBtn),
                row.deleteBTN = IconButton("trash-2", "Delete").Flat().Inked(Theme.Danger).OnClick(row.OnClickDelete)
            )
            .Gap(0)
            .Filled(Theme.Raised.WithAlpha(0.5f))
            .Object;
    }
}
