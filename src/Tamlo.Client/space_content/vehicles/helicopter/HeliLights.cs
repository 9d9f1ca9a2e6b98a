namespace Tamlo.Client;

/// <summary>Red and blue by turns.</summary>
public sealed class HeliLights : Component
{
    public SceneObject[] RedLights = [];
    public SceneObject[] BlueLights = [];

    /// <summary>How long each colour lasts, where a physics step counts 0.1.</summary>
    public float time = 20;

    private int steps;

    public float timer => steps / 10f;

    protected override void OnStart() => Show(red: false, blue: false);

    protected override void OnPhysicsStep()
    {
        Show(red: timer < time, blue: timer >= time);
        steps++;
        if (timer >= 2 * time)
            steps = 0;
    }

    private void Show(bool red, bool blue)
    {
        foreach (var light in RedLights)
            light.Active = red;
        foreach (var light in BlueLights)
            light.Active = blue;
    }
}
