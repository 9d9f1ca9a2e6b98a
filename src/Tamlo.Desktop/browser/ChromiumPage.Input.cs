/*
 * Carries a viewer's inputs to the browser page as DevTools commands. Send only queues, so callers
 * do not wait; Serve takes the inputs out one by one, and Do picks the command for each. When the
 * queue is completed and empty, Serve closes the page's browser context and calls release, by
 * which Chromium counts its open pages.
 */
using System.Threading.Channels;

namespace Tamlo.Desktop;

internal sealed partial class ChromiumPage
{
    private readonly Channel<PageInput> inputs = Channel.CreateUnbounded<PageInput>();

    /// <summary>
    /// The queue has no limit, so this fails only once the writer is completed, and an input that
    /// comes later is dropped.
    /// </summary>
    public void Send(PageInput input) => inputs.Writer.TryWrite(input);

    /// <summary>Hands on the inputs until the page is disposed, and then closes it.</summary>
    private async Task Serve()
    {
        await foreach (var input in inputs.Reader.ReadAllAsync())
        {
            // Skips a move if another follows directly. Of move, move, click, only the first move
            // is left out, so the click still finds the pointer in its last place.
            var isOvertaken = input is PageInput.Move && inputs.Reader.TryPeek(out var next) && next is PageInput.Move;
            // Once the page has ended, the rest of the queue is still drained but no longer sent.
            if (!isOvertaken && hasEnded == 0)
                await Try(() => Do(input));
        }
        // Try neither throws nor waits beyond two seconds, so release is reached even if the
        // browser no longer answers. Without it the page count would not fall and the browser
        // would stay open.
        await Try(page.BrowserContext.CloseAsync);
        release();

        // A page that is busy or between two documents loses an input, but holds up no other.
        static Task Try(Func<Task> step) => Task.WhenAny(Task.Run(step), Task.Delay(TimeSpan.FromSeconds(2)));
    }

    private Task Do(PageInput input) =>
        input switch
        {
            PageInput.Show size => Show(size),
            PageInput.Hide => Task.WhenAll(
                session.SendAsync("Page.stopScreencast"),
                Run("document.querySelectorAll('audio, video').forEach(each => each.pause())")
            ),
            PageInput.Move(var at, var isHeld) => Mouse("mouseMoved", at, isHeld ? "left" : "none"),
            PageInput.Click(var at, var isDown, var count) => Mouse(
                isDown ? "mousePressed" : "mouseReleased",
                at,
                "left",
                count
            ),
            PageInput.Wheel(var at, var distance) => Mouse("mouseWheel", at, "none", wheel: distance),
            PageInput.Stroke stroke => Strike(stroke),
            PageInput.Paste(var text) => session.SendAsync("Input.insertText", new { text }),
            _ => throw new ArgumentOutOfRangeException(nameof(input)),
        };

    /// <summary>
    /// Sizes the page before the screencast restarts, so the new cast begins with the new measures.
    /// At 800 by 600 and a density of 2, the page is laid out 800 wide but drawn with 1600 pixels.
    /// </summary>
    private async Task Show(PageInput.Show size)
    {
        await session.SendAsync(
            "Emulation.setDeviceMetricsOverride",
            new
            {
                width = size.Width,
                height = size.Height,
                deviceScaleFactor = size.Density,
                mobile = false,
            }
        );
        // Show may come again while a cast is running, at a change of size, so the old one is
        // ended first.
        await session.SendAsync("Page.stopScreencast");
        await session.SendAsync("Page.startScreencast", new { format = "jpeg", quality = 90 });
    }

    private Task Mouse(string type, Vector2 at, string button, int clickCount = 0, Vector2 wheel = default) =>
        session.SendAsync(
            "Input.dispatchMouseEvent",
            new
            {
                type,
                x = at.X,
                y = at.Y,
                button,
                clickCount,
                deltaX = wheel.X,
                deltaY = wheel.Y,
            }
        );

    /// <summary>
    /// Sends a whole key press, down and then up, for one stroke.
    /// </summary>
    private async Task Strike(PageInput.Stroke stroke)
    {
        // These are Windows virtual key codes. For letters and digits they equal the upper-case
        // ASCII code, so "a" gives 65. Other signs get 0 and reach the page through their text.
        var code = stroke.Name switch
        {
            "Backspace" => 8,
            "Tab" => 9,
            "Enter" => 13,
            "PageUp" => 33,
            "PageDown" => 34,
            "End" => 35,
            "Home" => 36,
            "ArrowLeft" => 37,
            "ArrowUp" => 38,
            "ArrowRight" => 39,
            "ArrowDown" => 40,
            "Delete" => 46,
            [var sign] when char.IsAsciiLetterOrDigit(sign) || sign == ' ' => char.ToUpperInvariant(sign),
            _ => 0,
        };
        // Enter types a carriage return. With Control held a letter has no text, so Ctrl+A arrives
        // as a shortcut and does not type an "a".
        var text =
            stroke.Name == "Enter" ? "\r"
            : stroke is { Name.Length: 1, Control: false } ? stroke.Name
            : "";
        // The protocol's bit flags: Control is 2 and Shift is 8, so both together give 10.
        var modifiers = (stroke.Control ? 2 : 0) | (stroke.Shift ? 8 : 0);
        // A keyDown with text also types it, whereas rawKeyDown reports just the key.
        foreach (var type in (string[])[text == "" ? "rawKeyDown" : "keyDown", "keyUp"])
            await session.SendAsync(
                "Input.dispatchKeyEvent",
                new
                {
                    type,
                    key = stroke.Name,
                    text,
                    modifiers,
                    windowsVirtualKeyCode = code,
                }
            );
    }
}
