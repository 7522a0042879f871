using System.Data.Common;
using System.Globalization;

namespace Warline.Server.Storage;

/// <summary>
/// Small helpers over ADO.NET: every value reaches the database as a parameter. Rows are read by
/// hand rather than by a micro-ORM: SQLite hands every integer back as 64 bits, which a mapper
/// neither fits to the records' int constructors nor holds to the int range as
/// <see cref="SaturatedInt"/> does, and it reads no faster.
/// </summary>
internal static class Db
{
    public static PreparedCommands.Lease Command(DbConnection connection, DbTransaction? tx, string sql, params (string name, object? value)[] args)
    {
        var lease = PreparedCommands.Take(connection, sql);
        var command = lease.Command;
        command.Transaction = tx;
        foreach (var (name, value) in args)
        {
            var p = command.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            command.Parameters.Add(p);
        }
        return lease;
    }

    public static async Task<int> ExecuteAsync(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        await using var lease = Command(c, tx, sql, args);
        return await lease.Command.ExecuteNonQueryAsync();
    }

    /// <summary>The first column of the first row, or null when there is none.</summary>
    public static async Task<object?> ScalarAsync(DbConnection c, DbTransaction? tx, string sql, params (string, object?)[] args)
    {
        await using var lease = Command(c, tx, sql, args);
        var value = await lease.Command.ExecuteScalarAsync();
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> ListAsync<T>(DbConnection c, DbTransaction? tx, string sql, Func<DbDataReader, T> read, params (string, object?)[] args)
    {
        await using var lease = Command(c, tx, sql, args);
        await using var reader = await lease.Command.ExecuteReaderAsync();
        var list = new List<T>();
        while (await reader.ReadAsync()) list.Add(read(reader));
        return list;
    }

    public static async Task<T?> FirstAsync<T>(DbConnection c, DbTransaction? tx, string sql, Func<DbDataReader, T> read, params (string, object?)[] args)
        where T : class
    {
        await using var lease = Command(c, tx, sql, args);
        await using var reader = await lease.Command.ExecuteReaderAsync();
        return await reader.ReadAsync() ? read(reader) : null;
    }

    public static int Int(this DbDataReader r, int i) => Convert.ToInt32(r.GetValue(i), CultureInfo.InvariantCulture);

    /// <summary>
    /// An account's number held to the int range: a SQLite column keeps any 64-bit value, and an
    /// account must stay readable (and mend with its next upload) whatever an old fault left in it.
    /// </summary>
    public static int SaturatedInt(this DbDataReader r, int i) => r.GetValue(i) switch
    {
        long v => (int)Math.Clamp(v, int.MinValue, int.MaxValue),
        double v => (int)Math.Clamp(v, int.MinValue, int.MaxValue),
        var v => Convert.ToInt32(v, CultureInfo.InvariantCulture),
    };

    /// <summary>The SQL condition that a computed account number fits an int, as the columns of PostgreSQL hold it.</summary>
    public const string IntRange = "BETWEEN -2147483648 AND 2147483647";

    public static long Long(this DbDataReader r, int i) => Convert.ToInt64(r.GetValue(i), CultureInfo.InvariantCulture);

    public static float Float(this DbDataReader r, int i) => Convert.ToSingle(r.GetValue(i), CultureInfo.InvariantCulture);

    public static bool Bool(this DbDataReader r, int i) => r.Int(i) != 0;

    public static string? Text(this DbDataReader r, int i) => r.IsDBNull(i) ? null : r.GetString(i);

    public static int ToInt(object? value) => value == null ? 0 : Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static int Flag(bool value) => value ? 1 : 0;
}
