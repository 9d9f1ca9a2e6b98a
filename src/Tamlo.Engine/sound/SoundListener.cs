namespace Tamlo.Engine;

/// <summary>Where the user hears from, if not from the main camera. The one enabled last is in force.</summary>
public sealed class SoundListener : Component
{
    protected override void OnEnable() => App.Sound.Listeners.Add(this);

    protected override void OnDisable() => App.Sound.Listeners.Remove(this);
}
