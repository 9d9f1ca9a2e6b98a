using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>What opens a saved scene in a room, and the groups that its objects stand in.</summary>
public static class SceneBuilding
{
    public static SceneObject Make()
    {
        // Pages are fetched one after another, at every opening and after every save.
        var maker = new SceneMaker { paginationLimit = 40 };
        maker.AllObjectsParent = Node(
            "Placed objects",
            maker.contentParent = Node("Content"),
            maker.documentParent = Node("Documents"),
            maker.lightParent = Node("Lights"),
            maker.cameraParent = Node("Cameras"),
            maker.textParent = Node("Texts"),
            maker.charachterParent = Node("Characters"),
            maker.environementParent = Node("Environment"),
            maker.InvisibleParent = Node("Hidden")
        );
        var status = Badge("Loading...");
        return Node(
            "Scene builder",
            maker,
            maker.AllObjectsParent,
            Screen("Opening", new ScreenInitializer { myloadingtext = status }, status)
        );
    }
}
