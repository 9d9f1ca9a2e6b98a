namespace Tamlo.Client;

/// <summary>Fills the bar on its object at a fixed speed, with tips to read, and then hides a canvas.</summary>
public class SliderTips : Component
{
    public SceneObject loadingCanvas = null!;

    /// <summary>The share of the bar that fills in a second.</summary>
    public float loadSpeed = 0.5f;

    public List<string> usedTips = [];
    public bool useTips;
    public Label? tipsText;
    public List<string> tips = [];
    public float timeToShowTips = 0.5f;

    /// <summary>Whether the bar is still running.</summary>
    public bool b { get; private set; } = true;

    public float time { get; private set; }
    public bool finished { get; private set; }

    protected override void OnStart() => Run(Fill(Object.Require<ProgressBar>()));

    protected virtual void Complete() => loadingCanvas.Active = false;

    private IEnumerable<Wait> Fill(ProgressBar slider)
    {
        var rotation = useTips ? Run(Tips.Rotate(tips, usedTips, tipsText, timeToShowTips)) : null;
        while (b)
        {
            time += Clock.Delta * loadSpeed;
            slider.Value = Math.Min(1, time);
            if (time > 1)
                (time, b) = (0, false);
            yield return Wait.Frame;
        }

        finished = true;
        rotation?.Stop();
        yield return Wait.Seconds(0.5f);
        Complete();
    }
}
