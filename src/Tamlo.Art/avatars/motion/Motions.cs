/*
 * Builds avatar motions from stances, either as timed key stances or as a function from a time to
 * a stance. Idles and Sit hand their keys to Motion.Through, while RaiseHand works out its stance
 * for whatever time it is given; all of them end with Alive. Key stances are copies of Standing or
 * Seated made with "with", so a field that a key leaves out keeps its value from the stance it was
 * copied from. All joins these with the walking, jumping, emote and talk motions.
 */
using static Tamlo.Art.Stance;

namespace Tamlo.Art;

/// <summary>Everything that an avatar can do.</summary>
internal static partial class Motions
{
    /// <summary>
    /// Builds the motions anew at each read, so a caller that needs the same instances twice must
    /// keep the result.
    /// </summary>
    public static IEnumerable<Motion> All =>
        [
            .. Idles(),
            Walk(),
            Run(),
            Jump(),
            Sit(),
            RaiseHand("RaiseHand", Standing),
            RaiseHand("SitRaiseHand", Seated),
            .. Emotes(),
            .. Talks(),
        ];

    /// <summary>
    /// Wag is set on the finished reach. It only enters the hand's own turn in Stance.RightArm, so
    /// it tips the hand and leaves the upper arm and forearm as Reaching set them.
    /// </summary>
    private static ArmPose OnHip =>
        ArmPose.Reaching(
            new(0.215f, 1.03f, -0.01f),
            new(-1, -0.3f, 0),
            Fingers.Open,
            flex: -28,
            elbow: new(1, 0, -0.55f)
        ) with
        {
            Wag = -25,
        };

    private static IEnumerable<Motion> Idles()
    {
        // Replaces Head and Gaze but adds to Back, so the counter-roll from Leaning survives. A
        // yaw of 10 turns the head 10 and tips it by -1, turns the eyes 7 more and adds 2 to the
        // back.
        static Stance Looking(Stance stance, float yaw, float pitch = 0) =>
            stance with
            {
                Head = new(pitch, yaw, -yaw * 0.1f),
                Gaze = new(pitch, yaw * 0.7f, 0),
                Back = stance.Back + new Vector3(0, yaw * 0.2f, 0),
            };

        var (right, left) = (Standing.Leaning(0.7f), Standing.Leaning(-0.6f));
        yield return Motion
            .Through(
                "Idle0",
                (1.6f, right),
                (2.6f, Looking(right, 7)),
                (4.2f, Looking(right, 5, 2)),
                (5.8f, left),
                (6.7f, Looking(left, -8)),
                (8, Looking(left, -5, -2)),
                (9.6f, Standing)
            )
            .Alive();

        // One pose serves both arms: Arms stores it in Left and Right, and Rotations mirrors the
        // left one.
        var behind = Standing with
        {
            Arms = ArmPose.Reaching(new(0.075f, 0.94f, -0.17f), -Vector3.UnitZ, Fingers.Loose, elbow: new(1, 0, -0.5f)),
            Back = new(-2, 0, 0),
        };
        // Leaning adds to Shift, Hips and Back, so each key leans the upright "behind" afresh.
        // Leaning a stance that already leans would sum the two.
        yield return Motion
            .Through(
                "Idle1",
                (1.2f, behind),
                (2, Looking(behind.Leaning(0.5f), 26, -3)),
                (3.6f, Looking(behind.Leaning(0.6f), 22)),
                (4.9f, Looking(behind.Leaning(-0.5f), -24)),
                (6.4f, Looking(behind.Leaning(-0.6f), -20, 3)),
                (7.4f, behind)
            )
            .Alive();

        // The weight is on the right leg, which leaves the left foot free to stand apart.
        var easy = Standing.Leaning(1) with { Right = OnHip, LeftFoot = new(0.14f, 0.07f, ToeOut: 22), Smile = 0.2f };
        // Two keys set Head and Gaze by hand because the eyes go against the head: it turns 10 to
        // the left while they turn 8 back to the right. Looking can only turn both the same way.
        yield return Motion
            .Through(
                "Idle2",
                (1.5f, easy),
                (2.4f, easy with { Head = new(2, -10, 6), Gaze = new(0, 8, 0) }),
                (4.4f, easy with { Head = new(0, -7, 5), Gaze = new(0, 6, 0) }),
                (5.4f, Looking(easy, 9)),
                (6.6f, easy)
            )
            .Alive();
    }

    /// <summary>On a seat 0.45 m high whose middle is above the origin.</summary>
    private static Stance Seated =>
        Standing with
        {
            Shift = new(0, -0.338f, -0.05f),
            Hips = new(-6, 0, 0),
            Back = new(11, 0, 0),
            Head = new(-4, 0, 0),
            Arms = ArmPose.Reaching(
                new(0.125f, 1.012f, 0.21f),
                -Vector3.UnitY,
                Fingers.Open.Towards(Fingers.Loose, 0.5f),
                flex: -14,
                elbow: new(0.5f, -0.3f, -1)
            ),
            LeftFoot = new(0.1f, 0.38f, ToeOut: 2),
            RightFoot = new(0.1f, 0.34f, ToeOut: 2),
        };

    /// <summary>
    /// The keys at 4.8 and 8 seconds leave out Gaze, so the eyes come back to the middle while the
    /// head stays turned.
    /// </summary>
    private static Motion Sit() =>
        Motion
            .Through(
                "Sit",
                (2, Seated),
                (2.9f, Seated with { Head = new(-3, 10, -3), Gaze = new(0, 8, 0) }),
                (4.8f, Seated with { Head = new(-2, 7, -4) }),
                (6, Seated with { Head = new(-5, -7, 2), Gaze = new(0, -8, 0) }),
                (8, Seated with { Head = new(-4, -4, 3) }),
                (9.4f, Seated)
            )
            .Alive();

    private static Motion RaiseHand(string name, Stance stance)
    {
        var arm = ArmPose.Reaching(new(0.31f, 1.8f, 0.08f), Vector3.UnitZ, Fingers.Open, elbow: new(1, -0.2f, 0.6f));
        // Only the right arm, back, smile and brows are set, so the legs and left arm come from
        // the given stance, standing or seated. The second swing trails the first: 0.15 in its
        // argument is 0.075 seconds at this rate.
        return new Motion(
            name,
            3,
            time =>
                stance with
                {
                    Right = arm.Swung(8 * Cycle(time * 2), 12 * Cycle(time * 2 - 0.15f)),
                    Back = stance.Back + new Vector3(-2, 0, 3),
                    Smile = 0.4f,
                    Brows = 0.5f,
                }
        ).Alive();
    }
}
