/*
 * Works through the lessons of the chemistry lab as a user would, with mouse, VR device or touch,
 * and checks liquids, messages and pictures on the way. Each test enters the lab through the
 * school field, opens a lesson with Open and then performs its gestures in the order the lesson
 * asks for; most steps wait for the on-screen text that shows the lesson has moved on.
 * FinishTutorial, PrepareMix and Amplify hold longer stretches of gestures, and each relies on the
 * state in which the step before left the tubes. Shot joins a picture with a layout check.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class ChemistryTour : IDisposable
{
    private const string Title = "Chemistry lab";

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the benches or attendees of
    /// another.
    /// </summary>
    private readonly School school = new();
    private readonly Tour tour = new(nameof(ChemistryTour));

    public void Dispose()
    {
        tour.Dispose();
        school.Dispose();
    }

    [Fact]
    public void A_newcomer_finishes_the_tutorial_and_a_PCR_and_goes_home()
    {
        var user = school.EnterSpace("learner", Title);
        Shot(user, "menu");
        Open(user, "Tutoriels", "Tutoriel n°1", "Tutoriel");
        FinishTutorial(user, pictures: true);

        user.Click("Menu principal");
        user.WaitForRoom("MenuPrincipal");
        Open(user, "Protocoles", "Préparer une PCR", "TPMicroBio");
        Shot(user, "bench");
        PrepareMix(user);
        Amplify(user);
        // Emptying the Mix Taq tube is the last step of the protocol, so it has to come after the
        // mix and the amplification.
        user.Take(user.Tube("Mix Taq"));
        user.Pour();
        user.LetGo().WaitFor("Protocole terminé");
        Assert.Contains(user.Logged, line => line.EndsWith("Cest fini"));
        // A ticked box is recognised by its material, which must be the very object the board
        // holds in yes.
        Assert.All(user.Board.AllCheckbox, box => Assert.Same(user.Board.yes, box.Require<MeshRenderer>().Material));
        // The smaller window is set before the picture, so that Shot checks the layout of the
        // final screen at this size as well.
        user.Window.Size = new(1024, 600);
        Shot(user, "finished");

        user.Click("Menu du labo").Click("Retour au menu principal");
        user.WaitForRoom("MenuPrincipal");
        // Coming back to the menu must not leave a second main object beside the first.
        Assert.Single(user.App.Scenes.All<SDK_Chimie_Main>());
        user.Click("Options").Click("Quitter le laboratoire");
        user.WaitForScene(SceneKeys.Home);
        // Leaving the lab has to clear this static member, or it would still point into the scene
        // that was left.
        Assert.Null(user.Do(() => Lab.Holder));
    }

    [Fact]
    public void The_other_tutorials_follow_one_another_and_lead_back_to_the_menu()
    {
        var user = school.EnterSpace("learner", Title);
        user.Click("Tutoriels");
        var menu = user.Do(() => Lab.Menu)!;
        // Each pair is a scroll direction and the value expected after it. The repeated pairs test
        // the ends: a second step forward stays at 1 and a second step back stays at 0. The last
        // pair scrolls forward again, because tutorials 2 and 4 are looked for in that position.
        foreach (var (scroll, first) in new[] { (1, 1), (1, 1), (-1, 0), (-1, 0), (1, 1) })
        {
            user.Click(scroll > 0 ? "Tutoriels suivants" : "Tutoriels précédents");
            Assert.Equal(first, menu.Actuel_nb_Tuto);
        }
        Assert.True(user.Sees("Tutoriel n°4"));
        Shot(user, "tutorial-list");
        user.Click("Tutoriel n°2");
        user.WaitForRoom("Tutoriel").Pass(3);
        user.CheckMarkerHidesNoLabel();
        Shot(user, "pipette-lesson");

        user.OpenCaps("A", "B");
        user.TakeWithTip(user.Pipette("Jaune"));
        user.Transfer("A", "B");
        user.WaitFor("Réglez-la sur 25 µL").WaitFor("to set 25 µL");
        // The first transfer is made as the pipette comes; the lesson then asks for 25 µL, which
        // five steps of the dial reach. The amount in B is checked after both transfers.
        user.Dial(5);
        user.Transfer("A", "B");
        user.WaitFor("Bravo vous venez de finir le deuxième tutoriel");
        Assert.Equal((545, "Mélange 2"), (user.Tube("B").Liquid.Amountul, user.Tube("B").Liquid.solution_name));
        Next(user, "Bienvenue dans le troisième tutoriel");

        var (tube, cycler) = (user.Tube("E"), user.The<SDK_Chimie_Thermocycleur>());
        user.Take(tube);
        // The tube has to be closed before it is turned over, and turned over before the lesson
        // asks for it to be put into a well.
        user.WaitFor("to close the tube").Press(Key.G);
        user.TurnOverAndBack(2);
        user.WaitFor("Posez maintenant le tube E").WaitFor("Point at a well");
        user.Bring(cycler.Wells.Children[1]);
        // Two steps down the list choose the programme that ends in "ADN digéré"; Amplify takes
        // one step and ends in "ADN amplifié".
        user.LetGo().Click("Descendre").Click("Descendre").Click("Suite").WaitFor("Click the lid");
        Shot(user, "cycler-lesson");
        user.Click(cycler.joint.Object).WaitFor("Bravo vous venez de finir le troisième tutoriel");
        Assert.Equal("ADN digéré", tube.Liquid.solution_name);
        Next(user, "Bienvenue dans le dernier tutoriel");
        user.CheckMarkerHidesNoLabel();

        var pipette = user.MixTheExtract();
        user.TakeWithTip(pipette);
        user.Transfer("M", "X");
        user.WaitFor("Il ne reste qu'à vider le tube M");
        // The pipette goes back first, because the hand has to be free to take tube M and empty
        // it.
        user.HangUp(pipette);
        user.Take(user.Tube("M"));
        user.Pour();
        user.LetGo().WaitFor("Bravo vous venez de finir le dernier tutoriel").WaitFor("Tutoriel terminé");
        Assert.Equal((200, "Extrait"), (user.Tube("X").Liquid.Amountul, user.Tube("X").Liquid.solution_name));
        // This is the last tutorial, so nothing may be offered after it.
        Assert.False(user.Sees("Tutoriel suivant"));
        Shot(user, "extraction-end");
        user.Click("Menu principal");
        user.WaitForRoom("MenuPrincipal");
    }

    [Fact]
    public void A_culture_is_diluted_only_by_the_flame()
    {
        var user = school.EnterSpace("learner", Title);
        Open(user, "Protocoles", "Diluer une culture", "TPMicroBioScan");
        user.WaitFor("gas tap of the burner to light it. It is behind you");
        Shot(user, "dilution");
        // Turning the wheel on the held board with Control down turns its page, here to page 1.
        user.Grab(user.Board.Object).Hold(Key.Control).Wheel(-1).Release(Key.Control).LetGo();
        Assert.Equal(1, user.Board.nPageActuelle);

        // Closes or opens each tube with G and sets it in the sterile rack, the seat following the
        // order of the array: Culture in 0, D1 in 1, D2 in 2.
        foreach (var (seat, label) in new[] { "Culture", "D1", "D2" }.Index())
        {
            user.Take(user.Tube(label));
            user.Press(Key.G);
            user.Look(180, 10).Bring(user.The<LabGuide>().SterileRack!.Children[seat]);
            user.LetGo();
            user.Look(180, -10);
        }
        var pipette = user.Pipette("Bleu");
        user.TakeWithTip(pipette);
        user.Look(180, 10).Plunge(user.Tube("Culture").Object);
        // The burner is not lit yet, so plunging the pipette into the culture must draw nothing,
        // and must not raise a warning either.
        Assert.False(pipette.HasLiquide() || user.Sees("Attention"));

        user.Bring(user.Tube("D2").Object);
        // Let go, the pipette is back on its stand, on the bench behind.
        user.LetGo().Click(user.Board.BecBusen!);
        Retake();
        // D2 is filled from D1 and not from the culture, so the pairs must stay in this order to
        // end in "Dilution 1:100".
        foreach (var (from, to) in new[] { ("Culture", "D1"), ("D1", "D2") })
        {
            user.Transfer(from, to);
            if (to == "D1")
                Shot(user, "flame");
            // Between two transfers the pipette visits the burner and is let go, which frees the
            // hand to close, mix and reopen the tube just filled. Retake then picks the pipette up
            // again for the next pair.
            user.Bring(user.Board.BecBusen!.Children[0]);
            user.LetGo();
            user.Take(user.Tube(to));
            user.Press(Key.G);
            user.TurnOverAndBack(2);
            user.Press(Key.G).LetGo();
            Retake();
        }
        user.LetGo();
        // The two tubes that were only passed through are emptied and put back in their own rack;
        // D2 keeps the result. The protocol is reported as finished after this.
        foreach (var label in new[] { "Culture", "D1" })
        {
            user.Take(user.Tube(label));
            user.Look(180, -10).Pour();
            user.Bring(user.Tube(label).portoire!);
            user.LetGo();
            user.Look(180, 10);
        }
        user.WaitFor("Protocole terminé");
        Assert.Equal((1000, "Dilution 1:100"), (user.Tube("D2").Liquid.Amountul, user.Tube("D2").Liquid.solution_name));

        // Takes the pipette from its stand and turns back to the tubes. Calls are valid only once
        // pipette has been assigned, as the function captures it.
        void Retake()
        {
            user.Look(180, -10).Grab(pipette.Handle.Object);
            user.Look(180, 10);
        }

        // The protocol is over here; the user is moved to a spot that overlooks the room just for
        // the last picture and the cover.
        user.Do(() => user.Player.changeMyPosition(new(-2.9f, 0.21f, -5.6f)));
        user.Look(180 + 26, -38).Pass(0.2f);
        Shot(user, "room");
        tour.Cover(user, "MenuPrincipal");
    }

    [Fact]
    public void A_class_watches_someone_in_VR_learn_and_keeps_its_own_benches()
    {
        var user = school.EnterSpace("learner", Title, device.VR);
        var watcher = school.EnterSpace("teacher", Title);
        Assert.Equal(1.5f, user.The<SmoothMove>().Speed);
        Open(user, "Tutoriels", "Tutoriel n°1", "Tutoriel");
        // While the learner does the tutorial, the watcher sees one large tube, but has no
        // receiver of its own.
        Assert.Single(watcher.App.Scenes.Tagged(Lab.LargeTubeTag));
        Assert.Null(watcher.Do(() => Lab.Receiver));

        user.Hold(Key.MouseRight).Drag(new(0, 140)).Release(Key.MouseRight);
        FinishTutorial(user, pictures: false);
        // Time passes for the whole school, not just the learner, so that the watcher's side can
        // follow before it is checked.
        school.Pass(0.5f);
        Assert.Empty(watcher.App.Scenes.Tagged(Lab.LargeTubeTag).Concat(watcher.App.Scenes.Tagged(Lab.WasteTag)));

        user.Click("Menu principal");
        user.WaitForRoom("MenuPrincipal");
        Open(user, "Protocoles", "Préparer une PCR", "TPMicroBio");
        // In a protocol the learner's bench is private: no copy of it may turn up on the watcher's
        // side.
        Assert.Empty(watcher.App.Scenes.All<OwnersCopy>());
        Assert.Equal(watcher.PlayerNames.Order(), user.PlayerNames.Order());
        OpenPcrTube(user);
        user.TakeWithTip(user.Pipette("Jaune"));
        user.Dial(5);
        user.Transfer("Mix Taq", "PCR");
        // With the dial five steps up, the first transfer is already accepted, so the protocol
        // moves on without the warning that PrepareMix provokes.
        Assert.Equal(2, user.Board.etape_inter);
        Shot(user, "vr");
    }

    [Fact]
    public void One_finger_holds_while_another_opens_dials_draws_and_mixes()
    {
        var user = school.EnterSpace("learner", Title, device.MOBILE);
        user.Window.Size = new(1024, 600);
        Open(user, "Protocoles", "Préparer une PCR", "TPMicroBio");
        // Presses a control with pointer 2, a second finger beside the one that holds something.
        // Pixels count downwards, so a positive up moves the spot above the control's middle. The
        // control must be on screen, as a missing pixel position throws.
        void Touch(Control control, float seconds = 0.1f, float up = 0)
        {
            var at = user.PixelOf(control)!.Value - new Vector2(0, up);
            // As a touch screen reports it: a move to the spot, then the press.
            user.Send(
                new PointerMoveEvent(at, default, 2),
                new PointerButtonEvent(Key.MouseLeft, true, at, Pointer: 2)
            );
            user.Pass(seconds);
            user.Send(new PointerButtonEvent(Key.MouseLeft, false, at, Pointer: 2)).Pass(0.3f);
        }
        var grip = user.Player.Object.GetInTree<TouchGrip>()!;
        var (tube, pipette) = (user.Tube("PCR"), user.Pipette("Jaune"));
        // Read before anything is moved, to compare with the place after tidying up.
        var home = pipette.Object.Position;
        Shot(user, "touch-bench");

        user.WaitFor("Keep a finger").Take(tube);
        // Four presses, alternately 30 pixels above and below the middle of the turner, tip the
        // tube over and back twice, as TurnOverAndBack(2) does elsewhere.
        for (var turn = 0; turn < 4; turn++)
            Touch(grip.Turner, 0.85f, up: turn % 2 == 0 ? 30 : -30);
        user.WaitFor("Attention il faut 25 µL");
        Touch(grip.PrimaryButton);
        user.LetGo().TakeWithTip(pipette);
        // Five presses of the last button do what Dial(5) does with the mouse.
        for (var step = 0; step < 5; step++)
            Touch(grip.StickDoes.Object.Parent!.AllInTree<Button>().Last());
        // The same trigger draws at the first tube and empties at the second, so Mix Taq has to
        // come first.
        foreach (var label in new[] { "Mix Taq", "PCR" })
        {
            user.Bring(user.Tube(label).Object);
            Touch(grip.Trigger, 0.8f);
        }
        // The 25 µL that were asked for are in this sum, so the tube held 14.5 before.
        Assert.Equal(39.5f, tube.Liquid.Amountul);
        Shot(user, "touch-pipette");

        user.LetGo().Click("Menu du labo").Click("Ranger la paillasse").Pass(0.5f);
        Assert.False(grip.Panel.Active);
        Assert.True(Vector3.Distance(home, pipette.Object.Position) < 0.001f);
    }

    private static void Open(Attendee user, string list, string entry, string scene)
    {
        user.Click(list).Click(entry);
        user.WaitForRoom(scene).Pass(3);
    }

    private static void Next(Attendee user, string welcome)
    {
        user.LetGo().Click("Tutoriel suivant").WaitFor(welcome).Pass(3);
    }

    /// <summary>
    /// Does the test tube tutorial from taking the tube to emptying it. With pictures false,
    /// another test can go through the same gestures without taking the same pictures again.
    /// </summary>
    private void FinishTutorial(Attendee user, bool pictures)
    {
        var lesson = user.The<SDK_Chimie_TutoTubeEssai>();
        user.WaitFor("Hold click");
        user.CheckMarkerHidesNoLabel();
        user.Take(lesson.Tube!);
        user.WaitFor("nous allons ouvrir le bouchon").Press(Key.G).WaitFor("retourner le tube").Press(Key.G);
        user.Glide(new(80, 50), frames: 5).Until(() => lesson.TubeEssaiFantome is not null);
        // The ghost goes through the whole gesture meanwhile.
        user.Pass(4.5f);
        // Tilting the tube part of the way and watching the ghost must not complete the step; the
        // user's own full turns below do that.
        Assert.Equal(SDK_Chimie_TutoTubeEssai.Mixing, lesson.Etape);
        if (pictures)
            Shot(user, "tutorial-mixing");

        user.TurnOverAndBack(2);
        // The tube was closed for the turns and is opened again here, since it is to be poured out
        // next.
        user.WaitFor("La dernière interaction").Press(Key.G).Until(() => lesson.Poubellefantome is not null);
        user.Pass(1);
        if (pictures)
            Shot(user, "tutorial-pouring");
        user.Pour();
        user.LetGo().WaitFor("Bravo");
        if (pictures)
            Shot(user, "tutorial-end");
    }

    /// <summary>
    /// Opens the PCR tube and leaves the hand free, which has to happen before anything can be
    /// transferred into it.
    /// </summary>
    private static void OpenPcrTube(Attendee user)
    {
        user.WaitFor("on the tube “PCR” to take it");
        user.CheckMarkerHidesNoLabel();
        user.Take(user.Tube("PCR"));
        user.Press(Key.G).LetGo();
    }

    /// <summary>
    /// Fills the PCR tube, with one deliberate mistake at the start: the first transfer is tried
    /// with the wrong amount to see the warning.
    /// </summary>
    private void PrepareMix(Attendee user)
    {
        OpenPcrTube(user);
        user.WaitFor("the yellow pipette");
        user.TakeWithTip(user.Pipette("Jaune"));
        user.Transfer("Mix Taq", "PCR");
        user.WaitFor("Attention il faut 25 µL de Mix Taq").WaitFor("Point at the waste bottle");
        Shot(user, "mistake");
        // Empties the refused liquid into the waste bottle, so that the next draw starts with an
        // empty pipette at the corrected setting.
        user.Plunge(user.Bottle);
        user.Dial(5);
        user.Transfer("Mix Taq", "PCR");
        user.HangUp(user.Pipette("Jaune"));

        user.TakeWithTip(user.Pipette("Gris"));
        user.Dial(14, apart: 0.04f);
        user.Transfer("Amorces", "PCR");
        // Takes back exactly the 14 steps added for the primer transfer, so the ADN is drawn at
        // the pipette's first setting.
        user.Dial(-14, apart: 0.04f);
        user.Transfer("ADN", "PCR");
        user.HangUp(user.Pipette("Gris"));
        // With 39.5 after the Mix Taq, as the touch test measures, the last two transfers bring
        // 10.5 together.
        Assert.Equal(50, user.Tube("PCR").Liquid.Amountul);
    }

    /// <summary>
    /// Expects the tube as PrepareMix leaves it, open and filled: G closes it for the turns and the
    /// cycler.
    /// </summary>
    private void Amplify(Attendee user)
    {
        var (tube, cycler) = (user.Tube("PCR"), user.The<SDK_Chimie_Thermocycleur>());
        user.Take(tube);
        user.Press(Key.G);
        user.TurnOverAndBack(2);
        user.WaitFor("Point at a well");
        user.Bring(cycler.Wells.Children[1]);
        user.LetGo().Click("Descendre").Click("Suite").WaitFor("Click the lid");
        Shot(user, "thermocycler");
        // The programme takes a while, and the liquid's new name is read after 4.5 seconds of it.
        user.Click(cycler.joint.Object).WaitFor("Programme en cours").Pass(4.5f);
        Assert.Equal("ADN amplifié", tube.Liquid.solution_name);
    }

    /// <summary>
    /// Lets a moment pass so that the screen settles, takes the picture, then checks the layout at
    /// the current window size.
    /// </summary>
    private void Shot(Attendee user, string name)
    {
        user.Pass(0.2f);
        tour.Shot(user, name);
        user.CheckLayout();
    }
}
