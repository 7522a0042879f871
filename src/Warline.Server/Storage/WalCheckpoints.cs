using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Storage;

/// <summary>
/// The checkpoints of SQLite's write-ahead log, one at a time. Passive ones copy the log into the
/// database in the background, beside the writer, but never start the log again while readers are
/// in it, and under steady load some reader always is. So once the log has passed its limit, the
/// writer itself runs a truncating checkpoint between two writes: it waits briefly for the readers
/// of the log to finish and empties it.
/// </summary>
internal sealed class WalCheckpoints
{
    /// <summary>How long the writer waits for readers to leave the log before it goes on writing.</summary>
    private const int WaitMs = 1000;
    private const int RetryMs = 100;

    private readonly string connectionString;
    private readonly string walPath;
    private readonly long limitBytes;
    private readonly object gate = new();
    private long retryAt;

    public WalCheckpoints(string connectionString, string databasePath, long limitBytes)
    {
        this.connectionString = connectionString;
        walPath = Path.GetFullPath(databasePath) + "-wal";
        this.limitBytes = limitBytes;
    }

    public void Passive() => OnOwnConnection("PASSIVE");

    /// <summary>Empties the log (at shutdown, when nothing else uses the file).</summary>
    public void Truncate() => OnOwnConnection("TRUNCATE");

    /// <summary>Empties the log when it has passed the limit; called by the writer between writes.</summary>
    public void Bound(SqliteConnection writer)
    {
        if (Environment.TickCount64 < retryAt || WalBytes() <= limitBytes) return;
        lock (gate)
        {
            SetBusyTimeout(writer, WaitMs);
            try
            {
                using var command = writer.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
                // The first column says whether readers kept the log from being emptied.
                if (Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture) != 0) retryAt = Environment.TickCount64 + RetryMs;
            }
            catch (SqliteException)
            {
                retryAt = Environment.TickCount64 + RetryMs;
            }
            finally
            {
                SetBusyTimeout(writer, SqliteGameRepository.BusyTimeoutMs);
            }
        }
    }

    private long WalBytes()
    {
        // No log file yet (or none readable) counts as an empty log.
        try { return new FileInfo(walPath).Length; }
        catch (IOException) { return 0; }
    }

    private void OnOwnConnection(string mode)
    {
        lock (gate)
        {
            try
            {
                using var connection = new SqliteConnection(connectionString);
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = $"PRAGMA busy_timeout = {SqliteGameRepository.BusyTimeoutMs}; PRAGMA wal_checkpoint({mode});";
                command.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // A busy database only postpones the checkpoint to the next one.
            }
        }
    }

    private static void SetBusyTimeout(SqliteConnection connection, int ms)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA busy_timeout = {ms};";
        command.ExecuteNonQuery();
    }
}
