namespace Tamlo.Engine;

/// <summary>
/// Passwords and tokens that outlast the run, if the machine has a keyring. Each service has its own, so that none is
/// ever sent another's password.
/// </summary>
public sealed class Secrets(App app)
{
    private Task last = Task.CompletedTask;

    private IKeyring? Keyring => app.Platform.Keyring;

    public Task<bool> CanKeep() => InTurn(() => Keyring is { IsAvailable: true });

    public Task<string?> Read(string name) => InTurn(() => Keyring?.Read(EntryOf(name)));

    /// <param name="secret">Null removes it.</param>
    public void Write(string name, string? secret) =>
        app.Watch(
            InTurn(() =>
            {
                Keyring?.Write(EntryOf(name), secret);
                return true;
            })
        );

    private string EntryOf(string name) => $"{name} for {app.Platform.ServiceAddress}";

    /// <summary>A keyring may keep us waiting while it asks to be unlocked, and a removal must not overtake a write.</summary>
    private Task<T> InTurn<T>(Func<T> work)
    {
        var turn = After(last);
        last = turn;
        return turn;

        async Task<T> After(Task earlier)
        {
            await earlier;
            return await app.InBackground(work);
        }
    }
}
