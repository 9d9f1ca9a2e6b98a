/*
 * Turns a protocol's text into the table of expected sub-steps, the written sheet with its
 * checkboxes, and the solution colours. Run leads to ReadSeance, which passes one ProtocolLines
 * cursor through ReadProtocole, ReadCaracteristique and ReadObjets; each goes on from where the
 * last stopped, so their order must follow that of the text. ReadStep gathers sub-steps through
 * SubStepIn and puts the visible ones on the sheet. A FormatException on the way ends in
 * ShowFault, which empties the table.
 */
namespace Tamlo.Client;

// A protocol is a title line, then steps, then colours, then the objects of the bench.
public partial class SDK_Chimie_Protocol
{
    private const string ColoursMark = "GenCaracteristiques";
    private const string ObjectsMark = "GenObjets";

    /// <summary>How tall a page's text may be when a sub-step is added.</summary>
    private const float FullPage = 1520;

    /// <summary>In the order in which they are tried.</summary>
    private static readonly (string Word, TypeAction Action)[] Keywords =
    [
        ("Vortex", TypeAction.vortex),
        ("Four", TypeAction.four),
        ("Centrifugeuse", TypeAction.centri),
        ("Thermocycleur", TypeAction.thermo),
        ("Jetter", TypeAction.Jetter),
        ("Attacher", TypeAction.AttacheColonne),
        ("Separer", TypeAction.SeparerColonne),
        ("Pipette", TypeAction.AjoutDansPipette),
        ("Tube", TypeAction.AjoutDansTube),
        ("Extracteur", TypeAction.AjoutDansColonne),
    ];

    public List<SceneObject> AllCheckbox { get; } = [];

    /// <summary>The sub-steps that are on the sheet, one a line.</summary>
    public string Protocole_text { get; private set; } = "";

    public int nb_etape { get; private set; }
    public int nb_etape_interAfficher { get; private set; }
    public int nb_etape_interReel { get; private set; }

    /// <summary>Why the protocol could not be read, if so.</summary>
    public string? Fault { get; private set; }

    public void Run(string nameSeance)
    {
        var rig = PlayerNetworkSetup.Instance?.rigOrigin;
        Lab.Menu?.SetRayMenu(RayOf(rig?.LeftHand), RayOf(rig?.RightHand));
        ReadSeance(nameSeance);

        static SceneObject? RayOf(Hand? hand) => hand?.Object.Get<HandBeam>()?.Line.Object;
    }

    public void ReadSeance(string name)
    {
        if (ResourceShelf.Text(name) is not { } text)
        {
            ShowFault($"Le protocole « {name} » est introuvable.");
            return;
        }
        var lines = new ProtocolLines(text, skip: 1);
        try
        {
            ReadProtocole(lines);
            ReadCaracteristique(lines);
            ReadObjets(lines);
        }
        catch (FormatException exception)
        {
            ShowFault($"Ligne {lines.Number} : {exception.Message}");
        }
    }

    public void ReadProtocole(ProtocolLines lines)
    {
        AddPage();
        // The colours mark is consumed here, so ReadCaracteristique starts on the line after it.
        while (lines.Take() is { } line && !line.Text.Contains(ColoursMark))
        {
            if (line.Text.StartsWith('-') || !line.Text.Contains("Etape"))
                throw new FormatException("une ligne « Etape » est attendue.");
            if (nb_etape == 0)
                Log.Info(line.Text);
            // The first character after the colon is dropped, so " Lyse" gives "Lyse"; nothing
            // there gives an empty title. The step's number comes from nb_etape, not from the
            // line.
            ReadStep(line.AfterColon is [_, .. var title] ? title : "", lines);
        }
        ShowPage(0);
    }

    public void ReadCaracteristique(ProtocolLines lines)
    {
        // Lines without "Couleur" in their first field are skipped. "Base" is in CouleurSolution
        // from the start, so declaring it counts as a duplicate.
        while (lines.Take() is { } line && !line.Text.Contains(ObjectsMark))
            if (line[0].Contains("Couleur") && !CouleurSolution.TryAdd(line[1], Entry(StringColorToColor, line[2])))
                throw new FormatException($"la couleur de « {line[1]} » est déjà déclarée.");
    }

    private void ReadStep(string title, ProtocolLines lines)
    {
        Write($"Etape n°{++nb_etape} : {title}\n");
        (nb_etape_interAfficher, nb_etape_interReel) = (0, 0);
        Dictionary<int, Etape> subSteps = [];
        // A line without a leading dash is left for ReadProtocole, which expects a new step or the
        // colours mark.
        while (lines.Take(next => next.StartsWith('-')) is { } line)
        {
            // Keys run from 1 without gaps, hidden sub-steps included, because Advance compares
            // etape_inter with the step's Count.
            var etape = subSteps[++nb_etape_interReel] = SubStepIn(line);
            if (etape.visible)
                AddToSheet(line[1]);
        }
        // Nothing could ever complete it.
        if (subSteps.Count == 0)
            throw new FormatException("cette étape n'a aucune sous-étape.");
        Protocole_TP[nb_etape] = subSteps;
        ProtocolText.Text += "\n";
    }

    private static Etape SubStepIn(ProtocolLine line)
    {
        var etape = new Etape { visible = line[0].Contains("Afficher") };
        // Index of the keyword: a visible line has its mark and its sheet text first. Next and
        // Number step forward before reading, so line[at] after Next rereads the same field. In a
        // visible "Four" line, fields 3 to 6 are thus temperature, time, name and warning, and a
        // field 7, whatever it holds, sets checkBec.
        var at = etape.visible ? 2 : 0;
        string Next() => line[++at];
        float Number() => line.NumberAt(++at);

        // The first keyword contained wins, so a field with both "Pipette" and "Tube" is
        // AjoutDansPipette. With no match, Find returns a default pair and the type is the enum's
        // zero value.
        etape.type_etape = Array.Find(Keywords, keyword => line[at].Contains(keyword.Word)).Action;
        switch (etape.type_etape)
        {
            case TypeAction.vortex or TypeAction.Jetter:
                etape.setUpNom(Next(), line[at], "");
                break;
            case TypeAction.four:
                (etape.temperature, etape.temps) = (Number(), Number());
                etape.setUpNom(Next(), line[at], "");
                break;
            case TypeAction.centri:
                (etape.tour_minute, etape.temps) = (Number(), Number());
                etape.setUpNom(Next(), Next(), "");
                etape.SetUpLiquide(Next());
                break;
            case TypeAction.thermo:
                etape.programme = Next();
                etape.setUpNom(Next(), Next(), "");
                break;
            case TypeAction.AttacheColonne or TypeAction.SeparerColonne:
                etape.setUpNom(Next(), line[at], Next());
                break;
            case TypeAction.AjoutDansPipette or TypeAction.AjoutDansTube or TypeAction.AjoutDansColonne:
                etape.quantiter = Number();
                etape.setUpNom(nomDep: Next(), nomArr: Next(), nomNou: Next());
                break;
        }
        etape.avertissement = Next();
        etape.checkBec = line.Count > at + 1;
        return etape;
    }

    private void AddToSheet(string text)
    {
        nb_etape_interAfficher++;
        // Instruction uses the number of ticked boxes as an index into these lines, so each line
        // needs its box, in the same order.
        Protocole_text += text + "\n";
        var height = Write($"        -{text}\n", FullPage, onNewPage: $"        - {text}\n");

        var box = checkbox!.Instantiate(AllPage[^1]);
        // Advance finds the box by this name, so it carries the count that includes hidden
        // sub-steps: if step 1 opens with a hidden one, the next gets "Checkbox1-2".
        box.Name = $"Checkbox{nb_etape}-{nb_etape_interReel}";
        (box.LocalPosition, box.LocalEuler, box.LocalScale) = (
            new(-437, 768 - height, -0.0001f),
            new(90, 0, 180),
            new(6, 1, 6)
        );
        AllCheckbox.Add(box);
    }

    /// <summary>Half a protocol must not be taken for a whole one, so nothing is expected any more.</summary>
    private void ShowFault(string reason)
    {
        Log.Error(Fault = reason);
        // With the table empty, Expected is null and ReciveEventEtape refuses whatever is
        // reported.
        Protocole_TP.Clear();
        AddPage();
        ProtocolText.Text = $"Protocole illisible\n\n{reason}";
    }
}
