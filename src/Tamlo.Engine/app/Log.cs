/*
 * Hands each line at once to the delegate given at construction, with everything but faults
 * passing through a single gate that Enabled controls.
 */
namespace Tamlo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody handled: a defect of ours.</summary>
    Fault,
}

public sealed class Log(Action<LogLevel, string> write)
{
    /// <summary>Whether anything but faults is written.</summary>
    public bool Enabled { get; set; } = true;

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Warning(string line) => Write(LogLevel.Warning, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// Calls the delegate directly rather than through Write, so turning Enabled off does not
    /// silence it.
    /// </summary>
    public void Fault(Exception exception, object? source = null) =>
        write(LogLevel.Fault, source is null ? $"{exception}" : $"In {source}: {exception}");

    private void Write(LogLevel level, string line)
    {
        if (Enabled)
            write(level, line);
    }
}
