namespace Tamlo.Client;

// The numbers travel between players, and the names are saved: change neither.
public sealed partial class TamloTriggerEventManager
{
    public enum TamloTriggersType
    {
        ClickObject,
        EnterCollideWithPlayer,
        ExitColliderWithPlayer,
        EnterCollideWithTarget,
        ExitColliderWithTarget,
    }

    public enum TamloEventsType
    {
        None,
        StartAnimation,
        PauseAnimation,
        StopAnimation,
        ResumeAnimation,
        ShowObject,
        HideObject,
        DeleteObject,
        ChangeParent,
        PlayAudio,
        PlayIntegratedAnimation,
        StopIntegratedAnimation,
        AddToCounter,
        SubFromCounter,
        RollDice,
        StartIotSynch,
        StopIotSynch,
    }

    public enum TamloConditionType
    {
        IsCounterBigger,
        IsCounterEqual,
        IsCounterSmaller,
        IsObjectVisible,
        IsObjectHidden,
    }

    /// <summary>The name of an action or a condition. A number that is neither stays as its digits.</summary>
    public static string KindName(int kind, bool isAction) =>
        isAction ? $"{(TamloEventsType)kind}" : $"{(TamloConditionType)kind}";

    /// <summary>The number of an action or a condition, whatever the case of its name. Null for an unknown name.</summary>
    public static int? KindNumber(string? name, bool isAction) =>
        isAction ? (int?)Named<TamloEventsType>(name, true) : (int?)Named<TamloConditionType>(name, true);

    /// <summary>Digits count as a name. A list of names, which would read as flags, does not.</summary>
    public static T? Named<T>(string? name, bool ignoreCase = false)
        where T : struct, Enum =>
        name?.Contains(',') == false && Enum.TryParse(name, ignoreCase, out T kind) ? kind : null;
}
