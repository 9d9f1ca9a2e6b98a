/*
 * Takes a teacher through the whole editor while a learner in the same room looks on, and ends by
 * opening the saved scene afresh. The steps form one long story: each works on the objects that
 * earlier ones left, so their order matters. Changes are made by the teacher, and many are checked
 * on the learner, which shows that they crossed the network. The last step ends both clients and
 * restarts the service before it compares the scene with what was saved.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class EditorTour : IDisposable
{
    private const string Work = "The solar system";

    private readonly School school = new();
    private readonly Tour tour = new(nameof(EditorTour));
    private readonly Attendee teacher;
    private readonly Attendee learner;

    public EditorTour()
    {
        // The teacher enters first. The learner then stands aside, away from the spots where
        // objects are spawned.
        teacher = school.Enter("teacher", Work).WaitForAvatars();
        learner = school.Enter("learner", Work).WaitForAvatars().StandAt(1.5f, -3.9f);
    }

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void A_teacher_builds_a_lesson_while_a_learner_watches_and_it_opens_as_it_was()
    {
        ClearAndLoad();
        SpawnFromTheToolbox();
        SpawnFromTheLibrary();
        SpawnBuiltIns();
        Inspect();
        ChangePlaceAndTime();
        ReplaceTheEnvironment();
        SaveAndOpenAgain();
    }

    private void Shot(Attendee viewer, string name)
    {
        // The short wait lets the screen settle before its layout is checked and its picture
        // taken.
        viewer.Pass(0.3f);
        viewer.CheckLayout();
        tour.Shot(viewer, name);
    }

    private void ClearAndLoad()
    {
        // The names from before the clearing are what loading must bring back, in the same order.
        // The scene is then cleared once more, so that the later counts start from nothing.
        var before = teacher.PlacedObjectNames;
        // The first question is cancelled. The second stays open for the picture and is confirmed
        // after it.
        teacher.OpenApp("Toolbox").Click("Clear").Click("Cancel").Click("Clear");
        Shot(teacher, "question");
        // The learner's scene being empty is not enough to go on: the next line clicks Load, so
        // that button must be usable again too.
        teacher
            .Click("Confirm")
            .Until(() => learner.PlacedObjectNames is [] && teacher.Toolbox.loadSceneBTN.Interactable);
        teacher.Click("Load").Click("Confirm").Until(() => learner.PlacedObjectNames.SequenceEqual(before));
        teacher.Click("Clear").Click("Confirm").Until(() => learner.PlacedObjectNames is []);
    }

    private void SpawnFromTheToolbox()
    {
        // The objects stand in a row, 0.9 apart: the first at x = -3.6 and the eighth at 7 * 0.9 -
        // 3.6 = 2.7. Text comes twice on purpose, for the check of positions below.
        string[] entries = ["Sizes", "Cube", "Sphere", "Capsule", "Text", "Text", "Globe", "Music of the planets"];
        foreach (var (index, entry) in entries.Index())
            teacher.StandAt(index * 0.9f - 3.6f, 0.5f).Spawn(entry);
        teacher.StandAt(-2, 2.2f).Spawn("Round the Sun");
        Assert.Equal(TypeWord.Pdf, teacher.StandAt(0.6f, 2.2f).Spawn("Meet the planets").mytype);
        teacher.StandAt(3, 2.2f).Spawn("Light");
        teacher.StandAt(0, 0).Pass(2);
        // Two texts of the same name must keep two places on the learner's side. If one were laid
        // over the other, a single position would be left.
        Assert.Equal(2, learner.Builder.textParent.Children.DistinctBy(text => text.Position).Count());
        Assert.DoesNotContain(learner.Builder.PlacedObjects, placed => placed.HasFailed);
        Shot(teacher, "toolbox");

        learner.OpenApp("Toolbox").WaitFor("Cube");
        // The learner's toolbox opens and lists objects, but must not offer to save.
        Assert.DoesNotContain("Save", learner.Texts);
        Shot(learner, "learners-toolbox");
        learner.Press(Key.Tab);
    }

    private void SpawnFromTheLibrary()
    {
        teacher.OpenApp("Models library").WaitFor("Show more").Click("Show more").Pass(0.5f);
        // An open library holds the player still. The checks further down make sure that walking
        // comes back, both after a spawn and after the library is closed with Tab.
        Assert.False(teacher.Player.canMove);
        Shot(teacher, "library");
        teacher.Click("Categories").WaitFor("Science");
        Shot(teacher, "categories");
        teacher.Click("Science").WaitFor("Microscope").Type("Search", "MICRO").Pass(1);
        // The search is typed in capitals, so the one result also shows that case does not count.
        Assert.Single(teacher.The<CategoryManager>().modelsContent.Children);
        teacher.Click("Microscope").WaitFor("Succesfully downloaded Microscope").Click("Add to the toolbox").Pass(1.5f);
        Shot(teacher, "added");

        teacher.StandAt(3.6f, 0.5f).Spawn("Microscope");
        Assert.True(teacher.Player.canMove);
        teacher.OpenApp("Models library").WaitFor("Free models").Click("Remove from the toolbox").Press(Key.Tab);
        // Removing the entry must empty its place in the toolbox, while the microscope already
        // spawned is left in the scene.
        Assert.DoesNotContain(teacher.Toolbox.ObjectsInSpawnlist, entry => entry.Object.Name == "Microscope");
        Assert.True(teacher.Player.canMove);
    }

    private void SpawnBuiltIns()
    {
        teacher.StandAt(-1.5f, -0.5f).Press(Key.B);
        Shot(teacher, "built-in-objects");
        teacher.Press(Key.B);
        teacher.SpawnBuiltIn("Objects", "Rocket");
        // A built-in object is open for editing as soon as it is spawned, so its position can be
        // typed without a call to Edit.
        Assert.Equal("Rocket", teacher.Edited?.myName);
        teacher.Type("Position Y", "0").Press(Key.Enter).Click("Put the tablet away");
        teacher.StandAt(1.5f, 1.5f).SpawnBuiltIn("Effects", "Fire");
        teacher.Type("Position Y", "0.5").Press(Key.Enter).Pass(1.5f);
        Shot(teacher, "effect");
    }

    /// <summary>Every control, so that the save has all of their work to keep. <see cref="InspectorTour"/> checks them one by one.</summary>
    private void Inspect()
    {
        teacher.StandAt(0, 0).Edit("Cube").Type("New name", "Brick").Click("Rename");
        teacher.Type("Shown above the object", "Solid").Click("Tag").Click("Zoom in").Click("Zoom out");
        teacher.Click("Reset position").Click("Reset rotation");
        teacher.Type("Position Y", "1.4").Type("Rotation Y", "30").Type("Scale X", "1.5").Press(Key.Enter);
        // Each switch is flipped from the state it is found in, so the loop makes a change
        // whatever the object's defaults are.
        foreach (
            var flag in new[]
            {
                "Gravity",
                "Box collider",
                "Trigger",
                "Kinematic",
                "Freeze position",
                "Freeze rotation",
                "Grabbable",
            }
        )
            teacher.Switch(flag, !teacher.Find<Toggle>(flag).IsOn).Pass(0.2f);
        // Both sides are read from the learner's client, so this holds when the teacher's work on
        // the renamed cube has arrived there.
        Assert.Same(
            learner.Placed("Brick").Object,
            learner.PlayerOf("teacher").Object.Require<LineRendererManager>().b
        );

        teacher.Edit("Text").Type("Position X", "-0.6").Type("Words", "Shapes").Type("Size", "48");
        teacher.Type("Colour", "#F2B84B").Press(Key.Enter);
        teacher.Edit("Light").Choose("Kind of light", "Street lamp").WaitFor("Angle").Type("Angle", "45");
        // The field for the period appears once random colours are on. They are switched off again
        // before a fixed colour is typed.
        teacher.Switch("Random colours", true).WaitFor("Seconds each").Type("Period", "2").Press(Key.Enter);
        teacher.Switch("Random colours", false).Choose("Kind of light", "Light bulb").Pass(0.3f);
        teacher.Type("Range", "7").Type("Intensity", "2").Type("Colour", "#FFD9A0").Press(Key.Enter);
        teacher.Edit("Music of the planets").Switch("Loop", true).Slide("Volume", 0.3f).Slide("Distance", 40);
        var panel = teacher.The<ActionsOnObjectManager>();
        // Start is pressed twice, to cover both starting and going on after a pause. After pause
        // and stop the sound must be silent.
        foreach (var button in new[] { panel.startBtn, panel.PauseBtn, panel.startBtn, panel.StopBtn })
        {
            teacher.Click(button).Pass(0.3f);
            Assert.Equal(button == panel.startBtn, panel.speaker!.myAudio.IsPlaying);
        }
        teacher.Edit("Meet the planets").Click("Next slide").Click("Previous slide");
        teacher.Click("Zoom the slide in").Click("Zoom the slide out");
        teacher.Edit("Sphere").Click("Clone").WaitFor("Object cloned");
        teacher.Edit("Capsule").Click("Delete").WaitFor("Object is deleted").Pass(1);
        // The clone makes two spheres and the deletion leaves no capsule, as counted by the
        // learner.
        Assert.Equal((2, 0), (learner.PlacedObjectNames.Count("Sphere"), learner.PlacedObjectNames.Count("Capsule")));
    }

    private void ChangePlaceAndTime()
    {
        teacher.StandAt(0, 0).OpenApp("Places").Click("Hall").Pass(2);
        Assert.Equal("hall", learner.The<EnvironementSelector>().currentEnv);
        Shot(teacher, "places");
        teacher.Click("Classroom").Pass(2);
        // The floor changes under the players, so the learner's height shows that nobody fell
        // through or was thrown up.
        Assert.InRange(learner.Player.Object.Position.Y, -0.1f, 1);
        teacher.OpenApp("Day and night").Pass(1.5f);
        Assert.False(learner.The<DayNightManager>().isDay);
        Shot(teacher, "night");
        teacher.Click("Day and night").Pass(1.5f);
    }

    private void ReplaceTheEnvironment()
    {
        // The second environment must take the place of the first, and cloning it must not add
        // another. That is why one Park is expected below, although Clone was clicked.
        teacher.SpawnBuiltIn("Environments", "Moon base");
        teacher.Press(Key.B);
        Shot(teacher, "moon-base");
        teacher.Press(Key.B);
        teacher.SpawnBuiltIn("Environments", "Park");
        teacher
            .Edit("Park")
            .Type("Rotation Y", "15")
            .Press(Key.Enter)
            .Switch("Box collider", false)
            .Click("Clone")
            .Pass(1);
        Assert.Equal(1, learner.PlacedObjectNames.Count("Park"));
        Assert.Equal("Park", Assert.Single(learner.Builder.PlacedObjects, placed => placed.IsEnvironment).myName);
        // The learner must still stand at ground level after the park was turned and its box
        // collider switched off.
        Assert.Equal(0, learner.Player.Object.Position.Y, 0.2f);
        Shot(learner, "park");
    }

    private void SaveAndOpenAgain()
    {
        // Three seconds let things come to rest, so that the save and the comparison with the
        // learner see the same scene.
        teacher.Pass(3);
        Assert.StartsWith("Scene saved", teacher.Save());
        teacher.AgreesWith(learner);
        var saved = teacher.SceneAsSaved();
        // The smaller window is for the layout check in Shot. The scene to compare has been taken
        // already.
        teacher.Window.Size = new(1024, 600);
        Shot(teacher, "saved");

        teacher.Press(Key.Tab);
        // Both clients are gone before the service restarts, so the scene that comes back cannot
        // come from somebody still in the room.
        teacher.Leave().Dispose();
        learner.Leave().Dispose();
        school.RestartService();
        var returning = school.Enter("teacher", Work).WaitForAvatars();
        Assert.Equal(saved, returning.SceneAsSaved());
        Shot(returning, "opened-again");
    }
}
