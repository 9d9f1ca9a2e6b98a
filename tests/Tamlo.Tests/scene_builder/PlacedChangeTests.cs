/*
 * Checks that changes to placed objects, texts, lamps and sounds reach everybody in the room, late
 * comers included, and survive a save. Each test enters one or more clients into a hall with five
 * objects, acts inside Do so that the calls run on that client, and lets time pass before it
 * looks. Essence turns a client's snapshot into comparable text, one record per object in the
 * order of their identities, and AssertChanged holds what every client must show after the first
 * test's changes. Flags are read from the record a save would hold, not from the physics body.
 */
using Tamlo.Client;
using static Tamlo.Client.LightSystem;

namespace Tamlo.Tests;

public sealed class PlacedChangeTests : IDisposable
{
    /// <summary>
    /// The text has a colour and a size that cannot be read, and must load all the same with size
    /// 38. The lamp's angle of 141.37167 is 45 times pi, and it must come out as a spot angle of
    /// 45.
    /// </summary>
    private readonly Exhibition hall = new(
        """
        'Documents': [
          { 'randomNumber': 'crate', 'Fichier': 'Crate.glb', 'Position': [-1, 1, 1.5], 'gravity': false, 'kinematic': true },
          { 'randomNumber': 'twin', 'Fichier': 'Crate.glb', 'Position': [1, 0, 1.5], 'Scale': [0.5, 0.5, 0.5], 'frozenRotation': true },
          { 'randomNumber': 'sound', 'Fichier': 'Tone.ogg', 'Position': [3, 2, 2], 'gravity': false }],
        'Textes': [{ 'randomNumber': 'text', 'Text': 'Welcome', 'Couleur': 'no colour', 'Taille': 'NaN', 'Position': [0, 3, 3], 'gravity': false }],
        'Lumieres': [{ 'randomNumber': 'lamp', 'Nom': 'Lamp', 'Type': 'spotlight', 'Color': '#00FF00', 'Intensity': '2', 'Distance': '9', 'Angle': '141.37167', 'gravity': false }]
        """
    );

    public void Dispose() => hall.Dispose();

    [Fact]
    public void Changes_reach_everybody_even_one_who_gets_them_before_the_record_and_come_back_after_a_save()
    {
        var (teacher, anna) = (hall.Enter("teacher"), hall.Enter("anna"));
        var (crate, twin) = (teacher.Placed("crate"), teacher.Placed("twin"));
        var lamp = teacher.Placed("lamp").Object.Require<LightSystem>();
        var text = teacher.Placed("text").Object.Require<TextSystem>();
        var speaker = teacher.Placed("sound").Object.Require<SpeakerSystem>();
        Assert.Equal((LightKind.Spot, 45, 38), (lamp.light.Kind, MathF.Round(lamp.light.SpotAngle), text.FontSize));
        // Counts on anna's side. The new message and the new size make the 2 expected below.
        var heard = 0;
        anna.Placed("text").Changed.Add(() => heard++);

        // These calls go out together, before any has come back. Several carry awkward values: the
        // short colour "#f00" must be saved as "#FF0000", the intensity of -3 must end as 0, and
        // the size 38.5 must keep its fraction.
        teacher.Do(() =>
        {
            crate.SetNetworkName("Box");
            crate.ChangeMaterialsColors(Color.Red);
            crate.SetMyParent(twin.Object);
            // Neither has arrived yet, so only the receivers can see that this one makes a cycle.
            twin.SetMyParent(crate.Object);
            crate.View.Call(To.Latest, crate.RPC_Set_Object_Trigger, true);
            crate.View.Call(To.Latest, crate.RPC_Set_Object_Colliders, false);
            crate.View.Call(To.Latest, crate.RPC_Set_Object_Grabbable, false);
            crate.View.Call(To.Latest, crate.Object.Require<ObjectNetworkTagger>().TagObjectRPC, "Fragile");
            lamp.View.Call(To.Latest, lamp.ChangeType, MyLightType.LightBulb);
            lamp.View.Call(To.Latest, lamp.ChangeColor, "#f00");
            lamp.View.Call(To.Latest, lamp.ChangeIntensity, -3f);
            text.View.Call(To.Latest, text.UpdateTextMessage, "Goodbye");
            text.View.Call(To.Latest, text.UpdateTextSize, 38.5f);
            speaker.View.Call(To.Latest, speaker.SetLoop, true);
            // The last of the three must win for a late comer too, since ending on the pause would
            // leave the speaker silent.
            speaker.SendPlay();
            speaker.SendPause();
            speaker.SendPlay();
        });
        hall.School.Pass(1);
        // The room's calls reach this client seconds before the scene record, because its requests
        // for the record are refused at first. Changes must wait for the objects' data and not be
        // overwritten by it.
        var late = hall.EnterWithSlowService("late");

        Assert.Equal(2, heard);
        Assert.All([teacher, anna, late], AssertChanged);
        var saved = WebJson.Write(teacher.Snapshot());
        Assert.All([anna, late], other => Assert.Equal(Essence(teacher), Essence(other)));
        // Cuts from "Documents" up to the last closing brace, which leaves the lists without the
        // braces around them.
        hall.Web.Save(saved[saved.IndexOf("\"Documents\"")..^1]);
        var before = Essence(teacher);
        // Everybody leaves first, so the teacher who enters next finds no client in the room that
        // still has the changes, and must get them from the save.
        Array.ForEach([teacher, anna, late], each => each.Dispose());
        Assert.Equal(before, Essence(hall.Enter("teacher")));
    }

    [Fact]
    public void A_lamp_cycles_its_colours_until_it_is_told_to_stop()
    {
        var teacher = hall.Enter("teacher");
        var lamp = teacher.The<LightSystem>();
        // Takes ten samples 0.2 seconds apart and counts the different colours. The query is lazy,
        // so time passes while Count runs, after the call has been made.
        int ColoursSeen(bool cycling)
        {
            teacher.Do(() => lamp.View.Call(To.Latest, lamp.ChangeRandomizer, cycling, -1f));
            return Enumerable
                .Range(0, 10)
                .Select(_ =>
                {
                    teacher.Pass(0.2f);
                    return lamp.AdditionalLightForSpot.Color;
                })
                .Distinct()
                .Count();
        }

        // At least 3 shows that the lamp cycles. At most 8 shows that some samples share a colour,
        // so it does not change without pause even with -1 as the last argument.
        Assert.InRange(ColoursSeen(cycling: true), 3, 8);
        Assert.Equal(1, ColoursSeen(cycling: false));
    }

    [Fact]
    public void A_learner_can_do_what_a_scenario_does_but_cannot_edit()
    {
        var (teacher, anna) = (hall.Enter("teacher"), hall.Enter("anna"));
        var before = Essence(teacher);
        var (crate, twin) = (anna.Placed("crate"), anna.Placed("twin"));
        var text = anna.Placed("text").Object.Require<TextSystem>();
        var lamp = anna.Placed("lamp").Object.Require<LightSystem>();

        // These three are edits, which the others must ignore when a learner sends them. The
        // teacher's unchanged Essence proves it.
        anna.Do(() =>
        {
            crate.View.Call(To.Latest, crate.RPC_Set_Object_Gravity, true);
            text.View.Call(To.Latest, text.UpdateTextMessage, "Mischief");
            lamp.View.Call(To.Latest, lamp.ChangeIntensity, 0f);
        });
        hall.School.Pass(0.5f);
        Assert.Equal(before, Essence(teacher));

        // Showing, hiding and deleting are what a scenario does on a learner's client, so these
        // must get through.
        anna.Do(() => crate.SetNetworkActive(false));
        anna.Do(twin.OnClickDelete);
        hall.School.Pass(0.5f);
        Assert.False(teacher.Placed("crate").Object.Active);
        Assert.DoesNotContain(teacher.The<SceneMaker>().ApiLoadedObjects, entry => entry.ApiId == "twin");
    }

    /// <summary>
    /// Holding and selecting an object change its body for a while. A save or clone made at such a
    /// moment must still record the flags it has at rest, or the object would come back without
    /// gravity or impossible to grab.
    /// </summary>
    [Fact]
    public void An_object_tells_its_flags_at_rest_while_it_is_held_armed_or_selected_and_its_clone_has_them()
    {
        var teacher = hall.Enter("teacher");
        var twin = teacher.Placed("twin");
        var atRest = Flags(twin);
        Assert.Equal((true, false, false, true, true), atRest);

        teacher.Grab(twin.Object).Pass(0.3f);
        // The body has lost its gravity and its frozen rotation while held, yet the record still
        // gives both.
        Assert.Equal((false, Freeze.None, atRest), (twin.rb.HasGravity, twin.rb.Frozen, Flags(twin)));
        teacher.LetGo().Pass(1);

        // The test itself is the one who suspends, and the same one must be given to Resume below.
        // While suspended the twin cannot be picked up, but its record still says grabbable.
        twin.isgrabbable.Suspend(this);
        teacher.PointAt(twin.Object).Hold(Key.MouseLeft).Pass(0.3f);
        Assert.Equal((null, atRest), (teacher.Hand.Held, Flags(twin)));
        teacher.LetGo();
        twin.isgrabbable.Resume(this);

        teacher.Do(() => twin.IsSelected = true);
        teacher.Do(twin.grabber.OnSelectedEntered);
        // Lifted while selected, it must neither fall nor be picked up, so its position has to
        // stay the same through the half second.
        twin.Object.Position += Axis.Up;
        var aloft = twin.Object.Position;
        teacher.PointAt(aloft + Axis.Up * 0.1f).Hold(Key.MouseLeft).Pass(0.5f);
        Assert.Null(teacher.Hand.Held);
        Near.Equal(aloft, twin.Object.Position);

        var clone = teacher.Await(twin.cloneObject)!;
        teacher.Do(twin.grabber.OnSelectedExited);
        teacher.Do(() => twin.IsSelected = false);
        teacher.Pass(0.3f);
        // Once deselected it falls again, which shows that its gravity came back.
        Assert.True(twin.Object.Position.Y < aloft.Y - 0.1f);
        Assert.Equal((atRest, twin.myName), (Flags(clone), clone.myName));
        Assert.Matches(@"^\d{8}$", clone.objectApiID);
        // The crate, the twin and the clone share Crate.glb, which counts as one file.
        Assert.Equal(1, teacher.Do(RuntimeMadeObject.GetTotalGLTFsToLoad));

        (bool, bool, bool, bool, bool) Flags(RuntimeMadeObject placed) =>
            teacher.Do(() => ToolsGenerator.UpdateObjectsData(placed, isClone: false)!) is var record
                ? (record.gravity, record.kinematic, record.frozenPosition, record.frozenRotation, record.grabbable)
                : default;
    }

    private static void AssertChanged(Attendee attendee)
    {
        var (crate, twin) = (attendee.Placed("crate"), attendee.Placed("twin"));
        // The crate hangs under the twin, and the twin stayed under "Documents", so the second
        // SetMyParent, which would have closed a cycle, was refused.
        Assert.Equal(("Box", twin.Object, "Documents"), (crate.myName, crate.Object.Parent, twin.Object.Parent!.Name));
        Assert.All(crate.Object.AllInTree<Collider>(), each => Assert.True(each is MeshCollider { IsTrigger: true }));
        Assert.Equal(Color.Red, crate.Object.GetInTree<MeshRenderer>()!.Material!.BaseColor);
        // Both objects come from one file, so a colour put on a shared material would show here.
        // The twin's own model is asked, because a search from the twin itself could find the
        // crate that now hangs under it.
        Assert.NotEqual(Color.Red, ModelOf(twin).GetInTree<MeshRenderer>()!.Material!.BaseColor);
        Assert.Equal("Fragile", crate.Object.GetInTree<WorldText>()!.Text);
        Assert.True(attendee.The<SpeakerSystem>().myAudio.IsPlaying);
        var lamp = attendee.The<LightSystem>();
        Assert.Equal(
            (true, false, Color.Red),
            (lamp.areaObj.Active, lamp.spotObj.Active, lamp.areaRend.Material!.Emission)
        );

        var scene = attendee.Snapshot();
        Assert.Equal(
            ("RectAreaLight", "#FF0000", "0.000"),
            (scene.Lumieres[0].Type, scene.Lumieres[0].Color, scene.Lumieres[0].Intensity)
        );
        // The crate's parent has a scale of 0.5, yet the crate's record must still give 1.
        Assert.Equal(
            ("Goodbye", "38.5", "1.000"),
            (scene.Textes[0].Text, scene.Textes[0].Taille, scene.Find("crate")!.ScaleX)
        );

        SceneObject ModelOf(RuntimeMadeObject placed) =>
            attendee.The<SceneMaker>().my3DModels.Single(entry => entry.runtimemade == placed).model;
    }

    /// <summary>What a save holds, but for the pose of what falls, which settles a little differently every time.</summary>
    private static string[] Essence(Attendee attendee) =>
        [
            .. attendee
                .Snapshot()
                .Elements.Select(record =>
                {
                    // The changes below are made on a copy, so the snapshot's record stays as it
                    // was.
                    var copy = record.ShallowCopy();
                    copy.Id = null;
                    // Positions are rounded to tenths, so 1.5 becomes 15, and the rotation is
                    // blanked. Adding zero turns a negative zero into a plain one, which would
                    // otherwise be written differently and make equal poses look unequal.
                    copy.WritePose(Vector3.Round(copy.ReadPosition() * 10) + Vector3.Zero, default, copy.ReadScale());
                    return WebJson.Write(copy);
                }),
        ];
}
