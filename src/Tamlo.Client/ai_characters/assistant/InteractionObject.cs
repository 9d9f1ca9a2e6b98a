using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>One action on the scene, from a reply that is a JSON list of them.</summary>
public sealed class InteractionObject
{
    public string objectToAffect = "";

    /// <summary>What the assistant says once it is done.</summary>
    public string description = "";
    public string action = "";

    /// <summary>The colour or the new name.</summary>
    public string param = "";

    [JsonIgnore]
    public sentMessage msg = new();
}
