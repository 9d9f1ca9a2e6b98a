/*
 * Turns its object about one local axis at RotarSpeed, by adding to a wrapped angle each frame and
 * writing it over the angles the object started with.
 */
namespace Tamlo.Client;

public sealed class HeliRotorController : Component
{
    /// <summary>
    /// Cast to an element index in OnFrame, so the order matters.
    /// </summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public bool InverceRotate;
    public Axis RotateAxis;

    private float rotateDegree;
    private Vector3 OriginalRotate;

    /// <summary>In degrees a second.</summary>
    public float RotarSpeed
    {
        get;
        set => field = Math.Clamp(value, 0, 3000);
    }

    protected override void OnStart() => OriginalRotate = Object.LocalEuler;

    protected override void OnFrame()
    {
        if (RotarSpeed == 0)
            return;
        rotateDegree = Angles.Wrap(rotateDegree + (InverceRotate ? -1 : 1) * RotarSpeed * Clock.Delta);
        Object.LocalEuler = OriginalRotate.WithElement((int)RotateAxis, rotateDegree);
    }
}
