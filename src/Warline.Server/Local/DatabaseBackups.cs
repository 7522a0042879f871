using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Warline.Server.Local;

/// <summary>
/// The database's backups, kept in the data folder beside it: consistent copies made with SQLite's
/// online backup (a file copy of a live database may catch a write half done), each checked before it
/// counts, the newest <see cref="Kept"/> kept. Names are made here from the time alone, so no copy is
/// ever written or read outside the folder.
/// </summary>
public sealed class DatabaseBackups
{
    public const int Kept = 3;
    private const string Prefix = "warline-backup-";
    private const string Suffix = ".db";
    private const string StampFormat = "yyyyMMdd-HHmmss-fff";

    private readonly string folder;
    private readonly object gate = new();

    public DatabaseBackups(string folder)
    {
        this.folder = Path.GetFullPath(folder);
    }

    /// <summary>
    /// Copies the database at <paramref name="databasePath"/> (it may be in use) into a new backup; a
    /// copy that fails its check is thrown away. Returns the backup kept, or null.
    /// </summary>
    public BackupCopy? Take(string databasePath, DateTime nowUtc)
    {
        lock (gate)
        {
            var final = PathFor(nowUtc);
            // Two backups within one millisecond hold the same data.
            if (File.Exists(final)) return new BackupCopy(final, nowUtc);
            var temp = Path.Combine(folder, "." + Path.GetFileName(final) + ".tmp");
            try
            {
                using (var source = Open(databasePath, SqliteOpenMode.ReadOnly))
                using (var target = Open(temp, SqliteOpenMode.ReadWriteCreate))
                {
                    source.BackupDatabase(target);
                    using var command = target.CreateCommand();
                    // A backup is read alone: the log folded into the file, no side files left.
                    command.CommandText = "PRAGMA journal_mode = DELETE;";
                    command.ExecuteNonQuery();
                }
                if (DatabaseCheck.Examine(temp) != null) return null;
                File.Move(temp, final, overwrite: false);
            }
            finally
            {
                Remove(temp);
            }
            Prune();
            return new BackupCopy(final, nowUtc);
        }
    }

    /// <summary>The backups in the folder, newest first.</summary>
    public IReadOnlyList<BackupCopy> List()
    {
        var found = new List<BackupCopy>();
        foreach (var file in Directory.EnumerateFiles(folder, Prefix + "*" + Suffix))
        {
            var name = Path.GetFileName(file);
            var stamp = name.Substring(Prefix.Length, name.Length - Prefix.Length - Suffix.Length);
            // A link could lead out of the folder: only plain files named as this class names them count.
            if (new FileInfo(file).LinkTarget != null) continue;
            if (DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var taken))
                found.Add(new BackupCopy(Path.Combine(folder, name), taken));
        }
        return found.OrderByDescending(b => b.takenUtc).ToList();
    }

    /// <summary>The newest backup that passes the check, or null.</summary>
    public BackupCopy? NewestGood() => List().FirstOrDefault(b => DatabaseCheck.Examine(b.path) == null);

    /// <summary>
    /// Puts a backup in place as the database at <paramref name="databasePath"/>, which must not exist:
    /// a backup never replaces a database that is there.
    /// </summary>
    public void Restore(BackupCopy backup, string databasePath)
    {
        if (File.Exists(databasePath)) throw new IOException($"{databasePath} exists; a backup is restored only where no database is");
        var temp = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(databasePath))!, "." + Path.GetFileName(databasePath) + ".restoring");
        try
        {
            // The backup is no live database: a plain copy is consistent.
            File.Copy(backup.path, temp, overwrite: true);
            File.Move(temp, databasePath, overwrite: false);
        }
        finally
        {
            Remove(temp);
        }
    }

    private string PathFor(DateTime nowUtc) =>
        Path.Combine(folder, Prefix + nowUtc.ToString(StampFormat, CultureInfo.InvariantCulture) + Suffix);

    private void Prune()
    {
        foreach (var old in List().Skip(Kept)) Remove(old.path);
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Remove(string path)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm", path + "-journal" })
            if (File.Exists(file)) File.Delete(file);
    }
}
