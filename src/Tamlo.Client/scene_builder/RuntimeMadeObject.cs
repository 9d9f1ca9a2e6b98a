namespace Tamlo.Client;

/// <summary>One placed object of a scene.</summary>
public sealed partial class RuntimeMadeObject : NetworkComponent
{
    /// <summary>It is a part of the environment.</summary>
    public bool env;

    /// <summary>The identity of its record.</summary>
    [Transient]
    public string? objectApiID { get; set; }
}
