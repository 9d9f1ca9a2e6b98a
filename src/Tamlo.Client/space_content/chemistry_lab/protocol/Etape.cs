namespace Tamlo.Client;

public enum TypeAction
{
    mixer,
    four,
    centri,
    vortex,
    AjoutDansPipette,
    AjoutDansTube,
    AjoutDansColonne,
    SeparerColonne,
    AttacheColonne,
    Jetter,
    thermo,
}

/// <summary>An action that a protocol expects, or that an instrument has performed.</summary>
public struct Etape
{
    /// <summary>It is on the sheet, with a checkbox.</summary>
    public bool visible;
    public string? text;

    /// <summary>The warning for any other action at this point.</summary>
    public string? avertissement;
    public TypeAction type_etape;
    public float temperature;
    public string? programme;
    public float temps;
    public float tour_minute;

    /// <summary>In microlitres.</summary>
    public float quantiter;
    public string? nom_solution_depart;
    public string? nom_solution_depart2;
    public string? nom_solution_arrive;
    public string? nouveau_nom_solution;
    public string? nouveau_nom_solution2;

    /// <summary>The solutions that it acts on.</summary>
    public List<string>? nomDepart;

    /// <summary>What they are called afterwards.</summary>
    public List<string>? nomNouveau;

    /// <summary>The other solutions that take part: for a pipette, the one in its tip.</summary>
    public List<string>? nomArrive;

    /// <summary>From each name before to its name after.</summary>
    public Dictionary<string, string>? correspondance;

    /// <summary>From each name after a centrifuging to its volume.</summary>
    public Dictionary<string, float>? correspondanceliquide;

    /// <summary>It counts only within the zone of the lit burner.</summary>
    public bool checkBec;

    private static Log Log => App.Current.Log;

    /// <summary>What an instrument reports of an action on one solution.</summary>
    public static Etape Of(TypeAction action, string solution, string other = "", float volume = 0)
    {
        var etape = new Etape { type_etape = action, quantiter = volume };
        etape.setUpNom(solution, solution, other);
        return etape;
    }

    /// <summary>Each text holds names with "/" between them.</summary>
    public void setUpNom(string nomDep, string nomNou, string nomArr)
    {
        (nomDepart, nomNouveau, nomArrive) = (Split(nomDep), Split(nomNou), nomArr == "" ? [] : Split(nomArr));
        correspondance = [];
        for (var i = 0; i < nomDepart.Count; i++)
            correspondance.TryAdd(nomDepart[i], nomNouveau.ElementAtOrDefault(i) ?? "");
    }

    /// <param name="liquide">A volume for each new name, or -1 for none.</param>
    /// <exception cref="FormatException">One is missing or is no number.</exception>
    public void SetUpLiquide(string liquide)
    {
        if (NumberText.Read(liquide) == -1)
            return;
        var volumes = Split(liquide);
        correspondanceliquide = [];
        foreach (var (i, name) in (nomNouveau ?? []).Index())
            correspondanceliquide[name] = ProtocolLine.NumberIn(volumes.ElementAtOrDefault(i) ?? "");
    }

    /// <summary>What a solution is called after this action. One that it gives no name takes the first new one.</summary>
    public readonly string NewNameOf(string solution) =>
        correspondance?.GetValueOrDefault(solution) is { Length: > 0 } name ? name : nomNouveau?[0] ?? solution;

    /// <summary>Whether a performed action is this expected one. Quantities must be exact.</summary>
    public readonly bool Equals(Etape other) =>
        (type_etape, temperature, temps, tour_minute, quantiter)
            == (other.type_etape, other.temperature, other.temps, other.tour_minute, other.quantiter)
        && EqualsNom(other)
        && programme == other.programme;

    /// <summary>The performed names need only be among the expected ones, if one of the two lists is as long as its own.</summary>
    public readonly bool EqualsNom(Etape other)
    {
        Log.Info("LA SUITE ICI LA ");
        return (other.nomDepart?.Count == nomDepart?.Count || other.nomArrive?.Count == nomArrive?.Count)
            && Includes(nomDepart ?? [], other.nomDepart ?? [])
            && Includes(nomArrive ?? [], other.nomArrive ?? []);
    }

    private static bool Includes(List<string> expected, List<string> performed) =>
        performed.TrueForAll(name =>
        {
            Log.Info($"{name} {expected.FirstOrDefault()}");
            return expected.Contains(name);
        });

    private static List<string> Split(string names) => [.. names.Replace("\n", "").Replace("\r", "").Split('/')];
}
