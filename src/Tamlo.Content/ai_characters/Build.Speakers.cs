using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>The label over the assistant or a scripted character.</summary>
    public static SceneObject SpeakerTag(string icon, string name = "") =>
        WorldTag("Name tag", new NameRotationFixer(), Icon(icon, 16).Inked(Theme.Accent), Strong(name).Lines(2))
            .Where(tag => tag.Pivot = new(0.5f, 1))
            .Object;
}
