/*
 * Writes protocol steps to the log so that a run can be followed. ReciveEventEtape calls
 * LogArrival with each reported action before judging it, so refused actions are logged too,
 * beside the sub-step expected at that moment. Summary holds the fields common to the short and
 * long forms, and only the short form also goes to the scene's logbook.
 */
namespace Tamlo.Client;

public partial class SDK_Chimie_Protocol
{
    private SDK_Chimie_Debugtemp? Logbook => App.Scenes.Find(SDK_Chimie_Debugtemp.Name)?.Get<SDK_Chimie_Debugtemp>();

    public void debug_proto()
    {
        foreach (var (step, subSteps) in Protocole_TP)
        foreach (var (subStep, etape) in subSteps)
        {
            Log.Info($"Etape {step} inter {subStep}");
            debug_etapepp(etape);
        }
    }

    public void debug_etapepp(Etape c) =>
        Log.Info(
            $"{Summary(c)} tou: {c.tour_minute} qua: {c.quantiter} d1: {c.nom_solution_depart} d2: {c.nom_solution_depart2}"
                + $" a: {c.nom_solution_arrive} ns1: {c.nouveau_nom_solution} ns2: {c.nouveau_nom_solution2}"
                + Listed(" depart : ", c.nomDepart)
                + Listed(" arriv : ", c.nomArrive)
                + Listed(" nouv : ", c.nomNouveau)
                + Listed(" key : ", c.correspondance?.Keys, before: "()")
                + Listed(" val : ", c.correspondance?.Values, before: "()")
        );

    public void debug_etape(Etape c)
    {
        Logbook?.addlog(Summary(c));
        Log.Info(Summary(c));
    }

    private static string Summary(Etape c) =>
        $"aff: {c.visible} typ: {c.type_etape} tem: {c.temperature} tem: {c.temps}";

    /// <summary>
    /// A null list leaves out its title too, while an empty one gives the title alone. The prefix
    /// goes before each name: keys a and b with "()" give " key : ()a()b".
    /// </summary>
    private static string Listed(string title, IEnumerable<string>? names, string before = "") =>
        names is null ? "" : title + string.Concat(names.Select(name => before + name));

    private void LogArrival(Etape etape)
    {
        Log.Info(
            $"{etape_en_cour} {etape_inter} {etape.type_etape} {etape.temperature} {etape.temps} {etape.nom_solution_depart}"
        );
        Log.Info("etape");
        debug_etapepp(etape);
        Log.Info("etapeproto");
        // Expected is null once the protocol is finished or unreadable; the heading then stands
        // alone.
        if (Expected is { } expected)
            debug_etapepp(expected);
        if (Logbook is not null)
            debug_etape(etape);
    }
}
