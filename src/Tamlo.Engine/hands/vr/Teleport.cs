/*
 * Lets the user aim at a spot and move the rig's feet there. Each frame Act hides the arc and
 * marker, then, while the action is held, Show draws them again from the active hand's current
 * hit. On release the hit is tested afresh by CanStandAt, so the jump depends on that frame's aim,
 * not on what was last drawn.
 */
namespace Tamlo.Engine;

/// <summary>While its action is held, an arc shows where the active hand points; letting go puts the rig there.</summary>
public sealed class Teleport : Locomotion
{
    /// <summary>In metres.</summary>
    public float Range = 12;

    public Polyline Arc = null!;

    /// <summary>Lies where the rig would stand.</summary>
    public SceneObject Marker = null!;

    public Color AllowedColor = Color.Green;
    public Color RefusedColor = Color.Red;

    private const int ArcPoints = 24;
    private const float SteepestGround = 35;

    private readonly List<Collider> inTheWay = [];
    private InputAction aim = null!;

    protected override void OnCreate() => aim = App.Input.Action(Map, "Teleport").Bind(Key.T);

    protected override void OnDisable() => Arc.Enabled = Marker.Active = false;

    private protected override Hint? Act()
    {
        // Hidden first, so that every way out below leaves nothing showing; only Show turns them
        // on again.
        Arc.Enabled = Marker.Active = false;
        if (!Rig.CanMove || App.Hands is { IsHolding: true } || Rig.Character is { IsRunning: false })
            return null;
        if ((aim.IsPressed || aim.WasReleased) && App.Hands?.Active is { Hit: { } hit } hand)
        {
            if (aim.IsPressed)
                Show(hand.Object.Position, hit.Point, CanStandAt(hit));
            else if (CanStandAt(hit))
                Rig.Feet.Position = hit.Point;
        }
        return new("Hold T", "Teleport");
    }

    private bool CanStandAt(CastHit hit)
    {
        // Fills the shared list with what is near body height above the spot, for the last test
        // below, which passes over the rig's own colliders.
        App.Physics.FindInBox(hit.Point + Axis.Up, new(0.4f, 1.5f, 0.4f), Quaternion.Identity, inTheWay);
        return Vector3.Distance(hit.Point, Rig.Feet.Position) <= Range
            && Angles.Between(hit.Normal, Axis.Up) <= SteepestGround
            && hit.Collider is { IsTrigger: false, Body: null or { IsKinematic: true } } and not CharacterCollider
            && inTheWay.All(collider => collider.Object.IsWithin(Rig.Feet));
    }

    private void Show(Vector3 from, Vector3 to, bool isAllowed)
    {
        // The factor share * (1 - share) peaks at 0.25 halfway, so a 10 m arc bulges 10 * 0.6 *
        // 0.25 = 1.5 m and still meets both ends.
        var rise = Axis.Up * Vector3.Distance(from, to) * 0.6f;
        Arc.Points =
        [
            .. Enumerable
                .Range(0, ArcPoints)
                .Select(index => index / (ArcPoints - 1f))
                .Select(share => Vector3.Lerp(from, to, share) + rise * share * (1 - share)),
        ];
        Arc.EndColor = isAllowed ? AllowedColor : RefusedColor;
        Arc.StartColor = Arc.EndColor.WithAlpha(0.7f);
        (Arc.Enabled, Marker.Active, Marker.Position) = (true, isAllowed, to);
    }
}
