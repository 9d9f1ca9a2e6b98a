namespace Tamlo.Client;

/// <summary>
/// A transmitter that lets the local player work one model at a time: the one that its camera follows. The room sees the
/// model where its worker has it, and the last to take a model up works it.
/// </summary>
public sealed class RemoteControl : Component
{
    /// <summary>Its object is active while the transmitter is in use.</summary>
    public FollowTargetCamera Camera = null!;

    /// <summary>What moves each model.</summary>
    public List<Component> Models = [];

    public SceneObject TouchControls = null!;

    private (Vector3 Position, Quaternion Rotation)[] starts = [];

    /// <summary>The model that this client last took up, whether or not it still works it.</summary>
    private Component? taken;

    public void PickUp()
    {
        if (PlayerMovement.Instance is { isInVehicle: false, MayWalk: true })
            Use(true);
    }

    public void PutDown() => Use(false);

    protected override void OnCreate() =>
        starts = [.. Models.Select(model => (model.Object.Position, model.Object.Rotation))];

    protected override void OnFrame()
    {
        if (Camera.Object.Active && VehicleActions.Current.Next.WasPressed)
            Camera.Swap();
        if (Camera.Object.Active && VehicleActions.Current.Board.WasPressed)
            PutDown();
        var chosen = Models.Find(model => Camera.Object.Active && Camera.Target == model.Object);
        if (chosen != taken)
            (taken = chosen)?.Object.Get<NetworkView>()?.RequestOwnership();
        for (var index = 0; index < Models.Count; index++)
            Switch(index, on: Models[index] == chosen && IsMine(Models[index]));
    }

    /// <summary>Another player may have taken it since.</summary>
    private static bool IsMine(Component model) =>
        model.Object.Get<NetworkView>() is null or { IsMine: true } or { IsRequested: true };

    private void Use(bool uses)
    {
        Camera.Object.Active = uses;
        TouchControls.Active = DeviceManager.Instance.myDevice == device.MOBILE;
        PlayerMovement.Instance?.canMove = !uses;
        PCPlayerUiManager.Instance?.enableAllAnalogs(!uses);
        if (!uses)
            CameraManager.Instance?.resetCameras();
    }

    /// <summary>One that is left goes back to its place.</summary>
    private void Switch(int index, bool on)
    {
        var model = Models[index];
        if (model.Enabled && !on && IsMine(model))
        {
            var body = model.Object.Require<RigidBody>();
            (model.Object.Position, model.Object.Rotation) = starts[index];
            body.Velocity = body.AngularVelocity = default;
        }
        model.Enabled = on;
    }
}
