using System.Data.Common;
using Warline.Config;
using Warline.Server.Game;

namespace Warline.Server.Storage;

public abstract partial class SqlGameRepository
{
    public Task<int?> CreateAccountAsync(string userName, string nameKey, string passwordHash, int startGold, MailSeed welcome, long nowMs) =>
        WriteAsync<int?>(async (c, tx) =>
        {
            // The unique name and name key decide a race between two registrations of one name.
            var id = await Db.ScalarAsync(c, tx,
                "INSERT INTO users (user_name, name_key, pwd_hash, gold, created_at) VALUES (@name, @key, @hash, @gold, @now) " +
                "ON CONFLICT DO NOTHING RETURNING id",
                ("@name", userName), ("@key", nameKey), ("@hash", passwordHash), ("@gold", startGold), ("@now", nowMs));
            if (id == null) return null;
            var userId = Db.ToInt(id);
            await InsertMailAsync(c, tx, userId, welcome, nowMs);
            return userId;
        });

    public Task<StoredAccount?> FindAccountAsync(string userName) =>
        ReadAsync(c => Db.FirstAsync(c, null, "SELECT id, user_name, pwd_hash FROM users WHERE user_name = @name",
            r => new StoredAccount(r.Int(0), r.GetString(1), r.GetString(2)), ("@name", userName)));

    public Task<StoredAccount?> FindLoginAccountAsync(string userName, string nameKey) =>
        // The name as stored first: of old accounts whose names share a key, only the oldest holds the key.
        ReadAsync(c => Db.FirstAsync(c, null,
            "SELECT id, user_name, pwd_hash, login_wait_until FROM users WHERE user_name = @name OR name_key = @key " +
            "ORDER BY CASE WHEN user_name = @name THEN 0 ELSE 1 END LIMIT 1",
            r => new StoredAccount(r.Int(0), r.GetString(1), r.GetString(2), r.Long(3)), ("@name", userName), ("@key", nameKey)));

    public async Task<bool> TakeLoginAttemptAsync(int userId, long nowMs, int freeFailures, long maxWaitMs)
    {
        // One statement, so racing attempts take their turns one after another (SET reads the row as it was).
        const string wait = "CASE WHEN login_failures + 1 < @free THEN 0 WHEN login_wait_ms = 0 THEN 1000 " +
                            "WHEN login_wait_ms * 2 > @max THEN @max ELSE login_wait_ms * 2 END";
        return await WriteAsync((c, tx) => Db.ExecuteAsync(c, tx,
            $"UPDATE users SET login_failures = login_failures + 1, login_wait_ms = {wait}, login_wait_until = @now + {wait} " +
            "WHERE id = @id AND login_wait_until <= @now",
            ("@free", freeFailures), ("@max", maxWaitMs), ("@now", nowMs), ("@id", userId))) == 1;
    }

    /// <summary>
    /// Gives the accounts made before name keys theirs. Where several names share a key, the oldest
    /// account takes it; the others keep none and are found by their name as stored.
    /// </summary>
    private static async Task FillNameKeysAsync(DbConnection c, DbTransaction tx)
    {
        var accounts = await Db.ListAsync(c, tx, "SELECT id, user_name FROM users ORDER BY id", r => (id: r.Int(0), name: r.GetString(1)));
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, name) in accounts)
        {
            var key = AccountName.Key(name);
            if (taken.Add(key)) await Db.ExecuteAsync(c, tx, "UPDATE users SET name_key = @key WHERE id = @id", ("@key", key), ("@id", id));
        }
    }

    public Task SetPasswordHashAsync(int userId, string passwordHash) =>
        WriteAsync((c, tx) => Db.ExecuteAsync(c, tx, "UPDATE users SET pwd_hash = @hash WHERE id = @id",
            ("@hash", passwordHash), ("@id", userId)));

    public Task OpenSessionAsync(string tokenHash, int userId, long expiresMs, long nowMs) =>
        WriteAsync(async (c, tx) =>
        {
            await Db.ExecuteAsync(c, tx, "UPDATE users SET login_failures = 0, login_wait_ms = 0, login_wait_until = 0 WHERE id = @id",
                ("@id", userId));
            await Db.ExecuteAsync(c, tx, "DELETE FROM sessions WHERE user_id = @id AND expires_at <= @now", ("@id", userId), ("@now", nowMs));
            await Db.ExecuteAsync(c, tx, "INSERT INTO sessions (token_hash, user_id, expires_at) VALUES (@hash, @id, @exp)",
                ("@hash", tokenHash), ("@id", userId), ("@exp", expiresMs));
        });

    public Task<SessionUser?> FindSessionUserAsync(string tokenHash, long nowMs) =>
        ReadAsync(c => Db.FirstAsync(c, null,
            "SELECT s.user_id, u.user_name, s.expires_at FROM sessions s JOIN users u ON u.id = s.user_id " +
            "WHERE s.token_hash = @hash AND s.expires_at > @now",
            r => new SessionUser(r.Int(0), r.GetString(1), r.Long(2)), ("@hash", tokenHash), ("@now", nowMs)));

    private const string UserColumns = "id, user_name, gold, medal, achieve, config, max_medal";

    private static User ReadUser(DbDataReader r) => new()
    {
        id = r.Int(0), userName = r.GetString(1), gold = r.SaturatedInt(2), medal = r.SaturatedInt(3),
        achieve = r.Text(4), config = r.Text(5), maxMedal = r.SaturatedInt(6),
    };

    private static async Task<User?> WithLandsAsync(DbConnection c, DbTransaction? tx, User? user)
    {
        if (user == null) return null;
        user.userWorldList = await Db.ListAsync(c, tx,
            "SELECT world_id FROM user_worlds WHERE user_id = @id ORDER BY occupied_at, world_id", r => r.Int(0), ("@id", user.id));
        return user;
    }

    public Task<User?> GetUserAsync(int userId) =>
        ReadAsync(async c => await WithLandsAsync(c, null,
            await Db.FirstAsync(c, null, $"SELECT {UserColumns} FROM users WHERE id = @id", ReadUser, ("@id", userId))));

    public async Task<ProfileOutcome> UpdateProfileAsync(int userId, ProfileUpdate update, Func<User, string?> check)
    {
        // Most uploads only lower the coins or medals and carry the profile and goods as stored: such
        // an upload is written in one guarded statement, with nothing else to judge.
        if (await WriteLoweringAsync(userId, update) is { } lowered) return new ProfileOutcome(lowered, null);
        // The check reads the stored record outside the write; the write then holds coins and medals
        // to what was checked, so a debit racing it (a trade) sends it round again. What the check
        // also reads, lands and medals ever credited, only grows, so a later write is never less allowed.
        for (var attempt = 0; ; attempt++)
        {
            var stored = await GetUserAsync(userId);
            if (stored == null) return new ProfileOutcome(null, null);
            if (check(stored) is { } fault) return new ProfileOutcome(null, fault);
            var written = await WriteAsync(async (c, tx) =>
            {
                var sets = new List<string>();
                var args = new List<(string, object?)> { ("@id", userId) };
                void Set(string column, object? value)
                {
                    sets.Add($"{column} = @{column}");
                    args.Add(("@" + column, value));
                }
                var guards = "";
                if (update.Gold is { } gold)
                {
                    Set("gold", gold);
                    args.Add(("@goldSeen", stored.gold));
                    guards += " AND gold >= @goldSeen";
                }
                if (update.Medal is { } medal)
                {
                    Set("medal", medal);
                    args.Add(("@medalSeen", stored.medal));
                    guards += " AND medal >= @medalSeen";
                }
                if (update.SetsAchieve) Set("achieve", update.Achieve);
                if (update.SetsConfig) Set("config", update.Config);
                var sql = sets.Count == 0
                    ? $"SELECT {UserColumns} FROM users WHERE id = @id"
                    : $"UPDATE users SET {string.Join(", ", sets)} WHERE id = @id{guards} RETURNING {UserColumns}";
                return await WithLandsAsync(c, tx, await Db.FirstAsync(c, tx, sql, ReadUser, args.ToArray()));
            });
            if (written != null) return new ProfileOutcome(written, null);
            if (attempt == 2) return new ProfileOutcome(null, "the coins or medals changed meanwhile");
        }
    }

    /// <summary>
    /// Writes an upload that lowers (or keeps) the coins and medals, medals not below 0, and carries
    /// the profile object and goods exactly as stored; null, writing nothing, for any other.
    /// </summary>
    private Task<User?> WriteLoweringAsync(int userId, ProfileUpdate update)
    {
        if (update.Gold == null && update.Medal == null) return Task.FromResult<User?>(null);
        var sets = new List<string>();
        var guards = new List<string>();
        var args = new List<(string, object?)> { ("@id", userId) };
        if (update.Gold is { } gold)
        {
            sets.Add("gold = @gold");
            guards.Add("gold >= @gold");
            args.Add(("@gold", gold));
        }
        if (update.Medal is { } medal)
        {
            if (medal < 0) return Task.FromResult<User?>(null);
            sets.Add("medal = @medal");
            guards.Add("medal >= @medal");
            args.Add(("@medal", medal));
        }
        // Null and empty texts mean the same empty profile; the cast gives a null parameter its type.
        if (update.SetsConfig)
        {
            guards.Add("COALESCE(config, '') = COALESCE(CAST(@config AS TEXT), '')");
            args.Add(("@config", update.Config));
        }
        if (update.SetsAchieve)
        {
            guards.Add("COALESCE(achieve, '') = COALESCE(CAST(@achieve AS TEXT), '')");
            args.Add(("@achieve", update.Achieve));
        }
        return WriteAsync(async (c, tx) => await WithLandsAsync(c, tx, await Db.FirstAsync(c, tx,
            $"UPDATE users SET {string.Join(", ", sets)} WHERE id = @id AND {string.Join(" AND ", guards)} RETURNING {UserColumns}",
            ReadUser, args.ToArray())));
    }
}
