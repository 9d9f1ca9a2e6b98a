/*
 * Fit turns a camera's matrices into six planes that face inward, and Touches tests boxes against
 * them. Fit has to run again whenever the camera changes.
 */
namespace Tamlo.Desktop;

/// <summary>The part of the world that a camera sees.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    public void Fit(Camera camera)
    {
        var m = Matrix4x4.Transpose(camera.View * camera.Projection);
        ReadOnlySpan<Vector4> inward = [m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.Z, m.W - m.Z];
        inward.CopyTo(planes);
    }

    public bool Touches(Bounds box)
    {
        var (center, half) = (new Vector4(box.Center, 1), new Vector4(box.Size / 2, 0));
        // Tests the box's corner that lies farthest inward. A box beyond an edge of the view may
        // still pass, but one in view is not rejected.
        foreach (var plane in planes)
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0)
                return false;
        return true;
    }
}
