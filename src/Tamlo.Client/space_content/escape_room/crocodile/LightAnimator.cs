/*
 * StartLightAnimation sets the intensity to its start and lets OnFrame raise it until
 * endingIntensity is reached, when onLightFinished tells CrocodileStandRotator to start the next
 * light.
 */
namespace Tamlo.Client;

/// <summary>Brings the light beside it up, a step in every frame.</summary>
public sealed class LightAnimator : Component
{
    public float startIntensity;
    public float endingIntensity = 20;
    public float lightSpeed = 0.2f;

    private bool isRising;

    public Signal onLightFinished { get; } = new();

    private Light Light => field ??= Object.Require<Light>();

    public void StartLightAnimation() => (Light.Intensity, isRising) = (startIntensity, true);

    public void ResetLight() => (Light.Intensity, isRising) = (startIntensity, false);

    protected override void OnStart() => Light.Intensity = startIntensity;

    protected override void OnFrame()
    {
        if (!isRising)
            return;
        // The step is per frame, not per second: from 0 to 20 by 0.2 takes about 100 frames.
        Light.Intensity += lightSpeed;
        isRising = Light.Intensity < endingIntensity;
        if (!isRising)
            onLightFinished.Raise();
    }
}
