using System.Diagnostics;

namespace Warline.Desktop.Tests;

/// <summary>Runs the real game (the built warline.dll) in a window on the display the tests were started on.</summary>
public static class GameProcess
{
    /// <summary>Runs the game with a fresh home of its own (settings, credentials and server data in a temp folder).</summary>
    public static (int code, string output, string errors) Run(params string[] args) => RunIn(TempHome(), args);

    public static string TempHome()
    {
        var d = Path.Combine(Path.GetTempPath(), "warline-home-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>Runs the game with WARLINE_HOME at the given folder, so that a test never touches the user's own files.</summary>
    public static (int code, string output, string errors) RunIn(string home, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no DISPLAY: run the desktop tests under xvfb-run (test.sh does)");
        var dll = Path.Combine(AppContext.BaseDirectory, "warline.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["WARLINE_HOME"] = home;
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        return Finish(p);
    }

    /// <summary>Waits for a started game (at most 180 s) and hands back its exit code and what it wrote.</summary>
    public static (int code, string output, string errors) Finish(Process p)
    {
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000))
        {
            p.Kill(true);
            Assert.Fail("the game did not finish within 180 s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A shipped script (Scripts/NAME.script) copied into a fresh folder of the test output, where its screenshots land.</summary>
    public static (string dir, string script) ShippedScript(string name, string folder)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, folder);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, name + ".script");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Scripts", name + ".script"), script);
        return (dir, script);
    }

    public static string Script(string dir, params string[] lines)
    {
        var file = Path.Combine(dir, "test.script");
        File.WriteAllLines(file, lines);
        return file;
    }
}
