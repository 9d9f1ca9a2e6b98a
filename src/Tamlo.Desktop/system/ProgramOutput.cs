/*
 * Wraps a child process as a read-only, forward-only stream over its standard output. The process
 * starts as the object is built, so a program that cannot be started throws from the constructor,
 * which Ffmpeg.Start relies on. Reads go straight to the pipe, and a reader that stops reading
 * makes the child wait once the pipe is full.
 */
using System.Diagnostics;

namespace Tamlo.Desktop;

/// <summary>
/// What a child process writes. Disposing it ends the process. If we are killed instead, the pipe breaks and the
/// process ends at its next write.
/// </summary>
internal sealed class ProgramOutput(string program, IEnumerable<string> arguments) : Stream
{
    private readonly Process process = Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, CreateNoWindow = true }
    )!;
    private bool isDisposed;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    private Stream Pipe => process.StandardOutput.BaseStream;

    public override int Read(byte[] buffer, int offset, int count) => Pipe.Read(buffer, offset, count);

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Pipe.ReadAsync(buffer, cancellationToken);

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // A second call must stop here, because Kill throws once the process object has been
        // disposed.
        if (!disposing || isDisposed)
            return;
        isDisposed = true;
        // Killing comes before waiting: a child blocked on a full pipe that nobody reads would
        // never exit by itself.
        process.Kill();
        process.WaitForExit();
        Pipe.Dispose();
        process.Dispose();
    }
}
