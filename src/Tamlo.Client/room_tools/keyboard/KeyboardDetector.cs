namespace Tamlo.Client;

/// <summary>Tells the <see cref="KeyboardManager"/> when the text field on its object is selected.</summary>
public sealed class KeyboardDetector : Component
{
    public TextField? selectedInput { get; private set; }

    public void SetSelected() => KeyboardManager.Instance?.SetSelectedField(selectedInput);

    public void Unselect() => KeyboardManager.Instance?.SetSelectedField(null);

    protected override void OnCreate() => selectedInput = Object.Get<TextField>();

    protected override void OnEnable() => selectedInput?.Focused.Add(SetSelected);

    protected override void OnDisable() => selectedInput?.Focused.Remove(SetSelected);
}
