/*
 * Reads the options, finds the built server and runs the chosen benchmarks one after the other,
 * each on its own store and with its own server process. Throughput, KillAndRestart and Flood are
 * local functions here; views, victories and mixed live in their own classes. Each prints its
 * figures and returns whether it met its goals, and the results are joined into the exit code: 0
 * for all met, 1 for a missed goal, 2 for wrong arguments. The local functions share the option
 * variables, the server path and the temporary folder.
 */
using System.Diagnostics;
using System.Globalization;
using Warline.LoadBench;

// Load benchmark of the game server on loopback against SQLite. Modes: throughput (64 players
// uploading their record), kill (the same with the server killed in the middle and restarted),
// both (those two), views (the challenge gate's view with the largest allowed defences stored:
// resident memory), mixed (reads and writes of every kind for 60 s: the write-ahead log's size),
// flood (wrong logins, half at one account, beside one player reading the stock list), victories
// (the time to check one victory claim on every seeded level) and all.
var clients = 64;
var attackers = 200;
// Null means not given, so that the default can depend on the mode.
double? seconds = null;
var mode = "both";
var defences = 80;
var formationBytes = 64 * 1024;
string? postgres = null;
var nodes = 1;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--clients": clients = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--mode": mode = args[++i]; break;
        case "--defences": defences = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--formation-bytes": formationBytes = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--attackers": attackers = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--postgres": postgres = args[++i]; break;
        case "--nodes": nodes = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("usage: Warline.LoadBench [--clients N] [--seconds S] [--attackers N] " +
                                    "[--mode throughput|kill|both|views|mixed|flood|victories|all] [--defences N] [--formation-bytes B] " +
                                    "[--postgres CONNSTRING [--nodes N]]");
            return 2;
    }
}
if (mode is not ("throughput" or "kill" or "both" or "views" or "mixed" or "flood" or "victories" or "all"))
{
    Console.Error.WriteLine($"unknown mode {mode}");
    return 2;
}
// && binds tighter than ||, so there are three separate refusals: PostgreSQL with another mode,
// fewer than one node, and several nodes without PostgreSQL.
if (postgres != null && mode is not ("throughput" or "kill" or "both") || nodes < 1 || (nodes > 1 && postgres == null))
{
    Console.Error.WriteLine("--postgres takes the modes throughput, kill and both; --nodes above 1 needs --postgres");
    return 2;
}

// Mode all uses this for throughput, kill and flood only; its views and mixed runs keep their
// fixed 20 and 60 seconds.
var runSeconds = seconds ?? (mode == "mixed" ? 60 : 20);
var serverDll = FindServer();
var folder = Directory.CreateTempSubdirectory("warline-load-").FullName;
var ok = true;
try
{
    // &= evaluates its right side even when ok is already false, so a missed goal does not skip
    // the later runs; an exception does.
    if (mode is "throughput" or "both" or "all") ok &= await Throughput(await Store("throughput"));
    if (mode is "kill" or "both" or "all") ok &= await KillAndRestart(await Store("kill"));
    if (mode is "flood" or "all") ok &= await Flood(Path.Combine(folder, "flood.db"));
    if (mode is "views" or "all") ok &= await ViewLoad.RunAsync(serverDll, Path.Combine(folder, "views.db"), defences, clients, mode == "all" ? 20 : runSeconds, formationBytes);
    if (mode is "victories" or "all") ok &= await VictoryLoad.RunAsync(serverDll, Path.Combine(folder, "victories.db"), 3);
    if (mode is "mixed" or "all") ok &= await MixedLoad.RunAsync(serverDll, Path.Combine(folder, "mixed.db"), clients, mode == "all" ? 60 : runSeconds, formationBytes);
}
finally
{
    // Reached after an exception too. The runs stop their servers before they return, so no server
    // should still be writing to the SQLite files here.
    Directory.Delete(folder, true);
}
return ok ? 0 : 1;

// A SQLite file of the run's folder, or a fresh database of the PostgreSQL cluster.
async Task<string> Store(string name)
{
    if (postgres == null) return Path.Combine(folder, name + ".db");
    // The process id keeps the databases of runs going on at the same time apart.
    var database = $"warline_load_{name}_{Environment.ProcessId}";
    await using (var connection = new Npgsql.NpgsqlConnection(postgres))
    {
        await connection.OpenAsync();
        // Process ids come round again, so an older database may bear this name; FORCE also ends
        // connections still open to it, which would otherwise block the drop.
        await using (var drop = new Npgsql.NpgsqlCommand($"DROP DATABASE IF EXISTS {database} WITH (FORCE)", connection)) await drop.ExecuteNonQueryAsync();
        await using var create = new Npgsql.NpgsqlCommand($"CREATE DATABASE {database}", connection);
        await create.ExecuteNonQueryAsync();
    }
    return new Npgsql.NpgsqlConnectionStringBuilder(postgres) { Database = database }.ConnectionString;
}

async Task<bool> Throughput(string database)
{
    using var server = ServerProcess.Start(serverDll, database);
    // Further nodes on the same database (PostgreSQL), started once the first has made the schema.
    var others = Enumerable.Range(1, nodes - 1).Select(_ => ServerProcess.Start(serverDll, database)).ToList();
    using var http = Players.NewClient();
    var users = await Players.LoginAllAsync(http, server.Url, clients, "压测", register: true);
    var run = new LoadRun(others.Select(o => o.Url).Prepend(server.Url).ToArray(), users, http);
    // Two unmeasured seconds let the server and the connections warm up. They still add to
    // run.Answered, so the count and the CPU time are noted next and subtracted later.
    using (var warm = new CancellationTokenSource(TimeSpan.FromSeconds(2))) await run.RunAsync(warm.Token, measure: false);
    var before = run.Answered;
    var cpuBefore = server.CpuSeconds;
    var clock = Stopwatch.StartNew();
    using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(runSeconds))) await run.RunAsync(stop.Token, measure: true);
    var elapsed = clock.Elapsed.TotalSeconds;
    // Milliseconds of the first server's CPU per answer: 30 s over 40,000 answers give 0.75. The
    // floor of 1 avoids dividing by zero when nothing was answered.
    var cpuPerRequest = (server.CpuSeconds - cpuBefore) * 1000 / Math.Max(1, run.Answered - before);
    var (count, p50, p99, max) = run.Latency();
    var rate = (run.Answered - before) / elapsed;
    // The largest peak of any one node, not their sum, in MB. It is read before the servers stop,
    // while /proc still shows them.
    var rss = others.Select(o => o.PeakRssBytes).Prepend(server.PeakRssBytes).Max() / (1024.0 * 1024.0);
    foreach (var other in others)
    {
        other.Stop();
        other.Dispose();
    }
    var exit = server.Stop();
    Console.WriteLine(FormattableString.Invariant(
        $"throughput store {(postgres == null ? "sqlite" : "postgres")} nodes {nodes} clients {clients} seconds {elapsed:F1} requests {count} rps {rate:F0} p50_ms {p50:F2} p99_ms {p99:F2} max_ms {max:F2} errors {run.Failed} peak_rss_mb {rss:F1} server_cpu_ms_per_request {cpuPerRequest:F3} load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} exit {exit}"));
    // Failed requests and the first server's exit code count here as well as the three goals that
    // the message names.
    var pass = rate >= 2000 && p99 <= 50 && rss <= 200 && run.Failed == 0 && exit == 0;
    Console.WriteLine(pass ? "throughput: within the goals (>= 2000 rps, p99 <= 50 ms, rss <= 200 MB)" : "throughput: OUTSIDE the goals");
    return pass;
}

async Task<bool> KillAndRestart(string database)
{
    // Not a using declaration: this server is killed and disposed by hand below, before a second
    // one opens the same database.
    var server = ServerProcess.Start(serverDll, database);
    using var http = Players.NewClient();
    var users = await Players.LoginAllAsync(http, server.Url, clients, "断电", register: true);
    var run = new LoadRun(server.Url, users, http);
    using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(runSeconds));
    // Not awaited yet, so the load runs on while this method waits for half the time (10 s of 20)
    // and then kills the server.
    var load = run.RunAsync(stop.Token, measure: false, stopOnFailure: true);
    await Task.Delay(TimeSpan.FromSeconds(runSeconds / 2));
    server.Kill();
    // The load must have ended before acked and inFlight are compared, or they could still change.
    await load;
    server.Dispose();
    var answered = run.Answered;

    using var restarted = ServerProcess.Start(serverDll, database);
    // No registration: the accounts themselves must have outlived the kill, as a failed login
    // throws. Same prefix and count, so stored[i] is the player of acked[i].
    var stored = await Players.LoginAllAsync(http, restarted.Url, clients, "断电", register: false);
    var lost = 0;
    var inFlightKept = 0;
    for (var i = 0; i < clients; i++)
    {
        var gold = stored[i].gold;
        if (gold == run.acked[i]) continue;
        // Each upload lowers the gold by one. With 990 answered and 989 in flight, a stored 990 is
        // right, and 989 means that the last write was committed but its answer never came;
        // anything else, such as 991, counts as lost.
        if (gold == run.inFlight[i] && run.inFlight[i] == run.acked[i] - 1) { inFlightKept++; continue; }
        lost++;
        Console.WriteLine($"kill: player {i} holds {gold}, last answered {run.acked[i]}, in flight {run.inFlight[i]}");
    }
    restarted.Stop();
    Console.WriteLine($"kill: {answered} writes answered 2xx before SIGKILL at {runSeconds / 2:F0} s; after the restart " +
        $"{clients - lost} of {clients} players hold their last answered write ({inFlightKept} also the write in flight); lost {lost}");
    return lost == 0;
}

async Task<bool> Flood(string database)
{
    using var server = ServerProcess.Start(serverDll, database);
    using var http = Players.NewClient();
    var reader = await Players.LoginAsync(http, server.Url, "读行情", "bench-password-reader", register: true);
    await Players.LoginAsync(http, server.Url, "被猜者", "bench-password-victim", register: true);
    // The same reader without attackers gives a baseline. It has its own LoginFlood, so its times
    // do not mix with those of the flood; its median is printed but does not enter the verdict.
    var quiet = new LoginFlood(server.Url, http);
    await quiet.RunAsync(reader, "被猜者", 0, TimeSpan.FromSeconds(2));
    var (_, quietP50, _, _) = quiet.StockListLatency();
    var flood = new LoginFlood(server.Url, http);
    var clock = Stopwatch.StartNew();
    await flood.RunAsync(reader, "被猜者", attackers, TimeSpan.FromSeconds(runSeconds));
    var elapsed = clock.Elapsed.TotalSeconds;
    var (count, p50, p99, max) = flood.StockListLatency();
    var exit = server.Stop();
    var answers = string.Join(" ", flood.Statuses.OrderBy(s => s.Key).Select(s => $"{s.Key}:{s.Value}"));
    Console.WriteLine(FormattableString.Invariant(
        $"flood attackers {attackers} seconds {elapsed:F1} logins {answers} victim_guesses_checked {flood.VictimChecked} ({flood.VictimChecked / elapsed:F2}/s) stock_list quiet_p50_ms {quietP50:F2} reads {count} p50_ms {p50:F2} p99_ms {p99:F2} max_ms {max:F2} exit {exit}"));
    // A 401 for the victim counts as a checked guess, so the limit of 20 holds for the whole run,
    // however long it is.
    var pass = p99 <= 100 && flood.VictimChecked <= 20 && exit == 0;
    Console.WriteLine(pass ? "flood: within the goals (stock list p99 <= 100 ms, <= 20 guesses checked at one account)" : "flood: OUTSIDE the goals");
    return pass;
}

static string FindServer()
{
    // Climbs from the benchmark's own output folder to the one that holds the solution file; dir
    // becomes null past the root.
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Warline.sln"))) dir = dir.Parent;
    if (dir == null) throw new InvalidOperationException("run from the repository (Warline.sln not found above the benchmark)");
    // From bin/Release/net10.0 the parent's name is Release, so the server is taken from the same
    // configuration as the benchmark.
    var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // Release or Debug
    var dll = Path.Combine(dir.FullName, "src", "Warline.Server", "bin", configuration, "net10.0", "Warline.Server.dll");
    return File.Exists(dll) ? dll : throw new FileNotFoundException("build the server first", dll);
}
