/*
 * Starts the embedded server again and again on one temporary folder, harms the database file
 * between starts, and checks what the repair reports, keeps and restores. A server has to be
 * disposed before the next Start, because a folder in use is refused. Fingerprint ties the kept
 * file to the damaged one, while PlayerRecord shows that the player's state came back. Other tests
 * call DatabaseRepair.SetAside directly, let timed backups run, or expect a start to be refused.
 */
using System.Security.Cryptography;
using Warline.Client;
using Warline.Server.Local;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Local;

/// <summary>The embedded server's start on a damaged database: set aside, the newest good backup back in place.</summary>
public sealed class DatabaseRepairTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("warline-repair-").FullName;
    private string Database => Path.Combine(folder, EmbeddedServer.DatabaseFile);

    /// <summary>
    /// Pairs each kind of damage with the fault the next start has to report; a new kind needs a
    /// row here to be tested. xUnit needs the member to be public and static.
    /// </summary>
    public static TheoryData<string, DatabaseFault> Damages => new()
    {
        { DatabaseDamage.RandomBytes, DatabaseFault.NotADatabase },
        { DatabaseDamage.Truncated, DatabaseFault.FailedCheck },
        { DatabaseDamage.TornLog, DatabaseFault.TornLog },
        { DatabaseDamage.FutureSchema, DatabaseFault.NewerSchema },
        { DatabaseDamage.UnmigratableSchema, DatabaseFault.NotMigratable },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_kept_and_the_backup_taken_before_brings_the_player_back(string damage, DatabaseFault fault)
    {
        PlayerRecord record;
        await using (var first = await Start()) record = PlayerRecord.Make(first.BaseUrl);
        // The next start's backup holds the record.
        await using (var second = await Start()) Assert.Null(second.Repair);
        DatabaseDamage.Apply(damage, Database);
        // Taken after the damage and before the start, because the start moves the file away.
        var damaged = Fingerprint(Database);

        await using var repaired = await Start();
        var report = Assert.IsType<RepairReport>(repaired.Repair);
        Assert.Equal(fault, report.finding.fault);
        Assert.NotNull(report.restoredFrom);
        // The damaged file stays in the same folder under a name with the date and time in it.
        Assert.Equal(folder, Path.GetDirectoryName(report.keptAs));
        Assert.Matches(@"^warline-damaged-\d{8}-\d{6}\.db$", Path.GetFileName(report.keptAs));
        // A file that reached the server's own connections may have had its log folded in; the rest are as found.
        if (fault != DatabaseFault.NotMigratable) Assert.Equal(damaged, Fingerprint(report.keptAs));
        Assert.True(File.Exists(report.keptAs));
        Assert.Equal(record, PlayerRecord.Read(repaired.BaseUrl, record.name, record.password), Same);
    }

    [Fact]
    public async Task Without_a_good_backup_the_game_starts_on_a_fresh_database()
    {
        await using (await Start()) { }
        // The start just made left a backup of its own; overwriting all those listed leaves
        // nothing good to restore.
        foreach (var backup in new DatabaseBackups(folder).List()) File.WriteAllBytes(backup.path, DatabaseDamage.Bytes(4096, 1));
        DatabaseDamage.Apply(DatabaseDamage.RandomBytes, Database);

        await using var server = await Start();
        Assert.Null(server.Repair!.restoredFrom);
        // The list runs newest first, so the last entry is the oldest: the spoilt backup is still
        // there, byte for byte. The comparison relies on Bytes giving the same content for the
        // same arguments.
        Assert.Equal(DatabaseDamage.Bytes(4096, 1), File.ReadAllBytes(new DatabaseBackups(folder).List()[^1].path));
        new Player(server.BaseUrl).Enter();
    }

    [Fact]
    public void Two_repairs_in_one_second_keep_both_damaged_files()
    {
        // Both calls get the same time, so a name made from the time alone would clash and the
        // second file could replace the first.
        var now = DateTime.UtcNow;
        File.WriteAllBytes(Database, DatabaseDamage.Bytes(100, 1));
        File.WriteAllBytes(Database + "-wal", DatabaseDamage.Bytes(10, 2));
        var one = DatabaseRepair.SetAside(Database, now);
        File.WriteAllBytes(Database, DatabaseDamage.Bytes(100, 3));
        var two = DatabaseRepair.SetAside(Database, now);
        Assert.NotEqual(one, two);
        Assert.Equal(DatabaseDamage.Bytes(100, 1), File.ReadAllBytes(one));
        // The log moves along with its database and keeps the matching name, so the pair can still
        // be opened together.
        Assert.Equal(DatabaseDamage.Bytes(10, 2), File.ReadAllBytes(one + "-wal"));
        Assert.Equal(DatabaseDamage.Bytes(100, 3), File.ReadAllBytes(two));
        Assert.False(File.Exists(Database));
    }

    [Fact]
    public async Task Backups_go_on_while_the_game_runs_and_the_newest_three_stay()
    {
        // A tenth of a second between backups lets several rounds pass within the wait below.
        var server = await EmbeddedServer.StartAsync(folder, GameVersion.Text, backupInterval: TimeSpan.FromMilliseconds(100));
        var backups = new DatabaseBackups(folder);
        try
        {
            await Until(() => backups.List().Count > 0, "no start-up backup");
            var first = backups.List()[^1];
            // The start-up's backup goes once three later ones are there.
            await Until(() => backups.List()[^1].takenUtc != first.takenUtc, "the backups did not go on");
        }
        finally
        {
            // Stopping the server first means that no timed backup can change the folder between
            // the calls to List below.
            await server.DisposeAsync();
        }
        Assert.Equal(DatabaseBackups.Kept, backups.List().Count);
        Assert.All(backups.List(), b => Assert.Null(DatabaseCheck.Examine(b.path)));
    }

    [Fact]
    public async Task A_second_copy_of_the_game_finds_the_folder_in_use_and_the_first_plays_on()
    {
        await using var first = await Start();
        // The first server is still running here; inUse tells this refusal from that of a folder
        // that can't be written.
        var refused = await Assert.ThrowsAsync<LocalDataUnavailableException>(Start);
        Assert.True(refused.inUse);
        Assert.Equal(folder, refused.folder);
        new Player(first.BaseUrl).Enter();
    }

    [Fact]
    public async Task A_folder_that_cannot_be_written_is_named_and_nothing_is_made()
    {
        // A plain file stands where the parent folder should be, so creating "data" under it fails
        // whatever rights the user has.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var refused = await Assert.ThrowsAsync<LocalDataUnavailableException>(() =>
            EmbeddedServer.StartAsync(Path.Combine(blocker, "data"), GameVersion.Text));
        Assert.False(refused.inUse);
        Assert.Contains(Path.Combine(blocker, "data"), refused.Message);
    }

    [Fact]
    public async Task A_standalone_server_writes_nothing_into_a_newer_server_s_schema()
    {
        // Stopped, not disposed: disposing takes the folder with it.
        await (await TestServer.StartSqliteAsync(folder: folder)).StopAsync();
        DatabaseDamage.Apply(DatabaseDamage.FutureSchema, Database);
        // Taken after the schema was changed, so any difference later comes from the refused
        // start.
        var before = Fingerprint(Database);
        var refused = await Assert.ThrowsAsync<InvalidDataException>(() => TestServer.StartSqliteAsync(folder: folder));
        Assert.Contains("schema version 99", refused.Message);
        // Fingerprint joins two hashes with a slash; element 0 is the database file's own, so the
        // log is left out of this comparison.
        Assert.Equal(before.Split('/')[0], Fingerprint(Database).Split('/')[0]);
    }

    /// <summary>
    /// Polls every 20 ms for up to 30 seconds, then fails with the given message. The condition is
    /// tested first, so one that already holds returns without a delay.
    /// </summary>
    private static async Task Until(Func<bool> done, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, failure);
            await Task.Delay(20);
        }
    }

    private Task<EmbeddedServer> Start() => EmbeddedServer.StartAsync(folder, GameVersion.Text);

    /// <summary>
    /// Lets Assert.Equal compare records through SameAs. The hash uses gold alone, so records that
    /// count as equal need equal gold if this is ever used in a hashed collection.
    /// </summary>
    private static readonly IEqualityComparer<PlayerRecord> Same =
        EqualityComparer<PlayerRecord>.Create((a, b) => a!.SameAs(b!), r => r.gold);

    /// <summary>The file's bytes and its log's, hashed.</summary>
    private static string Fingerprint(string database) =>
        Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(database))) + "/" +
        (File.Exists(database + "-wal") ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(database + "-wal"))) : "-");

    public void Dispose()
    {
        // Clean-up is best effort: an IOException from a file still held open must not fail a test
        // that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
