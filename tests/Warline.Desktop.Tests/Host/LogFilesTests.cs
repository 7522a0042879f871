/*
 * Checks LogFiles on a real temporary folder, made anew for each test and deleted by Dispose:
 * opening a log prunes old ones, and an unusable folder yields null.
 */
using Warline.Desktop.Host;

namespace Warline.Desktop.Tests.Host;

public sealed class LogFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("warline-logs-").FullName;

    [Fact]
    public void A_run_opens_its_own_file_and_the_newest_five_stay()
    {
        // Six old runs, oldest first; the new file makes seven, so two must go.
        var older = Enumerable.Range(1, 6).Select(d => Path.Combine(folder, $"warline-2026120{d}-100000-{d}.log")).ToList();
        foreach (var f in older) File.WriteAllText(f, "old run");
        var others = new[] { "warline-backup-20261201-100000-000.db", "warline-notes.log", "warline.db" };
        foreach (var f in others) File.WriteAllText(Path.Combine(folder, f), "");

        using (var logger = LogFiles.Open(folder, out var path))
        {
            Assert.NotNull(logger);
            Assert.Equal(folder, Path.GetDirectoryName(path));
            Assert.Equal(path, LogFiles.List(folder)[0]);
        }
        Assert.Equal(LogFiles.Kept, LogFiles.List(folder).Count);
        // Skip(2) drops runs 1 and 2; Reverse gives 6, 5, 4, 3, the newest-first order of List.
        Assert.Equal(older.Skip(2).Reverse(), LogFiles.List(folder).Skip(1));
        Assert.All(others, f => Assert.True(File.Exists(Path.Combine(folder, f))));
    }

    [Fact]
    public void A_folder_that_takes_no_file_leaves_the_log_to_the_console()
    {
        // A plain file stands where a parent folder is needed, so the data folder cannot be made.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "");
        Assert.Null(LogFiles.Open(Path.Combine(blocker, "data"), out var path));
        Assert.Null(path);
    }

    public void Dispose() => Directory.Delete(folder, true);
}
