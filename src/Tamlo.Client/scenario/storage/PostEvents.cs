namespace Tamlo.Client;

/// <summary>A scene's events, or a page of them, as the web service has them: objects are named by their identity.</summary>
public sealed class PostEvents
{
    public string? sceneId { get; set; }
    public string? tpId { get; set; }
    public string? totalPages { get; set; }

    /// <summary>Counts from 0.</summary>
    public string? page { get; set; }

    public List<PostEvent>? events { get; set; }
}

public sealed class PostEvent
{
    public string? id { get; set; }
    public string? eventName { get; set; }
    public string? groupName { get; set; }
    public string? description { get; set; }
    public string? trigger { get; set; }
    public string? mainObjectId { get; set; }
    public List<TargetObject>? targetObjects { get; set; }
    public List<bool>? isEvent { get; set; }
    public bool deleteOnTrigger { get; set; }
    public bool hideOnStart { get; set; }
    public bool isStarted { get; set; }
}

/// <summary>One entry of an event.</summary>
public sealed class TargetObject(string? target, string? kind, string? additionalTarget, string? name)
{
    public TargetObject()
        : this(null, null, null, null) { }

    public string? targetEvent { get; set; } = kind;
    public string? targetId { get; set; } = target;
    public string? AdditionalTarget { get; set; } = additionalTarget;
    public string? AdditionalTargetName { get; set; } = name;
}
