using Microsoft.Data.Sqlite;
using Warline.Server.Local;

namespace Warline.Server;

/// <summary>
/// The server running inside the game process, so the game plays offline out of the box. It holds
/// its data folder against a second copy of the game, checks its database before opening it (a
/// damaged one is set aside and the newest good backup restored), and backs the database up at
/// start-up and every hour.
/// </summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    public const string DatabaseFile = "warline.db";

    private readonly WebApplication app;
    private readonly DataFolderLock folderLock;
    private readonly BackupSchedule backups;

    private EmbeddedServer(WebApplication app, string baseUrl, DataFolderLock folderLock, BackupSchedule backups, RepairReport? repair)
    {
        this.app = app;
        BaseUrl = baseUrl;
        this.folderLock = folderLock;
        this.backups = backups;
        Repair = repair;
    }

    /// <summary>The server's base URL (scheme, host and port, no trailing slash).</summary>
    public string BaseUrl { get; }

    /// <summary>What the start-up repair did, when the database had to be repaired.</summary>
    public RepairReport? Repair { get; }

    /// <summary>
    /// Starts a server on 127.0.0.1 with a free port and a SQLite file in <paramref name="dataFolder"/>,
    /// requiring <paramref name="requiredVersion"/> (the running game's own) at login. It writes into
    /// <paramref name="logs"/>, the game's log, when given. Throws <see cref="LocalDataUnavailableException"/>
    /// when the folder cannot be written or another copy of the game holds it.
    /// </summary>
    public static async Task<EmbeddedServer> StartAsync(string dataFolder, string requiredVersion, ILoggerFactory? logs = null,
        CancellationToken cancel = default, TimeSpan? backupInterval = null)
    {
        dataFolder = Path.GetFullPath(dataFolder);
        var folderLock = DataFolderLock.Acquire(dataFolder);
        try
        {
            var log = (logs ?? Microsoft.Extensions.Logging.Abstractions.NullLoggerFactory.Instance).CreateLogger("Warline.Server");
            var database = Path.Combine(dataFolder, DatabaseFile);
            var backups = new DatabaseBackups(dataFolder);
            RepairReport? repair;
            try
            {
                repair = DatabaseCheck.Examine(database) is { } finding ? Mend(database, finding, backups, log) : null;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read or moved aside: the folder is no use to this run.
                throw new LocalDataUnavailableException(dataFolder, inUse: false, e.Message);
            }
            var options = new ServerOptions
            {
                SqlitePath = database,
                Urls = "http://127.0.0.1:0",
                RequiredVersion = requiredVersion,
                Logs = logs,
            };
            WebApplication app;
            try
            {
                app = await WarlineServer.StartAsync(options, cancel);
            }
            catch (SqliteException e) when (!SchemaFault(e))
            {
                throw new LocalDataUnavailableException(dataFolder, inUse: (e.SqliteErrorCode & 0xff) is 5 or 6, e.Message);
            }
            catch (SqliteException e) when (repair == null)
            {
                // The file read well but its schema would not migrate: the same repair, then a second start.
                repair = Mend(database, new DatabaseFinding(DatabaseFault.NotMigratable, e.Message), backups, log);
                app = await WarlineServer.StartAsync(options, cancel);
            }
            // The start-up's backup is taken beside the game's first calls, not before them.
            var schedule = new BackupSchedule(backups, database, backupInterval ?? BackupSchedule.Hourly, log);
            return new EmbeddedServer(app, app.Urls.First().TrimEnd('/'), folderLock, schedule, repair);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    private static RepairReport Mend(string database, DatabaseFinding finding, DatabaseBackups backups, ILogger log)
    {
        var report = DatabaseRepair.Repair(database, finding, backups, DateTime.UtcNow);
        log.LogWarning("the database {Database} was unusable ({Fault}: {Detail}); kept as {Kept}; {Restored}", database,
            finding.fault, finding.detail, report.keptAs,
            report.restoredFrom is { } at ? $"restored the backup of {at:yyyy-MM-dd HH:mm:ss} UTC" : "no good backup, a fresh database");
        return report;
    }

    /// <summary>
    /// The faults of the file's own content: a statement of the schema refused, corrupt pages, a
    /// constraint or type the old rows break, not a database. The rest (read-only, full disk, busy,
    /// an I/O error) leave the file as good as it was.
    /// </summary>
    private static bool SchemaFault(SqliteException e) => (e.SqliteErrorCode & 0xff) is 1 or 11 or 19 or 20 or 26;

    public async ValueTask DisposeAsync()
    {
        await backups.DisposeAsync();
        await app.StopAsync();
        await app.DisposeAsync();
        folderLock.Dispose();
    }
}
