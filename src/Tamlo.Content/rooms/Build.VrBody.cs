/*
 * Puts a person's body on a VR rig, in a walking and a standing form. Both get their head and hand
 * goals from Goals, which keeps them on the rig, and both hand those goals to a BodyIk and add
 * finger curling for each hand. They differ in the feet: BodyOf gives each foot a stepping goal,
 * while StandingBodyOf leaves them to an AvatarFootController.
 */
using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>
    /// Serves twice, and the two uses have to agree: as the drop from head to body, and as the
    /// height where the head goal starts. A head at 1.52 puts the body's origin at 1.52 - 1.52 = 0,
    /// on the floor.
    /// </summary>
    private const float HeadBoneHeight = 1.52f;
    private const float AnkleHeight = 0.08f;

    /// <summary>
    /// Makes a <see cref="Person(string, AvatarLook, MotionGraph)"/> the body of a VR rig, on every client: it stands under
    /// the headset, its arms follow the hands, its feet step and its fingers curl. Put it beside the rig.
    /// </summary>
    public static SceneObject BodyOf(this SceneObject person, VrRig rig)
    {
        var follower = new IKTargetFollowVRRig { headBodyPositionOffset = new(0, -HeadBoneHeight, 0) };
        (follower.head, follower.leftHand, follower.rightHand) = Goals(rig);
        // Each foot refers to the other, so both must exist before they can be linked.
        var (left, right) = (FootGoal(person, -1), FootGoal(person, 1));
        (left.otherFoot, right.otherFoot) = (right, left);
        var ik = new BodyIk
        {
            Head = follower.head.ikTarget,
            LeftHand = follower.leftHand.ikTarget,
            RightHand = follower.rightHand.ikTarget,
            LeftFoot = left.Object,
            RightFoot = right.Object,
        };
        return person.With(follower, ik, left, right, Fingers(person, HandSide.Left), Fingers(person, HandSide.Right));
    }

    /// <summary>A body for a rig that stays where it is put: it turns after the head, and its feet only find the ground.</summary>
    public static SceneObject StandingBodyOf(this SceneObject person, VrRig rig)
    {
        var (head, leftHand, rightHand) = Goals(rig);
        // This controller takes its targets as MapTransform, so the goals are copied into that
        // type; they still name the same scene objects that the BodyIk below reaches for.
        var follower = new PlayerIKUpperController
        {
            head = Copy(head),
            leftHand = Copy(leftHand),
            rightHand = Copy(rightHand),
            IKHead = head.ikTarget,
            avatarBody = person,
            headBodyOffset = new(0, -HeadBoneHeight, 0),
            turnSmoothness = 6,
        };
        var feet = new AvatarFootController
        {
            animator = person.Require<Animator>(),
            footOffset = Axis.Up * AnkleHeight,
            leftFootPosWeight = 1,
            rightFootPosWeight = 1,
        };
        // No foot goals are set here, unlike in BodyOf, as the foot controller above has the feet.
        var ik = new BodyIk
        {
            Head = head.ikTarget,
            LeftHand = leftHand.ikTarget,
            RightHand = rightHand.ikTarget,
        };
        return person.With(follower, ik, feet, Fingers(person, HandSide.Left), Fingers(person, HandSide.Right));

        static MapTransform Copy(VRMap map) =>
            new()
            {
                vrTarget = map.vrTarget,
                IKTarget = map.ikTarget,
                trackingPositionOffset = map.trackingPositionOffset,
            };
    }

    private static (VRMap Head, VRMap LeftHand, VRMap RightHand) Goals(VrRig rig)
    {
        // The first body on a rig creates the goals and later ones find them by name. The names
        // here and in VrGoals must therefore match, or a second set is added or a lookup comes
        // back empty.
        var goals = rig.Object.Find("Goals") ?? rig.Object.AddChild(VrGoals());
        // The offsets of the hands mirror each other: X is -0.03 on the left and 0.03 on the
        // right, the rest is equal.
        return (
            Mapped(rig.Head.Object, goals.Find("Head goal")!, new(0, -0.1f, -0.09f)),
            Mapped(rig.LeftHand.Object, goals.Find("Left goal")!, new(-0.03f, -0.012f, -0.075f)),
            Mapped(rig.RightHand.Object, goals.Find("Right goal")!, new(0.03f, -0.012f, -0.075f))
        );
    }

    /// <summary>What a body's head and wrists reach for. Several bodies can share them.</summary>
    private static SceneObject VrGoals() =>
        Node("Goals", Node("Head goal").At(0, HeadBoneHeight, 0), Node("Left goal"), Node("Right goal"));

    private static VRMap Mapped(SceneObject tracked, SceneObject goal, Vector3 offset) =>
        new()
        {
            vrTarget = tracked,
            ikTarget = goal,
            trackingPositionOffset = offset,
        };

    /// <summary>
    /// The side is -1 for left and 1 for right, so the goals start at X = -0.095 and 0.095, which
    /// is 0.19 apart.
    /// </summary>
    private static IKFootSolver FootGoal(SceneObject person, int side) =>
        Node(
                "Foot goal",
                new IKFootSolver
                {
                    terrainLayer = Layer.Default | Layer.Grabbable,
                    body = person,
                    speed = 5,
                    stepDistance = 0.14f,
                    stepLength = 0.08f,
                    sideStepLength = 0.04f,
                    stepHeight = 0.1f,
                    footYPosOffset = AnkleHeight,
                    rayStartYOffset = 0.4f,
                }
            )
            .At(side * 0.095f, 0, 0)
            .Require<IKFootSolver>();

    /// <summary>
    /// Bone and property names are put together from the side: the left index gives "LeftIndex1"
    /// and "Left Grab". The skeleton must have a bone of each such name, and the person an
    /// Animator.
    /// </summary>
    private static AnimateOnInput Fingers(SceneObject person, HandSide side)
    {
        (string Name, float Open, float Closed)[] curls =
        [
            ("Thumb", 8, 22),
            ("Index", 12, 58),
            ("Middle", 38, 66),
            ("Ring", 42, 68),
            ("Little", 46, 70),
        ];
        // Bones and bends are both made from the same table, so an index means the same finger in
        // either list. Keep it that way when adding or reordering fingers.
        return new()
        {
            animator = person.Require<Animator>(),
            leftHand = side == HandSide.Left,
            animationInputs = [new() { animationPropertyName = $"{side} Grab", action = new HandActions(side).Grip }],
            fingers = [.. curls.Select(finger => person.FindInTree($"{side}{finger.Name}1")!)],
            bends =
            [
                .. curls.Select(finger => new FingerBend
                {
                    name = finger.Name,
                    poses = [Curled("Default", finger.Open), Curled("Grab", finger.Closed)],
                }),
            ],
        };
    }

    /// <summary>
    /// The last joint bends less than the other two: a closed index finger gets 58, 58 and 58 * 0.7
    /// = 40.6 degrees.
    /// </summary>
    private static FingerBendInner Curled(string name, float degrees) =>
        new()
        {
            name = name,
            useFinger2 = true,
            useFinger3 = true,
            fingersRotation = new(0, 0, degrees),
            fingersRotation2 = new(0, 0, degrees),
            fingersRotation3 = new(0, 0, degrees * 0.7f),
        };
}
