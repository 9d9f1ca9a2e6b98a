/*
 * Runs the lesson as a small state machine whose state is Etape, from Taking to Done. OnStart
 * shows the first text and lays the bench in the background. OnFrame then moves past taking and
 * opening by watching the tube, while mixing and pouring end only when the tube reports the action
 * to ReciveEventEtape. GoTo makes each change of step, and demonstrations still loading compare
 * Etape to learn that they come too late.
 */
namespace Tamlo.Client;

/// <summary>The first lesson: take a tube, open it, mix it, and pour it away.</summary>
public sealed partial class SDK_Chimie_TutoTubeEssai : SDK_Chimie_TutorielAbstract
{
    /// <summary>
    /// Steps count from 1 without gaps: GoTo takes the text at step - 1, and OnFrame reaches the
    /// next step by adding 1.
    /// </summary>
    public const int Taking = 1;
    public const int Opening = 2;
    public const int Mixing = 3;
    public const int Pouring = 4;
    public const int Done = 5;

    private static readonly string[] Instructions =
    [
        "Bienvenue dans le Premier tutoriel.\n La première étape est de prendre en main un objet, essayons d'attraper le Tube à essai. Pour cela, approcher la main de l'objet que vous voulez prendre, lorsque celui-ci se met en surbrillance, rester appuyer sur la touche de grab pour le garder dans la main (Attention lâcher la touche lâchera également l'objet)",
        "Maintenant que vous avez le Tube à Essai dans la main, nous allons ouvrir le bouchon.\n Pour cela, appuyer sur la touche X si vous tenez l'objet avec la main gauche ou A si vous le tenez de la main droite.",
        "Apprenons maintenant un moyen de mixer une solution sans avoir besoin d'utiliser le vortex.\n Pour cela fermer le bouchon puis retourner le tube à essai à 2 reprises.",
        "La dernière interaction possible avec les tubes à essai est le fait de le vider, cela peut être utile lorsque le tube à essai contient des déchets.\n La poubelle est représentée par une bouteille. Pour vider le liquide il suffit d'ouvrir le bouchon du tube à essai, de le placer au-dessus de la bouteille et de le retourner.\n (Il est également possible de prendre la poubelle en main pour jeter plus facilement)",
        "Bravo vous venez de finir le premier tutoriel. Vous savez maintenant utiliser un tube à essai.\n Dans le deuxième Tutoriel vous apprendrez à utiliser une pipette.",
    ];

    private SDK_Chimie_Tutoriel? loader;

    public int Etape { get; private set; } = Taking;

    /// <summary>This step's demonstration is still to be made.</summary>
    public bool interEtape { get; private set; } = true;

    public bool selectedObject { get; private set; }
    public SceneObject? TubeEssai { get; private set; }
    public SceneObject? Poubelle { get; private set; }
    public SDK_Chimie_Tubeessai? Tube { get; private set; }

    /// <summary>
    /// Accepts a vortex action during Mixing and a Jetter action during Pouring, both only from the
    /// lesson's own tube. Anything else returns false and leaves the step as it is.
    /// </summary>
    public override bool ReciveEventEtape(SceneObject From, Etape etape)
    {
        if (From != Tube?.Object)
            return false;
        if (Etape == Mixing && etape.type_etape == TypeAction.vortex)
            BeginPouring();
        else if (Etape == Pouring && etape.type_etape == TypeAction.Jetter)
            Finish();
        else
            return false;
        return true;
    }

    /// <summary>
    /// Only the first grab matters, so the handler removes itself. It just sets the flag; OnFrame
    /// makes the move to the next step.
    /// </summary>
    public void OnGrabbed((SceneObject Object, SDK_ObjectControl.Hand Hand) grab)
    {
        selectedObject = true;
        grab.Object.Require<SDK_ObjectControl>().onGrabObject.Remove(OnGrabbed);
    }

    protected override void OnStart()
    {
        Object.Name = Lab.ReceiverName;
        loader = App.Scenes.Find<SDK_Chimie_Tutoriel>();
        loader?.ShowButtons(false);
        GoTo(Taking);
        Run(LayBench);
    }

    protected override void OnFrame()
    {
        // Tube is null until LayBench has finished loading. After Done it still refers to the
        // deleted tube, so it must not be asked about its stopper.
        if (Tube is null || Etape == Done)
            return;
        // The demonstration waits for the stopper to be as the gesture needs it: closed to mix,
        // open to pour. On entering Mixing the tube is still open, so the right side gives Pouring
        // (4), which is not 3, and nothing starts; once it is closed, 3 equals 3 and the ghost
        // appears.
        if ((Etape == Taking && selectedObject) || (Etape == Opening && !Tube.IsClose()))
            GoTo(Etape + 1);
        else if (interEtape && Etape == (Tube.IsClose() ? Mixing : Pouring))
        {
            // Cleared before the loading starts, or the next frame would start a second
            // demonstration.
            interEtape = false;
            Run(Etape == Mixing ? DemonstrateMixing : DemonstratePouring);
        }
    }

    private static Task<SceneObject> Spawn(string name, Vector3 position, Vector3 euler = default) =>
        SDK_MainMethods.Instantiate($"Prefab/{name}", position, Angles.Euler(euler));

    /// <summary>
    /// Passes over things that are null or already gone, so callers can hand in whatever the step
    /// may have left.
    /// </summary>
    private static void Delete(params SceneObject?[] things)
    {
        foreach (var thing in things)
            if (thing.Exists())
                NetworkBundleSpawner.Instance.DeleteObject(thing);
    }

    /// <summary>
    /// Also arms interEtape again, so that the new step can have its own demonstration.
    /// </summary>
    private void GoTo(int step)
    {
        (Etape, interEtape) = (step, true);
        loader?.Instruction.Text = Instructions[step - 1];
    }

    private async Task LayBench()
    {
        var rack = await Spawn("portoire", new(0.23f, 1.023f, 2.2811f), new(-90, 0, 0));
        rack.Name = "portoire";
        rack.GetInTree<Label>()!.Text = "Tube";
        TubeEssai = await Spawn("eppendorf20", new(0.2211f, 1.0372f, 2.2753f), new(-2.887f, -180, 0));
        TubeEssai.Require<SDK_ObjectControl>().onGrabObject.Add(OnGrabbed);
        // Setting Tube is what lets OnFrame begin, so the grab handler is in place before it.
        Tube = Fill(TubeEssai, 1000);
        // Comes last, when the rack and the tube are both there.
        Lab.Holder?.SavePos();
    }

    /// <summary>
    /// Serves the real tube and the ghosts alike. The volume is added to what the tube holds and
    /// must fit its capacity, since AddLiquide changes nothing if it would overflow.
    /// </summary>
    private SDK_Chimie_Tubeessai Fill(SceneObject thing, float volume)
    {
        var tube = thing.GetInTree<SDK_Chimie_Tubeessai>()!;
        (tube.Liquid.solution_name, tube.Liquid.color) = ("solution", AskCarateristique("base"));
        tube.Liquid.AddLiquide(volume);
        return tube;
    }

    private void BeginPouring()
    {
        // The step changes first, so that a mixing ghost still loading is discarded by SpawnGhost;
        // one already there is deleted next.
        GoTo(Pouring);
        Delete(TubeEssaiFantome);
        Run(async () => Poubelle = await Spawn("Poubelle", new(0.451f, 1.15f, 2.253f)));
    }

    private void Finish()
    {
        // Stops OnFrame from reading the tube before it is deleted below.
        GoTo(Done);
        Delete(Poubellefantome, Poubelle, TubeEssaiFantome, TubeEssai);
        // The loader starts this tutorial only if the menu lists it, and its first protocol
        // otherwise.
        loader?.SetNext("TutoPipette");
        loader?.ShowButtons(true);
    }
}
