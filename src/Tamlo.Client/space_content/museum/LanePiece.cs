namespace Tamlo.Client;

/// <summary>A ball or a pin: something that is put back where it started, for the whole room.</summary>
public abstract class LanePiece : NetworkComponent
{
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;

    /// <summary>The seconds for which a pin is held still after a reset.</summary>
    public float unfreezeDelay = 1;

    protected RigidBody? Body => Object.Get<RigidBody>();

    public void CaptureStartTransform() => (startPos, startRot) = (Object.Position, Object.Rotation);

    protected void Halt()
    {
        if (Body is { } body)
            (body.Velocity, body.AngularVelocity, body.Frozen) = (default, default, Freeze.All);
    }

    protected void ReturnToStart() => (Object.Position, Object.Rotation) = (startPos, startRot);
}
