/*
 * Makes the walk, the run and the airborne part of a jump. A gait turns time into a phase, 0 to 1
 * over one cycle of two steps, and drives the body from it, with the left limbs half a cycle after
 * the right. Step places a foot and Smoothly tilts it, while Cycle gives the swings of the arms,
 * trunk and head. The jump instead eases between key stances through Motion.Through.
 */
using static Tamlo.Art.Stance;

namespace Tamlo.Art;

// Both gaits begin as the right foot lands, so that they blend. A planted foot slides back at the gait's own speed.
internal static partial class Motions
{
    private static Motion Walk()
    {
        const float Seconds = 0.8f;
        // Planted for 0.56 of the cycle, each foot overlaps the other by 0.06 at every change, so
        // one is always on the floor. The foot lands on its heel at -18 degrees, lies flat from
        // 0.12 to 0.28 and then rolls onto its toes. The first and last tilts must match, or the
        // foot would jerk as the phase wraps.
        static FootPose Foot(float phase) =>
            Step(
                phase,
                planted: 0.56f,
                front: 0.29f,
                stride: Avatar.WalkSpeed * Seconds,
                lift: 0.04f,
                liftPeak: 0.33f
            ) with
            {
                Tilt = Smoothly(phase, (0, -18), (0.12f, 0), (0.28f, 0), (0.66f, 54), (0.98f, -18)),
            };
        // The right arm is back (about -26, bent 13) as the right foot lands in front, and forward
        // (about 18, bent 39) half a cycle later.
        static ArmPose Arm(float phase) =>
            ArmPose.Hanging(-4 - 22 * Cycle(phase - 0.02f), 26 - 13 * Cycle(phase - 0.08f));

        return new(
            "Walk",
            Seconds,
            time =>
            {
                float phase = time / Seconds;
                var (swing, sway) = (Cycle(phase), Cycle(phase - 0.28f));
                // The body leans furthest over the right foot at 0.28, the middle of that foot's
                // time on the floor, and dips twice a cycle, just after each landing. Hips and
                // chest turn against each other. The feet need a phase wrapped below 1, while
                // Cycle repeats by itself.
                return Standing with
                {
                    Shift = new(0.016f * sway, -0.015f - 0.014f * Cycle(2 * phase - 0.02f), 0),
                    Hips = new(2, -7 * swing, 2.5f * sway),
                    Back = new(2, 13 * swing, -3 * sway),
                    Head = new(-3 + Cycle(2 * phase - 0.2f), -5 * swing, 0),
                    Right = Arm(phase),
                    Left = Arm(phase + 0.5f),
                    RightFoot = Foot(phase % 1),
                    LeftFoot = Foot((phase + 0.5f) % 1),
                };
            }
        );
    }

    private static Motion Run()
    {
        const float Seconds = 0.62f;
        // With 0.3 of the cycle on the floor, less than half, there are two spells of 0.2, about
        // 0.12 seconds each, when neither foot is down.
        static FootPose Foot(float phase) =>
            Step(
                phase,
                planted: 0.3f,
                front: 0.27f,
                stride: Avatar.RunSpeed * Seconds,
                lift: 0.21f,
                liftPeak: 0.36f
            ) with
            {
                Tilt = Smoothly(phase, (0, -8), (0.07f, 0), (0.12f, 0), (0.46f, 88), (0.95f, -8)),
            };
        static ArmPose Arm(float phase) =>
            ArmPose.Hanging(-12 - 38 * Cycle(phase + 0.08f), 88 - 16 * Cycle(phase + 0.04f), outward: 14) with
            {
                Fingers = Fingers.Loose.Towards(Fingers.Fist, 0.7f),
            };

        return new(
            "Run",
            Seconds,
            time =>
            {
                float phase = time / Seconds;
                float swing = Cycle(phase + 0.08f);
                // The body is lowest near 0.135, while the right foot bears it, and highest near
                // 0.385, when both feet are in the air.
                return Standing with
                {
                    Shift = new(0.01f * Cycle(phase - 0.15f), -0.036f - 0.032f * Cycle(2 * phase - 0.27f), 0.02f),
                    Hips = new(8, -8 * swing, 0),
                    Back = new(5, 20 * swing, 0),
                    Head = new(-10 + 2 * Cycle(2 * phase - 0.4f), -11 * swing, 0),
                    Right = Arm(phase),
                    Left = Arm(phase + 0.5f),
                    RightFoot = Foot(phase % 1),
                    LeftFoot = Foot((phase + 0.5f) % 1),
                    Jaw = 0.15f,
                };
            }
        );
    }

    /// <summary>The time in the air. The rise and the fall are the body's own.</summary>
    private static Motion Jump()
    {
        var tucked = Standing with
        {
            Back = new(6, 0, 0),
            Head = new(-5, 0, 0),
            Right = ArmPose.Hanging(-18, 55, outward: 36),
            Left = ArmPose.Hanging(25, 65, outward: 32),
            RightFoot = new(0.1f, 0.12f, Lift: 0.24f, Tilt: 25),
            LeftFoot = new(0.1f, -0.24f, Lift: 0.08f, Tilt: 55),
            Brows = 0.6f,
            Smile = 0.4f,
        };
        var reaching = tucked with
        {
            Arms = ArmPose.Hanging(10, 35, outward: 48),
            RightFoot = new(0.1f, 0.1f, 0.08f, 15),
            LeftFoot = new(0.1f, -0.12f, 0.03f, 35),
        };
        // The last key is also the first, so the tuck is held until 0.25, opens by 0.75 with the
        // feet lowered towards the ground, and closes again by 1.4.
        return Motion.Through("Jump", (0.25f, tucked), (0.75f, reaching), (1.4f, tucked));
    }

    private static FootPose Step(float phase, float planted, float front, float stride, float lift, float liftPeak)
    {
        // Stays 0 while the foot is planted, so z falls by the stride times the phase, which is
        // the gait's speed. It reaches 1 as the phase does, bringing z back to front for the next
        // landing.
        float swung = Math.Max(0, (phase - planted) / (1 - planted));
        // In the air it goes a whole stride forward over the ground, which is still sliding back.
        float z = front + stride * (float.Lerp(swung, Profile.Ease(0, 1, swung), 0.8f) - phase);
        // Peaks when the swing reaches liftPeak: for the walk at phase 0.56 + 0.33 * 0.44, about
        // 0.705. The clamp below matters because a fractional power of a negative number is NaN.
        float height = float.SinPi(Profile.Through(swung, (0, 0), (liftPeak, 0.5f), (1, 1)));
        return new(0.078f, z, lift * MathF.Pow(Math.Max(0, height), 1.5f), ToeOut: 4);
    }

    private static float Cycle(float phase) => float.CosPi(2 * phase);

    /// <summary>
    /// Adds up the changes between neighbouring points, each eased in over its own span, so the
    /// points must be in order. For the walk's tilt at 0.2 that is -18 + 18 = 0, with the later
    /// changes not yet begun.
    /// </summary>
    private static float Smoothly(float at, params (float At, float Value)[] points) =>
        points[0].Value
        + points.Zip(points.Skip(1), (from, to) => (to.Value - from.Value) * Profile.Ease(from.At, to.At, at)).Sum();
}
