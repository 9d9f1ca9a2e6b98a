/*
 * Each EnchantedPlaceTrigger reports its jar here, and when the count reaches the number of slots
 * a three-second wait begins, after which CrocodileStandRotator takes over. A change into level3
 * starts the same wait, so the stand also turns on a client that has not seen each slot filled.
 */
namespace Tamlo.Client;

/// <summary>Counts the filled slots, and has the stand turn a little after the last.</summary>
public sealed class CrocodileStandManager : Component
{
    private const float Suspense = 3;

    public List<EnchantedPlaceTrigger> slots = [];
    public SceneObject rotatingObject = null!;

    private Routine? pending;

    public int filledSlots { get; private set; }
    public bool rotatedAlready { get; private set; }

    public void EnchantedPlaced()
    {
        if (++filledSlots >= slots.Count)
            ActivateRotatingObject();
    }

    public void DecreaseEnchanted() => filledSlots--;

    public void ActivateRotatingObject()
    {
        // rotatedAlready is set only when the wait ends, so the running routine has to block a
        // second start until then.
        if (!rotatedAlready && pending is not { IsRunning: true })
            pending = After(Suspense, Turn);
    }

    public void ResetSlots()
    {
        // A wait left running would turn the stand again after the reset.
        pending?.Stop();
        (rotatedAlready, filledSlots) = (false, 0);
        rotatingObject.Require<ObjectReseter>().ResetObject();
    }

    protected override void OnCreate() => LevelManager.Instance?.OnLevelChange.Add(this, OnLevelChange);

    private void OnLevelChange((LevelManager.Levels Level, LevelManager.Levels Previous) change)
    {
        if (change is (LevelManager.Levels.level3, not LevelManager.Levels.level3))
            ActivateRotatingObject();
    }

    private void Turn()
    {
        rotatedAlready = true;
        rotatingObject.Require<CrocodileStandRotator>().StartRotation();
    }
}
