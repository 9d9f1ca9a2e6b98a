using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class ReadingTour
{
    /// <summary>The smallest text of the screen's panels, which is what one reads without leaning in.</summary>
    private const float Readable = 13;

    [Fact]
    public void The_guide_and_a_held_pipette_leave_the_instructions_whole_and_the_bench_reads_from_where_one_works()
    {
        using var school = new School();
        var user = school.EnterSpace("learner", "Chemistry lab");
        user.Window.Size = new(1280, 800);
        user.Click("Tutoriels").Click("Tutoriel n°2");
        user.WaitForRoom("Tutoriel").Pass(3);
        var sheet = user.Board.AllPage[user.Board.nPageActuelle].GetInTree<Label>()!;
        Assert.InRange(user.LetterPixels(sheet), Readable, 40);
        // Nor does the guide's card lie over the lesson's words in the smallest window.
        user.Window.Size = new(1024, 600);
        user.Pass(0.5f);
        user.HidesNoReading(user.The<LabGuide>().Advice.Object.Parent!.Require<Widget>());
        Shot(user, "lab-00-small-window");
        user.Window.Size = new(1280, 800);

        user.OpenCaps("A", "B");
        user.WaitFor("on the yellow pipette to take it");
        var marker = user.The<LabGuide>().Marker;
        user.HidesNoReading(marker);
        Shot(user, "lab-01-pipette-arrow");
        // A dialog over the pipette hides it only for a moment: the guide sends nobody to look for it.
        user.Click("Menu du labo").Pass(0.3f);
        Assert.False(user.Sees("It is"), user.The<LabGuide>().Advice.Text);
        user.Click("Reprendre");

        // With words behind the pipette's top, where the screen stood once, the arrow points from beside it.
        var screen = user.App.Scenes.Find("Lesson")!;
        var stood = screen.Position;
        user.Do(() => screen.Position = stood - Axis.Up * 0.2f);
        user.HidesNoReading(marker);
        Shot(user, "lab-01-pipette-arrow-beside-words");
        Assert.NotEqual(Quaternion.Identity, marker.Rotation);
        user.Do(() => screen.Position = stood);
        user.TakeWithTip(user.Pipette("Jaune"));
        user.Bring(user.Tube("A").Object);
        user.HidesNoReading(user.Pipette("Jaune").Object.Root);
        Shot(user, "lab-02-pipette-held");
        user.Press(Key.F).Pass(0.8f);
        user.Plunge(user.Tube("B").Object);
        user.WaitFor("to set 25 µL").Dial(5);
        user.Transfer("A", "B");
        user.WaitFor("Bravo vous venez de finir le deuxième tutoriel");
        user.LetGo().Click("Tutoriel suivant").WaitFor("Bienvenue dans le troisième tutoriel").Pass(3);

        // The device's own screen is small across the bench, so the guide's card shows it too, once it is in use.
        var cycler = user.The<SDK_Chimie_Thermocycleur>();
        var reading = user.The<LabGuide>().Reading;
        user.Take(user.Tube("E"));
        user.WaitFor("to close the tube").Press(Key.G);
        user.TurnOverAndBack(2);
        user.WaitFor("Point at a well");
        user.Bring(cycler.Wells.Children[1]);
        user.LetGo().WaitFor("Thermocycleur · Selection du Programme : Lyse");
        Assert.InRange(user.LetterPixels(reading), Readable, 40);
        user.Click("Descendre").WaitFor("Selection du Programme : PCR 30 cycles");
        user.Click("Descendre").Click("Suite").WaitFor("Click the lid");
        Shot(user, "lab-03-cycler-screen");
        user.Click(cycler.joint.Object).WaitFor("Bravo vous venez de finir le troisième tutoriel");
        user.LetGo().Click("Tutoriel suivant").WaitFor("Bienvenue dans le dernier tutoriel").Pass(3);

        var pipette = user.MixTheExtract();
        user.WaitFor("on the blue pipette to take it");
        user.HidesNoReading(user.The<LabGuide>().Marker);
        Shot(user, "lab-04-extraction-arrow");
        user.TakeWithTip(pipette);
        user.Plunge(user.Tube("M").Object);
        user.Bring(user.Tube("X").Object);
        user.HidesNoReading(pipette.Object.Root);
        Shot(user, "lab-05-extraction-held");
    }

    [Fact]
    public void The_guide_leads_to_the_burner_and_points_at_what_lights_it()
    {
        using var school = new School();
        var user = school.EnterSpace("learner", "Chemistry lab");
        user.Window.Size = new(1280, 800);
        user.Click("Protocoles").Click("Diluer une culture");
        user.WaitForRoom("TPMicroBioScan").Pass(3);
        user.WaitFor("gas tap of the burner to light it. It is behind you");
        user.Look(180);
        user.Until(() => !user.Sees("It is"));

        // Where the arrow's tip points, a click lights the burner.
        var (marker, burner) = (user.The<LabGuide>().Marker, user.Board.BecBusen!.Require<SDK_Chimie_BecBusen>());
        Assert.True(marker.Active);
        var tip = marker.Position - marker.Rotation.Apply(Axis.Up) * 0.015f;
        var pixel = user.PixelOf(tip) ?? throw new("The arrow is out of sight.");
        Assert.False(user.Do(() => user.App.Ui.IsUnderPanel(pixel)));
        Shot(user, "lab-06-burner-arrow");
        user.ClickAt(pixel).Pass(0.3f);
        Assert.True(burner.activate);
        Shot(user, "lab-07-burner-lit");
    }

    private void Shot(Attendee user, string name)
    {
        user.Pass(0.2f);
        tour.Shot(user, name);
        user.CheckLayout();
    }
}
