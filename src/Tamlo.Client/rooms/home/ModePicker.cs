namespace Tamlo.Client;

/// <summary>Keeps a row of tabs on the mode in which the next room is entered.</summary>
public sealed class ModePicker : Component
{
    /// <summary>In the order of the tabs. The first holds until the user picks another.</summary>
    public List<string> modes = [];

    protected override void OnEnable()
    {
        var chosen = Math.Max(0, modes.IndexOf(SceneData.instance.modeName));
        SceneData.instance.modeName = modes[chosen];
        Object.Require<Tabs>().Select(chosen);
    }
}
