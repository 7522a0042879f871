using System.Diagnostics;
using System.Globalization;

namespace Warline.LoadBench;

/// <summary>The standalone server as a child process on a SQLite file or a PostgreSQL database; its ready line gives the URL.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    private long peakRss;
    private readonly Timer sampler;

    private ServerProcess(Process process, string url)
    {
        this.process = process;
        Url = url;
        sampler = new Timer(_ => Sample(), null, 0, 100);
    }

    public string Url { get; }
    public int Pid => process.Id;

    /// <summary>The largest resident set seen (sampled every 100 ms, and the kernel's high-water mark).</summary>
    public long PeakRssBytes => Math.Max(Interlocked.Read(ref peakRss), Status("VmHWM:"));

    /// <summary>The resident set now.</summary>
    public long RssBytes => Status("VmRSS:");

    /// <summary>Starts the peak anew, the kernel's high-water mark included.</summary>
    public void ResetPeak()
    {
        try { File.WriteAllText($"/proc/{process.Id}/clear_refs", "5"); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        Interlocked.Exchange(ref peakRss, 0);
    }

    /// <summary>A server on the SQLite file <paramref name="database"/>, or on PostgreSQL when it is a connection string ("Host=...").</summary>
    public static ServerProcess Start(string serverDll, string database)
    {
        var store = database.StartsWith("Host=", StringComparison.Ordinal) ? "--postgres" : "--db";
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { serverDll, "--urls", "http://127.0.0.1:0", store, database }) info.ArgumentList.Add(a);
        // 64 players register and log in from one address: lift the per-address limit for the run.
        info.Environment["Warline__AuthPermitLimit"] = "100000";
        var process = Process.Start(info) ?? throw new InvalidOperationException("the server did not start");
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("server: " + e.Data); };
        process.BeginErrorReadLine();
        var ready = new TaskCompletionSource<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("listening on ", StringComparison.Ordinal) == true) ready.TrySetResult(e.Data["listening on ".Length..]);
        };
        process.BeginOutputReadLine();
        if (!ready.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("no ready line from the server");
        return new ServerProcess(process, ready.Task.Result.TrimEnd('/'));
    }

    private void Sample()
    {
        var rss = Status("VmRSS:");
        long seen;
        while (rss > (seen = Interlocked.Read(ref peakRss)) && Interlocked.CompareExchange(ref peakRss, rss, seen) != seen) { }
    }

    private long Status(string key)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    /// <summary>CPU seconds the server has used so far (user and system).</summary>
    public double CpuSeconds
    {
        get
        {
            try
            {
                var stat = File.ReadAllText($"/proc/{process.Id}/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name.
                return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
            }
            catch (IOException)
            {
                return 0;
            }
        }
    }

    /// <summary>SIGKILL: no shutdown, no flush; whatever was committed must be on disk.</summary>
    public void Kill()
    {
        sampler.Dispose();
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>SIGTERM, then waits for a clean exit.</summary>
    public int Stop()
    {
        sampler.Dispose();
        if (!process.HasExited)
        {
            Signal.Term(process.Id);
            if (!process.WaitForExit(30_000)) process.Kill();
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        sampler.Dispose();
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
