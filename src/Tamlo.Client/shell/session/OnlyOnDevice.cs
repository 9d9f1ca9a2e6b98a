namespace Tamlo.Client;

/// <summary>Switches its object off on every other kind of device.</summary>
public sealed class OnlyOnDevice : Component
{
    public device kind;

    protected override void OnCreate() => Object.Active = DeviceManager.Instance.myDevice == kind;
}
