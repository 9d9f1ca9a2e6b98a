/*
 * Checks the lab's instruments: pipette, tube, thermocycler and logbook. Nearly all tests write a
 * small protocol for a LabBench, act on the instruments through its helpers or by setting
 * positions and angles, and read back liquid, display or the board's step. etape_inter tells how
 * far the protocol has come, so it shows whether an action was accepted. The last test uses the
 * full chemistry room instead, with pointer and keys.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

public class LabInstrumentTests
{
    /// <summary>
    /// Plays 120 random actions and checks after each that liquid was only moved, or lost together
    /// with a tip. The seed makes a failing run repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_run_of_pipette_actions_makes_liquid(int seed)
    {
        // Every release of a full tip is accepted, so liquid moves about, runs short and overflows.
        using var lab = new LabBench(
            "Etape : Un" + string.Concat(Enumerable.Repeat("\n-Tube,100,A/ ,A,A/A,w", 200)),
            "Pipette,Bleu\nPoubelle\nsolution,eppendorf15,1,A,150\nsolution,eppendorf15,2,A,1450\nsolution,eppendorf20,3,A,330"
        );
        var (pipette, tubes, dice) = (
            lab.All<SDK_Chimie_PipetteAction>()[0],
            lab.All<SDK_Chimie_Tubeessai>(),
            new Random(seed)
        );
        float InTip() => pipette.embout?.GetInTree<SDK_Chimie_Wobble>()!.Amountul ?? 0;
        float Total() => tubes.Sum(tube => tube.Liquid.Amountul) + pipette.ulAmount;

        for (var action = 0; action < 120; action++)
        {
            // Of the 16 values, 0 takes the tip off, 1 throws it in the bin and 2 to 15 plunge
            // into the tube given by the remainder by 3. Without a tip, the value is ignored and a
            // new tip is fitted.
            var (expected, choice) = (Total(), dice.Next(16));
            if (!pipette.Has_Embout())
                lab.Fit(pipette);
            else if (choice > 1)
                lab.Plunge(pipette, tubes[choice % 3]);
            else
            {
                // What is in the tip leaves with it. This is subtracted before the call, while
                // ulAmount still holds the old volume.
                expected -= pipette.ulAmount;
                lab.Do(choice == 0 ? pipette.Remove_Embout : () => pipette.ColliderPoubelle(default));
            }
            // Compared without tolerance: the total must be as expected, and the liquid shown in
            // the tip must match the pipette's own figure.
            Assert.Equal((expected, InTip()), (Total(), pipette.ulAmount));
            Assert.All(tubes, tube => Assert.InRange(tube.Liquid.Amountul, 0, tube.Liquid.Capacity));
        }
        // Guards against an empty success: had the board refused every release, nothing would have
        // moved and the checks above would pass.
        Assert.True(lab.Board.etape_inter > 3);
    }

    [Fact]
    public void A_release_names_the_mixture_after_its_target()
    {
        using var lab = new LabBench(
            "Etape : Un\n-Tube,20,A/B,S,A2/B2,w",
            "Pipette,Jaune\nsolution,eppendorf15,S,S,50\nsolution,eppendorf20,B,B,980",
            "Couleur,B2,Marron"
        );
        var (pipette, target) = (lab.Pipette("Jaune"), lab.Tube("B").Liquid);

        lab.Fit(pipette);
        // The first plunge fills the tip from S and the second empties it into B, whose liquid
        // then takes the name B2 and the colour listed for that name.
        lab.Plunge(pipette, lab.Tube("S"));
        lab.Plunge(pipette, lab.Tube("B"));

        Assert.Equal(("B2", SDK_Chimie_Protocol.StringColorToColor["Marron"]), (target.solution_name, target.color));
        Assert.Equal(0.49285f, target.AmountRender, 0.00001f);
    }

    /// <summary>
    /// The volume starts at 20. Pushing the stick up by 0.3 for 1.2 s adds 3, or a tenth of that in
    /// precision mode; full tilt adds 120. Pulling down does not go below 20, and sideways does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, false, 23)]
    [InlineData(0, 0.3f, true, 20.3f)]
    [InlineData(0, 1, false, 140)]
    [InlineData(0, -1, false, 20)]
    [InlineData(1, 0, true, 20)]
    public void The_stick_sets_the_volume(float x, float y, bool isPrecise, float volume)
    {
        using var lab = new LabBench("Etape : Un\n-Vortex,A,w", "Pipette,Jaune");
        var pipette = lab.Pipette("Jaune");
        lab.Add(PointerHand().Object);
        pipette.Precision_active = isPrecise;
        pipette.isSelected();

        lab.Do(() => new HandActions(HandSide.Right).Stick.In(lab.App).Drive(new(x, y)));
        lab.Pass(1.2f);

        Assert.Equal(volume, pipette.Capacity);
    }

    [Fact]
    public void A_tube_mixes_only_without_a_pause_and_pours_only_into_the_bottle_as_often_as_it_is_filled()
    {
        using var lab = new LabBench(
            "Etape : Un\n-Vortex,A,w\n-Jetter,A,w\n-Jetter,A,w",
            "Poubelle\nsolution,eppendorf20,A,A,500"
        );
        var tube = lab.Tube("A");
        void Tilt(params (float Degrees, float Seconds)[] moves)
        {
            foreach (var (degrees, seconds) in moves)
            {
                tube.Object.Root.Euler = new(degrees, 0, 0);
                lab.Pass(seconds);
            }
        }

        // The turns are right, but 3 s at 90 degrees interrupt them, so the board stays at step 1.
        // The next series holds each angle for 2 s at most and is accepted.
        Tilt((140, 0.2f), (40, 0.2f), (140, 0.2f), (90, 3), (40, 0.2f));
        Assert.Equal(1, lab.Board.etape_inter);
        Tilt((140, 2), (40, 2), (140, 2), (40, 0.2f));
        Assert.Equal(2, lab.Board.etape_inter);

        tube.Object.Root.Position = lab.Bottle.Position + new Vector3(0.042f, 0.05f, 0);
        lab.Do(tube.OuvrirBouchon);
        // Upside down and open, but 4.2 cm to the side of the bottle's middle, so nothing may run
        // out. Moving it 4 cm back starts the pouring.
        Tilt((180, 0.2f));
        Assert.Equal(500, tube.Liquid.Amountul);
        tube.Object.Root.Position -= Axis.Right * 0.04f;
        lab.Pass(1);
        Assert.Equal((0, 3), (tube.Liquid.Amountul, lab.Board.etape_inter));
        (tube.Liquid.Amountul, tube.Liquid.solution_name) = (10, "A");
        // The tube is still tilted over the bottle, so the new 10 pour out as well and complete
        // the second Jetter step, the last of the protocol.
        lab.Pass(1);
        Assert.Null(lab.Board.Expected);
    }

    [Fact]
    public void The_thermocycler_shows_what_fits_and_runs_a_programme_from_a_file_with_carriage_returns()
    {
        using var lab = new LabBench(
            "Etape : Un\n-Thermocycleur,Long,A,B,w",
            "Thermocycleur,Liste\nsolution,eppendorf15,A,A,50",
            ending: "\r\n",
            programmes: "Programme:Court\nProgramme:Long\n1\n2\n3\n4\n5\n6\n"
        );
        var cycler = lab.All<SDK_Chimie_Thermocycleur>()[0];
        lab.Tube("A").Object.Root.Position = cycler.Wells.Position;
        lab.Pass(0.2f);

        // No programme has been chosen yet, so this start must leave the tube's solution as it is.
        lab.Do(cycler.ActivateThermo);
        Assert.Equal("A", lab.Tube("A").Liquid.solution_name);
        lab.Pass(4.1f);
        lab.Do(cycler.IncrementeSelect);
        lab.Do(cycler.IncrementeSelect);
        lab.Do(cycler.IncrementeEtape);
        lab.Do(cycler.IncrementeSelect);
        // The display shows three of the programme's six lines. The file ends its lines with
        // carriage returns, and one left in the text would make this comparison fail.
        Assert.Equal("Programme Long\n2\n3\n4", cycler.Termotext.Text);
        lab.Do(cycler.ActivateThermo);
        Assert.Equal("B", lab.Tube("A").Liquid.solution_name);
    }

    [Fact]
    public void The_logbook_turns_back_to_its_first_page()
    {
        using var lab = new LabBench("Etape : Un\n-Vortex,A,w");
        var logbook = lab.Add(LabSheet.Logbook()).Require<SDK_Chimie_Debugtemp>();
        lab.Add(PointerHand().Object);
        lab.Step();
        // Enough entries to run past the first page, which the next check confirms; otherwise
        // turning back would prove nothing.
        for (var action = 0; action < 25; action++)
            lab.Report(Etape.Of(TypeAction.Jetter, "A"));
        Assert.True(logbook.nPageActuelle > 0);

        lab.Do(logbook.selected);
        lab.Do(() => new HandActions(HandSide.Right).Stick.In(lab.App).Drive(new(-1, 0)));
        lab.Pass(1);

        Assert.Equal("Page1", logbook.AllPage.Single(page => page.Active).Name);
    }

    [Fact]
    public void A_pipette_let_go_over_the_waste_bottle_goes_back_to_its_stand()
    {
        using var school = new School();
        var user = school.EnterSpace("learner", "Chemistry lab");
        user.Click("Protocoles").Click("Préparer une PCR");
        user.WaitForRoom("TPMicroBio").Pass(3);
        var pipette = user.Pipette("Jaune");
        // Taken before the pipette leaves its stand, to compare with after it is let go.
        var stand = (pipette.Handle.Object.Position, pipette.Handle.Object.Rotation);

        user.TakeWithTip(pipette);
        user.Bring(user.Bottle);
        user.LetGo().Pass(0.5f);

        Near.Equal(stand.Position, pipette.Handle.Object.Position, within: 0.005f);
        Assert.InRange(Angles.Between(stand.Rotation, pipette.Handle.Object.Rotation), 0, 1);
        user.Grab(pipette.Handle.Object);
    }
}
