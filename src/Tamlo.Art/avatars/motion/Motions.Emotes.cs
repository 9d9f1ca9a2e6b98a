/*
 * Builds six gestures as functions from time to a whole-body stance. The wave, clap, think and
 * dance compute their stance afresh for each moment and go through Spell, which fades it in from
 * Standing and out again; the cheer and the bow give Motion.Through a list of timed key stances to
 * ease between. Emotes gathers them and lays breathing, sway and blinks over each. Stances are
 * changed copies of Standing, so what an emote leaves unset stays at rest.
 */
using static Tamlo.Art.Stance;

namespace Tamlo.Art;

// An emote starts and ends standing at ease.
internal static partial class Motions
{
    private static IEnumerable<Motion> Emotes() =>
        new[] { Wave(), Clap(), Cheer(), Think(), Dance(), Bow() }.Select(emote => emote.Alive());

    /// <summary>Moves into an action, keeps it up for a while and comes out of it.</summary>
    private static Motion Spell(string name, float seconds, Func<float, Stance> action) =>
        new(
            name,
            seconds,
            time =>
                Standing.Towards(
                    action(time),
                    Profile.Ease(0, 0.45f, time) * Profile.Ease(seconds, seconds - 0.55f, time)
                )
        );

    private static Motion Wave()
    {
        // The arm does not depend on time, so it is solved once here and merely swung for each
        // moment.
        var arm = ArmPose.Reaching(
            new(0.38f, 1.47f, 0.19f),
            Vector3.UnitZ,
            Fingers.Open,
            flex: -8,
            elbow: new(0.7f, -1, 0.15f)
        );
        // The forearm swings 2.2 times a second, 17 degrees either way, and the wrist's flick runs
        // 0.15 of a cycle, about 0.07 seconds, behind it, so that the hand drags. That makes 6.16
        // swings in 2.8 seconds; Spell's fade to Standing hides that they do not end where they
        // began.
        return Spell(
            "Wave",
            2.8f,
            time =>
                Standing.Leaning(-0.6f) with
                {
                    Right = arm.Swung(17 * Cycle(time * 2.2f), 18 * Cycle(time * 2.2f - 0.15f)),
                    Head = new(-2, 0, -7),
                    Smile = 0.8f,
                    Jaw = 0.25f,
                    Brows = 0.5f,
                }
        );
    }

    private static Motion Clap() =>
        Spell(
            "Clap",
            3,
            time =>
            {
                // The absolute value makes the sine bounce off zero, as hands do when they strike:
                // three claps a second, at 0, 1/3, 2/3 and so on. Each wrist is 0.024 from the
                // midline at a clap and 0.114 midway between two.
                float apart = Math.Abs(float.SinPi(time * 3));
                return Standing with
                {
                    Arms = ArmPose.Reaching(
                        new(0.024f + 0.09f * apart, 1.18f, 0.28f),
                        -Vector3.UnitX,
                        Fingers.Flat,
                        flex: -30 + 8 * apart,
                        elbow: new(0.3f, -1, -0.3f)
                    ) with
                    {
                        Wag = -8,
                    },
                    Shift = new(0, -0.008f + 0.005f * apart, 0),
                    Head = new(-2 + 2 * Cycle(time * 1.5f), 0, 4),
                    Smile = 0.8f,
                    Brows = 0.3f,
                };
            }
        );

    private static Motion Cheer()
    {
        var ready = Standing with
        {
            Shift = new(0, -0.11f, -0.04f),
            Hips = new(12, 0, 0),
            Head = new(-8, 0, 0),
            Arms = ArmPose.Reaching(
                new(0.27f, 1.38f, 0.22f),
                new(-1, 0, 0.3f),
                Fingers.Fist,
                elbow: new(0.6f, -1, 0.3f)
            ),
            Smile = 0.8f,
        };
        var up = Standing with
        {
            Back = new(-7, 0, 0),
            Head = new(-9, 0, 0),
            Arms = ArmPose.Reaching(
                new(0.37f, 1.78f, 0.08f),
                new(-0.6f, 0, 1),
                Fingers.Fist,
                elbow: new(1, -0.4f, 0.5f)
            ),
            Smile = 1,
            Jaw = 0.7f,
            Brows = 0.7f,
        };
        // Feet are placed from the floor, not from the hips, so a leap has to raise both: Shift
        // for the body, Lift and Tilt for the feet.
        var flying = up with { Shift = new(0, 0.17f, 0), Feet = new(0.098f, -0.03f, Lift: 0.115f, Tilt: 32) };
        // A landing is the crouch brought 35% of the way back to the raised pose, so the body
        // sinks less than before the first leap and the arms stay partly up.
        var landed = ready.Towards(up, 0.35f);
        // Standing at 2.9 is also the stance at 0, from which the crouch is reached at 0.4. The
        // equal keys at 1.85 and 2.15 hold the raised arms for 0.3 seconds.
        return Motion.Through(
            "Cheer",
            (0.4f, ready),
            (0.7f, flying),
            (1, landed),
            (1.3f, flying),
            (1.58f, landed),
            (1.85f, up),
            (2.15f, up),
            (2.55f, ready.Towards(Standing, 0.5f)),
            (2.9f, Standing)
        );
    }

    /// <summary>
    /// The head turns across and back once in the 3.8 seconds. The gaze follows the same cosine,
    /// tripled and clamped, so it rests at one side and then crosses quickly: it holds 16 until
    /// about 0.74 seconds and is at -16 by about 1.16.
    /// </summary>
    private static Motion Think() =>
        Spell(
            "Think",
            3.8f,
            time =>
                Standing.Leaning(0.8f) with
                {
                    Right = ArmPose.Reaching(
                        new(0.05f, 1.365f, 0.175f),
                        new(-0.5f, 0, -1),
                        new(0.2f, 0.45f + 0.12f * Cycle(time * 2), 0.9f),
                        flex: 14,
                        elbow: new(0.25f, -1, 0.4f)
                    ),
                    Left = ArmPose.Reaching(
                        new(0.02f, 1.07f, 0.185f),
                        new(0, 0.3f, -1),
                        Fingers.Loose,
                        flex: 22,
                        elbow: new(1, -0.6f, 0.2f)
                    ),
                    Head = new(-2, 8 * Cycle(time / 3.8f), -8),
                    Gaze = new(-14, 16 * Math.Clamp(3 * Cycle(time / 3.8f), -1, 1), 0),
                    Smile = -0.3f,
                    Brows = 0.5f,
                }
        );

    private static Motion Dance() =>
        Spell(
            "Dance",
            4.5f,
            time =>
            {
                // The bounce runs at twice the rate of the sway, so the body is lowest at both
                // ends of a sway (-0.078) and highest as it crosses the middle (-0.022).
                var (side, bounce) = (Cycle(time), Cycle(time * 2));
                static ArmPose Arm(float up) =>
                    ArmPose.Reaching(
                        new(0.27f + 0.06f * up, 1.33f + 0.2f * up, 0.24f),
                        new(-1, 0, 0.3f),
                        Fingers.Fist,
                        elbow: new(1, -1, -0.1f)
                    );
                // The arms, chest and head run 0.05 to 0.15 behind the hips, so the movement
                // travels up the body. The foot on the side the hips have left rises onto its
                // toes. After 4.5 seconds the sway is at -1, having begun at 1, and the loop
                // closes only because Spell has faded to Standing at both ends.
                return Standing with
                {
                    Shift = new(0.065f * side, -0.05f - 0.028f * bounce, 0),
                    Hips = new(3, -14 * side, 6 * side),
                    Back = new(3 * bounce, 4 * side, -11 * Cycle(time - 0.06f)),
                    Head = new(5 * Cycle(time * 2 - 0.12f) - 3, 8 * side, 9 * Cycle(time - 0.15f)),
                    Right = Arm(Cycle(time - 0.05f)),
                    Left = Arm(-Cycle(time - 0.05f)),
                    RightFoot = new(0.098f, 0, Tilt: 24 * Profile.Ease(0, -1, side)),
                    LeftFoot = new(0.098f, 0, Tilt: 24 * Profile.Ease(0, 1, side)),
                    Smile = 0.9f,
                    Jaw = 0.2f,
                };
            }
        );

    private static Motion Bow()
    {
        var ready = Standing with
        {
            Right = ArmPose.Reaching(
                new(0.06f, 1.17f, 0.175f),
                -Vector3.UnitZ,
                Fingers.Flat,
                flex: 18,
                elbow: new(1, -0.8f, 0.1f)
            ),
            Smile = 0.5f,
        };
        // The hips move back as the trunk folds forward, which keeps the weight over the feet. The
        // right arm stays as in the ready stance, across the body, while the left one opens
        // outward.
        var bowed = ready with
        {
            Shift = new(0, -0.012f, -0.08f),
            Hips = new(24, 0, 0),
            Back = new(20, 0, 0),
            Head = new(10, 0, 0),
            Left = ArmPose.Hanging(-8, 18, outward: 24),
            Blink = 1,
        };
        return Motion.Through("Bow", (0.45f, ready), (1.1f, bowed), (1.5f, bowed), (2.2f, ready), (2.7f, Standing));
    }
}
