namespace Tamlo.Client;

/// <summary>Turns the stand, drops and kindles the lights, and opens the last level.</summary>
public sealed class CrocodileStandRotator : Component
{
    public float rotationTime = 2;
    public SceneObject teleportTunnel = null!;
    public SceneObject crownOnTheDoor = null!;
    public List<RigidBody> rigidBodiesLights = [];

    /// <summary>In the order in which they come on.</summary>
    public List<LightAnimator> lights = [];

    public void StartRotation() => Run(Rotate());

    public void ActivateLights(int index)
    {
        Log.Info($"{index}");
        if (lights.ElementAtOrDefault(index) is not { } light)
            return;
        light.StartLightAnimation();
        light.onLightFinished.Add(() =>
        {
            ActivateLights(index + 1);
            light.onLightFinished.RemoveListeners();
        });
    }

    public void ResetVariables()
    {
        StopRoutines();
        crownOnTheDoor.Active = teleportTunnel.Active = false;
        foreach (var light in lights)
        {
            light.onLightFinished.RemoveListeners();
            light.ResetLight();
        }
    }

    private IEnumerable<Wait> Rotate()
    {
        rigidBodiesLights.ForEach(body => body.IsKinematic = false);
        yield return Wait.For(Object.TurnEvenly(new(-90, Object.Euler.Y + 90, 0), rotationTime));
        crownOnTheDoor.Active = teleportTunnel.Active = true;
        // Said again by a latecomer, it could cross with the end of the game.
        if (LevelManager.Instance is { level: LevelManager.Levels.level2 } levels)
            levels.SetCurrentLevel(LevelManager.Levels.level3);
        ActivateLights(0);
    }
}
