using System.Globalization;

namespace Tamlo.Client;

/// <summary>A goal of a scene, as its teacher states it.</summary>
public sealed class Target(string title, List<string> steps, float time)
{
    public string title = title;

    /// <summary>In minutes.</summary>
    public float time = time;

    /// <summary>Each is the JSON text of a <see cref="TargetsStep"/>.</summary>
    public List<string> steps = steps;

    public Target()
        : this("", [], 0) { }

    public static string TimeText(float minutes) => minutes.ToString("0.#######", CultureInfo.InvariantCulture);
}

public sealed class TargetsStep(string title, string description, float estimatedTime, string picture)
{
    public string title = title;
    public string description = description;
    public string picture = picture;

    /// <summary>In minutes.</summary>
    public float estimatedTime = estimatedTime;

    public TargetsStep()
        : this("", "", 0, "") { }
}
