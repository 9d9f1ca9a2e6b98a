/*
 * Wires the toolbox, the models library, the built-in lists and the places into one tablet. For a
 * page, AddTo builds it, stores its object in a field of the manager, then registers a button that
 * runs a manager method. The built-in lists and the day and night switch get shortcuts instead, as
 * no tablet page is made for them.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tablet's apps that put things into a scene and around it.</summary>
public static class BuildingApps
{
    public static void AddTo(Tablet tablet)
    {
        var manager = tablet.Manager;
        var tools = new ToolsGenerator { saveStatus = tablet.Footer };
        manager.uiManager.With(Node("Toolbox", new NetworkView(), tools));
        var toolbox = ToolboxPage.Make(tools);
        manager.toolsItemsMenu = toolbox.Object;
        tablet.App("Toolbox", "shapes", toolbox, open: manager.ShowModelsSpawner).With(new TabletteMenuNotAllowed());

        var library = LibraryPage.Make(manager.categories = new());
        manager.modelsLibraryUi = library.Object;
        tablet.App("Models library", "library-big", library, Audience.Editors, manager.ShowModelsLibrary);

        var lists = tablet.Running(new TemplateNetworkSpawnManager());
        manager.uiManager.With(BuiltInMenu.Make(lists));
        // Reads objectsMenu, which BuiltInMenu.Make assigns, so it has to follow that call.
        tablet.Shortcut("Built-in lists", "sparkles", Audience.Editors).OnClick(lists.objectsMenu.OpenMenu, true);

        var choice = tablet.Running(new EnvironementSelectorUI());
        var places = EnvironmentsPage.Make(choice);
        manager.environementUi = places.Object;
        choice.envBtn = tablet.App("Places", "trees", places, Audience.Editors, manager.ShowEnvironements).Object;
        tablet.Shortcut("Day and night", "sun-moon", Audience.Editors).OnClick(manager.ChangeDayNight);
    }
}
