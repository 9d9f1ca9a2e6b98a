namespace Tamlo.Client;

/// <summary>What a scene's tile shows, and the record by which it is entered.</summary>
public sealed class TPSceneDefiner : CoverTile
{
    public Label sceneName = null!;

    public TPScene myScene { get; private set; } = new();

    [Transient]
    public TPSLoader? tpsloader { get; set; }

    public void initMyRoom(TPScene scene)
    {
        (myScene, sceneName.Text, imageLink) = (scene, scene.Titre, scene.Image ?? "");
        InitImage();
    }
}
