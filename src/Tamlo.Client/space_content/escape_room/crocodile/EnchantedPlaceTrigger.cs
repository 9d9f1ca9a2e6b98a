namespace Tamlo.Client;

/// <summary>A slot that takes one jar of oil, once the bell has rung.</summary>
public sealed class EnchantedPlaceTrigger : Component
{
    public const string OilTag = "EnchantedOil";

    public CrocodileStandManager csManager = null!;

    public bool isFilled { get; private set; }

    public Signal Filled { get; } = new();

    public void ResetVariables() => isFilled = false;

    /// <summary>A jar that already sits in the bowl when the bell rings counts as brought then.</summary>
    protected override void OnOverlapping(Overlap overlap)
    {
        var oil = overlap.Other.Object;
        if (oil.Tag != OilTag || isFilled || LevelTwoManager.instance is not { isBellRang: true })
            return;
        isFilled = true;
        csManager.EnchantedPlaced();
        oil.Require<ObjectReseter>().Fasten();
        oil.SetParent(Object);
        (oil.LocalPosition, oil.LocalRotation) = (new(0, 0.24f, 0), Quaternion.Identity);
        Filled.Raise();
    }
}
