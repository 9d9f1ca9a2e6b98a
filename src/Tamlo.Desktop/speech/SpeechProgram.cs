using System.ComponentModel;
using System.Diagnostics;

namespace Tamlo.Desktop;

/// <summary>Runs one of the speech programs to its end. What it is to work on goes to its input, never into an argument.</summary>
internal static class SpeechProgram
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <returns>What it wrote.</returns>
    /// <exception cref="Win32Exception">It is not installed.</exception>
    public static async Task<byte[]> Run(
        string program,
        string[] arguments,
        byte[] input,
        CancellationToken cancellation
    )
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(Patience);
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            }
        )!;
        using var killer = timeout.Token.Register(process.Kill);
        using var output = new MemoryStream();
        var reading = process.StandardOutput.BaseStream.CopyToAsync(output, CancellationToken.None);
        await Feed(process.StandardInput.BaseStream, input);
        await reading;
        await process.WaitForExitAsync(CancellationToken.None);
        cancellation.ThrowIfCancellationRequested();
        return process.ExitCode == 0
            ? output.ToArray()
            : throw new SpeechException($"{Path.GetFileName(program)} has failed.");
    }

    private static async Task Feed(Stream pipe, byte[] input)
    {
        try
        {
            await using (pipe)
                await pipe.WriteAsync(input);
        }
        catch (IOException)
        {
            // It has ended early, and its exit code says how.
        }
    }
}
