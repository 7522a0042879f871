using System.Globalization;

namespace Warline.Server.Local;

/// <summary>
/// Repairs a database found unusable: the file and its side files are moved aside under a dated name
/// in the same folder (never deleted, never written over), then the newest good backup takes its
/// place, or nothing does and the server makes a fresh database.
/// </summary>
public static class DatabaseRepair
{
    private static readonly string[] SideFiles = { "-wal", "-shm", "-journal" };

    public static RepairReport Repair(string databasePath, DatabaseFinding finding, DatabaseBackups backups, DateTime nowUtc)
    {
        var kept = SetAside(databasePath, nowUtc);
        var backup = backups.NewestGood();
        if (backup != null) backups.Restore(backup, databasePath);
        return new RepairReport(finding, kept, backup?.takenUtc);
    }

    /// <summary>Moves the database and its side files to a free dated name beside them; returns the database's new path.</summary>
    public static string SetAside(string databasePath, DateTime nowUtc)
    {
        var full = Path.GetFullPath(databasePath);
        var folder = Path.GetDirectoryName(full)!;
        var stem = Path.GetFileNameWithoutExtension(full) + "-damaged-" + nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var extension = Path.GetExtension(full);
        var target = Path.Combine(folder, stem + extension);
        for (var n = 2; Taken(target); n++) target = Path.Combine(folder, $"{stem}-{n}{extension}");
        // Side files first: a database moved without its log would read as the older state.
        foreach (var side in SideFiles)
            if (File.Exists(full + side)) File.Move(full + side, target + side, overwrite: false);
        File.Move(full, target, overwrite: false);
        return target;
    }

    private static bool Taken(string path) => File.Exists(path) || SideFiles.Any(s => File.Exists(path + s));
}
