namespace Tamlo.Engine;

/// <summary>
/// An upright capsule that walks: it slides along walls, takes steps and slopes, and keeps to the ground downhill. It
/// has no gravity of its own and needs no body; if it has one, that must be kinematic. To teleport it, set its
/// object's position.
/// </summary>
public sealed partial class CharacterCollider : CapsuleCollider
{
    /// <summary>It is held this far above the ground, so that it does not scrape over every seam.</summary>
    private const float Hover = 0.005f;

    private const float Negligible = 1e-5f;

    /// <summary>A stride that leans less than this share of itself to one side meets a wall squarely.</summary>
    private const float SquareLean = 0.02f;

    /// <summary>A person's size, with the feet at its object.</summary>
    public CharacterCollider() => (Center, Radius, Height) = (new(0, 0.9f, 0), 0.3f, 1.8f);

    /// <summary>The highest ledge it walks onto.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest slope it walks up, in degrees. It slides down steeper ones.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>
    /// How far aside the edge of what stops it may be for it to slip round that edge, as a person does who brushes a
    /// door's frame with their shoulder, rather than creep along its face.
    /// </summary>
    public float SlipReach { get; set; } = 0.25f;

    /// <summary>The heaviest body that it pushes aside, in kilograms.</summary>
    public float PushLimit { get; set; } = 20;

    /// <summary>The layers that stop it.</summary>
    public Layer Obstacles { get; set; } = Layer.All;

    /// <summary>Whether its last move ended on something it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Whether its last move was cut short from above.</summary>
    public bool HitCeiling { get; private set; }

    /// <summary>How fast its last move really took it, as a frame's worth.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Goes as far as it can of a frame's motion, falling included. While it is switched off it stays put.</summary>
    public void Move(Vector3 motion)
    {
        App.Physics.TakeInChanges();
        if (Carrier is null || !motion.IsFinite())
            return;

        var start = Freed(Shape.Center);
        var (across, keepsToGround) = (motion with { Y = 0 }, IsGrounded && motion.Y <= 0);
        var at = Walk(start, across);
        (IsGrounded, HitCeiling) = (false, false);
        at = motion.Y > 0 ? Rise(at, motion.Y) : Fall(at, -motion.Y);
        if (keepsToGround && !IsGrounded)
            at = KeepToGround(at, across.Length());

        Velocity = Clock.Delta > 0 ? (at - start) / Clock.Delta : default;
        if (Vector3.Distance(at, Shape.Center) > Negligible)
            Object.Position += at - Shape.Center;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsGrounded, HitCeiling, Velocity) = (false, false, default);
    }

    private Vector3 Walk(Vector3 from, Vector3 across)
    {
        var plain = Slide(from, across, out var wall);
        if (wall is not { } blocker)
            return plain;
        Shove(blocker, across);
        if (IsGrounded && StepOver(from, across) is { } over && Vector3.Dot(over - plain, across.Unit()) > 1e-4f)
            return over;
        return SlipPast(from, across, blocker) ?? plain;
    }

    /// <summary>
    /// Met head on or nearly, a wall leaves at most a crawl along its face. Where its edge is a little way aside, on the
    /// side that the stride leans to, the stride goes aside round it instead, no faster than it was meant to go.
    /// </summary>
    private Vector3? SlipPast(Vector3 from, Vector3 across, CastHit wall)
    {
        var facing = (wall.Normal with { Y = 0 }).Unit();
        var (onward, stride) = (across.Unit(), across.Length());
        if (Vector3.Dot(onward, facing) > -0.5f || SlipReach <= 0)
            return null;
        var lean = across - facing * Vector3.Dot(across, facing);
        var right = Vector3.Cross(Axis.Up, facing).Unit();
        // Met squarely, or near enough, it goes round whichever edge is within reach, the one it leans to first.
        Vector3[] sides =
            lean.Length() > stride * SquareLean ? [lean.Unit()]
            : Vector3.Dot(lean, right) >= 0 ? [right, -right]
            : [-right, right];
        foreach (var aside in sides)
        {
            // An edge within reach shows as nothing ahead from there, or as a corner that turns the stride that way.
            var reach = Sweep(from, aside, SlipReach)?.Distance ?? SlipReach;
            var isEdge =
                Sweep(from + aside * reach, onward, stride) is not { } ahead
                || Vector3.Dot(ahead.Normal, aside) > 0.05f;
            if (!isEdge || reach < Negligible)
                continue;
            var sidestep = Math.Min(reach, stride);
            return Slide(from + aside * sidestep, onward * (stride - sidestep), out _);
        }
        return null;
    }

    /// <summary>The same stride with its feet lifted, if they come down somewhere fit to stand on.</summary>
    private Vector3? StepOver(Vector3 from, Vector3 across)
    {
        var raised = from + Axis.Up * (Sweep(from, Axis.Up, StepHeight)?.Distance ?? StepHeight);
        var over = Slide(raised, across, out _);
        if (Sweep(over, -Axis.Up, over.Y - from.Y + Hover) is not { } landing)
            return over with { Y = from.Y };
        var feet = from.Y - Shape.HalfSize.Y;
        return landing.Point.Y <= feet + StepHeight && CanStandOn(landing) ? Landed(over, landing) : null;
    }

    /// <summary>Moves level, up whatever can be walked and along whatever cannot.</summary>
    private Vector3 Slide(Vector3 at, Vector3 across, out CastHit? wall)
    {
        wall = null;
        var (left, lastWall) = (across, Vector3.Zero);
        for (var i = 0; i < MostSlides && Advance(ref at, ref left) is { } hit; i++)
        {
            left.Y = 0;
            if (IsWalkable(hit.Normal))
            {
                left.Y = -Vector3.Dot(left, hit.Normal) / hit.Normal.Y;
                continue;
            }

            wall ??= hit;
            var facing = (hit.Normal with { Y = 0 }).Unit();
            left -= facing * Vector3.Dot(left, facing);
            var isCornered = Vector3.Dot(left, lastWall) < -Negligible || Vector3.Dot(left, across) <= 0;
            if (isCornered)
                break;
            lastWall = facing;
        }
        return at;
    }

    private Vector3 Rise(Vector3 at, float height)
    {
        var left = Axis.Up * height;
        for (var i = 0; i < MostSlides && !HitCeiling && Advance(ref at, ref left) is { } hit; i++)
        {
            HitCeiling = IsWalkable(-hit.Normal);
            left -= hit.Normal * Vector3.Dot(left, hit.Normal);
        }
        return at;
    }

    private Vector3 Fall(Vector3 at, float depth)
    {
        if (Sweep(at, -Axis.Up, depth + 2 * Hover) is { } below && CanStandOn(below))
        {
            IsGrounded = true;
            return Landed(at, below);
        }

        if (IsAtFootOfSlope(at))
        {
            IsGrounded = true;
            return at;
        }

        var (left, lastSlope) = (-Axis.Up * depth, Vector3.Zero);
        for (var i = 0; i < MostSlides && !IsGrounded && Advance(ref at, ref left) is { } hit; i++)
        {
            left -= hit.Normal * Vector3.Dot(left, hit.Normal);
            if (Vector3.Dot(left, lastSlope) < -Negligible)
            {
                var crease = Vector3.Cross(lastSlope, hit.Normal).Unit();
                left = crease * Vector3.Dot(left, crease);
                IsGrounded = MathF.Abs(crease.Y) < MathF.Sin(SlopeRadians);
            }
            IsGrounded |= CanStandOn(hit);
            lastSlope = hit.Normal;
        }
        return at;
    }

    private Vector3 KeepToGround(Vector3 at, float stride)
    {
        if (Sweep(at, -Axis.Up, StepHeight + stride) is not { } below || !CanStandOn(below))
            return at;
        IsGrounded = true;
        return Landed(at, below);
    }

    private void Shove(CastHit hit, Vector3 across)
    {
        if (hit.Collider.Carrier is not { IsDynamic: true } body || body.Owner!.Mass > PushLimit || Clock.Delta <= 0)
            return;
        var away = -(hit.Normal with { Y = 0 }).Unit();
        body.Velocity += away * MathF.Max(0, Vector3.Dot(across / Clock.Delta - body.Velocity, away));
    }
}
