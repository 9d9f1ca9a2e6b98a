/*
 * Darkens the view by drawing a coloured quad whose alpha follows two levels, one for timed fades
 * and one for the interface. OnStart builds the quad, and Fade then moves currentAlpha frame by
 * frame through SetFadeLevel. Both setters end in Apply, the one place that writes to the veil, so
 * changes to fadeColor or renderQueue show only at the next Apply.
 */
namespace Tamlo.Client;

/// <summary>A veil just in front of the camera on its object.</summary>
public sealed class ScreenFade : Component
{
    public float fadeTime = 2;

    /// <summary>Its alpha does not count.</summary>
    public Color fadeColor = new(0.01f, 0.01f, 0.01f);

    public bool fadeOnStart = true;

    /// <summary>The veil's order among see-through things.</summary>
    public int renderQueue = 5000;

    /// <summary>The veil is made of a copy.</summary>
    public Material baseMaterial = null!;

    private MeshRenderer? veil;

    public Signal onFadeIn { get; } = new();
    public Signal onFadeOut { get; } = new();

    /// <summary>From clear at 0 to wholly faded at 1.</summary>
    public float currentAlpha { get; private set; }

    /// <summary>The least that is drawn, whatever <see cref="currentAlpha"/> is.</summary>
    public float uiFadeAlpha { get; private set; }

    public IEnumerable<Wait> Fade(float startAlpha, float endAlpha)
    {
        for (var elapsed = 0f; elapsed < fadeTime; )
        {
            elapsed += Clock.Delta;
            // The cap makes the last step land exactly on endAlpha: with a fadeTime of 2, an
            // elapsed 2.01 counts as 1, not 1.005.
            SetFadeLevel(float.Lerp(startAlpha, endAlpha, Math.Min(1, elapsed / fadeTime)));
            yield return Wait.Frame;
        }
    }

    public void FadeOut()
    {
        Run(Fade(0, 1));
        // Raised as the fade begins, not when the veil is fully dark.
        onFadeOut.Raise();
    }

    /// <summary>
    /// Equal ends hold the veil fully dark for fadeTime, and it stays so afterwards until something
    /// sets another level.
    /// </summary>
    public void StartLoading() => Run(Fade(1, 1));

    public void StopLoading() => FadeOut();

    public void OnLevelFinishedLoading(int level) => Run(Fade(1, 0));

    public void SetFadeLevel(float level)
    {
        currentAlpha = level;
        Apply();
    }

    public void SetUIFade(float level)
    {
        uiFadeAlpha = Math.Clamp(level, 0, 1);
        Apply();
    }

    protected override void OnEnable()
    {
        if (!fadeOnStart)
            SetFadeLevel(0);
    }

    protected override void OnStart()
    {
        // The mesh and the material copy are handed to Own, and the copy keeps Apply's colour
        // changes off baseMaterial.
        veil = Object.Add(
            new MeshRenderer
            {
                Mesh = Own(Quad()),
                Material = Own(baseMaterial.Copy()),
                CastsShadows = false,
            }
        );
        SetFadeLevel(0);
        if (!fadeOnStart)
            return;
        Run(Fade(1, 0));
        onFadeIn.Raise();
    }

    /// <summary>
    /// The veil sits on the same object as this component, so removing only the component would
    /// otherwise leave it drawn.
    /// </summary>
    protected override void OnDestroy() => veil?.Destroy();

    private static Mesh Quad() =>
        new()
        {
            Positions = [new(-2, -2, 0.2f), new(2, -2, 0.2f), new(-2, 2, 0.2f), new(2, 2, 0.2f)],
            Indices = [0, 2, 1, 2, 3, 1],
            Normals = [.. Enumerable.Repeat(-Axis.Forward, 4)],
            Uvs = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
        };

    private void Apply()
    {
        // Levels set before OnStart has built the veil are only stored.
        if (veil is null)
            return;
        // The darker level wins: currentAlpha 0 with uiFadeAlpha 0.4 draws 0.4. At 0 the renderer
        // is switched off.
        var level = Math.Max(currentAlpha, uiFadeAlpha);
        (veil.Material!.BaseColor, veil.Order, veil.Enabled) = (fadeColor.WithAlpha(level), renderQueue, level > 0);
    }
}
