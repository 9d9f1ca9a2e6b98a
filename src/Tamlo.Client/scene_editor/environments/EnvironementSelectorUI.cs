namespace Tamlo.Client;

public sealed class EnvironementSelectorUI : Component
{
    /// <summary>Opens the choice of places.</summary>
    public SceneObject envBtn = null!;

    /// <summary>Says why choosing shows nothing while the scene has an environment of its own.</summary>
    public SceneObject coveredNote = null!;

    public void SelectEnvironement(string name) => EnvironementSelector.Instance?.SelectEnvironement(name);

    public void ShowEnvUi() => envBtn.Active &= EnvironementSelector.Instance?.IsNull() == false;

    /// <summary>Each frame, because the tablet offers the button to editors anew whenever it is taken out.</summary>
    protected override void OnLateFrame()
    {
        ShowEnvUi();
        coveredNote.Active = EnvironementSelector.Instance is { places.Active: false };
    }
}
