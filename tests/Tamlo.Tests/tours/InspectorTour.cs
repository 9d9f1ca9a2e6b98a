/*
 * Puts a teacher's object inspector through its controls and reads most results from a learner's
 * client, so a change counts once it has crossed the network. The constructor brings both into one
 * room, and a single test then runs the steps in a fixed order. That order matters, since steps
 * build on names, selections and flags left by earlier ones: Globe becomes Earth, and Mars is
 * still selected when the cloning starts. A third client joins near the end to check what a
 * latecomer receives.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class InspectorTour : IDisposable
{
    private const string Work = "The solar system";

    private readonly School school = new();
    private readonly Tour tour = new(nameof(InspectorTour));
    private readonly Attendee teacher;
    private readonly Attendee learner;

    public InspectorTour()
    {
        teacher = school.Enter("teacher", Work).WaitForAvatars().StandAt(0.4f, 1.2f);
        learner = school.Enter("learner", Work).WaitForAvatars().StandAt(-2.2f, 0.6f);
        // The teacher's first wait ended before the learner came in, so the teacher waits again
        // for both avatars.
        teacher.WaitForAvatars().Pass(3);
    }

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void A_teacher_uses_every_control_while_a_learner_watches()
    {
        SelectByPointing();
        ChangePoseNameAndTag();
        ChangeFlags();
        ChangeText();
        ChangeLight();
        ChangeSound();
        CloneAndDelete();
        UseTheList();
        LoseTheObjectAndTheRoom();
    }

    /// <summary>
    /// Names can repeat, so this counts instead of searching: 2 after a clone, 0 after a deletion.
    /// </summary>
    private static int CountOf(Attendee viewer, string name) => viewer.PlacedObjectNames.Count(each => each == name);

    /// <summary>
    /// Reads, in the viewer's own client, the line that leaves the teacher's avatar. Null stands
    /// for a line that isn't drawn, which the steps use as a sign that nothing is selected.
    /// </summary>
    private static SceneObject? LineEnd(Attendee viewer) =>
        viewer.PlayerOf("teacher").Object.Require<LineRendererManager>() is { drawRenderer: true } line ? line.b : null;

    private void Shot(Attendee viewer, string name)
    {
        // The short pause lets the last change reach the viewer's screen before layout and picture
        // are taken.
        viewer.Pass(0.3f);
        viewer.CheckLayout();
        tour.Shot(viewer, name);
    }

    private void SelectByPointing()
    {
        // A learner has no right to edit: neither E on an object nor Tab may open any of the
        // teacher's tools.
        learner.PointAt(learner.Placed("Globe").Object).Press(Key.E);
        Assert.Null(learner.Edited);
        Assert.False(learner.Press(Key.Tab).Sees("Object list"));
        // A second press undoes the first, so the learner goes on as before.
        learner.Press(Key.Tab);

        var globe = teacher.Placed("Globe");
        // Edit selects the globe and E lets it go again, which must lift the freeze yet keep the
        // body kinematic.
        teacher.Edit(globe.Object).Press(Key.E).Pass(0.3f);
        Assert.Equal((null, Freeze.None, true), (teacher.Edited, globe.rb.Frozen, globe.rb.IsKinematic));
        Assert.Null(LineEnd(learner));

        // The pointer hasn't moved, so E selects the same globe again, and the learner's line must
        // end at the learner's own copy.
        teacher.Press(Key.E).Pass(0.3f);
        Assert.Equal(Freeze.All, globe.rb.Frozen);
        Assert.Same(learner.Placed("Globe").Object, LineEnd(learner));
    }

    private void ChangePoseNameAndTag()
    {
        // The object itself is kept, because a search for Globe would fail after the rename.
        var seen = learner.Placed("Globe").Object;
        teacher.Type("New name", "Ea").Click("Rename").WaitFor("Name must be longer than 3 letters");
        teacher.Type("New name", "Earth").Click("Rename").WaitFor("name changed to Earth");
        teacher.Click("Tag").WaitFor("Tag can't be empty").Type("Shown above the object", "Home").Click("Tag");
        // A decimal comma and a decimal point must both work: "-1,25" arrives as -1.25, and the
        // field is later expected to show it with a point.
        teacher.Type("Position X", "-1,25").Type("Position Y", "1.3").Type("Position Z", "2.5");
        teacher.Type("Rotation X", "120").Type("Rotation Y", "30").Type("Rotation Z", "10");
        teacher.Type("Scale X", "1.5").Type("Scale Y", "1.5").Type("Scale Z", "1.5").Press(Key.Enter);
        // The refused zero must leave the scale at 1.5, which is checked below on the learner's
        // side.
        teacher.Type("Scale Y", "0").Press(Key.Enter).WaitFor("A scale can't be zero");
        // Fifty nines make about 1e50, beyond the float limit of about 3.4e38, so the entry is
        // refused and X stays at -1.25.
        teacher.Type("Position X", new string('9', 50)).Press(Key.Enter).WaitFor("That number can't be used").Pass(1);
        Near.Equal(new(-1.25f, 1.3f, 2.5f), seen.Position, within: 0.01f);
        // Turning a vector by both rotations avoids comparing angles, since different Euler angles
        // can describe the same turn.
        Near.Equal(Angles.Euler(120, 30, 10).Apply(Vector3.One), seen.Rotation.Apply(Vector3.One), within: 0.01f);
        Near.Equal(new(1.5f), seen.LocalScale, within: 0.01f);
        Assert.Equal(("Earth", "Home"), (seen.Name, seen.Require<ObjectNetworkTagger>().myTag));
        Assert.Equal("-1.25", teacher.Find<TextField>("Position X").Text);

        teacher.Click("Reset rotation").Click("Zoom in").Click("Zoom out").Pass(1);
        Near.Equal(Axis.Up, seen.Up, within: 0.01f);
        Shot(learner, "watching");
    }

    private void ChangeFlags()
    {
        // Each label is paired with a reader of the learner's copy, so the loop below waits for
        // the change to arrive there.
        var seen = learner.Placed("Earth");
        (string Toggle, Func<bool> Flag)[] flags =
        [
            ("Box collider", () => seen.isBoxCollider),
            ("Trigger", () => seen.isTrigger),
            ("Kinematic", () => seen.isKinematic),
            ("Gravity", () => seen.HasGravity),
            ("Freeze position", () => seen.isRBPosFrozen),
            ("Freeze rotation", () => seen.isRBRotFrozen),
            ("Grabbable", () => seen.isgrabbable.isGrabbable),
        ];
        foreach (var (toggle, flag) in flags)
        {
            // Setting the opposite of the current value makes the loop independent of how the
            // scene was saved, and the next switch waits until this one has arrived.
            var before = flag();
            teacher.Switch(toggle, !before).Until(() => flag() != before);
        }
        Assert.False(teacher.Find<Toggle>("Trigger").IsOn);
        Shot(teacher, "inspector");

        teacher.Click("Reset position").Pass(1);
        Near.Equal(new(0.4f, 1, 4.2f), seen.Object.Position, within: 0.1f);
        teacher.Click("Put the tablet away").PointAt(teacher.Placed("Sun").Object.Position).Press(Key.E);
        Assert.Null(teacher.Edited);
        // Gravity is set outright here, and UseTheList later expects a latecomer to find it off.
        teacher.Edit("Earth").Switch("Grabbable", true).Switch("Gravity", false);
    }

    private void ChangeText()
    {
        var title = learner.Placed("The solar system").Object.Require<TextSystem>();
        var other = teacher.Placed("The Sun").Object.Require<TextSystem>();
        teacher.Edit("The solar system");
        teacher.Type("Words", "Our planets").Type("Size", "60").Type("Colour", "#2FBFA7").Press(Key.Enter);
        // Another text changes while this form is open, and the form must go on showing the words
        // of its own object.
        teacher.Do(() => other.View.Call(To.Latest, other.UpdateTextMessage, "Sol"));
        teacher.Pass(0.5f);
        Assert.Equal(("Our planets", 60, "#2FBFA7"), (title.text.Text, title.FontSize, title.text.Color.ToHtml()));
        Assert.Equal("Our planets", teacher.Find<TextField>("Words").Text);
        Shot(teacher, "text");
    }

    private void ChangeLight()
    {
        var lamp = learner.Placed("Lantern").Object.Require<LightSystem>();
        teacher.Edit("Lantern").Type("Range", "7").Type("Intensity", "2").Type("Colour", "#FF0000").Pass(0.3f);
        Assert.Equal((7, 2, Color.Red), (lamp.light.Range, lamp.light.Intensity, lamp.light.Color));
        // The angle field appears once the lamp is a spot, so the wait has to come before typing
        // into it.
        teacher.Choose("Kind of light", "Street lamp").WaitFor("Angle").Type("Angle", "45").Type("Range", "9");
        teacher
            .Switch("Random colours", true)
            .WaitFor("Seconds each")
            .Type("Period", "1,5")
            .Press(Key.Enter)
            .Pass(0.3f);
        Assert.Equal(
            (LightKind.Spot, 45, 9, 1.5f),
            (lamp.light.Kind, lamp.light.SpotAngle, lamp.light.Range, lamp.randomizeTime)
        );
        // With random colours on, a fixed colour has no use and its field must be locked.
        Assert.False(teacher.Find<TextField>("Colour").Interactable);
        Shot(teacher, "light");
    }

    private void ChangeSound()
    {
        var sound = learner.Placed("Music of the planets").Object.Require<SpeakerSystem>().myAudio;
        // The condition looks at the learner's speaker, so pressing Play counts only when it is
        // heard there.
        teacher.Edit("Music of the planets").Switch("Loop", true).Click("Play").Until(() => sound.IsPlaying);
        Shot(teacher, "sound");
        teacher.Click("Pause").Until(() => !sound.IsPlaying);
        teacher.WaitFor("Play").Click("Play").Pass(0.3f);
        teacher.Click("Stop").Until(() => !sound.IsPlaying);

        // Both values still arrive when the teacher moves on at once.
        teacher.Slide("Volume", 0.3f).Slide("Distance", 40);
        // This also leaves Mars selected, and CloneAndDelete starts from that selection.
        teacher.Edit("Mars").Pass(1.5f);
        Assert.True(sound.Loops);
        Assert.Equal(0.3f, sound.Volume, 0.01f);
        Assert.Equal(40, sound.Range, 1f);
    }

    private void CloneAndDelete()
    {
        // Cloning works on the selected Mars and must clear the selection, so neither of the two
        // is being edited afterwards.
        teacher.Click("Clone").WaitFor("Object cloned").Until(() => CountOf(learner, "Mars") == 2);
        Assert.Null(teacher.Edited);
        teacher.Edit("Venus").Click("Delete").WaitFor("Object is deleted").Pass(0.3f);
        Assert.Equal((0, null), (CountOf(learner, "Venus"), LineEnd(learner)));
        Shot(teacher, "deleted");
    }

    private void UseTheList()
    {
        // Jupiter is made inactive here and edited further down, so the latecomer also has to
        // receive changes to an inactive object.
        teacher.Do(() => teacher.Placed("Jupiter").SetNetworkActive(false));
        teacher.Pass(0.3f);
        teacher.OpenApp("Object list").Click("Play its animation", near: "Orrery");
        teacher.Until(() => learner.Placed("Orrery").myanim!.IsPlaying);
        Shot(teacher, "list");
        // The search ignores case and accepts part of a name: "SATU" keeps Saturn in the list and
        // hides Uranus.
        teacher.Type("Search", "SATU").Click("Delete", near: "Saturn").Pass(1);
        Assert.Equal(0, CountOf(learner, "Saturn"));
        Assert.False(teacher.Sees("Uranus"));

        teacher.Edit("Jupiter").Type("Position Y", "2").Pass(1);
        // Joining after all these edits, this client gets the selection line, the height and the
        // flags from stored state and not from watching them change.
        var late = school.Enter("late", Work).WaitForAvatars();
        Assert.Same(late.Placed("Jupiter").Object, LineEnd(late));
        Assert.Equal(2, late.Placed("Jupiter").Object.Position.Y, 0.01f);
        Assert.True(
            late.Placed("Earth") is { isKinematic: false, isTrigger: false, HasGravity: false, isRBPosFrozen: true }
        );

        teacher.Window.Size = new(1024, 600);
        Shot(teacher, "small-window");
    }

    private void LoseTheObjectAndTheRoom()
    {
        // A learner's hand takes the object meanwhile, and the next edit takes it back.
        teacher.Edit("Uranus");
        learner.Do(learner.Placed("Uranus").grabber.OnSelectedEntered);
        // Typing must wait until ownership has really gone, or the edit wouldn't have to take
        // anything back.
        teacher.Until(() => !teacher.Edited!.View.IsMine);
        teacher.Type("Position Y", "2").Pass(1);
        Assert.Equal(2, learner.Placed("Uranus").Object.Position.Y, 0.01f);

        // The object is deleted past the form's own button, and the form still has to close.
        teacher.Do(() => NetworkBundleSpawner.Instance.DeleteObject(teacher.Edited!.Object));
        teacher.Pass(0.5f);
        Assert.False(teacher.Sees("Rename"));

        // Leaving with Neptune selected must also end the teacher's hold on it, or the learner
        // would find it still held.
        teacher.Edit("Neptune").Do(() => MainSceneUI.Instance!.LeaveRoom());
        teacher.WaitForScene(SceneKeys.Home);
        Assert.False(learner.Placed("Neptune").grabber.IsHeld);
    }
}
