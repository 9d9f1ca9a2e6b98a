/*
 * Checks how a VR avatar's body, feet and hands follow the player, how a built-in avatar is
 * chosen, and how a touch tints things. xUnit builds a new instance for each test, so each starts
 * with its own Rig and disposes it at the end. The tests add nodes to that rig, change them
 * through Do, input or plain assignment, and let time run with Pass or Step before they read
 * positions, colours or active flags.
 */
using Tamlo.Art;
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class VrBodyTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_body_turns_after_the_head_one_foot_at_a_time_and_its_hand_closes_on_the_controller()
    {
        var user = Workbench.SetUp(rig, inVr: true).Find("User")!;
        var vr = user.GetInTree<VrRig>()!;
        var body = rig.Do(() => user.AddChild(Person("Ines", AvatarLook.Presets[1], AvatarGraphs.Player).BodyOf(vr)));
        var (feet, finger) = (body.AllInTree<IKFootSolver>().ToArray(), body.FindInTree("RightIndex2")!);
        rig.Pass(1);

        // Collects how many feet are moving in each frame. Expecting exactly 0 and 1 shows that a
        // foot did step and that both were never in the air together.
        HashSet<int> stepping = [];
        rig.Hold(Key.MouseRight).Drag(new(900, 0)).Release(Key.MouseRight);
        for (var frame = 0; frame < 100; frame++, rig.Step())
            stepping.Add(feet.Count(foot => foot.IsMoving()));
        // Taken before the button goes down, because the last check compares the closed finger
        // with this angle and wants more than 30 degrees of extra bend.
        var open = Angles.Between(finger.LocalRotation, Quaternion.Identity);
        rig.Hold(Key.MouseLeft);

        Assert.Equal([0, 1], stepping.Order());
        Near.Equal(-Axis.Forward, body.Forward, within: 0.02f);
        Near.Equal(vr.Head.Object.Forward, body.FindInTree("Head")!.Forward);
        Near.Equal(body.Require<BodyIk>().RightHand.Position, body.FindInTree("RightHand")!.Position, within: 0.02f);
        Near.Equal(body.ToWorld(new(-0.095f, 0.08f, 0)), body.FindInTree("LeftFoot")!.Position, within: 0.16f);
        Assert.All(feet, foot => Assert.Equal(0.08f, foot.Object.Position.Y, 0.005f));
        Assert.True(Angles.Between(finger.LocalRotation, Quaternion.Identity) > open + 30);
    }

    [Fact]
    public void Both_ground_passes_lift_a_foot_onto_a_step()
    {
        // The box is 0.4 high and centred on the origin, so its top is at 0.2. A foot offset of
        // 0.1 above it gives the 0.3 that both people must reach.
        rig.Add(Node("Step", new BoxCollider { Size = new(9, 0.4f, 9) }));
        var (one, other) = (
            Person("One", AvatarLook.Presets[0], "Idle0"),
            Person("Other", AvatarLook.Presets[0], "Idle0")
        );
        rig.Add(one.With(new iktest { groundLayer = Layer.Default, smoothSpeed = 50 }));
        rig.Add(
            other.With(
                new AvatarFootController
                {
                    animator = other.Require<Animator>(),
                    footOffset = new(0, 0.1f, 0),
                    leftFootPosWeight = 1,
                }
            )
        );

        rig.Step(3);

        Assert.All([one, other], person => Assert.Equal(0.3f, person.FindInTree("LeftFoot")!.Position.Y, 0.01f));
    }

    [Fact]
    public void The_choice_of_a_built_in_avatar_wraps_and_is_kept_for_the_next_scene()
    {
        var first = Chooser();
        // One back from the first of three wraps to index 2. The first chooser is then destroyed,
        // so the second can know the choice only from what was kept outside the component.
        rig.Do(first.PreviousAvatar);
        rig.Do(first.Object.Destroy);
        rig.Step();

        var second = Chooser();

        Assert.Equal([false, false, true], second.loadableAvatarModels.Select(model => model.Active));
        Assert.Same(second.loadableAvatarModels[2], second.avatarInputConverter.AvatarHead);
    }

    [Fact]
    public void A_touch_tints_only_what_is_touched_and_two_hands_leave_no_green_behind()
    {
        // Both things share this one material, so a tint written into it would turn the far thing
        // green as well.
        var paint = new Material { BaseColor = Color.Red };
        SceneObject Thing(float x) =>
            rig.Add(
                Node("Thing", new BoxCollider(), new MeshRenderer { Material = paint })
                    .At(x, 0, 0)
                    .OnLayer(Layer.Grabbable)
            );
        SceneObject Hand() =>
            rig.Add(
                Node(
                    "Hand",
                    new RigidBody { IsKinematic = true },
                    new SphereCollider { IsTrigger = true },
                    new GrabColoring()
                )
            );
        var (things, hands) = (new[] { Thing(0), Thing(5) }, new[] { Hand(), Hand() });
        IEnumerable<Color> Colors() => things.Select(thing => thing.Require<MeshRenderer>().Material!.BaseColor);

        rig.Step(2);
        Assert.Equal([Color.Green, Color.Red], Colors());
        // The hands leave one after the other. If the second had taken the green of the first for
        // the thing's own colour, it would put green back when it leaves last.
        foreach (var hand in hands)
        {
            hand.Position = new(0, 9, 0);
            rig.Step(2);
        }

        Assert.Equal([Color.Red, Color.Red], Colors());
    }

    private AvatarSelectionManager Chooser()
    {
        // The node serves as its own head, which is why the test can compare AvatarHead with the
        // model itself.
        static SceneObject Worn(int number) =>
            Node($"Avatar {number}")
                .Where(it =>
                    it.Add(
                        new AvatarHolder
                        {
                            MainAvatarTransform = it,
                            HeadTransform = it,
                            BodyTransform = it,
                        }
                    )
                );
        var chooser = new AvatarSelectionManager
        {
            selectableAvatarModels = [Node("A"), Node("B"), Node("C")],
            loadableAvatarModels = [.. Enumerable.Range(0, 3).Select(Worn)],
            avatarInputConverter = new(),
        };
        rig.Add(chooser);
        rig.Step();
        return chooser;
    }
}
