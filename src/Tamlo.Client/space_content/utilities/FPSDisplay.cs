namespace Tamlo.Client;

public sealed class FPSDisplay : Component
{
    public WorldText fpsText = null!;

    /// <summary>The smoothed length of a frame.</summary>
    public float deltaTime { get; private set; }

    protected override void OnFrame()
    {
        deltaTime += (Clock.Delta - deltaTime) * 0.1f;
        // Less a hair, or rounding alone would make 73 of a steady 72.
        if (deltaTime > 0)
            fpsText.Text = $"FPS: {MathF.Ceiling(1 / deltaTime - 0.01f):0}";
    }
}
