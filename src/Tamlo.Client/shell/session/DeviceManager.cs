namespace Tamlo.Client;

public sealed class DeviceManager : Component
{
    /// <summary>The launcher's choice, if it made one, replaces it.</summary>
    public device myDevice;

    public static DeviceManager Instance => Slot.Require<DeviceManager>();

    protected override void OnCreate()
    {
        Slot.Take(this)?.Object.Destroy();
        Object.KeepAcrossScenes();
        myDevice = App.Platform.Device ?? myDevice;
        Log.Enabled = App.Platform.IsDebugBuild;
    }
}
