/*
 * Measures the cost of one step and paint of a hundred-control panel under four loads: a new fill,
 * a moving pointer, a new minimum size and no change. One timing function runs all four on the
 * same app, so each load starts from the state the one before it left. The idle run comes last,
 * with the repaint counter read just before it.
 */
using System.Diagnostics;
using Tamlo.Content;

namespace Tamlo.Benchmarks;

/// <summary>A panel of a hundred controls: at rest, under a moving pointer, and painted whole. Times are of a step and its painting.</summary>
internal sealed class UiBenchmark : Benchmark
{
    private const int Frames = 300;

    public override void Run()
    {
        using var app = NewApp();
        using var _ = app.Enter();
        Widget[] controls = [.. Enumerable.Range(0, 100).Select(Sample)];
        var panel = Panel(Grid(10, [.. controls])).Stretched();
        app.Scenes.Active.Add(Screen("Panel", panel).Object);

        // Runs 600 frames and takes the median of the last 300, so first-time work stays out of
        // the figure.
        double Time(Action<int> change) =>
            Percentile(
                Enumerable
                    .Range(0, 2 * Frames)
                    .Select(frame =>
                    {
                        var start = Stopwatch.GetTimestamp();
                        change(frame);
                        app.Step(1 / 60f);
                        app.Ui.Paint();
                        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    })
                    .ToArray()[Frames..],
                50
            );

        var full = Time(frame => panel.Fill = frame % 2 == 0 ? Theme.Ground : Theme.Panel);
        // Visits controls 0, 5, 10 up to 95, which Sample makes buttons, so the pointer lands on a
        // different one each frame.
        var hover = Time(frame => app.Input.Push(new PointerMoveEvent(controls[frame % 20 * 5].Area.Center, default)));
        // The size differs on each frame, so no earlier layout fits.
        var layout = Time(frame => panel.MinSize = new(frame));
        var painted = app.Ui.Repaints;
        var idle = Time(_ => { });

        Report("idle_repaints", app.Ui.Repaints - painted);
        Report("hover_ratio", hover / full);
        Report("idle_ms", idle);
        Report("hover_ms", hover);
        Report("layout_ms", layout);
        Report("full_ms", full);
    }

    private static Widget Sample(int number) =>
        (number % 5) switch
        {
            0 => Button($"Run {number}", "play"),
            1 => Toggle($"No. {number}", on: number % 2 == 0),
            2 => TextField($"Field {number}"),
            3 => Slider("Amount", value: number / 100f),
            _ => Dropdown("Choice", $"Item {number}"),
        };
}
