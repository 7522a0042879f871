/*
 * Runs the game as a process of its own on a home folder that PlayedHome fills through the
 * embedded server and direct SQL. Each test then upsets one condition: the database file, the
 * folder's mode or its sole use. A script drives the window and checks the screen as it goes;
 * afterwards the test judges by the exit code, the messages and the files left behind. Servers and
 * processes must have let go of the database before the test itself opens it, which sets the order
 * of the steps.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using StbImageSharp;
using Warline.Client;
using Warline.Config;
using Warline.Desktop.Host;
using Warline.Platform;
using Warline.Server;
using Warline.Server.Local;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Main;

namespace Warline.Desktop.Tests;

/// <summary>
/// The player's local data in the real window: a damaged save repaired on the way to the main menu,
/// which says so; a data folder that cannot be written, and one that another copy of the game holds,
/// both still reaching the free battle.
/// </summary>
public sealed class LocalDataTests
{
    /// <summary>
    /// The same constants fill the record and are typed at the login, so both sides change
    /// together.
    /// </summary>
    private const string Name = "沙漠领主";
    private const string Password = "驼铃-2024";
    private const int Gold = 4321;
    /// <summary>
    /// Compared as plain text, so its exact spelling counts. It is put into SQL between single
    /// quotes and must hold none itself.
    /// </summary>
    private const string Formation = """{"mList":[{"name":"FootMan06","pointList":[{"x":0,"y":2}]}]}""";

    /// <summary>
    /// Each kind of damage with the phrase the game must give for it, looked for word for word in
    /// the console output and the log.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { DatabaseDamage.RandomBytes, "存档文件已损坏（不是数据库文件）" },
        { DatabaseDamage.Truncated, "存档文件已损坏（完整性检查未通过）" },
        { DatabaseDamage.TornLog, "存档的写入日志不完整（上次写入被中断）" },
        { DatabaseDamage.FutureSchema, "存档来自更新版本的游戏，本版本无法读取" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_repaired_told_on_the_main_menu_and_the_player_logs_in_to_his_record(string damage, string found)
    {
        var home = PlayedHome();
        var data = Path.Combine(home, "data");
        var database = Path.Combine(data, EmbeddedServer.DatabaseFile);
        // Noted before the damage is done, because the message must name the time of this backup,
        // the one expected to be restored.
        var backup = new DatabaseBackups(data).List()[0];
        DatabaseDamage.Apply(damage, database);
        // Read after the damage, to show later that the file set aside is the damaged one, byte
        // for byte.
        var damaged = File.ReadAllBytes(database);
        var shot = Path.Combine(home, "repaired.png");

        // The shot is taken while the notice stands, before the login. The login then shows that
        // the restored record still takes the old name and password.
        var script = GameProcess.Script(home,
            "waitscene Main 20",
            "waitshow NoticePanel 10",
            "wait 0.5",
            $"shot {shot}",
            "click NameInput", $"type {Name}", "click PwdInput", $"type {Password}",
            "click LoginButton",
            "waitshow WorldButton 20",
            "quit");
        var (code, _, errors) = GameProcess.RunIn(home, "--script", script);
        Assert.True(code == 0, errors);

        var kept = Assert.Single(Directory.GetFiles(data, "warline-damaged-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // The backup's time is held in UTC but told in local time, to the minute.
        var restored = "已恢复 " + backup.takenUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm") + " 的备份。";
        // The log line is the menu's message, its two lines on one.
        Assert.Contains($"{found}，{restored} 损坏的文件保留在 {kept}", errors);
        var log = File.ReadAllText(Assert.Single(LogFiles.List(data)));
        Assert.Contains($"{found}，{restored} 损坏的文件保留在 {kept}", log);
        // The server's warning is in the file; the console keeps to the game's own lines.
        Assert.Contains("WARN Warline.Server: the database ", log);
        Assert.DoesNotContain("Warline.Server", errors);
        // The ALSA sound library writes its own complaints to standard error; none may show on the
        // console.
        Assert.DoesNotContain("ALSA lib", errors);
        // Gold, land 1 and the formation were all in the backup, so the repair must bring them
        // back.
        Assert.Equal((Gold, "1", Formation), Record(database));
        // More than 20 distinct colours in the top 100 rows rule out a blank or flat strip.
        Assert.True(Colours(shot, 0, 0, 1920, 100) > 20, "the notice is not drawn");
    }

    [Fact]
    public void A_read_only_data_folder_still_starts_names_the_folder_and_plays_the_free_battle()
    {
        var home = PlayedHome();
        var data = Path.Combine(home, "data");
        // Names and hashes of the folder's files, compared again at the end: the run may not
        // change, add or remove one.
        var before = Directory.GetFiles(data).Select(f => (f, Hash(f))).ToList();
        // Without the write bit no file can be created in the folder, though it can still be
        // entered and its files read.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        try
        {
            // The message is checked twice, on arrival and half a second after a login attempt,
            // which must not replace it. The free battle then has to start all the same.
            var script = GameProcess.Script(home,
                "waitscene Main 20",
                $"waittext MsgText 20 数据文件夹 {data} 无法写入",
                "click NameInput", $"type {Name}", "click PwdInput", $"type {Password}",
                "click LoginButton",
                "wait 0.5",
                $"expect MsgText 数据文件夹 {data} 无法写入",
                "click BattleButton",
                "waitscene Battle 30",
                "wait 1",
                "quit");
            // Root writes anywhere: without the capability to pass over file modes it is held to them as anyone is.
            var (code, _, errors) = RunHeldToFileModes(home, "--script", script);
            Assert.True(code == 0, errors);
            Assert.Contains($"数据文件夹 {data} 无法写入，本次离线游戏", errors);
        }
        finally
        {
            // Done even when a check fails: without the write bit the files could not be deleted
            // with the temporary home.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, Directory.GetFiles(data).Select(f => (f, Hash(f))).ToList());
    }

    [Fact]
    public void A_second_copy_on_the_same_data_finds_it_in_use_and_plays_offline()
    {
        var home = PlayedHome();
        var data = Path.Combine(home, "data");
        var firstScript = Path.Combine(home, "first.script");
        // The 40 second wait keeps the first copy holding the data while the second runs; it is
        // killed at the end, not waited out.
        File.WriteAllLines(firstScript, new[] { "waitscene Main 20", "waitshow LoginPanel 10", "wait 40", "quit" });
        using var first = Start(home, "--script", firstScript);
        try
        {
            // The first copy has its server up once its log says so.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // Until a log exists the pattern does not match and the loop polls on, every 200 ms
            // for up to 60 s. The log is read through Shared because the first copy still has it
            // open.
            while (!(LogFiles.List(data).FirstOrDefault() is { } log && Shared(log).Contains("game server listening")))
            {
                Assert.True(DateTime.UtcNow < deadline, "the first copy did not start its server");
                Thread.Sleep(200);
            }
            var script = GameProcess.Script(home,
                "waitscene Main 20",
                $"waittext MsgText 20 数据文件夹 {data} 正被另一个战线使用",
                "click BattleButton",
                "waitscene Battle 30",
                "quit");
            var (code, _, errors) = GameProcess.RunIn(home, "--script", script);
            Assert.True(code == 0, errors);
            // Shows both that the second copy did not bring the first down and that the data was
            // still held throughout its run.
            Assert.False(first.HasExited, "the first copy stopped");
        }
        finally
        {
            if (!first.HasExited) first.Kill(true);
            // Only after the exit has the process let go of the database, which is read below.
            first.WaitForExit();
        }
        // The first copy's data is whole and no repair was ever made.
        Assert.Empty(Directory.GetFiles(data, "warline-damaged-*"));
        Assert.Equal((Gold, "1", Formation), Record(Path.Combine(data, EmbeddedServer.DatabaseFile)));
    }

    /// <summary>
    /// A home whose player has seen the comic, with a record on the server (gold, a land, a saved
    /// formation) and a backup of it taken at the server's next start, as a week of play leaves it.
    /// </summary>
    private static string PlayedHome()
    {
        var home = GameProcess.TempHome();
        new SettingsStore(Path.Combine(home, "config", "settings.json")).SetInt(DataManager.Initialized, 1);
        var data = Path.Combine(home, "data");
        var database = Path.Combine(data, EmbeddedServer.DatabaseFile);
        Task.Run(async () =>
        {
            // The block's end stops the server, so that Write has the database to itself.
            await using (var server = await EmbeddedServer.StartAsync(data, GameVersion.Text))
            {
                using var http = new HttpClient();
                // Registering through the server leaves the user row and the password's stored
                // form to it; the SQL below adds only what play would.
                var registered = await http.PostAsync(server.BaseUrl + "/user/register",
                    new StringContent(WireJson.ToJson(new User { userName = Name, userPwd = Password })));
                Assert.True(registered.IsSuccessStatusCode);
            }
            // The one registered user is the whole table, so no statement needs a WHERE. Slot 7 is
            // the one Record reads.
            Write(database, $"""
                UPDATE users SET gold = {Gold};
                INSERT INTO user_worlds (user_id, world_id, occupied_at) SELECT id, 1, 0 FROM users;
                INSERT INTO formation_slots (user_id, fm_index, barrier_data, updated_at) SELECT id, 7, '{Formation}', 0 FROM users;
                """);
            // Must come after Write: the backup taken at this start then holds the gold, the land
            // and the formation.
            await using (await EmbeddedServer.StartAsync(data, GameVersion.Text)) { }
        }).GetAwaiter().GetResult();
        return home;
    }

    /// <summary>The player's gold, lands and saved formation, as the database holds them.</summary>
    private static (int gold, string lands, string formation) Record(string database)
    {
        // Read-only, so the check cannot alter what it checks; without pooling the file is closed
        // along with the connection.
        using var c = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT gold FROM users";
        var gold = Convert.ToInt32(command.ExecuteScalar());
        command.CommandText = "SELECT world_id FROM user_worlds ORDER BY world_id";
        var lands = new List<long>();
        using (var r = command.ExecuteReader()) while (r.Read()) lands.Add(r.GetInt64(0));
        command.CommandText = "SELECT barrier_data FROM formation_slots WHERE fm_index = 7";
        return (gold, string.Join(",", lands), (string)command.ExecuteScalar()!);
    }

    private static void Write(string database, string sql)
    {
        // Without pooling no handle of this process is left on the file when the server starts
        // next.
        using var c = new SqliteConnection($"Data Source={database};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A file another process is writing.</summary>
    private static string Shared(string path)
    {
        // Lets others write and delete meanwhile; a stricter share could be refused while the game
        // has its log open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>
    /// Other users get the plain run. Root's goes through setpriv, which takes both capabilities
    /// out of the bounding set, so the program it executes cannot gain them.
    /// </summary>
    private static (int code, string output, string errors) RunHeldToFileModes(string home, params string[] args)
    {
        if (Environment.UserName != "root") return GameProcess.RunIn(home, args);
        using var p = Start(home, args, "setpriv", "--bounding-set=-dac_override,-dac_read_search", "--");
        return GameProcess.Finish(p);
    }

    /// <summary>Starts the game without waiting for it, optionally under a wrapper command.</summary>
    private static Process Start(string home, string[] args, params string[] wrapper)
    {
        // The command line is built in order: without a wrapper, dotnet warline.dll and the
        // arguments; with one, setpriv, its options and -- come first, then dotnet and the rest.
        var command = wrapper.Length > 0 ? wrapper : new[] { "dotnet" };
        var psi = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var w in command.Skip(1)) psi.ArgumentList.Add(w);
        if (wrapper.Length > 0) psi.ArgumentList.Add("dotnet");
        // Set for the child only; the test's own environment stays as it was.
        psi.Environment["WARLINE_HOME"] = home;
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "warline.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi)!;
    }

    private static Process Start(string home, params string[] args) => Start(home, args, Array.Empty<string>());

    /// <summary>Distinct colours in a box of the picture.</summary>
    private static int Colours(string file, int x0, int y0, int w, int h)
    {
        var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        var set = new HashSet<int>();
        // The box is not clipped, so it must lie inside the picture.
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var i = (y * img.Width + x) * 3;
                // Packs red, green and blue into one number, 255, 128, 0 becoming 0xFF8000, so
                // equal colours fall together in the set.
                set.Add(img.Data[i] << 16 | img.Data[i + 1] << 8 | img.Data[i + 2]);
            }
        return set.Count;
    }
}
