namespace Tamlo.Client;

/// <summary>Trails a vehicle with the local player's camera, and shows the buttons that suit it.</summary>
public sealed partial class FollowTargetCamera : Component
{
    public SceneObject? Target;
    public float PositionFolowForce = 5;
    public float RotationFolowForce = 5;

    /// <summary>How far behind this object the camera is, and how far above it the point that it looks at.</summary>
    public float Distance = 7;

    public float Height = 1.8f;

    /// <summary>Kept apart from its object's pose, which may be carried along by the target.</summary>
    private (Vector3 Position, Quaternion Rotation) pose;

    public int index { get; private set; }

    /// <summary>What is tagged as a player without being a person.</summary>
    public IReadOnlyList<SceneObject> Players { get; private set; } = [];

    public HelicopterController? controllerH { get; private set; }
    public CarController? controllerC { get; private set; }

    public void Swap()
    {
        if (Players.Count == 0)
            return;
        index = (index + 1) % Players.Count;
        foreach (var player in Players)
            player.Get<IVehicle>()?.Active = false;
        Follow(Players[index]);
    }

    protected override void OnEnable()
    {
        Players =
        [
            .. App.Scenes.Tagged(PlayerNetworkSetup.PlayerTag).Where(each => each.Get<PlayerMovement>() is null),
        ];
        if ((Target ?? Players.ElementAtOrDefault(0)) is { } target)
            Follow(target);
        CameraManager.Instance?.Chase(Object, Distance, Height);
    }

    /// <summary>Every frame, since bodies are drawn between their steps and the view must not lag by turns.</summary>
    protected override void OnFrame()
    {
        if (!Target.Exists())
            return;
        pose.Position = Vector3.Lerp(pose.Position, Target.Position, Math.Min(1, PositionFolowForce * Clock.Delta));
        pose.Rotation = Quaternion.Slerp(
            pose.Rotation,
            HeadingOf(Target),
            Math.Min(1, RotationFolowForce * Clock.Delta)
        );
        (Object.Position, Object.Rotation) = pose;
        WorkButtons();
    }

    private static Quaternion HeadingOf(SceneObject target) => Angles.Euler(0, target.Euler.Y, 0);

    private void Follow(SceneObject target)
    {
        (Target, controllerH, controllerC) = (target, target.Get<HelicopterController>(), target.Get<CarController>());
        target.Get<IVehicle>()?.Active = true;
        pose = (target.Position, HeadingOf(target));
        ShowButtons();
    }
}
