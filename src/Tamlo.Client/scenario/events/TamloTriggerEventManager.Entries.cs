/*
 * Carries out the single steps of a run, which calls them with the event and the number of the
 * entry. Each asks Target for the component it needs, and gets null when the object is missing or
 * lacks that component. Conditions leave their answer in returnedValue, which the run reads right
 * after the call. The counter entries, both actions and conditions, get their operands from
 * CounterAndNumber.
 */
namespace Tamlo.Client;

// What each entry does. Shared effects are sent as absolute values, since several clients may run the same event.
// An entry that lacks its target or its number is passed over: an action does nothing, and a condition lets the run go on.
public sealed partial class TamloTriggerEventManager
{
    /// <summary>
    /// When this returns, the run looks up the same name and waits only if that animation is
    /// already under way; otherwise it goes straight on to the next entry.
    /// </summary>
    private static void PlayObjectAnimation(TamloEventTrigger run, int entry) =>
        run.Target<AnimationSystem>(entry)?.PlayAnimation(run.targetObjects[entry].AdditionalTargetName, false);

    private static void PauseObjectAnimation(TamloEventTrigger run, int entry) =>
        run.Target<AnimationSystem>(entry)?.PauseAnimation();

    private static void StopObjectAnimation(TamloEventTrigger run, int entry) =>
        run.Target<AnimationSystem>(entry)?.StopAnimation();

    /// <summary>
    /// No name is passed on, yet the run waits only for the animation that the entry names, and
    /// only if it is under way.
    /// </summary>
    private static void ResumeObjectAnimation(TamloEventTrigger run, int entry) =>
        run.Target<AnimationSystem>(entry)?.ResumeAnimation();

    private static void ShowObject(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.SetNetworkActive(true);

    private static void HideObject(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.SetNetworkActive(false);

    private static void DeleteObject(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.OnClickDelete();

    /// <summary>
    /// A chosen parent that has been deleted and not put back becomes null here, so it has the same
    /// effect as choosing none: the original parent.
    /// </summary>
    private static void ChangeParent(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.SetMyParent(run.targetObjects[entry].AdditionalTarget.OrNull());

    private static void PlayAudio(TamloEventTrigger run, int entry)
    {
        if (run.Target<SpeakerSystem>(entry) is not { } speaker)
            return;
        // Looping is switched off before the sound starts, so that it plays once. The run does not
        // wait for its end.
        speaker.pv.Call(To.Latest, speaker.SetLoop, false);
        speaker.SendPlay();
    }

    private static void PlayIntegratedAnimation(TamloEventTrigger run, int entry) =>
        RpcAnimCall(run.Target<RuntimeMadeObject>(entry), true);

    private static void StopIntegratedAnimation(TamloEventTrigger run, int entry) =>
        RpcAnimCall(run.Target<RuntimeMadeObject>(entry), false);

    private static void RpcAnimCall(RuntimeMadeObject? placed, bool play)
    {
        // This one test covers both a missing object and one without an animation of its own.
        if (placed?.myanim is not null)
            placed.pv.Call(To.Latest, placed.RPC_Set_Object_Animation, play);
    }

    private static void AddToCounter(TamloEventTrigger run, int entry)
    {
        // A pattern with two parts does not match null, even with var, so nothing is added when
        // the counter or the number is missing.
        if (CounterAndNumber(run, entry) is var (counter, number))
            counter.AddValue(number);
    }

    private static void SubFromCounter(TamloEventTrigger run, int entry)
    {
        if (CounterAndNumber(run, entry) is var (counter, number))
            counter.SubValue(number);
    }

    /// <summary>
    /// The upper bound is exclusive, so the result is 1 to 6. It is drawn before the roll begins,
    /// and the run then waits for the die to report that it has finished.
    /// </summary>
    private static void RollDice(TamloEventTrigger run, int entry) =>
        run.Target<DiceRoller>(entry)?.RollToDesiredNumber(App.Current.Random.Next(1, 7));

    private static void StartIotSynch(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.StartIot(true);

    private static void StopIotSynch(TamloEventTrigger run, int entry) =>
        run.Target<RuntimeMadeObject>(entry)?.StartIot(false);

    private static void IsCounterBigger(TamloEventTrigger run, int entry) => CompareCounter(run, entry, sign: 1);

    private static void IsCounterEqual(TamloEventTrigger run, int entry) => CompareCounter(run, entry, sign: 0);

    private static void IsCounterSmaller(TamloEventTrigger run, int entry) => CompareCounter(run, entry, sign: -1);

    /// <summary>
    /// Without a target this compares null with false, which counts as different, so the condition
    /// holds. IsObjectHidden does the same with true, so both hold for a missing object.
    /// </summary>
    private static void IsObjectVisible(TamloEventTrigger run, int entry) =>
        run.returnedValue = run.Target<RuntimeMadeObject>(entry)?.Object.Active != false;

    private static void IsObjectHidden(TamloEventTrigger run, int entry) =>
        run.returnedValue = run.Target<RuntimeMadeObject>(entry)?.Object.Active != true;

    /// <summary>
    /// Compares the counter with the entry's number and reduces the result to -1, 0 or 1. A counter
    /// at 7 against 5 gives 1, so only IsCounterBigger holds. If either operand is missing, the
    /// first half is true and nothing is compared.
    /// </summary>
    private static void CompareCounter(TamloEventTrigger run, int entry, int sign) =>
        run.returnedValue =
            CounterAndNumber(run, entry) is not var (counter, number)
            || Math.Sign(counter.GetValue().CompareTo(number)) == sign;

    /// <summary>
    /// The number is kept as text in the field that holds the animation's name for other kinds.
    /// Null means that there is no counter or no readable whole number, and callers must allow for
    /// it.
    /// </summary>
    private static (CounterVariable, int)? CounterAndNumber(TamloEventTrigger run, int entry) =>
        run.Target<CounterVariable>(entry) is { } counter
        && NumberText.ReadWhole(run.targetObjects[entry].AdditionalTargetName) is { } number
            ? (counter, number)
            : null;
}
