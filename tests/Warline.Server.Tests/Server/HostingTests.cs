/*
 * Runs the server in both its forms: as a separate dotnet process started from the built DLL, and
 * embedded in the test process. For the process, Start launches it, WaitReady reads the address
 * from its first output line, and requests then go to that address. The embedded tests call
 * EmbeddedServer.StartAsync on a temporary folder and dispose the server before the folder is
 * deleted.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Server;

/// <summary>The standalone server process and the server embedded in the game.</summary>
public sealed partial class HostingTests
{
    /// <summary>
    /// Process.Kill would end the server at once on Unix; calling libc lets the test send SIGTERM
    /// and watch an orderly stop. This ties the test that uses it to Unix.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    /// <summary>
    /// Both ends are anchored, so extra text on the line fails the match; group 1 is the address
    /// with its port.
    /// </summary>
    [GeneratedRegex(@"^listening on (http://127\.0\.0\.1:\d+)$")]
    private static partial Regex ReadyLine();

    /// <summary>
    /// Climbs from the test's output folder to the one holding Warline.sln, then down to the
    /// server's output. The configuration is the name of the folder above the framework's:
    /// bin/Debug/net10.0 gives Debug. The server must therefore have been built in the same
    /// configuration as the tests.
    /// </summary>
    private static string ServerDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Warline.sln"))) dir = dir.Parent;
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        return Path.Combine(dir!.FullName, "src", "Warline.Server", "bin", configuration, "net10.0", "Warline.Server.dll");
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(ServerDll());
        // ArgumentList passes each argument whole, so paths with spaces need no quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    private static string WaitReady(Process server)
    {
        var line = server.StandardOutput.ReadLineAsync();
        // Waits at most 60 seconds for one line. If the process ends without output the line is
        // null, which becomes an empty string and fails the match with a message.
        Assert.True(line.Wait(TimeSpan.FromSeconds(60)), "no ready line");
        var match = ReadyLine().Match(line.Result ?? "");
        Assert.True(match.Success, $"ready line: {line.Result}");
        return match.Groups[1].Value;
    }

    [Fact]
    public void Standalone_server_announces_itself_stops_on_SIGTERM_and_keeps_its_data()
    {
        var folder = Directory.CreateTempSubdirectory("warline-standalone-").FullName;
        var db = Path.Combine(folder, "game.db");
        var credentials = WireJson.ToJson(new User { userName = "独立服", userPwd = "standalone-pw" });
        try
        {
            // Port 0 lets the system pick a free port, so the ready line is the only place to
            // learn the address.
            using (var server = Start("--urls", "http://127.0.0.1:0", "--db", db))
            {
                var url = WaitReady(server);
                Assert.Equal(200, Wire.Send(url, "POST", "/user/register", credentials).status);
                // Signal 15 is SIGTERM; the server has to finish within 30 seconds with exit code
                // 0.
                Kill(server.Id, 15);
                Assert.True(server.WaitForExit(30_000), "still running after SIGTERM");
                Assert.Equal(0, server.ExitCode);
            }
            // A new process on the same file: the login succeeds only if the account outlived the
            // first one. The options come in the other order this time.
            using (var again = Start("--db", db, "--urls", "http://127.0.0.1:0"))
            {
                var url = WaitReady(again);
                var login = Wire.Send(url, "POST", "/user/login", credentials);
                Assert.Equal(200, login.status);
                Assert.Equal("独立服", WireJson.FromJson<User>(login.body).userName);
                Kill(again.Id, 15);
                Assert.True(again.WaitForExit(30_000));
                Assert.Equal(0, again.ExitCode);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The first value of each row is the expected message; xUnit gathers the rest into args.
    /// </summary>
    [Theory]
    [InlineData("unknown option --port", "--port", "5080", "--db", "x.db")]
    [InlineData("--db FILE or --postgres CONNSTRING is needed", "--urls", "http://127.0.0.1:0")]
    [InlineData("give either --db or --postgres, not both", "--db", "x.db", "--postgres", "Host=localhost")]
    [InlineData("--db needs a value", "--db")]
    public void Bad_command_lines_exit_with_two(string fault, params string[] args)
    {
        using var server = Start(args);
        // Reading starts before the wait, so the child can't block on a full error pipe and never
        // exit.
        var error = server.StandardError.ReadToEndAsync();
        Assert.True(server.WaitForExit(60_000));
        Assert.Equal(2, server.ExitCode);
        Assert.Contains(fault, error.Result);
        Assert.Contains("usage:", error.Result);
    }

    [Fact]
    public void Embedded_server_writes_into_the_game_s_log()
    {
        var folder = Directory.CreateTempSubdirectory("warline-embedded-").FullName;
        var sink = new LogSink();
        using var gameLog = LoggerFactory.Create(logging => logging.AddProvider(sink));
        try
        {
            var server = EmbeddedServer.StartAsync(folder, GameVersion.Text, gameLog).GetAwaiter().GetResult();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            // The sink is read after the server is disposed, so nothing is still being logged
            // while the lines are searched.
            Assert.Contains(sink.lines, l => l.StartsWith("Information Warline.Server: store: SQLite ", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Embedded_server_serves_the_running_game()
    {
        var folder = Directory.CreateTempSubdirectory("warline-embedded-").FullName;
        try
        {
            var server = EmbeddedServer.StartAsync(folder, GameVersion.Text).GetAwaiter().GetResult();
            try
            {
                Assert.Matches(@"^http://127\.0\.0\.1:\d+$", server.BaseUrl);
                Assert.True(File.Exists(Path.Combine(folder, EmbeddedServer.DatabaseFile)));
                var p = new Player(server.BaseUrl).Enter();
                Assert.Equal(GameVersion.Text, p.store.user.version);
                Assert.Equal(12, p.store.dataWorld.Count(w => w.level == 3));
            }
            finally
            {
                // The server goes first, since it holds the database open in the folder that the
                // outer block deletes.
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
