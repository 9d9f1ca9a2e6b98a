using System.Runtime.InteropServices;

namespace Tamlo.Client;

public sealed partial class LaserBeam
{
    /// <summary>How far past a hit the next ray starts, so that it does not meet the same surface.</summary>
    private const float Clearance = 0.01f;

    private const float NormalReach = 2;

    private (Vector3 From, Vector3 To) logged;

    public static Vector3 RoundVector(Vector3 vec) => Vector3.Round(vec * 100) / 100;

    /// <summary>Snell's law on entering from air. Light that cannot enter, as below an index of 1, is reflected.</summary>
    public static Vector3 RefractDirection(Vector3 incidentDir, Vector3 normal, float refractiveIndex)
    {
        var (ratio, cosine) = (1 / refractiveIndex, -Vector3.Dot(incidentDir, normal));
        var square = 1 - ratio * ratio * (1 - cosine * cosine);
        return square >= 0
            ? ratio * incidentDir + (ratio * cosine - MathF.Sqrt(square)) * normal
            : Vector3.Reflect(incidentDir, normal);
    }

    public bool IgnoreObject(SceneObject obj) => ignoreTags.Contains(obj.Tag);

    /// <param name="reflections">The index of the segment.</param>
    public void DrawLaser(Vector3 start, Vector3 direction, int reflections)
    {
        if (reflections > maxReflections)
            return;
        if (reflections == 0)
        {
            NormalLine.Points.Clear();
            laserPoint2.Points.Clear();
        }
        if (Cast(start, direction) is not { } hit)
        {
            SetSegment(reflections, RoundVector(start), RoundVector(start + direction * maxDistance));
            return;
        }
        SetSegment(reflections, start, hit.Point);
        LogFirstSegment();
        if (Onward(direction, hit) is not { } onward)
            return;
        if (reflections == 0)
            NormalLine.Points.AddRange(
                RoundVector(hit.Point - hit.Normal * NormalReach),
                RoundVector(hit.Point + hit.Normal * NormalReach)
            );
        DrawLaser(hit.Point + onward * Clearance, onward, reflections + 1);
        if (hit.Object.Tag == refractiveTag)
            DrawPartialReflection(start, direction, hit);
    }

    /// <summary>Which way the light goes on from a hit, or null if it ends there.</summary>
    private Vector3? Onward(Vector3 direction, CastHit hit)
    {
        if (IgnoreObject(hit.Object))
            return null;
        if (hit.Object.Tag == reflectiveTag)
            return Vector3.Reflect(direction, hit.Normal);
        return
            hit.Object.Tag == refractiveTag
            && hit.Object.GetInParents<RefractiveSurface>() is { refractiveIndex: > 0 } block
            ? RefractDirection(direction, hit.Normal, block.refractiveIndex)
            : null;
    }

    /// <summary>It begins with the segment that met the block, however many mirrors came before.</summary>
    private void DrawPartialReflection(Vector3 start, Vector3 direction, CastHit hit)
    {
        var away = Vector3.Reflect(direction, hit.Normal);
        var from = hit.Point + away * Clearance;
        var met = Cast(from, away)?.Point;
        var far = hit.Point + away * maxDistance;
        laserPoint2.Points.Clear();
        laserPoint2.Points.AddRange(start, hit.Point, from, met ?? far, met + away * Clearance ?? far);
    }

    private CastHit? Cast(Vector3 from, Vector3 direction) =>
        App.Physics.CastRay(new(from, direction), maxDistance, ~ignoreLayers);

    /// <summary>A bend stays on the surface and not where the next ray starts, which would put the angles out.</summary>
    private void SetSegment(int index, Vector3 from, Vector3 to)
    {
        CollectionsMarshal.SetCount(laserPoint.Points, index + 2);
        if (index == 0)
            laserPoint.Points[0] = from;
        laserPoint.Points[index + 1] = to;
    }

    /// <summary>Only when it has moved, or a beam left on would fill the log.</summary>
    private void LogFirstSegment()
    {
        var (from, to) = (laserPoint.Points[0], laserPoint.Points[1]);
        if (Vector3.Distance(from, logged.From) + Vector3.Distance(to, logged.To) < 2 * Clearance)
            return;
        logged = (from, to);
        Log.Info($"{from} / {to}");
    }
}
