namespace Tamlo.Client;

public enum objectType
{
    env,
    obj,
    effect,
    NPC,
}

/// <summary>An entry of a built-in list.</summary>
public sealed class NetworkObjectTemplate
{
    /// <summary>Shown on its tile, and given to what is spawned.</summary>
    public string name = "";

    /// <summary>An environment's whole key, or what follows "Objects/" or "Effects/".</summary>
    public string templateName = "";
    public Texture? image;
    public string description = "";
    public bool isEnabled = true;
}
