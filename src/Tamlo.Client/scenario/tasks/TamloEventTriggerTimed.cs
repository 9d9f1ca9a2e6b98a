namespace Tamlo.Client;

/// <summary>One task of the scenario.</summary>
public sealed class TamloEventTriggerTimed(TamloEventTrigger eventtrigger, int time)
{
    public TamloEventTrigger eventtrigger { get; internal set; } = eventtrigger;

    /// <summary>The limit in seconds; 0 or less is none.</summary>
    public int time { get; } = time;

    /// <summary>This client has finished it.</summary>
    internal bool IsDone { get; set; }
}
