using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// Writes straight into a running server's store, SQLite or PostgreSQL: the state a test starts
/// from when reaching it through the game would cost the test its point (an account at the coin
/// limit, a player of several lands).
/// </summary>
public static class StoreSql
{
    public static int Execute(TestServer server, string sql, params (string name, object value)[] args)
    {
        using DbConnection connection = server.IsPostgres
            ? new NpgsqlConnection(server.Options.PostgresConnectionString)
            : new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = server.SqlitePath, DefaultTimeout = 30, Pooling = false }.ToString());
        connection.Open();
        return Execute(connection, sql, args);
    }

    /// <summary>Runs one statement with its named values on an open connection of either store.</summary>
    public static int Execute(DbConnection connection, string sql, params (string name, object value)[] args)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var p = command.CreateParameter();
            p.ParameterName = name;
            p.Value = value;
            command.Parameters.Add(p);
        }
        return command.ExecuteNonQuery();
    }

    /// <summary>Sets the stored coins and medals, and the medals ever credited to at least the medals.</summary>
    public static void SetMoney(TestServer server, int userId, int gold, int medal) =>
        Assert.Equal(1, Execute(server,
            "UPDATE users SET gold = @g, medal = @m, max_medal = CASE WHEN max_medal < @m THEN @m ELSE max_medal END WHERE id = @u",
            ("@g", gold), ("@m", medal), ("@u", userId)));

    /// <summary>Occupies lands for the player, with a checked victory over each of their levels.</summary>
    public static void GrantLands(TestServer server, int userId, params int[] lands)
    {
        GrantVictories(server, userId, lands);
        foreach (var land in lands)
            Execute(server, "INSERT INTO user_worlds (user_id, world_id, occupied_at) VALUES (@u, @w, 0) ON CONFLICT DO NOTHING",
                ("@u", userId), ("@w", land));
    }

    /// <summary>A checked victory over every level of the lands, as if the player had won each.</summary>
    public static void GrantVictories(TestServer server, int userId, params int[] lands)
    {
        foreach (var land in lands)
            Execute(server, "INSERT INTO victories (user_id, barrier_id, won_at) SELECT @u, id, 0 FROM barriers WHERE kind = 0 AND world_id = @w " +
                "ON CONFLICT DO NOTHING", ("@u", userId), ("@w", land));
    }
}
