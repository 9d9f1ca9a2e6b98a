using static Tamlo.Client.TamloTriggerEventManager;

namespace Tamlo.Client;

// A run goes through the entries at once, except that it waits for an animation or a die.
public sealed partial class TamloEventTrigger
{
    /// <summary>Takes back the listeners of the wait under way.</summary>
    private Action? stopWaiting;

    /// <summary>A run is under way, and further firings are ignored.</summary>
    public bool isScenarioStarted { get; private set; }

    /// <summary>The entry that the run goes on with.</summary>
    public int lastIndex { get; private set; }

    /// <summary>The run spends its entries, unless the event is permanent.</summary>
    public bool lastRemove { get; private set; }

    /// <summary>What the last condition found.</summary>
    public bool returnedValue { get; internal set; }

    private static Log Log => App.Current.Log;

    public void PlayEvents(bool removeListeners)
    {
        if (isScenarioStarted)
            return;
        Log.Error("Event starting...");
        (isScenarioStarted, lastRemove, lastIndex) = (true, removeListeners, 0);
        Take(mainObject);
        GoOn();
    }

    private static void Take(SceneObject? thing) => thing.OrNull()?.Get<NetworkView>()?.RequestOwnership();

    private void GoOn()
    {
        StopWaiting();
        while (lastIndex < tamloAction.Count)
        {
            var entry = lastIndex++;
            if (isEvent[entry])
            {
                Act(entry);
                if (stopWaiting is not null)
                    return;
            }
            else if (!Holds(entry))
                break;
            if (lastRemove && !PermaEvent)
            {
                Log.Error("Removing events!");
                tamloAction[entry] = null;
            }
            Log.Error($"Played event {entry}");
        }
        Finish();
    }

    private void Act(int entry)
    {
        Take(targetObjects[entry].target);
        Take(targetObjects[entry].AdditionalTarget);
        if (tamloAction[entry] is not { } handler)
            return;
        handler(this, entry);

        // Only what is under way by now is waited for, since nothing else will report an end.
        var kind = Named<TamloEventsType>(tamloEvent[entry]);
        if (kind is TamloEventsType.RollDice && Target<DiceRoller>(entry) is { } die)
            WaitBeforeFinishing(die);
        else if (
            kind is TamloEventsType.StartAnimation or TamloEventsType.ResumeAnimation
            && Target<AnimationSystem>(entry)?.GetAnimationByName(targetObjects[entry].AdditionalTargetName)
                is { IsUnderWay: true } animation
        )
            WaitBeforeFinishing(animation);
        if (stopWaiting is not null && Target<NetworkView>(entry) is { } view)
            On(view.Destroyed, _ => GoOn());
    }

    private bool Holds(int entry)
    {
        returnedValue = false;
        tamloAction[entry]?.Invoke(this, entry);
        Log.Error($"Condition {returnedValue}");
        return returnedValue;
    }

    /// <summary>An animation that is stopped ends the run, without the entries that were to follow it.</summary>
    private void WaitBeforeFinishing(CustomAnimation animation)
    {
        On(animation.onFinishAnimation, _ => GoOn());
        On(animation.onStopAnimation, _ => Finish());
    }

    /// <summary>The report of an earlier roll may still be due, and does not count.</summary>
    private void WaitBeforeFinishing(DiceRoller die) =>
        On(
            die.OnCompleteRoll,
            _ =>
            {
                if (!die.isRolling)
                    GoOn();
            }
        );

    private void On<T>(Signal<T> signal, Action<T> listener)
    {
        signal.Add(listener);
        stopWaiting += () => signal.Remove(listener);
    }

    private void StopWaiting()
    {
        stopWaiting?.Invoke();
        stopWaiting = null;
    }

    private void Finish()
    {
        StopWaiting();
        isScenarioStarted = returnedValue = false;
        OnFinishEvent.Raise(this);
    }
}
