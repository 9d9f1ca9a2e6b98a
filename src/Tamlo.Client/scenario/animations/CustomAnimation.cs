using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>A named keyframe animation of one object.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class CustomAnimation
{
    [JsonProperty]
    public string animationName = "";

    [JsonProperty]
    public List<Step> steps = [];

    [JsonProperty]
    public bool isLoop;

    /// <summary>Drawn at first need, because replies are read off the main thread, where there is no app to draw it.</summary>
    [JsonProperty]
    public string randomNumber
    {
        get => field ??= Identity.Draw();
        set;
    }
}
