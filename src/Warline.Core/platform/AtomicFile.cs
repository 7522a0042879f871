/*
 * Swaps a file's text in one step, so a failed write leaves the previous contents in place.
 */
namespace Warline.Platform;

/// <summary>Writes a file through a temporary file in the same folder and a rename.</summary>
public static class AtomicFile
{
    public static void Write(string path, string contents)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(contents);
                writer.Flush();
                // Forces the bytes to disk before the rename gives them the final name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            // Finds something only when the write or the move failed.
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
