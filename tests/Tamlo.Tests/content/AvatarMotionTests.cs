/*
 * Checks how avatars move when motion graphs drive their clips. A Rig steps time by hand, so tests
 * can let an exact span pass and then look at the clip that plays or at the bones themselves. Some
 * tests set the parameters that the player and speaker graphs react to; others loop single clips
 * and measure the bones from frame to frame. The last sends a person through a published bundle,
 * to prove that the graph still works after loading.
 */
using Tamlo.Art;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class AvatarMotionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees the people or the clock of
    /// another.
    /// </summary>
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(BodyType.Male, "MaleRig")]
    [InlineData(BodyType.Female, "FemaleRig")]
    public void The_first_child_names_the_rig_and_the_eighth_is_the_head(BodyType body, string rigName)
    {
        var person = Person("Person", AvatarLook.Default with { Body = body }, "Idle0");

        Assert.Equal(rigName, person.Children[0].Name);
        // Takes the first child eight times, starting from the person. A bone or object put in
        // front of any of these would break callers that find the head this way.
        Assert.Equal("Head", Enumerable.Range(0, 8).Aggregate(person, (bone, _) => bone.Children[0]).Name);
        Assert.True(person.FindInTree("RightHand")!.Position.X > 0);
    }

    [Theory]
    [InlineData(7, "", "Walk")]
    [InlineData(7, "isRunning", "Run")]
    [InlineData(0, "isAirborne", "Jump")]
    [InlineData(0, "isWaving", "RaiseHand")]
    [InlineData(9, "", "Sit")]
    [InlineData(9, "isWaving", "SitRaiseHand")]
    [InlineData(1, "", "Wave")]
    [InlineData(6, "", "Bow")]
    public void A_player_keeps_up_an_action_and_then_comes_to_rest(int status, string flag, string clip)
    {
        var animator = Add(AvatarGraphs.Player);

        animator.Set("Status", status);
        animator.Set(flag, true);
        rig.Pass(1);
        // A second is enough for the fade to finish, so the clip must be playing alone.
        Assert.Equal((clip, false), (animator.Playing, animator.IsFading));

        animator.Set("Status", 0);
        animator.Set(flag, false);
        rig.Pass(1);
        // An emote plays on to its end after its status is gone, while the other actions have
        // given way to Idle0 by now. The wait below gives the emote two more seconds.
        Assert.Equal(AvatarClips.Emotes.Contains(clip) ? clip : "Idle0", animator.Playing);
        rig.Until(() => animator.Playing == "Idle0", within: 2);
    }

    [Fact]
    public void A_speaker_has_every_numbered_variant_and_forgives_a_stale_number()
    {
        // The cases run in order on one animator. Number 12 is left over from the last talk, and
        // as there is no such walk or idle variant, the graph must fall back to Walk and Idle0.
        var animator = Add(AvatarGraphs.Speaker);
        (int Status, int Anim, string Clip)[] cases =
        [
            .. Enumerable.Range(0, 13).Select(number => (1, number, $"Talk{number}")),
            (2, 12, "Walk"),
            (0, 12, "Idle0"),
            (0, 1, "Idle1"),
            (0, 2, "Idle2"),
        ];

        Assert.All(
            cases,
            each =>
            {
                animator.Set("Status", each.Status);
                animator.Set("Anim", each.Anim);
                // Long enough for the fade from the previous case to end.
                rig.Pass(0.6f);
                Assert.Equal((each.Clip, false), (animator.Playing, animator.IsFading));
            }
        );
    }

    [Fact]
    public void No_clip_jerks_where_it_loops_or_anywhere_else_nor_puts_a_foot_through_the_floor() =>
        Assert.All(
            AvatarClips.ByName.Values,
            clip =>
            {
                var person = Add(AvatarGraphs.Looping(clip.Name)).Object;
                var bones = person.GetInTree<MeshRenderer>()!.Bones;
                // The limit is in degrees for one frame; running swings the limbs faster and is
                // allowed more.
                var sharpest = clip.Name == "Run" ? 30 : 20;
                rig.Step();
                // Goes on for 0.1 s after the clip's end, so that the seam where it starts again
                // is measured too.
                for (var time = 0f; time < clip.Length + 0.1f; time += Rig.FrameTime)
                {
                    var before = Array.ConvertAll(bones, bone => bone.LocalRotation);
                    rig.Step();
                    foreach (var (bone, earlier) in bones.Zip(before))
                    {
                        // The angle between two rotations. Abs is needed because a quaternion and
                        // its negative are the same rotation, and Min because rounding could push
                        // the product above 1, where Acos gives NaN.
                        var turn = float.RadiansToDegrees(
                            2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(earlier, bone.LocalRotation))))
                        );
                        Assert.True(turn < sharpest, $"{bone.Name} turns {turn} degrees at {time} s.");
                        Assert.True(
                            !bone.Name.EndsWith("Foot") || bone.Position.Y > 0.072f,
                            $"{bone.Name} sinks at {time} s."
                        );
                    }
                }
                // Removed before the next clip, or the people would pile up in the shared rig.
                person.Destroy();
            }
        );

    /// <summary>
    /// The last two numbers are the seconds between which the right foot is on the ground.
    /// </summary>
    [Theory]
    [InlineData("Walk", Avatar.WalkSpeed, 0.1f, 0.22f)]
    [InlineData("Run", Avatar.RunSpeed, 0.04f, 0.1f)]
    public void A_planted_foot_keeps_its_grip_at_the_stated_speed(string clip, float speed, float from, float to)
    {
        var foot = Add(AvatarGraphs.Looping(clip)).Object.FindInTree("RightFoot")!;

        rig.Pass(from);
        var planted = foot.Position;
        rig.Pass(to - from);

        // The clip plays on the spot, so a planted foot has to slide back as fast as the body
        // would advance. Otherwise it would skate when the person really moves at that speed.
        Assert.Equal(speed * (to - from), planted.Z - foot.Position.Z, 0.015f);
    }

    [Fact]
    public void A_person_out_of_a_bundle_still_sits_down()
    {
        using var host = new ContentHost();
        using var client = host.Publish(
                Packable.Scene("Stage", () => [Person("Ines", AvatarLook.Presets[1], AvatarGraphs.Player)])
            )
            .Start();
        var person = client.Await(() => client.App.Bundles.LoadScene("Stage")).Roots[0];

        person.Require<Animator>().Set("Status", 9);
        client.Pass(1);

        // The height of the hip joint shows the seated pose itself, and not merely that the status
        // was set.
        Assert.Equal(0.54f, person.FindInTree("LeftUpperLeg")!.Position.Y, 0.01f);
    }

    private Animator Add(MotionGraph graph) =>
        rig.Add(Person("Person", AvatarLook.Presets[1], graph)).Require<Animator>();
}
