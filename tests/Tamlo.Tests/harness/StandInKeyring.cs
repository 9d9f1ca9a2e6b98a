/*
 * Keeps secrets in an in-memory dictionary that tests can seed or inspect through Entries. Writing
 * null removes the name, after which Read returns null.
 */
using System.Collections.Concurrent;

namespace Tamlo.Tests;

public sealed class StandInKeyring : IKeyring
{
    public ConcurrentDictionary<string, string> Entries { get; } = [];
    public bool IsAvailable => true;

    public string? Read(string name) => Entries.GetValueOrDefault(name);

    public void Write(string name, string? secret)
    {
        if (secret is null)
            Entries.TryRemove(name, out _);
        else
            Entries[name] = secret;
    }
}
