namespace Tamlo.Engine;

/// <summary>Runs web pages out of sight. It and its pages are called off the main thread, and fail with a <see cref="PageException"/>.</summary>
public interface IWebBrowser
{
    /// <summary>A page's script posts a message to us by calling this function with a text.</summary>
    const string PostFunction = "tamloPost";

    /// <summary>An empty page that shares no cookies or storage with any other, and can download nothing.</summary>
    /// <param name="report">Called on any thread.</param>
    Task<IWebPage> Open(Action<PageEvent> report);
}

public interface IWebPage : IDisposable
{
    /// <summary>Ends when the page has loaded, has failed to, or has given way to another.</summary>
    Task Load(string address);

    Task<string> Run(string script);

    /// <summary>Returns at once. What is sent is done in order.</summary>
    void Send(PageInput input);

    /// <summary>The newest picture, as a picture file, unless it has been taken already. Returns at once.</summary>
    byte[]? TakePicture();
}

/// <summary>Its message is fit to show, and holds no address.</summary>
public sealed class PageException(string message) : Exception(message);

public abstract record PageEvent
{
    public sealed record Moved(string Address, bool IsReachable) : PageEvent;

    public sealed record Loaded : PageEvent;

    public sealed record Posted(string Text) : PageEvent;

    public sealed record Logged(string Text) : PageEvent;

    /// <summary>The focus has moved, or the user has clicked.</summary>
    public sealed record Focused(bool IsInField) : PageEvent;

    /// <summary>The page or the whole browser has died.</summary>
    public sealed record Ended(string Reason) : PageEvent;
}

/// <summary>Places are in the page's own pixels.</summary>
public abstract record PageInput
{
    /// <summary>Gives it a size, and has it send pictures.</summary>
    public sealed record Show(int Width, int Height, float Density) : PageInput;

    /// <summary>Ends its pictures, and pauses what it plays.</summary>
    public sealed record Hide : PageInput;

    public sealed record Move(Vector2 At, bool IsHeld) : PageInput;

    public sealed record Click(Vector2 At, bool IsDown, int Count) : PageInput;

    public sealed record Wheel(Vector2 At, Vector2 Distance) : PageInput;

    /// <param name="Name">A text to type, or a key as pages name it: "Enter", "ArrowLeft".</param>
    public sealed record Stroke(string Name, bool Shift = false, bool Control = false) : PageInput;

    public sealed record Paste(string Text) : PageInput;
}
