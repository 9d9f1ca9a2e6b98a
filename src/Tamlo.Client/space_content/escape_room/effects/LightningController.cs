/*
 * While no bolt is showing, each frame has a small chance of starting one, which picks two end
 * points and lights the lamp. For the next 0.2 seconds the line between them is redrawn with fresh
 * jitter in every frame, and EndFlash then hides both line and light.
 */
namespace Tamlo.Client;

/// <summary>Now and then, a flickering bolt between two points about a centre.</summary>
public sealed class LightningController : Component
{
    private const int Points = 10;
    private const float Duration = 0.2f;

    public SceneObject centerPoint = null!;
    public float radius = 5;
    public Light lightningLight = null!;
    public Polyline lineRenderer = null!;

    private (Vector3 From, Vector3 To) bolt;
    private float timer;

    protected override void OnStart()
    {
        // Draw overwrites this list in place and takes the number of points from its length.
        lineRenderer.Points = [.. new Vector3[Points]];
        EndFlash();
    }

    protected override void OnFrame()
    {
        // A chance of about 2 in 100 per frame, so a higher frame rate brings more bolts.
        if (timer <= 0 && Between(0, 1) > 0.98f)
        {
            (timer, lineRenderer.Enabled, lightningLight.Intensity) = (Duration, true, Between(3, 8));
            bolt = (Somewhere(), Somewhere());
        }
        if (timer <= 0)
            return;
        timer -= Clock.Delta;
        if (timer > 0)
            Draw(lineRenderer.Points);
        else
            EndFlash();
    }

    private void EndFlash() => (lineRenderer.Enabled, lightningLight.Intensity) = (false, 0);

    private void Draw(List<Vector3> path)
    {
        (path[0], path[^1]) = bolt;
        // The ends stay fixed and only the points between are shifted. With ten points, i = 3 lies
        // a third of the way along, before up to 0.5 of jitter in X and Y.
        for (var i = 1; i < path.Count - 1; i++)
            path[i] =
                Vector3.Lerp(bolt.From, bolt.To, i / (path.Count - 1f))
                + new Vector3(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f), 0);
    }

    private Vector3 Somewhere()
    {
        // Points of the cube outside the unit ball are drawn again, so an end is never farther
        // from the centre than radius. Y is then flattened, which puts both ends at the centre's
        // height.
        Vector3 inBall;
        do inBall = new(Between(-1, 1), Between(-1, 1), Between(-1, 1));
        while (inBall.Length() > 1);
        return centerPoint.Position + inBall with { Y = 0 } * radius;
    }

    private float Between(float from, float to) => float.Lerp(from, to, App.Random.NextSingle());
}
