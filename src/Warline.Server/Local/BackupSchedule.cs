using Microsoft.Data.Sqlite;

namespace Warline.Server.Local;

/// <summary>
/// Takes a backup of the live database at once and then at every interval of play, in the background,
/// until disposed (which waits for a backup under way, the first one included).
/// </summary>
public sealed class BackupSchedule : IAsyncDisposable
{
    public static readonly TimeSpan Hourly = TimeSpan.FromHours(1);

    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public BackupSchedule(DatabaseBackups backups, string databasePath, TimeSpan interval, ILogger log)
    {
        loop = Task.Run(async () =>
        {
            using var timer = new PeriodicTimer(interval);
            TakeOne(backups, databasePath, log);
            try
            {
                while (await timer.WaitForNextTickAsync(stop.Token)) TakeOne(backups, databasePath, log);
            }
            catch (OperationCanceledException) { }
        });
    }

    /// <summary>Takes one backup; a failure (a full disk, a busy file) is logged and the game goes on.</summary>
    public static BackupCopy? TakeOne(DatabaseBackups backups, string databasePath, ILogger log)
    {
        try
        {
            var copy = backups.Take(databasePath, DateTime.UtcNow);
            if (copy == null) log.LogWarning("a backup of {Database} failed its check and was discarded", databasePath);
            else log.LogInformation("database backed up to {Backup}", copy.path);
            return copy;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("the database could not be backed up: {Reason}", e.Message);
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        await loop;
        stop.Dispose();
    }
}
