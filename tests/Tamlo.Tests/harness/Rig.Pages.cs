using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tamlo.Tests;

// Web pages run in the real browser, which keeps real time.
public partial class Rig
{
    public WebView Page(string name) =>
        Do(() => App.Scenes.All<WebView>(includeInactive: true).Single(view => view.Object.Name == name));

    /// <summary>Steps, no faster than real time, until something holds.</summary>
    public Rig UntilReally(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !Do(condition); Step())
        {
            if (watch.Elapsed > Patience)
                Fail($"Never: {what}");
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
        }
        return this;
    }

    /// <summary>Waits until a script in the page comes to a text.</summary>
    public Rig UntilPage(WebView view, string script, string expected) =>
        UntilReally(() => !view.Progress.Active && Answer(view, script) == expected, $"{script} == {expected}");

    /// <summary>Waits for a picture of a page, and a moment more for its latest.</summary>
    public Rig UntilDrawn(WebView view)
    {
        var end = App.Clock.Time + 0.5f;
        return UntilReally(() => view.Picture.Width > 0 && App.Clock.Time > end);
    }

    /// <summary>Clicks at a share of a page's width and height.</summary>
    public Rig ClickIn(WebView view, float x, float y) =>
        Tap(view, () => new Vector2(view.Area.X, view.Area.Y) + view.Area.Size * new Vector2(x, y));

    private string? Answer(WebView view, string script)
    {
        try
        {
            return Await(() => view.RunScript(script));
        }
        catch (PageException)
        {
            return null;
        }
    }
}
