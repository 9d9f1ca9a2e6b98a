namespace Tamlo.Client;

public sealed partial class PlayerNetworkSetup
{
    private const float SideStep = 1.5f;
    private const float ElbowRoom = 0.6f;

    /// <summary>How long it may take to hear where the others are.</summary>
    private const float SettlingTime = 3;

    /// <summary>
    /// Arrivals closer together than this are one, as of a class sent somewhere at once: it also covers the time that it
    /// takes to hear where another has gone.
    /// </summary>
    private const float Together = 0.5f;

    /// <summary>Less than this between two frames is standing still, or being shown a little late.</summary>
    private const float Budge = 0.05f;

    private Routine? keepingClear;
    private Vector3 lastPlace;

    /// <summary>Ends when the player has had their place to themselves for a while, or has walked off.</summary>
    public bool justStartedGame { get; private set; } = true;

    /// <summary>When this copy last came to where it is, by this client's clock.</summary>
    public double ArrivedAt { get; private set; }

    private bool IsAboveGround =>
        App.Physics.CastRay(new(Object.Position + Axis.Up, -Axis.Up), mask: controller.Obstacles) is not null;

    /// <summary>
    /// After a teleport, the player steps aside from whoever stands there already, and of several sent there together
    /// only the later comers do: so a class sent to one place stands apart there.
    /// </summary>
    public void KeepClearAfterTeleport()
    {
        if (!View.IsMine || !avatarLoaded)
            return;
        keepingClear?.Stop();
        keepingClear = Run(KeepClearOfOthers(Clock.Time));
    }

    private IEnumerable<Wait> Arrive()
    {
        // A downloaded space, and so its ground, is loaded after its players.
        if (!IsAboveGround)
        {
            controller.Enabled = false;
            yield return Wait.Until(() => IsAboveGround);
            controller.Enabled = true;
        }
        yield return keepingClear = Run(KeepClearOfOthers(Clock.Time));
    }

    private void NoteArrival()
    {
        if (Vector3.Distance(lastPlace, Object.Position) > Budge)
            (lastPlace, ArrivedAt) = (Object.Position, Clock.Time);
    }

    /// <summary>Of two in one place the later steps aside, or both would go the same way.</summary>
    private IEnumerable<Wait> KeepClearOfOthers(double since)
    {
        for (var settledAt = Clock.Time + SettlingTime; Clock.Time < settledAt; )
        {
            yield return Wait.Seconds(0.2f);
            if (!controller.Enabled || mov.anim.IntOf(PlayerMovement.Status) == PlayerMovement.Walking)
                break;
            // After a step aside, what counts is when the player came to the spot it stepped to.
            var here = Math.Max(since, ArrivedAt);
            if (IsAtOwnPlace || !Near(Object.Position).Any(other => CameBefore(other, here)))
                continue;

            mov.MoveTo(PlacesAround().FirstOrDefault(IsFree, Object.Position));
            settledAt = Clock.Time + SettlingTime;
        }
        justStartedGame = false;
    }

    /// <summary>
    /// Whether another, standing where this player has come to, was there first: the earlier comer, or of two who came
    /// together, the one who has been longer in the room. Of any two, exactly one was first.
    /// </summary>
    private bool CameBefore(PlayerNetworkSetup other, double since) =>
        Math.Abs(other.ArrivedAt - since) > Together ? other.ArrivedAt < since : other.owner?.Id < owner?.Id;

    private IEnumerable<PlayerNetworkSetup> Near(Vector3 place) =>
        Everyone.Where(other => other != this && Vector3.Distance(other.Object.Position, place) < ElbowRoom);

    private IEnumerable<Vector3> PlacesAround() =>
        Enumerable
            .Range(0, 12)
            .Select(_ => Angles.Euler(0, App.Random.Next(360), 0).Apply(Axis.Right))
            .Prepend(Axis.Right)
            .Select(direction => Object.Position + direction * SideStep);

    /// <summary>Nobody is there, and neither a wall nor furniture is in the way.</summary>
    private bool IsFree(Vector3 place)
    {
        var knees = Object.Position + Axis.Up * (controller.StepHeight + controller.Radius);
        var way = new Ray(knees, place - Object.Position);
        return !Near(place).Any()
            && App.Physics.CastSphere(way, controller.Radius, SideStep, controller.Obstacles) is null;
    }
}
