using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Warline.Server.Game;

/// <summary>
/// Salted PBKDF2 password hashes (ASP.NET Core's hasher, version 3 format), computed on the
/// password pool. Each operation is null when the pool's queue is full.
/// </summary>
public sealed class Passwords
{
    private sealed class Account;

    private static readonly Account Anyone = new();
    private readonly PasswordHasher<Account> hasher;
    private readonly PasswordPool pool;
    private readonly string decoy;

    public Passwords(ServerOptions options, PasswordPool pool)
    {
        this.pool = pool;
        var iterations = Math.Max(210_000, options.PasswordIterations);
        hasher = new PasswordHasher<Account>(Options.Create(new PasswordHasherOptions
        {
            CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
            IterationCount = iterations,
        }));
        decoy = hasher.HashPassword(Anyone, Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)));
    }

    public Task<string>? TryHash(string password) => pool.TryRun(() => hasher.HashPassword(Anyone, password));

    /// <summary>Checks a password against a stored hash, unless cancelled before its turn.</summary>
    public Task<PasswordVerificationResult>? TryVerify(string hash, string password, CancellationToken cancel = default) =>
        pool.TryRun(() => hasher.VerifyHashedPassword(Anyone, hash, password), cancel);

    /// <summary>Spends the time of one check, so an unknown name answers as slowly as a wrong password.</summary>
    public Task<PasswordVerificationResult>? TryVerifyDecoy(string password) => TryVerify(decoy, password);
}
