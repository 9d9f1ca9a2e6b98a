namespace Tamlo.Client;

/// <summary>
/// Where a thing put before a player lands: on the spot asked for, unless a wall, floor or ceiling stands between the
/// player's eyes and that spot. Then it comes back along that line, to stay in the room and in sight.
/// </summary>
public static class PlacingSpot
{
    /// <summary>What its pivot keeps from the wall: half of the widest thing in the toolbox, and a little more.</summary>
    private const float Clearance = 0.45f;

    /// <summary>The line's thickness, so that it does not slip through the seam of a corner.</summary>
    private const float Girth = 0.1f;

    private const Layer InTheWay = Layer.Default | Layer.Grabbable;

    /// <param name="moved">What is being brought there, if it stands already: it is not in its own way.</param>
    public static Vector3 Before(PlayerMovement player, Vector3 spot, SceneObject? moved = null)
    {
        var eyes = player.Object.Position + Axis.Up * VrRig.EyeHeight;
        var length = Vector3.Distance(eyes, spot);
        if (!(length > 0.001f))
            return spot;
        var way = new Ray(eyes, spot - eyes);
        for (var passed = 0f; passed < length; )
        {
            var rest = new Ray(way.At(passed), way.Direction);
            if (
                player.App.Physics.CastSphere(rest, Girth, length - passed, InTheWay, except: player.Object)
                is not { } hit
            )
                break;
            var reached = passed + hit.Distance;
            // What others placed, or what can be pushed about, is no wall; but the walls of a placed room are.
            var isWall = hit.Object.GetInParents<RuntimeMadeObject>() is { } placed
                ? placed.IsEnvironment
                : hit.Collider.Body is null;
            if (isWall && (moved is null || !hit.Object.IsWithin(moved)))
                return way.At(Math.Max(reached - Clearance, reached / 2));
            passed = reached + 0.002f;
        }
        return spot;
    }
}
