/*
 * Makes a stored event able to run. subscribeToEvents puts a trigger component on the main object
 * and fills tamloAction with one handler for each entry, which PlayEvents later calls by position.
 * AddEventsScripts does the trigger part alone, and is also what Rejoin uses when a deleted object
 * has been put back. Actions and conditions share one delegate, and a condition answers through
 * the event's returnedValue.
 */
namespace Tamlo.Client;

/// <summary>Carries out, or tests, one entry of an event.</summary>
public delegate void EntryHandler(TamloEventTrigger owner, int entry);

public sealed partial class TamloTriggerEventManager
{
    /// <summary>Arms it: builds a handler for each entry and puts its trigger on its main object.</summary>
    public void subscribeToEvents(TamloEventTrigger armed)
    {
        // A run counts the handlers, so they must not pile up: arming a three-entry event twice
        // would leave six, and the run would read isEvent[3], past its end.
        armed.tamloAction.Clear();
        if (armed.hideOnStart)
            armed.HideAllTargets();
        AddEventsScripts(armed);
        // This is done even when the main object is absent, so that only the trigger is left to
        // add later. An unknown name still takes its place, as null, which keeps positions equal
        // to entry numbers. Case counts here: "startanimation" is unknown.
        foreach (var (kind, isAction) in armed.tamloEvent.Zip(armed.isEvent))
            armed.tamloAction.Add(
                isAction ? HandlerOf(Named<TamloEventsType>(kind)) : TestOf(Named<TamloConditionType>(kind))
            );
    }

    /// <summary>
    /// It leaves tamloAction alone, so entries that were spent before the object was deleted stay
    /// spent when it is armed again.
    /// </summary>
    public void AddEventsScripts(TamloEventTrigger armed)
    {
        // It is kept, and armed when its object is put back: a save must not lose it, nor a load that brings it back.
        if (!armed.mainObject.Exists())
        {
            Log.Warning(
                $"AddEventsScripts: Event '{armed.eventName}' (ID: {armed.id}) waits for its main object, which is not in the room"
            );
            return;
        }
        var main = armed.mainObject;
        // The new component is added first; Watch then destroys the one from an earlier arming and
        // hands this one the event. A trigger of no known kind gives null, and nothing will fire
        // the event.
        armed.Watch(
            armed.tamloTrigger switch
            {
                TamloTriggersType.ClickObject => main.Add<TamloEventOnTargetClick>(),
                TamloTriggersType.EnterCollideWithPlayer => main.Add<TamloEventOnPlayerTriggerEnter>(),
                TamloTriggersType.ExitColliderWithPlayer => main.Add<TamloEventOnPlayerTriggerExit>(),
                TamloTriggersType.EnterCollideWithTarget => main.Add<TamloEventOnTargetTriggerEnter>(),
                TamloTriggersType.ExitColliderWithTarget => main.Add<TamloEventOnTargetTriggerExit>(),
                _ => null,
            }
        );
    }

    /// <summary>
    /// The handlers are static and get the event and entry as arguments, so one serves all events.
    /// None and unknown actions give null, which a run passes over.
    /// </summary>
    private static EntryHandler? HandlerOf(TamloEventsType? action) =>
        action switch
        {
            TamloEventsType.StartAnimation => PlayObjectAnimation,
            TamloEventsType.PauseAnimation => PauseObjectAnimation,
            TamloEventsType.StopAnimation => StopObjectAnimation,
            TamloEventsType.ResumeAnimation => ResumeObjectAnimation,
            TamloEventsType.ShowObject => ShowObject,
            TamloEventsType.HideObject => HideObject,
            TamloEventsType.DeleteObject => DeleteObject,
            TamloEventsType.ChangeParent => ChangeParent,
            TamloEventsType.PlayAudio => PlayAudio,
            TamloEventsType.PlayIntegratedAnimation => PlayIntegratedAnimation,
            TamloEventsType.StopIntegratedAnimation => StopIntegratedAnimation,
            TamloEventsType.AddToCounter => AddToCounter,
            TamloEventsType.SubFromCounter => SubFromCounter,
            TamloEventsType.RollDice => RollDice,
            TamloEventsType.StartIotSynch => StartIotSynch,
            TamloEventsType.StopIotSynch => StopIotSynch,
            _ => null,
        };

    /// <summary>
    /// Unlike an action, a condition with null ends the run, since Holds starts from false and
    /// nothing changes it.
    /// </summary>
    private static EntryHandler? TestOf(TamloConditionType? condition) =>
        condition switch
        {
            TamloConditionType.IsCounterBigger => IsCounterBigger,
            TamloConditionType.IsCounterEqual => IsCounterEqual,
            TamloConditionType.IsCounterSmaller => IsCounterSmaller,
            TamloConditionType.IsObjectVisible => IsObjectVisible,
            TamloConditionType.IsObjectHidden => IsObjectHidden,
            _ => null,
        };
}
