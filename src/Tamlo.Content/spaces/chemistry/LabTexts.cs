/*
 * Holds the lab's protocols as comma-separated text and hands them out by key, for LabTemplates to
 * put on its shelf. A protocol gives its title, then its stages and their steps, then the colours
 * of some liquids, then what stands on the bench. Steps are linked by the names of liquids: what
 * one step makes is what a later one asks for. Kinds of step, liquids and objects are therefore
 * data and not wording, and a name changed in one place alone breaks the chain.
 */
namespace Tamlo.Content;

/// <summary>The protocols, the lessons' own, and the thermocycler's programmes. No field may hold a comma.</summary>
public static class LabTexts
{
    /// <summary>
    /// This is the key in All, not the title that the protocol shows in its first line.
    /// </summary>
    public const string Pcr = "PCR";

    /// <summary>The "_2" sends it to the bench with the burner.</summary>
    public const string Dilution = "Dilution_2";

    /// <summary>
    /// A Tube step reads: instruction, kind, volume, liquid already in the tube, liquid added,
    /// resulting liquid, hint. Tube PCR thus goes from Eau to Mix dilué, Prémix and Mélange PCR,
    /// and its 14.5 µL of water + 25 + 10 + 0.5 make the 50 µL of the title. Volumes need a decimal
    /// point, as a comma would split the field. "PCR 30 cycles" has to match a heading in
    /// Programmes.
    /// </summary>
    private const string PcrText = """
        Amplifier un gène par PCR dans 50 µL
        Etape : Préparer le mélange
        -Afficher, 25 µL de Mix Taq dans le tube PCR,Tube,25,Eau,Mix Taq 2X,Mix dilué,il faut 25 µL de Mix Taq dans le tube PCR.
        -Afficher, 10 µL d'amorces dans le tube PCR,Tube,10,Mix dilué,Amorces,Prémix,il faut 10 µL d'amorces dans le tube PCR.
        -Afficher, 0.5 µL d'ADN dans le tube PCR,Tube,0.5,Prémix,ADN matrice,Mélange PCR,il faut 0.5 µL d'ADN dans le tube PCR.
        Etape : Homogénéiser
        -Afficher, Fermer et retourner 2 fois le tube PCR,Vortex,Mélange PCR,il faut d'abord mélanger le tube PCR.
        Etape : Amplifier
        -Afficher, Lancer le programme PCR 30 cycles,Thermocycleur,PCR 30 cycles,Mélange PCR,ADN amplifié,il faut le tube PCR seul et le programme PCR 30 cycles.
        Etape : Ranger
        -Afficher, Jeter le reste de Mix Taq décongelé,Jetter,Mix Taq 2X,il ne reste qu'à jeter le Mix Taq.
        GenCaracteristiques
        Couleur,ADN matrice,Marron
        Couleur,ADN amplifié,Marron
        GenObjets
        solution,eppendorf15,ADN,ADN matrice,60
        solution,eppendorf15,Amorces,Amorces,200
        solution,eppendorf15,Mix Taq,Mix Taq 2X,500
        solution,eppendorf20,PCR,Eau,14.5
        Pipette,Jaune
        Pipette,Gris
        generateurObjet,embout
        Poubelle
        Thermocycleur,Programmes
        Centrifugeuse
        Four
        """;

    /// <summary>
    /// Two tenfold steps: 100 µL in 900 µL gives 1:10, and 100 µL of that in another 900 µL gives
    /// 1:100. The diluents have separate names so that a step can tell D1 from D2 by content. Steps
    /// done by the flame carry one more field after the hint, and sterile solutions one more after
    /// the volume. The last stage discards what is left over: 1400 µL of culture and 900 µL of D1.
    /// </summary>
    private const string DilutionText = """
        Diluer une culture de bactéries au centième
        Etape : Diluer au dixième
        -Afficher, Près de la flamme : 100 µL de culture dans le tube D1 (900 µL de diluant),Tube,100,Diluant 1,Culture,Dilution 1:10,il faut 100 µL de culture dans le tube D1.,flamme
        Etape : Répartir les bactéries
        -Afficher, Fermer le tube D1 et le retourner 2 fois pour homogénéiser,Vortex,Dilution 1:10,il faut d'abord mélanger le tube D1.
        Etape : Diluer au centième
        -Afficher, Près de la flamme : 100 µL du tube D1 dans le tube D2 (900 µL de diluant),Tube,100,Diluant 2,Dilution 1:10,Dilution 1:100,il faut 100 µL du tube D1 dans le tube D2.,flamme
        Etape : Répartir les bactéries
        -Afficher, Fermer le tube D2 et le retourner 2 fois : il est prêt à être étalé,Vortex,Dilution 1:100,il faut d'abord mélanger le tube D2.
        Etape : Eliminer les déchets contaminés sans les verser à l'évier
        -Afficher, Vider le reste de la culture dans la bouteille de désinfectant,Jetter,Culture,il faut jeter la culture.
        -Afficher, Vider aussi le tube D1 et ne garder que le tube D2 pour ensemencer une boîte de gélose,Jetter,Dilution 1:10,il faut jeter le tube D1 et garder D2.
        GenCaracteristiques
        Couleur,Culture,Marron
        GenObjets
        solution,eppendorf20,D2,Diluant 2,900,stérile
        solution,eppendorf20,D1,Diluant 1,900,stérile
        solution,eppendorf20,Culture,Culture,1500,stérile
        Pipette,Bleu
        generateurObjet,embout
        Poubelle
        BecBusen
        extracteur
        Vortex
        Centrifugeuse
        Four
        """;

    /// <summary>
    /// A block opens with "Programme:" and a name that the Thermocycleur steps repeat exactly.
    /// Lines with a dash belong to the repeat above them: 30 rounds of 30 s + 30 s + 1 min take 60
    /// min, so that programme runs 68 min before its hold at 4 °C. The constant's own name is its
    /// key in All, and protocols write that key in "Thermocycleur,Programmes", so renaming the
    /// constant would break those lines.
    /// </summary>
    private const string Programmes = """
        Programme:Lyse
        95 °C pendant 10 min
        Maintien à 4 °C
        Programme:PCR 30 cycles
        95 °C pendant 3 min
        Puis 30 fois :
        - 95 °C pendant 30 s
        - 55 °C pendant 30 s
        - 72 °C pendant 1 min
        72 °C pendant 5 min
        Maintien à 4 °C
        Programme:Digestion
        37 °C pendant 1 h
        65 °C pendant 20 min
        Programme:Ligation
        16 °C pendant 12 h
        """;

    /// <summary>The tutorials after the first, each a short protocol for the tutorial's bench.</summary>
    private const string PipetteLesson = """
        Tutoriel : la pipette
        Etape : Prélever et déposer
        -Afficher, 20 µL de solution bleue dans le tube B,Tube,20,Eau,Solution bleue,Mélange 1,il faut 20 µL de solution bleue dans le tube B.
        Etape : Régler le volume
        -Afficher, 25 µL de solution bleue dans le tube B,Tube,25,Mélange 1,Solution bleue,Mélange 2,il faut 25 µL de solution bleue dans le tube B.
        GenCaracteristiques
        GenObjets
        solution,eppendorf20,A,Solution bleue,1000
        solution,eppendorf20,B,Eau,500
        Pipette,Jaune
        generateurObjet,embout
        Poubelle
        """;

    /// <summary>
    /// The Vortex step names no new liquid, so the tube still holds Echantillon when the cycler
    /// step asks for it. "Digestion" has to be a heading in Programmes.
    /// </summary>
    private const string CyclerLesson = """
        Tutoriel : le thermocycleur
        Etape : Homogénéiser
        -Afficher, Fermer et retourner 2 fois le tube E,Vortex,Echantillon,il faut d'abord mélanger le tube E.
        Etape : Lancer un programme
        -Afficher, Lancer le programme Digestion sur le tube E,Thermocycleur,Digestion,Echantillon,ADN digéré,il faut le tube E seul et le programme Digestion.
        GenCaracteristiques
        Couleur,ADN digéré,Marron
        GenObjets
        solution,eppendorf15,E,Echantillon,50
        Thermocycleur,Programmes
        """;

    /// <summary>
    /// Tube M rises from 900 to 1000 µL with the solvent, then gives 100 µL to X, which leaves 900
    /// µL to empty. Mélange is made by the first step and asked for by the other three, so renaming
    /// it touches all four.
    /// </summary>
    private const string ExtractionLesson = """
        Tutoriel : une extraction
        Etape : Ajouter le solvant
        -Afficher, 100 µL de solvant dans le tube M,Tube,100,Echantillon,Solvant,Mélange,il faut 100 µL de solvant dans le tube M.
        Etape : Mélanger
        -Afficher, Fermer et retourner 2 fois le tube M,Vortex,Mélange,il faut d'abord mélanger le tube M.
        Etape : Récupérer l'extrait
        -Afficher, 100 µL du mélange dans le tube X,Tube,100,Tampon,Mélange,Extrait,il faut 100 µL du mélange dans le tube X.
        Etape : Vider le reste
        -Afficher, Vider le reste du tube M dans la poubelle,Jetter,Mélange,il faut vider le tube M.
        GenCaracteristiques
        Couleur,Extrait,Marron
        GenObjets
        solution,eppendorf20,M,Echantillon,900
        solution,eppendorf20,S,Solvant,500
        solution,eppendorf20,X,Tampon,100
        Pipette,Bleu
        generateurObjet,embout
        Poubelle
        """;

    /// <summary>
    /// Makes a new dictionary on each read, so a change to one does not show in the next. Keys are
    /// set by index: two equal keys would raise no error, and the later text would replace the
    /// earlier.
    /// </summary>
    public static Dictionary<string, string> All =>
        new()
        {
            [Pcr] = PcrText,
            [Dilution] = DilutionText,
            [nameof(Programmes)] = Programmes,
            [LabLessons.Pipette] = PipetteLesson,
            [LabLessons.Cycler] = CyclerLesson,
            [LabLessons.Extraction] = ExtractionLesson,
        };
}
