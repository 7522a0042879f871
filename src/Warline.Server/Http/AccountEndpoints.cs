/*
 * Serves the account routes: registration, login, the player's record upload and a small HTML
 * download page. Register and Login read a User body, trim the name and run CredentialFault before
 * touching the password pool or the store. A login then goes through the account's wait, a queued
 * password check and a counted attempt before a session is stored. Login and Update both finish in
 * RecordAsync, which turns the stored user into the answer. Password work runs on a bounded pool,
 * so a full queue is answered 503 through Busy.
 */
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Identity;
using Warline.Client;
using Warline.Config;
using Warline.Server.Game;
using Warline.Server.Rules;
using Warline.Server.Storage;

namespace Warline.Server.Http;

/// <summary>Register, login, the record upload and the download page of the required version.</summary>
public static class AccountEndpoints
{
    /// <summary>
    /// Counted in UTF-16 units after trimming, so a character outside the basic plane takes two:
    /// twelve such emoji fill the 24.
    /// </summary>
    public const int MaxNameLength = 24;
    public const int MaxPasswordLength = 128;
    /// <summary>
    /// The rate limiter's policy has to be registered under this same name, or the two password
    /// routes cannot find it.
    /// </summary>
    public const string AuthLimit = "auth";
    private const string LogCategory = "Warline.Server.Accounts";

    public static void Map(WebApplication app)
    {
        app.MapPost("/user/register", Register).RequireRateLimiting(AuthLimit);
        app.MapPost("/user/login", Login).RequireRateLimiting(AuthLimit);
        app.MapPut("/user", Update).RequireAuthorization();
        app.MapGet(DownloadLink.Page, Download);
    }

    /// <summary>What a login refuses; accounts made under older rules still pass it.</summary>
    private static string? CredentialFault(string name, string? password)
    {
        // Callers pass the trimmed name, so one made only of blanks is caught here as empty.
        if (name.Length == 0) return "userName is empty";
        if (name.Length > MaxNameLength) return $"userName is longer than {MaxNameLength}";
        if (name.Any(char.IsControl)) return "userName holds control characters";
        if (!WellFormed(name)) return "userName holds a lone surrogate";
        // Must stay ahead of the length test, which would fail on a null password.
        if (string.IsNullOrEmpty(password)) return "userPwd is empty";
        if (password.Length > MaxPasswordLength) return $"userPwd is longer than {MaxPasswordLength}";
        return null;
    }

    /// <summary>What a registration refuses besides: names that hide or fake characters, and short passwords.</summary>
    private static string? NewAccountFault(string name, string password)
    {
        // Relies on CredentialFault having passed first, so the password is neither null nor empty
        // here.
        if (AccountName.Fault(name) is { } bad) return bad;
        if (!UserClient.PasswordLongEnough(password)) return $"userPwd is shorter than {UserClient.MinPasswordLength} characters";
        return null;
    }

    /// <summary>
    /// Checks that surrogates come only in high-low pairs, since a lone half has no UTF-8 form.
    /// </summary>
    private static bool WellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            // The bounds test comes before text[i + 1] is read, so a high half at the very end is
            // refused rather than read past. A low half reached here has no high half before it
            // and is refused too.
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            // Skips the low half of the pair just accepted; otherwise the next round would take it
            // for a lone one.
            i++;
        }
        return true;
    }

    private static async Task<IResult> Register(HttpContext context, IGameRepository repository, Passwords passwords,
        ServerOptions options, SeedData seed, GameClock clock, ILoggerFactory logs)
    {
        var (body, fault) = await Body.ReadAsync<User>(context);
        if (body == null) return fault!;
        var name = (body.userName ?? "").Trim();
        if (CredentialFault(name, body.userPwd) is { } bad) return Reply.BadRequest(bad);
        if (NewAccountFault(name, body.userPwd!) is { } refused) return Reply.BadRequest(refused);
        // Hashing is queued before the store is touched, so a busy server creates no account.
        if (passwords.TryHash(body.userPwd!) is not { } hashing) return Busy();
        var welcome = new MailSeed("welcome", seed.welcome.title, seed.welcome.gold, seed.welcome.medal);
        // The hash is awaited while the arguments are built, so the store is called only once it
        // is ready. A null id means the name was not free; no separate lookup comes first, which
        // two simultaneous registrations could both pass.
        var id = await repository.CreateAccountAsync(name, AccountName.Key(name), await hashing, options.StartGold, welcome, clock.NowMs);
        if (id == null) return Reply.Conflict("userName is taken");
        logs.CreateLogger(LogCategory).LogInformation("registered player {Id} {Name}", id, name);
        return Reply.Empty();
    }

    private static async Task<IResult> Login(HttpContext context, IGameRepository repository, Passwords passwords,
        ServerOptions options, GameClock clock, DailyGift gift, DownloadLink download, ILoggerFactory logs)
    {
        var (body, fault) = await Body.ReadAsync<User>(context);
        if (body == null) return fault!;
        var name = (body.userName ?? "").Trim();
        var password = body.userPwd;
        // NewAccountFault is left out on purpose: an older account with a short password must
        // still get in.
        if (CredentialFault(name, password) is { } bad) return Reply.BadRequest(bad);
        var account = await repository.FindLoginAccountAsync(name, AccountName.Key(name));
        if (account == null)
        {
            // The unknown name costs one hash check and gets the same 401 as a wrong password, and
            // the same 503 when the queue is full, so the answer does not tell which names exist.
            if (passwords.TryVerifyDecoy(password!) is not { } decoy) return Busy();
            await decoy;
            return WrongCredentials();
        }

        // An account that failed too often waits, from whatever address the guesses come; no password is checked meanwhile.
        var now = clock.NowMs;
        if (account.WaitUntilMs > now) return Waiting(account.WaitUntilMs - now);
        // Queued before the turn is taken, so that a full queue costs the account no turn; a lost turn drops the check.
        using var dropped = new CancellationTokenSource();
        if (passwords.TryVerify(account.PasswordHash, password!, dropped.Token) is not { } checking) return Busy();
        // The attempt is taken before the verdict is known, so parallel guesses cannot all run on
        // one reading of WaitUntilMs. The longest wait passed is at least 1000 ms: a LoginMaxWait
        // of 200 ms is handed over as 1000.
        if (!await repository.TakeLoginAttemptAsync(account.Id, now, options.LoginFreeFailures, Math.Max(1000, (long)options.LoginMaxWait.TotalMilliseconds)))
        {
            // The pool looks at this token only when the job's turn comes, so a check already
            // running finishes and its result is ignored.
            dropped.Cancel();
            return Waiting(1000); // a racing attempt made the account wait
        }
        var verdict = await checking;
        if (verdict == PasswordVerificationResult.Failed)
        {
            logs.CreateLogger(LogCategory).LogInformation("login refused for player {Id}: wrong password", account.Id);
            return WrongCredentials();
        }
        // A stronger hash waits for a quieter moment when the pool is busy.
        if (verdict == PasswordVerificationResult.SuccessRehashNeeded && passwords.TryHash(password!) is { } rehashing)
            await repository.SetPasswordHashAsync(account.Id, await rehashing);

        // The answer is made before the session is stored: a login that fails on the way leaves none.
        var user = await repository.GetUserAsync(account.Id);
        if (user == null) return Reply.NotFound("no such user");
        var token = Tokens.NewToken();
        await RecordAsync(options, gift, download, user, token);
        // Only the token's hash is stored, while the token itself leaves in the user's
        // authorization field. The expiry is an instant in Unix milliseconds, not a duration.
        await repository.OpenSessionAsync(Tokens.HashOf(token), account.Id, (clock.UtcNow + options.TokenLifetime).ToUnixTimeMilliseconds(), clock.NowMs);
        return Reply.Json(user);
    }

    private static IResult WrongCredentials() => Reply.Fail(401, "Unauthorized: wrong user name or password");

    /// <summary>
    /// Takes the milliseconds left: an account waiting until 5000 ms from now is answered with a
    /// delay of five seconds.
    /// </summary>
    private static IResult Waiting(long ms) =>
        Reply.Later(429, "Too Many Requests: too many failed logins, try again later", TimeSpan.FromMilliseconds(ms));

    private static IResult Busy() =>
        Reply.Later(503, "Service Unavailable: busy checking passwords, try again later", TimeSpan.FromSeconds(1));

    private static async Task<IResult> Update(HttpContext context, IGameRepository repository, ServerOptions options, DailyGift gift,
        DownloadLink download, ProfileRules rules, ILoggerFactory logs)
    {
        var (body, members, fault) = await Body.ReadWithMembersAsync<User>(context);
        if (body == null) return fault!;
        // The body's id must be the caller's own; the update below still uses the id from the
        // token.
        if (Caller.NotOwn(context, body.id, "id") is { } refused) return refused;
        // A null or empty config passes unchecked; any other text must parse as an object.
        if (!string.IsNullOrEmpty(body.config) && !IsJsonObject(body.config))
            return Reply.BadRequest("config is not a JSON object");
        // Only what the game owns, and only what the body carries; name, password, lands and the rest stay the server's.
        var update = new ProfileUpdate(
            members.Contains(nameof(User.gold)) ? body.gold : null,
            members.Contains(nameof(User.medal)) ? body.medal : null,
            members.Contains(nameof(User.achieve)), body.achieve,
            members.Contains(nameof(User.config)), body.config);
        // The rules run as a callback on the stored record, so the upload is judged against what
        // the server holds. A body with "gold": 0 asks for zero, while one without gold passes
        // null. For achieve and config a separate flag says whether they were sent, because null
        // can itself be the sent value.
        var outcome = await repository.UpdateProfileAsync(Caller.Id(context), update, stored => rules.Fault(stored, update));
        // Tested before the user, so a broken rule answers 409 and only a missing record 404.
        if (outcome.Fault != null)
        {
            logs.CreateLogger(LogCategory).LogInformation("record upload of player {Id} refused: {Fault}", Caller.Id(context), outcome.Fault);
            return Reply.Conflict(outcome.Fault);
        }
        if (outcome.User is not { } user) return Reply.NotFound("no such user");
        await RecordAsync(options, gift, download, user, Caller.Token(context));
        return Reply.Json(user);
    }

    /// <summary>Makes the stored record the one the game adopts: no password, the caller's token, the server's version.</summary>
    private static async Task RecordAsync(ServerOptions options, DailyGift gift, DownloadLink download, User user, string token)
    {
        // Changes the given object in place; callers must send it only after this has run, or
        // userPwd would go out with it.
        user.userPwd = null;
        user.authorization = token;
        user.version = options.RequiredVersion;
        user.downloadLink = download.Value;
        user.giftCode = await gift.TodayAsync();
    }

    /// <summary>
    /// Valid JSON is not enough: "{}" passes, while "[1]" and "3" parse but return false.
    /// </summary>
    private static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static IResult Download(ServerOptions options)
    {
        // Encoded because the setting lands inside markup, where a "<" in it would otherwise start
        // a tag.
        var version = WebUtility.HtmlEncode(options.RequiredVersion);
        var page = $"""
            <!DOCTYPE html>
            <html lang="zh-CN"><head><meta charset="utf-8"><title>Warline 战线</title></head>
            <body><h1>Warline 战线</h1><p>本服务器需要游戏版本 {version}。请向服务器管理员索取该版本的游戏。</p></body></html>
            """;
        return Results.Content(page, "text/html; charset=utf-8");
    }
}
