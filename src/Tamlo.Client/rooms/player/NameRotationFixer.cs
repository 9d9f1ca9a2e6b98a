namespace Tamlo.Client;

/// <summary>Keeps a name tag readable from the local player's camera, and out of its way.</summary>
public sealed class NameRotationFixer : Component
{
    /// <summary>The distance at which it has its own size. It looks the same from half as far to twice as far.</summary>
    private const float Natural = 4;

    /// <summary>Behind the local player's name, which is written in black.</summary>
    public Color OwnFill;

    /// <summary>
    /// If set, it stays this far straight above its parent, however that turns and leans: over the head that it names,
    /// rather than swung aside by a nod or an animation that has yet to pose it.
    /// </summary>
    public float Lift;

    private Widget Tag => field ??= Object.Require<Widget>();
    private bool IsOwn => PlayerMovement.Instance is { } local && Object.IsWithin(local.Object);

    protected override void OnStart() => Tag.Fill = IsOwn ? OwnFill : Tag.Fill;

    protected override void OnLateFrame()
    {
        if (Lift > 0 && Object.Parent is { } anchor)
            Object.Position = anchor.Position + Axis.Up * Lift;
        if (PlayerMovement.Instance is not { } local)
            return;

        var sight = Object.Position - local.mainCamera.Object.Position;
        Object.Rotation = Angles.Looking(sight);
        Object.LocalScale = new(Math.Clamp(sight.Length() / Natural, 0.5f, 2));

        // One's own tag would hang in the middle of the view, so it shows only to someone looking at their own face.
        var isInTheWay =
            sight.Length() < 1.2f
            || (IsOwn && Vector3.Dot(sight.Unit(), local.Object.Forward) > -0.5f)
            || Object.GetInParents<PlayerNetworkSetup>() is { IsElsewhere: true };
        Tag.Opacity = Math.Clamp(Tag.Opacity + (isInTheWay ? -6 : 6) * Clock.Delta, 0, 1);
    }
}
