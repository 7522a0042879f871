using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Warline.Server.Storage;

/// <summary>
/// Commands kept prepared on the connections a store holds open, one per SQL text. SQLite compiles
/// a statement anew for every fresh command, and on the writer's hot path that compiling cost more
/// than running the statement; a kept command runs its compiled statement again.
/// </summary>
internal static class PreparedCommands
{
    /// <summary>Texts kept per connection; the texts of the store are a fixed few, so past this nothing more is kept.</summary>
    private const int MaxPerConnection = 128;

    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Kept = new();

    /// <summary>Keeps the commands run on <paramref name="connection"/> from now on (the connection must be used by one caller at a time).</summary>
    public static void KeepFor(DbConnection connection) => Kept.AddOrUpdate(connection, new Dictionary<string, DbCommand>(StringComparer.Ordinal));

    /// <summary>A command for <paramref name="sql"/> on the connection: the kept one when there is one (its parameters cleared), else a fresh one.</summary>
    public static Lease Take(DbConnection connection, string sql)
    {
        if (!Kept.TryGetValue(connection, out var commands)) return new Lease(New(connection, sql), owned: true);
        if (commands.TryGetValue(sql, out var kept))
        {
            kept.Parameters.Clear();
            return new Lease(kept, owned: false);
        }
        var command = New(connection, sql);
        if (commands.Count >= MaxPerConnection) return new Lease(command, owned: true);
        commands.Add(sql, command);
        return new Lease(command, owned: false);
    }

    private static DbCommand New(DbConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    /// <summary>A command in use; disposing it disposes only a command that is not kept.</summary>
    public readonly struct Lease(DbCommand command, bool owned) : IAsyncDisposable
    {
        public DbCommand Command { get; } = command;

        public ValueTask DisposeAsync() => owned ? Command.DisposeAsync() : ValueTask.CompletedTask;
    }
}
