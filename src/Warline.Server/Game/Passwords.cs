using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Warline.Server.Game;

/// <summary>Salted PBKDF2 password hashes (ASP.NET Core's hasher, version 3 format).</summary>
public sealed class Passwords
{
    private sealed class Account;

    private static readonly Account Anyone = new();
    private readonly PasswordHasher<Account> hasher;
    private readonly string decoy;

    public Passwords(ServerOptions options)
    {
        var iterations = Math.Max(210_000, options.PasswordIterations);
        hasher = new PasswordHasher<Account>(Options.Create(new PasswordHasherOptions
        {
            CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
            IterationCount = iterations,
        }));
        decoy = hasher.HashPassword(Anyone, Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)));
    }

    public string Hash(string password) => hasher.HashPassword(Anyone, password);

    /// <summary>Checks a password; <paramref name="rehash"/> is set when the stored hash is weaker than today's.</summary>
    public bool Verify(string hash, string password, out bool rehash)
    {
        var result = hasher.VerifyHashedPassword(Anyone, hash, password);
        rehash = result == PasswordVerificationResult.SuccessRehashNeeded;
        return result != PasswordVerificationResult.Failed;
    }

    /// <summary>Spends the time of one check, so an unknown name answers as slowly as a wrong password.</summary>
    public void VerifyDecoy(string password) => hasher.VerifyHashedPassword(Anyone, decoy, password);
}
