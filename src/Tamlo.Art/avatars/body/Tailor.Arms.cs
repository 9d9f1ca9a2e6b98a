/*
 * Builds sleeves, bare forearms and hands as loops of knots strung along the right arm. Places are
 * given as distances down an arm that hangs straight from the shoulder, and Skeleton then slants
 * them into the resting pose. The sleeve methods mirror their work to the left themselves, while
 * Hand and Finger draw one side only. Every limb loop starts on the side next to the body and has
 * LimbSides knots, so loops can be joined by index.
 */
namespace Tamlo.Art;

internal sealed partial class Tailor
{
    private const float Elbow = Skeleton.UpperArm;
    private const float Wrist = Skeleton.UpperArm + Skeleton.Forearm;

    private void LongSleeves(Knot[] armhole, Vector3 cloth, Vector3 cuff) =>
        figure.BothSides(() =>
        {
            var cuffTop = ArmRing(Wrist - 0.04f, 0.034f);
            var cuffEnd = ArmRing(Wrist - 0.006f, 0.032f);
            var biceps = ArmRing(0.14f, 0.052f);
            Shoulder(cloth, armhole, biceps);
            figure.Hang(
                cloth,
                biceps,
                ArmRing(Elbow - 0.045f, 0.047f),
                ArmRing(Elbow, 0.046f),
                ArmRing(Elbow + 0.045f, 0.045f),
                ArmRing(Wrist - 0.048f, 0.038f),
                cuffTop
            );
            // The last loop has no radius and sits 2 mm up inside the cuff, closing it round the
            // wrist. The hand starts 14 mm above the cuff's end, so no gap shows.
            figure.Hang(cuff, cuffTop, cuffEnd, Shade(ArmRing(Wrist - 0.008f, 0), 0.3f));
        });

    private void ShortSleeves(Knot[] armhole, Vector3 cloth, Vector3 trim) =>
        figure.BothSides(() =>
        {
            var trimTop = ArmRing(0.15f, 0.053f);
            Shoulder(cloth, armhole, trimTop);
            // The lip turns in to a radius of 0.04, below the skin's 0.0435 or so at that height,
            // so the sleeve looks closed against the arm.
            figure.Hang(trim, trimTop, ArmRing(0.17f, 0.052f), Shade(ArmRing(0.168f, 0.04f), 0.4f));
            figure.Hang(
                skin,
                Shade(ArmRing(0.16f, 0.044f), 0.75f),
                ArmRing(Elbow - 0.04f, 0.04f),
                ArmRing(Elbow, 0.038f),
                ArmRing(Elbow + 0.05f, 0.04f),
                WristRing()
            );
        });

    /// <summary>The round of the shoulder, where a sleeve turns from the trunk down the arm.</summary>
    private void Shoulder(Vector3 cloth, Knot[] armhole, Knot[] sleeve)
    {
        // Only the positions of this loop are used, as the bend of each bow, so its bond can stay
        // default. A slimmer torso draws it inward: a girth of 0.9 moves the centre by 7 mm.
        var corner = Figure.Ring(
            Skeleton.ShoulderJoint + new Vector3(0.036f - 0.07f * (1 - torso.Girth), -0.022f, 0),
            new(-0.8f, 0.6f, 0),
            Vector3.UnitZ,
            new Vector2(0.076f, 0.06f) * torso.Girth,
            LimbSides,
            default,
            -90
        );
        // Matches the three loops by index, so the armhole needs LimbSides knots, starting under
        // the arm and passing the front first. The upper arm's share at steps 1 to 3 is 0.58, 0.86
        // and 1; uncapped, the last would be 1.14 and leave the shoulder a negative weight.
        Knot[][] bows =
        [
            .. corner.Select(
                (knot, side) =>
                    Curve
                        .Bow(armhole[side].Position, knot.Position, sleeve[side].Position, steps: 4)
                        .Select(
                            (point, step) =>
                                new Knot(
                                    point,
                                    new(Bone.RightShoulder, Bone.RightUpperArm, Math.Min(1, 0.3f + 0.28f * step))
                                )
                        )
                        .ToArray()
            ),
        ];
        // The armhole and sleeve loops themselves replace the ends of the bows, so they keep their
        // own bonds and their normals blend with the neighbouring cloth.
        figure.Hang(
            cloth,
            [armhole, .. Enumerable.Range(1, 3).Select(step => Array.ConvertAll(bows, bow => bow[step])), sleeve]
        );
    }

    private Knot[] WristRing() =>
        HandRing(0.02f, new Vector2(0.023f, 0.027f) * torso.Girth, new(Bone.RightLowerArm, Bone.RightHand, 0.3f));

    private Knot[] ArmRing(float down, float radius)
    {
        // The forearm's share is 0 down to 0.21, 0.5 at the elbow (0.27) and 1 from 0.33, so the
        // switch at 0.34 comes when the upper arm has already let go.
        Bond bond =
            down < Elbow + 0.07f
                ? new(Bone.RightUpperArm, Bone.RightLowerArm, Profile.Ease(Elbow - 0.06f, Elbow + 0.06f, down))
                : new(Bone.RightLowerArm, Bone.RightHand, 0.2f);
        return HandRing(Wrist - down, new(radius * torso.Girth), bond);
    }

    private static Knot[] HandRing(float aboveWrist, Vector2 radii, Bond bond) =>
        Figure.Ring(
            Skeleton.OnHand(new(0, aboveWrist, 0)),
            Vector3.Transform(Vector3.UnitY, Skeleton.ArmSlant),
            Vector3.UnitZ,
            radii,
            LimbSides,
            bond,
            -90
        );

    private void Hand()
    {
        // Starts from the same loop that ends a bare forearm, so the skin shades without a seam.
        // The palm is thin across and wide from front to back, because it faces the thigh.
        figure.Hang(
            skin,
            WristRing(),
            HandRing(-0.006f, new Vector2(0.019f, 0.027f) * torso.Girth, new(Bone.RightLowerArm, Bone.RightHand, 0.8f)),
            HandRing(-0.04f, new(0.019f, 0.041f), Bone.RightHand),
            HandRing(-0.088f, new(0.014f, 0.044f), Bone.RightHand),
            HandRing(-0.099f, Vector2.Zero, Bone.RightHand)
        );
        for (int finger = 0; finger < Skeleton.Fingers; finger++)
            Finger(finger);
    }

    private void Finger(int finger)
    {
        Vector3 Joint(int joint) => Skeleton.OnHand(Skeleton.Knuckle(finger, joint));
        // Takes joints 0 to 2 only: joint 3 is the tip, which has no bone, and would give the next
        // finger's first one.
        Bone Carrier(int joint) => Skeleton.Finger(finger, joint);

        var along = Vector3.Normalize(Joint(3) - Joint(0));
        var radii = new Vector2(finger == 0 ? 0.0135f : 0.0115f) * float.Lerp(1, torso.Girth, 0.5f);
        // Begins 8 mm back inside the palm to hide the root, and narrows to a point at the tip.
        figure.Strand(
            skin,
            5,
            _ => Vector3.UnitX,
            (
                new(Joint(0) - along * 0.008f, new(Bone.RightHand, Carrier(0), 0.3f)),
                radii * (finger == 0 ? 1.35f : 1.08f)
            ),
            (new(Joint(1), new(Carrier(0), Carrier(1), 0.5f)), radii),
            (new(Joint(3) - along * 0.008f, Carrier(2)), radii * 0.85f),
            (new(Joint(3), Carrier(2)), Vector2.Zero)
        );
    }
}
