namespace Tamlo.Client;

/// <summary>The version that the service needs, and the pages where each kind of device gets it.</summary>
public sealed class VersionModel
{
    /// <summary>Whether the rest says anything.</summary>
    public bool isUpdates { get; set; }
    public string? version { get; set; }
    public string? linkMobile { get; set; }
    public string? linkPc { get; set; }
    public string? linkVr { get; set; }
    public string? description { get; set; }
}
