/*
 * Tracks what kinds of liquid a container holds: Type is the current kind, and melange lists the
 * kinds that were mixed. One snapshot of both, with the volume and the drawn level, can be taken
 * with saveLiquide and put back with ResetLiquide.
 */
namespace Tamlo.Client;

public enum TypeLiquide
{
    PreparationDepart,
    Melange,
    LysisBufferT1,
    LysisBufferB3,
    ProteinaseK,
    NucleoSpinTissueColumns,
    WashBufferBW,
    WashBufferB5,
    ElutionBufferBE,
    ethanol,
    MelangeRes,
    Dechet,
    Vide,
}

// What kinds of liquid it is made of, for content to use: protocols go by solutions' names.
public sealed partial class SDK_Chimie_Wobble
{
    public TypeLiquide Type = TypeLiquide.Vide;
    public List<TypeLiquide> melange = [];

    public TypeLiquide saveliquide { get; private set; }
    public IReadOnlyList<TypeLiquide> saveMelange { get; private set; } = [];
    public float SaveAmount { get; private set; } = Dry;
    public float SaveAmountul { get; private set; }

    /// <summary>
    /// Copies the list, so that kinds added later leave the snapshot alone. The solution's name and
    /// colour are not part of it.
    /// </summary>
    public void saveLiquide() =>
        (saveMelange, saveliquide, SaveAmount, SaveAmountul) = ([.. melange], Type, AmountRender, Amountul);

    /// <summary>
    /// Copies again, so that the same snapshot can be restored more than once.
    /// </summary>
    public void ResetLiquide() =>
        (melange, Type, AmountRender, Amountul) = ([.. saveMelange], saveliquide, SaveAmount, SaveAmountul);

    /// <summary>
    /// Hands out the live list. ResetLiquide and TransforMelangeToRes put a new list in its place,
    /// so a reference kept across them goes stale.
    /// </summary>
    public List<TypeLiquide> getMelange() => melange;

    public void SetTypeLiquide(TypeLiquide addtype)
    {
        if (Type == TypeLiquide.Vide || Type == addtype)
            Type = addtype;
        else if (Type != TypeLiquide.Melange)
            melange.AddRange(Type, addtype);
        else if (!melange.Contains(addtype))
            melange.Add(addtype);
    }

    public bool HasTypeLiquide(TypeLiquide type) => type == Type;

    /// <summary>
    /// Order and length count: [ethanol, ProteinaseK] does not match a mixture of [ProteinaseK,
    /// ethanol].
    /// </summary>
    public bool HasTypesLiquide(IReadOnlyList<TypeLiquide> types)
    {
        Log.Info(string.Join(' ', types.Take(2).Concat(melange.Take(2))));
        return types.SequenceEqual(melange);
    }

    public void TransforMelangeToRes() => (melange, Type) = ([], TypeLiquide.MelangeRes);

    public void RemoveTypeLiquide()
    {
        if (AmountRender == LevelsFor("").Empty)
            (melange, Type) = ([], TypeLiquide.Vide);
    }
}
