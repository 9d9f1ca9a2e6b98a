namespace Tamlo.Client;

/// <summary>
/// Puts a thing that was let go back where it stood once it has fallen to the ground. In VR the hand holds it before the
/// eyes, so it falls at the user's feet, below the view, and the room would lose it.
/// </summary>
public sealed class BackOnItsStand : Component
{
    /// <summary>How far below its stand it may come to rest, in metres.</summary>
    public float fallen = 0.4f;

    /// <summary>The seconds that it is left to fall before it is looked for.</summary>
    public float delay = 2;

    private Vector3 standPos;
    private Quaternion standRot = Quaternion.Identity;

    public void OnRelease() => After(delay, PutBackIfFallen);

    protected override void OnStart() => (standPos, standRot) = (Object.Position, Object.Rotation);

    private void PutBackIfFallen()
    {
        // Only its holder's copy moves it, and the others follow.
        if (Object.Get<Grabbable>()?.Holder is not null || Object.Get<NetworkView>() is { IsMine: false })
            return;
        if (Object.Position.Y > standPos.Y - fallen)
            return;
        if (Object.Get<RigidBody>() is { } body)
            (body.Velocity, body.AngularVelocity) = (default, default);
        (Object.Position, Object.Rotation) = (standPos, standRot);
    }
}
