using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>One move of an animation, from a pose to another.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class Step(string name, AnimationTransform start, AnimationTransform end)
{
    [JsonProperty]
    public string stepName = name;

    [JsonProperty]
    public AnimationTransform startTransform = start;

    [JsonProperty]
    public AnimationTransform endTransform = end;

    /// <summary>It heads for the start pose instead.</summary>
    [JsonProperty]
    public bool InverseAnimation;

    public Step()
        : this("", new(), new()) { }
}
