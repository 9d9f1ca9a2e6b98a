namespace Tamlo.Client;

/// <summary>Makes a button leave the room, where it cannot be bound to the scene's own manager.</summary>
public sealed class LocalPlayerUIManager : Component
{
    public SceneObject GoHome_Button = null!;

    protected override void OnStart()
    {
        if (VirtualWorldManager.Instance is { } world)
            GoHome_Button.Require<Button>().Clicked.Add(world.LeaveRoomAndLoadHomeScene);
    }
}
