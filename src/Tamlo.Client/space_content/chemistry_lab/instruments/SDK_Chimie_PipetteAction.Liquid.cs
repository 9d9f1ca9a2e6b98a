/*
 * Moves liquid between the tip and a container in two phases. A hit from AimTip leads to
 * Colliderinteverre, which remembers the target and reports a draw or a release with its volume.
 * Amounts and names change only when applyRemove or applyAjoute is then called, and both use up
 * the remembered target. The waste is the exception: ColliderPoubelle empties the tip without a
 * report.
 */
namespace Tamlo.Client;

// Drawing and releasing. The pipette only reports them: liquid moves when the protocol calls back.
public sealed partial class SDK_Chimie_PipetteAction
{
    /// <summary>What the tip holds.</summary>
    public float ulAmount { get; private set; }

    public string solution_name { get; private set; } = Lab.NoSolution;

    /// <summary>The target of the action under way.</summary>
    public SDK_Chimie_Wobble? potentialWobble { get; private set; }

    public TypeLiquide type { get; private set; } = TypeLiquide.Vide;
    public IReadOnlyList<TypeLiquide> melange { get; private set; } = [];
    public TypeLiquide saveliquide { get; private set; }
    public IReadOnlyList<TypeLiquide> saveMelange { get; private set; } = [];

    public bool HasLiquide() => ulAmount > 0;

    public string Get_name() => solution_name;

    public void Set_name(string name) => solution_name = name;

    public void saveLiquide() => (saveMelange, saveliquide) = (melange, type);

    public void ResetLiquide() => (melange, type) = (saveMelange, saveliquide);

    /// <summary>
    /// The target is stored before the report, because applyRemove and applyAjoute look for it
    /// there if they are called during it. A hit on something without liquid is ignored and does
    /// not start the one-second wait.
    /// </summary>
    public void Colliderinteverre(CastHit hit)
    {
        if (LiquidIn(hit.Object) is not { } liquid)
            return;
        (timeraycast, potentialWobble) = (RayWait, liquid);
        if (HasLiquide())
            SendEventAjouteToProtocol(hit.Object);
        else
            SendEventAjoutePipetteToProtocol(hit.Object);
    }

    public void ColliderPoubelle(CastHit hit)
    {
        (timeraycast, melange, type) = (RayWait, [], TypeLiquide.Vide);
        Empty();
    }

    /// <summary>
    /// The reported volume is what can be had: set to 50 with 30 left in the source, it reports 30.
    /// </summary>
    public bool SendEventAjoutePipetteToProtocol(SceneObject objet) =>
        LiquidIn(objet) is { } source
        && Report(TypeAction.AjoutDansPipette, source, Math.Min(Capacity, source.Amountul));

    public bool SendEventAjouteToProtocol(SceneObject objet) =>
        LiquidIn(objet) is { } target
        && Report(Lab.IsTube(objet) ? TypeAction.AjoutDansTube : TypeAction.AjoutDansColonne, target, ulAmount);

    /// <summary>Draws up to the set volume, and no more than there is.</summary>
    public bool applyRemove(Etape etape)
    {
        // TakeTarget comes first, so a refused draw uses up the target too. A tip that already
        // holds something only takes more of the same solution.
        if (
            TakeTarget() is not { } source
            || TipLiquid is not { } tip
            || (HasLiquide() && solution_name != source.solution_name)
        )
            return false;
        // Set to 50 and holding 20, the tip takes 30 at most, or 10 if the source has no more.
        var volume = Math.Min(Capacity - ulAmount, source.Amountul);
        if (volume <= 0 || !tip.AddLiquide(volume))
            return false;
        tip.Become(solution_name = source.solution_name);
        ulAmount += volume;
        source.RemoveLiquide(volume);
        source.saveLiquide();
        return true;
    }

    /// <param name="etape">The expected sub-step, which says what the mixture is called.</param>
    public bool applyAjoute(Etape etape)
    {
        if (TakeTarget() is not { } target || !target.AddLiquide(ulAmount))
            return false;
        target.Become(etape.NewNameOf(target.solution_name));
        target.saveLiquide();
        Empty();
        return true;
    }

    private static SDK_Chimie_Wobble? LiquidIn(SceneObject container) => container.GetInTree<SDK_Chimie_Wobble>();

    private SDK_Chimie_Wobble? TakeTarget()
    {
        (var target, potentialWobble) = (potentialWobble, null);
        return target;
    }

    private bool Report(TypeAction action, SDK_Chimie_Wobble target, float volume) =>
        Lab.Report(Object, Etape.Of(action, target.solution_name, solution_name, volume));

    private void Empty()
    {
        // The tip's liquid must go down before ulAmount is set to 0, or nothing would be removed.
        TipLiquid?.RemoveLiquide(ulAmount);
        (ulAmount, solution_name) = (0, Lab.NoSolution);
    }
}
