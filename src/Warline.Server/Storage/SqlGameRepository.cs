using System.Data.Common;

namespace Warline.Server.Storage;

/// <summary>
/// The repository in SQL common to SQLite and PostgreSQL. A connection per operation (both drivers
/// pool them); every write is one transaction, opened the way the dialect needs.
/// </summary>
public abstract partial class SqlGameRepository : IGameRepository
{
    /// <summary>The dialect's generated integer primary key, for the schema scripts.</summary>
    protected abstract string IdentityColumn { get; }

    protected abstract ValueTask<DbConnection> OpenAsync();

    /// <summary>Gives a connection back after an operation (closes it unless the dialect keeps it).</summary>
    protected virtual ValueTask ReleaseAsync(DbConnection connection) => connection.DisposeAsync();

    /// <summary>Starts a write transaction that holds the write lock from its first statement.</summary>
    protected abstract ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection);

    /// <summary>Serialises schema changes between several servers sharing one database.</summary>
    protected virtual Task LockSchemaAsync(DbConnection connection, DbTransaction tx) => Task.CompletedTask;

    /// <summary>Holds the account's other writes off until the transaction ends (SQLite's one writer already does).</summary>
    protected virtual Task LockAccountAsync(DbConnection connection, DbTransaction tx, int userId) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();

    protected async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> body)
    {
        var connection = await OpenAsync();
        try
        {
            return await body(connection);
        }
        finally
        {
            await ReleaseAsync(connection);
        }
    }

    protected Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> body) =>
        WriteOrRollBackAsync<T>(async (c, tx) => (await body(c, tx), true));

    /// <summary>A write whose body decides at the end whether its changes stand.</summary>
    protected virtual async Task<T> WriteOrRollBackAsync<T>(Func<DbConnection, DbTransaction, Task<(T result, bool commit)>> body)
    {
        var connection = await OpenAsync();
        try
        {
            await using var tx = await BeginWriteAsync(connection);
            var (result, commit) = await body(connection, tx);
            if (commit) await tx.CommitAsync();
            else await tx.RollbackAsync();
            return result;
        }
        finally
        {
            await ReleaseAsync(connection);
        }
    }

    protected Task WriteAsync(Func<DbConnection, DbTransaction, Task> body) =>
        WriteAsync<bool>(async (c, tx) => { await body(c, tx); return true; });

    public async Task MigrateAsync(SeedData seed, long nowMs)
    {
        // One transaction for every missing version, the lock taken before the version is read: a
        // node that waited finds the schema done. (Migration libraries read their journal before
        // any script of theirs could take such a lock.)
        await WriteAsync(async (c, tx) =>
        {
            await LockSchemaAsync(c, tx);
            await Db.ExecuteAsync(c, tx, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            var current = Db.ToInt(await Db.ScalarAsync(c, tx, "SELECT MAX(version) FROM schema_version"));
            // A newer server's schema: its columns and rules are unknown here, so nothing is written into it.
            if (current > Schema.Versions.Length)
                throw new InvalidDataException($"the database's schema version {current} is newer than this server's {Schema.Versions.Length}");
            for (var v = current; v < Schema.Versions.Length; v++)
            {
                foreach (var statement in Statements(Schema.Versions[v].Replace("{IDENTITY}", IdentityColumn)))
                    await Db.ExecuteAsync(c, tx, statement);
                if (v + 1 == Schema.NameKeys) await FillNameKeysAsync(c, tx);
                await Db.ExecuteAsync(c, tx, "INSERT INTO schema_version (version) VALUES (@v)", ("@v", v + 1));
            }
        });
        await WriteAsync(async (c, tx) =>
        {
            // The flag row decides which of several starting servers seeds the world.
            var first = await Db.ExecuteAsync(c, tx,
                "INSERT INTO server_state (name, value) VALUES ('seeded', @now) ON CONFLICT DO NOTHING", ("@now", nowMs));
            if (first == 1) await SeedAsync(c, tx, seed, nowMs);
        });
    }

    private static IEnumerable<string> Statements(string script) =>
        script.Split(';').Select(s => s.Trim()).Where(s => s.Length > 0);
}
