namespace Tamlo.Client;

/// <summary>Gives a player without a headset the view through their own eyes: tubes are too small to see over a shoulder.</summary>
public sealed class BenchView : Component
{
    public float FieldOfView = 60;

    /// <summary>In degrees below the horizon.</summary>
    public float Pitch;

    protected override void OnStart() => Run(Begin());

    private IEnumerable<Wait> Begin()
    {
        yield return Wait.Until(() => PlayerMovement.Instance is not null);
        if (CameraManager.Instance is not { } cameras)
            yield break;
        cameras.currentActiveCamera.FieldOfView = FieldOfView;
        // An orbit takes its starting angles when it is switched on.
        cameras.show3rdCamera();
        cameras.orbits[1].initRotY = Pitch;
        cameras.showFpsCamera();
    }
}
