namespace Tamlo.Client;

/// <summary>One placed object of a scene.</summary>
public sealed partial class RuntimeMadeObject : NetworkComponent
{
    /// <summary>The identity of its record.</summary>
    [Transient]
    public string? objectApiID { get; set; }
}
