namespace Tamlo.Client;

/// <summary>A scene's task list, as the web service has it.</summary>
public sealed class PostTasks
{
    public string? sceneId { get; set; }
    public string? tpId { get; set; }
    public List<PostTask>? tasks { get; set; }
}

public sealed class PostTask
{
    public string? eventid { get; set; }

    /// <summary>Written, and never read: the order of the list counts.</summary>
    public int order { get; set; }

    /// <summary>The limit in seconds; 0 is none.</summary>
    public int duration { get; set; }
}
