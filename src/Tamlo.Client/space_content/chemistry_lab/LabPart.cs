namespace Tamlo.Client;

/// <summary>Something in the lab that can be put back where it was.</summary>
public abstract class LabPart : Component
{
    public Vector3 savepose { get; private set; }
    public Quaternion saveQuater { get; private set; } = Quaternion.Identity;

    public void savePos() => (savepose, saveQuater) = (Object.Position, Object.Rotation);

    public virtual void ResetPos() => (Object.Position, Object.Rotation) = (savepose, saveQuater);
}
