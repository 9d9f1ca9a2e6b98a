/*
 * Builds three tutorials as prefab templates, each from its name, the name of the tutorial that
 * follows and a list of instructions. Lesson puts these into a GuidedLesson, has LabSheet turn it
 * into a clipboard and wraps that in a node with the lesson's name. The instructions are in French
 * and name the tubes, volumes and programs that the learner is to use.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tutorials after the first: each runs a short protocol of its own on the tutorial's bench.</summary>
public static class LabLessons
{
    /// <summary>
    /// These names serve as prefab path, as the lesson's Seance, as the link to the next lesson and
    /// as entries in the menu's List_Tutoriel, so all four stay in step when one changes.
    /// </summary>
    public const string Pipette = "TutoPipette";
    public const string Cycler = "TutoAppareil";
    public const string Extraction = "TutoExtract";

    /// <summary>
    /// Pipette leads to Cycler, and Cycler to Extraction. The closing texts announce the same
    /// order, so a change here also needs new texts and a new order in List_Tutoriel.
    /// </summary>
    public static IEnumerable<Packable> Spawned =>
        [
            Packable.Template($"Prefab/{Pipette}.prefab", () => Lesson(Pipette, Cycler, PipetteSteps)),
            Packable.Template($"Prefab/{Cycler}.prefab", () => Lesson(Cycler, Extraction, CyclerSteps)),
            Packable.Template($"Prefab/{Extraction}.prefab", () => Lesson(Extraction, "", ExtractionSteps)),
        ];

    /// <summary>Before the screen, where nothing hides the racks, on the protocols' scale.</summary>
    private static Dictionary<string, Vector3> Places =>
        new() { ["Pipette"] = new(0.08f, 1.14f, 2.3f), ["Thermocycleur"] = new(0.3f, 1.125494f, 2.3f) };

    /// <summary>
    /// One string is one instruction, in the order to be followed. The first two set a task, and
    /// the last only closes the lesson.
    /// </summary>
    private static readonly string[] PipetteSteps =
    [
        "Bienvenue dans le deuxième tutoriel : la pipette.\n Une pipette ne prélève qu'avec un embout. Prenez la pipette jaune et piquez un embout dans la boîte. Ouvrez les tubes A et B, visez le tube A et appuyez sur le piston pour prélever 20 µL de solution bleue, puis visez le tube B et appuyez de nouveau pour les déposer.",
        "Le volume se règle avant de prélever, il s'affiche sur la pipette.\n Réglez-la sur 25 µL, puis prélevez de nouveau dans le tube A et déposez dans le tube B.",
        "Bravo vous venez de finir le deuxième tutoriel. Vous savez maintenant régler une pipette, prélever et déposer.\n Dans le troisième Tutoriel vous apprendrez à utiliser un appareil : le thermocycleur.",
    ];

    /// <summary>
    /// The program has to be chosen before the lid is closed, because selecting the lid is what
    /// calls the cycler's ActivateThermo.
    /// </summary>
    private static readonly string[] CyclerSteps =
    [
        "Bienvenue dans le troisième tutoriel : le thermocycleur.\n Avant de chauffer un échantillon, il faut l'homogénéiser. Prenez le tube E, fermez son bouchon puis retournez le tube à 2 reprises.",
        "Posez maintenant le tube E dans un puits du thermocycleur, couvercle ouvert. Sur son écran, choisissez le programme Digestion avec les flèches et validez, puis fermez le couvercle pour lancer le programme.",
        "Bravo vous venez de finir le troisième tutoriel. Vous savez maintenant lancer un programme sur le thermocycleur.\n Dans le dernier Tutoriel vous ferez une petite extraction.",
    ];

    /// <summary>
    /// The order matters: the 100 µL of solvent must be in tube M and mixed before 100 µL is drawn
    /// off, and the last task pours away what is left.
    /// </summary>
    private static readonly string[] ExtractionSteps =
    [
        "Bienvenue dans le dernier tutoriel : une extraction.\n Avec la pipette bleue, ajoutez 100 µL de solvant (tube S) à l'échantillon du tube M.",
        "Pour que le solvant capte ce qu'il faut extraire, fermez le tube M et retournez-le à 2 reprises.",
        "Récupérez l'extrait : prélevez 100 µL du mélange dans le tube M et déposez-les dans le tube X.",
        "Il ne reste qu'à vider le tube M dans la poubelle : ouvrez-le, placez-le au-dessus de la bouteille et retournez-le.",
        "Bravo vous venez de finir le dernier tutoriel. Vous savez maintenant utiliser les instruments du laboratoire.\n Revenez au menu principal pour lancer un protocole.",
    ];

    private static SceneObject Lesson(string name, string next, string[] steps)
    {
        // BenchDrop is 1.1255 - 1.005 = 0.1205, the height by which the tutorial's bench is lower
        // than the protocols'. Places stays on the higher scale, so the pipette's 1.14 there
        // matches 1.0195 over this bench.
        var lesson = new GuidedLesson
        {
            Seance = name,
            Instructions = [.. steps],
            Suivant = next,
            BenchDrop = LabRoom.Worktop - ChemistryLab.LowWorktop,
            Places = Places,
        };
        // Read from where the learner stands, across the bench.
        var sheet = LabSheet
            .Sheet(lesson, textSize: 92)
            .Object.Propped(new(-0.3f, 1.08f, 2.3f), heading: -15, lean: 50);
        return Node(name, sheet).Personal();
    }
}
