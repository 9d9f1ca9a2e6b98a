/*
 * Writes the local time into a label once a second, through a routine that starts when the
 * component is enabled and stops when it is disabled.
 */
namespace Tamlo.Client;

/// <summary>The tablet's clock.</summary>
public sealed class TabletteTimeManager : Component
{
    public Label timeField = null!;

    private Routine? cor;

    protected override void OnEnable() => cor ??= Run(Tick());

    protected override void OnDisable()
    {
        cor?.Stop();
        cor = null;
    }

    private IEnumerable<Wait> Tick()
    {
        while (true)
        {
            var now = Clock.Now.ToLocalTime();
            timeField.Text = $"{now.Hour:00}:{now.Minute:00}";
            yield return Wait.Seconds(1);
        }
    }
}
