using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Tamlo.Server;

/// <summary>Hashes the passwords of accounts and of locked works.</summary>
internal sealed class Passwords(int iterations)
{
    private readonly PasswordHasher<Passwords> hasher = new(
        Options.Create(new PasswordHasherOptions { IterationCount = iterations })
    );

    public string Hash(string password) =>
        // The login form sends nothing shorter.
        password.Length > 2
            ? hasher.HashPassword(this, password)
            : throw new Refusal("A password must be longer than 2 characters.");

    public bool Matches(string? hash, string password)
    {
        if (hash is not null)
            return hasher.VerifyHashedPassword(this, hash, password) != PasswordVerificationResult.Failed;

        // As slow as a real check, so that the time taken doesn't tell which names exist.
        hasher.HashPassword(this, password);
        return false;
    }
}
