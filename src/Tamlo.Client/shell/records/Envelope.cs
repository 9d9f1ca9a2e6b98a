namespace Tamlo.Client;

/// <summary>The frame of most replies. One that says no still counts as a reply, so its reader checks <see cref="success"/>.</summary>
public abstract class Envelope<T>
{
    public bool success { get; set; }
    public string? error { get; set; }
    public T? data { get; set; }
}

public sealed class TPTemplate : Envelope<TP>;

public sealed class SimpleTPTemplate : Envelope<List<SimpleTP>>;

public sealed class TPSceneTemplate : Envelope<List<TPScene>>;

public sealed class ModelsCategoryTemplate : Envelope<List<ModelsCategory>>;

public sealed class EnvironementObjectTemplate : Envelope<List<EnvironementObject>>;

public sealed class TPAnimationTemplate : Envelope<List<TPAnimation>>;
