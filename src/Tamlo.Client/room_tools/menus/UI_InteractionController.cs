namespace Tamlo.Client;

/// <summary>The VR menu for leaving.</summary>
public sealed class UI_InteractionController : VrMenu
{
    public SceneObject UISceneobjects = null!;

    protected override SceneObject Menu => UISceneobjects;
}
