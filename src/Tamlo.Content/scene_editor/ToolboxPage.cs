/*
 * Builds the toolbox page around a ToolsGenerator that the caller supplies. Make hands it an entry
 * template, the built-in objects and the widgets it drives, while the buttons, pager and
 * confirmation dialog call back into it. The generator itself is not added to the page here.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tablet's toolbox. The scene's owner also gets the buttons that save, load and clear.</summary>
public static class ToolboxPage
{
    public static Widget Make(ToolsGenerator tools)
    {
        (tools.toolUiTemplate, tools.pageSize) = (Entry(), 12);
        // The id is the name in lower case: a default called Cube would get /defaults/cube, and
        // names that differ only in case would clash. A default without a model leaves obj null.
        tools.defaultObjects =
        [
            .. BuiltIns.Defaults.Select(each => new defaultObj
            {
                name = each.Name,
                type = each.Kind,
                uniqueId = $"/defaults/{each.Name.ToLowerInvariant()}",
                obj = each.Model is { } model ? Thing(each.Name, model.Solid()) : null,
                image = BuiltIns.PictureOf(each.Name),
            }),
        ];

        tools.confirmMenu = ConfirmDialog("", "", "Confirm").OnConfirm(tools.OnConfirm);
        tools.confirmMenu.Cancelled.Bind(tools.EnableAllBtns, true);
        // The search includes inactive objects, so it finds the label even while the dialog is
        // hidden.
        tools.alertTitle = tools.confirmMenu.Object.GetInTree<Label>(includeInactive: true)!;

        var owners = Column(
            ButtonRow(
                    tools.saveSceneBTN = PrimaryButton("Save", "save").OnClick(tools.onClickSaveSceneObjects),
                    tools.loadSceneBTN = Button("Load", "folder-open").OnClick(tools.onClickLoadSceneObjects),
                    tools.clearSceneBTN = DangerButton("Clear", "trash-2").OnClick(tools.onCLickClearAllObjects)
                )
                .Margin(0),
            tools.AutoSaveToggle = Toggle("Save every two minutes").OnChange(tools.OnSetAutoSave),
            tools.spawnContentOwner = TileList("Loading...").Object
        );
        // The owner's half starts inactive and the other one active, so the plain list shows until
        // the owner's is switched on.
        tools.TPOwnerUI = owners.Grow().Inactive().Object;
        // Here the panel and its list are one object, whereas the owner's list is only the last
        // part of a column.
        tools.NotTPOwnerUI = tools.spawnContentNotOwner = TileList("Loading...").Object;
        return Column(
                tools.TPOwnerUI,
                tools.NotTPOwnerUI,
                tools.pager = Pager(tools.previousPage, tools.nextPage),
                tools.confirmMenu
            )
            .Named("Toolbox");
    }

    private static SceneObject Entry()
    {
        var entry = new ToolBoxBTN { myIcon = Image(), toolBoxName = Text() };
        return SmallTile(entry.myIcon, entry.toolBoxName).With(entry).OnClick(entry.SpawnSceneObject).Object;
    }
}
