namespace Warline.Server.Local;

/// <summary>
/// Holds the data folder for one running copy of the game: an exclusive lock on a file in it, which
/// the system lets go when the process ends, however it ends. Taking it first proves the folder can
/// be written at all.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFile = "warline.lock";
    private const string ProbeFile = ".warline-write-probe";

    private readonly FileStream held;

    private DataFolderLock(FileStream held)
    {
        this.held = held;
    }

    /// <summary>Takes the folder (creating it); throws <see cref="LocalDataUnavailableException"/> when it cannot be.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        folder = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(folder);
            Probe(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LocalDataUnavailableException(folder, inUse: false, e.Message);
        }
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new LocalDataUnavailableException(folder, inUse: false, e.Message);
        }
        catch (IOException e)
        {
            throw new LocalDataUnavailableException(folder, inUse: true, e.Message);
        }
    }

    /// <summary>
    /// Writes and syncs a few pages: a read-only folder refuses the file, a full disk the pages (an
    /// empty file still fits on one).
    /// </summary>
    private static void Probe(string folder)
    {
        var probe = Path.Combine(folder, ProbeFile + "-" + Environment.ProcessId);
        try
        {
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(new byte[64 * 1024]);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            try { File.Delete(probe); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public void Dispose() => held.Dispose();
}
