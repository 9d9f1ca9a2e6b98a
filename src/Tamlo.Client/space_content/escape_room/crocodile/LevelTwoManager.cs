namespace Tamlo.Client;

/// <summary>Knows whether the bell has rung, and resets the second level.</summary>
public sealed class LevelTwoManager : Component
{
    public BellShaker shaker = null!;

    /// <summary>The slots, and whatever else is to be put back.</summary>
    public List<ObjectReseter> lamps = [];
    public TimerController level2TimerController = null!;
    public CrocodileStandRotator crocodileStandRotator = null!;
    public CrocodileStandManager Stand = null!;

    public static LevelTwoManager? instance => Slot.Of<LevelTwoManager>();

    public bool isBellRang { get; private set; }

    /// <summary>With <see cref="isBellRang"/>, whenever that is set.</summary>
    public Signal<bool> BellChanged { get; } = new();

    public void SetBellRang(bool hasRung) => BellChanged.Raise(isBellRang = hasRung);

    public bool IsBellRang() => isBellRang;

    public void ResetLevel2()
    {
        shaker.ResetBell();
        level2TimerController.ResetGame();
        foreach (var lamp in lamps)
        {
            lamp.Object.Get<EnchantedPlaceTrigger>()?.ResetVariables();
            lamp.ResetObject();
        }
        crocodileStandRotator.ResetVariables();
        Stand.ResetSlots();
    }

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }
}
