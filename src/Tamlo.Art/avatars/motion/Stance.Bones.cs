/*
 * Turns a stance into one local rotation for each bone. Only the right side is worked out:
 * Rotations runs RightSide on the mirrored stance and mirrors the turns onto the opposite bones,
 * then runs it on the stance itself, and last sets the hips, spine, neck and head. The arm, finger
 * and leg methods yield pairs of bone and turn, which Pose stores by bone number. Products of
 * quaternions here apply their right-hand factor first.
 */
namespace Tamlo.Art;

internal sealed partial record Stance
{
    /// <summary>Each bone's rotation in its parent, in the bones' order.</summary>
    public Quaternion[] Rotations()
    {
        var turns = new Quaternion[Skeleton.Count];
        // Bones that nothing below poses stay at rest. A new array holds zero quaternions, which
        // are not rotations.
        Array.Fill(turns, Quaternion.Identity);
        Pose(turns, Mirrored.RightSide().Select(each => (Skeleton.Opposite(each.Bone), Turn.Mirror(each.Turn))));
        Pose(turns, RightSide());
        // The shares of Back add up to 1, as do those of Head, so a bend of 10 becomes 3.5, 3.5
        // and 3 along the spine. A change to one share needs a change to another.
        Pose(
            turns,
            [
                (Bone.Hips, Euler(Hips)),
                (Bone.Spine, Euler(Back * 0.35f)),
                (Bone.Chest, Euler(Back * 0.35f)),
                (Bone.UpperChest, Euler(Back * 0.3f)),
                (Bone.Neck, Euler(Head * 0.4f)),
                (Bone.Head, Euler(Head * 0.6f)),
            ]
        );
        return turns;
    }

    private static void Pose(Quaternion[] turns, IEnumerable<(Bone Bone, Quaternion Turn)> posed)
    {
        foreach (var (bone, turn) in posed)
            turns[(int)bone] = turn;
    }

    private static Quaternion Euler(Vector3 degrees) => Placeable.Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Restates a turn of a hanging arm's joint for the arm as it slants at rest.</summary>
    private static Quaternion Slanted(Quaternion turn) =>
        Skeleton.ArmSlant * turn * Quaternion.Inverse(Skeleton.ArmSlant);

    private IEnumerable<(Bone Bone, Quaternion Turn)> RightSide() =>
        [(Bone.RightEye, Euler(Gaze)), .. RightArm(), .. RightFingers(), .. RightLeg()];

    private IEnumerable<(Bone, Quaternion)> RightArm()
    {
        var collarbone = Turn.Roll(Shrug + 24 * Profile.Ease(50, 165, Right.Elevation));
        yield return (Bone.RightShoulder, collarbone);
        // Takes out the slant of the resting arm, applies the wanted turn, then cancels the
        // collarbone's, which the arm inherits. Without that last step a shrug would also swing
        // the arm.
        yield return (
            Bone.RightUpperArm,
            Quaternion.Inverse(collarbone) * Right.Upper * Quaternion.Inverse(Skeleton.ArmSlant)
        );
        // The elbow and the wrist share the twist, or one of them would be wrung thin.
        yield return (Bone.RightLowerArm, Slanted(Turn.Pitch(-Right.Bend) * Turn.Yaw(Right.Twist * 0.45f)));
        yield return (
            Bone.RightHand,
            Slanted(Turn.Yaw(Right.Twist * 0.55f) * Turn.Pitch(Right.Wag) * Turn.Roll(-Right.Flex))
        );
    }

    private IEnumerable<(Bone, Quaternion)> RightFingers()
    {
        // At right angles to both the thumb's line and the direction that it closes in, so a turn
        // about it keeps the thumb in the plane of those two.
        var thumbAxis = Vector3.Cross(Skeleton.Knuckle(0, 3) - Skeleton.Knuckle(0, 0), new(-0.55f, -0.25f, -0.8f));
        for (int joint = 0; joint < 3; joint++)
        {
            yield return (Skeleton.Finger(0, joint), Slanted(Turn.About(thumbAxis, 30 * Right.Fingers.Thumb)));
            for (int finger = 1; finger < Skeleton.Fingers; finger++)
            {
                float curl = finger == 1 ? Right.Fingers.Index : Right.Fingers.Others;
                // A full curl of 1 turns the joints by 84, 84 and 55 degrees, 223 in all.
                yield return (Skeleton.Finger(finger, joint), Slanted(Turn.Roll(-curl * (joint == 2 ? 55 : 84))));
            }
        }
    }

    private IEnumerable<(Bone, Quaternion)> RightLeg()
    {
        var fromHips = Quaternion.Inverse(Euler(Hips));
        // Where the hip joint is in the model once the hips have shifted and turned. The ankle is
        // given in the same space, so a foot stays planted while the hips move, and the knee takes
        // up the difference.
        var joint =
            Skeleton.Position(Bone.Hips) + Shift + Vector3.Transform(Skeleton.Offset(Bone.RightUpperLeg), Euler(Hips));
        // The knee points the same way as the toes.
        var knee = Vector3.Transform(Vector3.UnitZ, Turn.Yaw(RightFoot.ToeOut));
        var (thigh, bend) = TwoBones.Reach(
            RightFoot.Ankle - joint,
            knee,
            Skeleton.Offset(Bone.RightLowerLeg).Length(),
            Skeleton.Offset(Bone.RightFoot).Length(),
            foldsForward: false
        );
        // Reach solves the thigh in the model's space, but the bone is a child of the hips, so
        // their turn is taken out.
        yield return (Bone.RightUpperLeg, fromHips * thigh);
        yield return (Bone.RightLowerLeg, Turn.Pitch(bend));
        // Undoes the thigh and the knee, so the foot keeps its own rotation in the model however
        // the leg bends.
        yield return (Bone.RightFoot, Quaternion.Inverse(thigh * Turn.Pitch(bend)) * RightFoot.Rotation);
    }
}
