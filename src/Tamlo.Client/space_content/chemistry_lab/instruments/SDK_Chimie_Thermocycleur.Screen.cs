/*
 * Reads the programmes from a text resource and lets a person page through them on the label.
 * nomProgramme keeps their order and DescProgramme their lines under the same names, so the two
 * must be filled together. Scroll moves within the view that EtatActuel names, GoTo changes that
 * view, and both redraw through Show. ActivateThermo calls Show directly, which leaves EtatActuel
 * alone, so that the earlier view returns after the run.
 */
namespace Tamlo.Client;

// Its programmes, and the screen on which they are chosen.
public sealed partial class SDK_Chimie_Thermocycleur
{
    public enum EtatThermo
    {
        SelectionEtape,
        DescriptionEtape,
        ValidationEtape,
    }

    /// <summary>A rich label of a fixed size.</summary>
    public Label Termotext = null!;

    public EtatThermo EtatActuel { get; private set; }
    public List<string> nomProgramme { get; } = [];
    public Dictionary<string, List<string>> DescProgramme { get; } = [];
    public int selectionActuelle { get; private set; }

    /// <summary>The first line of the description that is shown.</summary>
    public int ligneActuelle { get; private set; }

    public string Selected => nomProgramme.ElementAtOrDefault(selectionActuelle) ?? "";

    private List<string> Description => DescProgramme.GetValueOrDefault(Selected, []);

    /// <exception cref="FormatException">The file is missing or faulty.</exception>
    public void ReadProgrammes(string nameFile)
    {
        Log.Info(nameFile);
        nomProgramme.Clear();
        DescProgramme.Clear();
        var lines = new ProtocolLines(
            ResourceShelf.Text(nameFile) ?? throw new FormatException($"« {nameFile} » est introuvable.")
        );
        try
        {
            while (lines.Take() is { } header)
                ReadProgramme(header, lines);
        }
        catch (FormatException exception)
        {
            throw new FormatException($"dans « {nameFile} », ligne {lines.Number}, {exception.Message}");
        }
        Show(EtatThermo.SelectionEtape);
    }

    public void ReadProgramme(ProtocolLine header, ProtocolLines lignes)
    {
        var name = header.AfterColon;
        // TryAdd comes before the list of names is touched, so a second programme of the same name
        // stops the reading without a double entry.
        if (!DescProgramme.TryAdd(name, []))
            throw new FormatException($"le programme « {name} » existe déjà.");
        nomProgramme.Add(name);
        // A line with the word Programme anywhere in it ends the description and is left for
        // ReadProgrammes to take as the next header.
        while (lignes.Take(next => !next.Contains("Programme")) is { } line)
            DescProgramme[name].Add(line.Text);
    }

    public void IncrementeSelect() => Scroll(1);

    public void DecrementeSelect() => Scroll(-1);

    public void IncrementeEtape() => GoTo(EtatActuel + 1);

    public void DecrementeEtape() => GoTo(EtatActuel - 1);

    private void Scroll(int by)
    {
        // ElementAtOrDefault gives null below 0 and past the end, so both indexes stay within
        // their lists and a step too far does nothing.
        if (
            EtatActuel == EtatThermo.SelectionEtape
            && nomProgramme.ElementAtOrDefault(selectionActuelle + by) is not null
        )
            selectionActuelle += by;
        else if (
            EtatActuel == EtatThermo.DescriptionEtape
            && Description.ElementAtOrDefault(ligneActuelle + by) is not null
        )
            ligneActuelle += by;
        else
            return;
        Show(EtatActuel);
    }

    private void GoTo(EtatThermo view)
    {
        // Steps before the first view or after the last give -1 or 3, which are not defined, and
        // are ignored.
        if (!Enum.IsDefined(view))
            return;
        ligneActuelle = 0;
        Show(EtatActuel = view);
    }

    private void Show(EtatThermo view)
    {
        var name = RichText.Escape(Selected);
        if (view == EtatThermo.SelectionEtape)
            Fill($"Selection du Programme :\n<b>{name}</b>", nomProgramme.Skip(selectionActuelle + 1));
        else if (view == EtatThermo.DescriptionEtape)
            Fill($"Programme {name}", Description.Skip(ligneActuelle));
        else
            Termotext.Text =
                $"Programme {name}\n{(activate ? "Programme en cours" : "Veuiller fermer le thermocycleur")}";
    }

    /// <summary>Shows a heading and as many lines as fit under it.</summary>
    private void Fill(string text, IEnumerable<string> lines)
    {
        // Each line is tried on the label itself. If the fourth overflows, the loop stops with the
        // text of the first three, which the last assignment puts back.
        foreach (var line in lines)
        {
            Termotext.Text = $"{text}\n{RichText.Escape(line)}";
            if (Termotext.TextHeightAt(Termotext.Width) > Termotext.Height)
                break;
            text = Termotext.Text;
        }
        Termotext.Text = text;
    }
}
