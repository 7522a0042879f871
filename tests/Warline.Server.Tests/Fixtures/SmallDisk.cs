using System.Diagnostics;

namespace Warline.Server.Tests.Fixtures;

/// <summary>A folder on a file system of its own, a few megabytes large, that a test can fill (a tmpfs; mounting it needs root).</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    private string Filler => Path.Combine(Folder, "filler");

    public static SmallDisk Mount(int megabytes)
    {
        var folder = Directory.CreateTempSubdirectory("warline-disk-").FullName;
        if (!Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder))
            throw new InvalidOperationException("the small disk could not be mounted");
        return new SmallDisk(folder);
    }

    /// <summary>Whether this process may mount one (as root, where the system allows it).</summary>
    public static bool Possible()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        try
        {
            using var probe = Mount(1);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Writes until the disk has no room left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Filler, FileMode.Append, FileAccess.Write);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (IOException) { }
        // Whatever a single page still fits too.
        try { using var rest = new FileStream(Filler + "-rest", FileMode.Append); while (true) { rest.WriteByte(0); rest.Flush(true); } }
        catch (IOException) { }
    }

    public void Free()
    {
        File.Delete(Filler);
        File.Delete(Filler + "-rest");
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }

    private static bool Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
