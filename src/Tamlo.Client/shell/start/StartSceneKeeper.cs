namespace Tamlo.Client;

/// <summary>Keeps its object for the whole run, active in the menu scenes only.</summary>
public sealed class StartSceneKeeper : Component
{
    protected override void OnCreate()
    {
        Object.KeepAcrossScenes();
        App.Scenes.ActiveChanged.Add(
            this,
            scene => Object.Active = scene.Name is "HomeScene" or "LoginScene" or "StartScene"
        );
    }
}
