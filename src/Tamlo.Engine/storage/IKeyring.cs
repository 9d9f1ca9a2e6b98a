namespace Tamlo.Engine;

/// <summary>The machine's protected store. Its members may block, and never throw.</summary>
public interface IKeyring
{
    bool IsAvailable { get; }

    string? Read(string name);

    /// <param name="secret">Null removes the entry.</param>
    void Write(string name, string? secret);
}
