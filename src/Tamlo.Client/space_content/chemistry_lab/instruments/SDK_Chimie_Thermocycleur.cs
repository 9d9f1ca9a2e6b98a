/*
 * Keeps track of what stands in the block and runs the chosen programme on it. ActivateThermo
 * shuts the lid, reports the run at once and renames the liquids if the report is accepted.
 * Accepted or not, the lid stays shut until OnFrame has counted four seconds and opens it again.
 */
namespace Tamlo.Client;

/// <summary>The thermocycler: closing its lid runs the chosen programme on the tubes inside.</summary>
public sealed partial class SDK_Chimie_Thermocycleur : Component
{
    private const float ShutAngle = 5;
    private const float OpenAngle = 90;

    public LidHinge joint = null!;

    /// <summary>The middle of the block that tubes stand in.</summary>
    public SceneObject Wells = null!;

    /// <summary>A run is under way.</summary>
    public bool activate { get; private set; }

    /// <summary>Runs from -2 to 2 seconds.</summary>
    public float timer { get; private set; }

    /// <summary>In order of arrival.</summary>
    public List<SceneObject> DansLeThermo { get; } = [];

    public void ActivateThermo()
    {
        (activate, joint.TargetAngle, timer) = (true, ShutAngle, -2);
        Show(EtatThermo.ValidationEtape);
        SendEventThermoProtocol();
    }

    public void DesactivateThermo()
    {
        (activate, joint.TargetAngle) = (false, OpenAngle);
        Show(EtatActuel);
    }

    public void SendEventThermoProtocol()
    {
        var run = new Etape { type_etape = TypeAction.thermo, programme = Selected };
        run.setUpNom(string.Join('/', DansLeThermo.Select(each => LiquidOfTube(each)?.solution_name)), "", "");
        // Read before the report, so that the new names come from the step that was expected at
        // that moment, even if accepting the run moves the protocol on.
        var expected = Lab.Receiver?.Expected;
        if (Lab.Report(Object, run) && expected is { } accepted)
            melangeInThermo(accepted);
    }

    public void melangeInThermo(Etape etape)
    {
        // A thing that touches at two colliders is listed twice, and without Distinct would be
        // renamed a second time from its new name.
        foreach (var liquid in DansLeThermo.Distinct().Select(LiquidOfTube))
            liquid?.Become(etape.NewNameOf(liquid.solution_name));
    }

    protected override void OnFrame()
    {
        if (activate && (timer += Clock.Delta) >= 2)
            DesactivateThermo();
    }

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object is var thing && (Lab.IsTube(thing) || thing.Tag == Lab.ColumnTag))
            DansLeThermo.Add(thing);
    }

    /// <summary>
    /// Takes out one entry only, so a tube listed for two overlaps stays until both have ended.
    /// </summary>
    protected override void OnOverlapEnded(Overlap overlap) => DansLeThermo.Remove(overlap.Other.Object);

    private static SDK_Chimie_Wobble? LiquidOfTube(SceneObject thing) =>
        Lab.IsTube(thing) ? thing.GetInTree<SDK_Chimie_Wobble>() : null;
}
