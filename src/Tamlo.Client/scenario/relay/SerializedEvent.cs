namespace Tamlo.Client;

/// <summary>An event as it travels between players, with its objects named by their views.</summary>
public sealed class SerializedEvent
{
    /// <summary>Setting it to the empty text draws a new one.</summary>
    public string? id
    {
        get;
        set => field = value is "" ? $"{Guid.NewGuid()}{App.Current.Random.Next(1_000_000, 9_999_999)}" : value;
    }

    public string? eventName { get; set; }
    public string? eventDescription { get; set; }
    public int mainObjectViewID { get; set; }
    public List<DoubleTargetViewId> TargetsViewIds { get; set; } = [];

    /// <summary>The number of each entry's action or condition.</summary>
    public List<int> EventsIds { get; set; } = [];

    public List<bool> isEvent { get; set; } = [];
    public bool HideOnStart { get; set; }
    public int TriggerId { get; set; }
    public bool DeleteOnTrigger { get; set; }
    public bool isStarted { get; set; }
    public string? groupName { get; set; }

    public void AddEntry(int kind, bool isAction, DoubleTargetViewId targets)
    {
        EventsIds.Add(kind);
        isEvent.Add(isAction);
        TargetsViewIds.Add(targets);
    }
}

public sealed class DoubleTargetViewId(int viewId, string data = DoubleTargetViewId.NoData, string name = "")
{
    public const string NoData = "-1";

    public DoubleTargetViewId()
        : this(0) { }

    public int TargetsViewId { get; set; } = viewId;

    /// <summary>The view of a new parent, or from the editor the name of an animation.</summary>
    public string AdditionalTargetData { get; set; } = data;

    /// <summary>A counter's number, or from the web service the name of an animation.</summary>
    public string AdditionalTargetName { get; set; } = name;
}
