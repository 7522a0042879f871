/*
 * Checks that a battle replay survives being written, listed, read and set up again, and that bad
 * files are refused with a message naming the fault. Sample gives the record most tests start
 * from, and Resealed edits its JSON and renews the checksum so that checks behind the checksum can
 * be reached. The last two tests go through real battle sessions: one with a folder that cannot be
 * written, one comparing unit positions before and after a replay is opened.
 */
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.UI.Battle.Replay;
using Warline.Tests.Screens;

namespace Warline.Tests.Battle;

public class ReplayFileTests
{
    /// <summary>
    /// Builds a new record on each call, so one test's changes cannot reach another.
    /// </summary>
    private static BattleReplay Sample() => new()
    {
        playedAt = "2026-12-24T08:00:00Z",
        levelName = "第一关",
        seed = 77,
        ours = new FormationJson { userName = "我方", reputation = 4, mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 0)) } } },
        enemy = new FormationJson { userName = "敌将", wh = 2 },
        events = { "EvRainA" },
        barrierType = (int)BarrierType.PvE,
        casts = { new ReplayCast { step = 90, hero = HeroName.HeroWitch, skill = 1, aimed = true, x = 3.25f, y = -1.5f } },
        autoSwitches = { 0 },
        result = new ReplayOutcome { outcome = "Victory", ticks = 600, seconds = 10 },
    };

    /// <summary>
    /// Only makes up a unique path and creates nothing. The write test therefore also shows that
    /// Write creates the folder.
    /// </summary>
    private static string Folder() => Path.Combine(Path.GetTempPath(), "warline-replay-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>The text of a sample record changed by <paramref name="edit"/>, its checksum set again, so only the edit is at fault.</summary>
    private static string Resealed(Action<JsonObject> edit)
    {
        var node = JsonNode.Parse(ReplayFile.ToText(Sample()))!.AsObject();
        edit(node);
        // The old checksum is still in the node while the new one is computed, so this depends on
        // Checksum leaving that field out.
        node["checksum"] = ReplayFile.Checksum(node);
        return node.ToJsonString();
    }

    [Fact]
    public void A_written_replay_reads_back_as_written_and_the_newest_fifty_are_kept()
    {
        var folder = Folder();
        try
        {
            var start = new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
            var first = ReplayFile.Write(folder, Sample(), start);
            var back = ReplayFile.Read(first);
            // The formations are compared as JSON text, which covers their nested lists without
            // needing equality on the class.
            Assert.Equal(WireJson.ToJson(Sample().ours), WireJson.ToJson(back.ours));
            Assert.Equal((77, "第一关", "EvRainA", 600L), (back.seed, back.levelName, back.events.Single(), back.result!.ticks));
            var cast = Assert.Single(back.casts);
            Assert.Equal((90L, HeroName.HeroWitch, 1, true, 3.25f, -1.5f), (cast.step, cast.hero, cast.skill, cast.aimed, cast.x, cast.y));
            Assert.Null(back.VersionNote());
            Assert.True(new FileInfo(first).Length < 8 * 1024, "a replay is a small file");

            // Two in the same millisecond both stay.
            var twin = ReplayFile.Write(folder, Sample(), start);
            Assert.NotEqual(first, twin);
            // With the two from the start time this makes 52 files, so exactly the two oldest must
            // go. The list runs newest first, which puts the one from 08:00:50 at index 0.
            for (var i = 1; i <= 50; i++) ReplayFile.Write(folder, Sample(), start.AddSeconds(i));
            var kept = ReplayFile.List(folder);
            Assert.Equal(50, kept.Count);
            Assert.DoesNotContain(first, kept);
            Assert.DoesNotContain(twin, kept);
            Assert.EndsWith("replay-20261224-080050-000.json", kept[0]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    public static TheoryData<string, string> Faults()
    {
        // Plain edits to this text leave the checksum stale and so test truncation and tampering,
        // while resealed edits pass that check and reach the later ones. The replacements depend
        // on the exact compact JSON: if one matched nothing, the text would still be valid and its
        // case would fail for want of a fault.
        var good = ReplayFile.ToText(Sample());
        return new TheoryData<string, string>
        {
            { good[..(good.Length / 2)], "被截断" },
            { good[..^1], "被截断" },
            { good.Replace("\"seed\":77", "\"seed\":78"), "被改动过" },
            { good.Replace("\"levelName\":\"第一关\"", "\"levelName\":\"第二关\""), "被改动过" },
            { Resealed(n => n["formatVersion"] = 2), "格式版本 2 未知" },
            { Resealed(n => n["formatVersion"] = 0), "格式版本 0 未知" },
            { Resealed(n => n.Remove("formatVersion")), "没有格式版本" },
            { Resealed(n => n["seed"] = "seventy"), "无法读取" },
            { Resealed(n => n["casts"]![0]!["step"] = -5), "早于战斗开始" },
            { Resealed(n => n.Remove("ours")), "缺少阵型" },
            { good.Replace(",\"checksum\":", ",\"sum\":"), "没有校验码" },
            { "hello, replay", "不是 JSON" },
            { "{\"seed\": 1,, }", "不是 JSON" },
            { "[1, 2]", "不是回放记录" },
            { "\"a replay\"", "不是回放记录" },
            { "  \n", "是空的" },
        };
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_file_is_refused_with_its_fault_named(string text, string named)
    {
        var fault = Assert.Throws<ReplayFault>(() => ReplayFile.Parse(text));
        Assert.Contains(named, fault.Message);
    }

    [Fact]
    public void A_file_over_one_mebibyte_is_not_read_and_another_versions_replay_says_so()
    {
        var folder = Folder();
        Directory.CreateDirectory(folder);
        try
        {
            var huge = Path.Combine(folder, "replay-huge.json");
            // The padding alone equals the limit and the JSON around it adds ten bytes, so the
            // file is just over.
            File.WriteAllText(huge, "{\"pad\":\"" + new string('x', (int)ReplayFile.MaxBytes) + "\"}");
            Assert.Contains("超过 1 MiB", Assert.Throws<ReplayFault>(() => ReplayFile.Read(huge)).Message);
            // A missing file must surface as a ReplayFault too, so callers need to handle only one
            // exception type.
            Assert.Contains("无法读取", Assert.Throws<ReplayFault>(() => ReplayFile.Read(Path.Combine(folder, "none.json"))).Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
        // Unlike an unknown format version, a different game version does not stop the read; it
        // only yields a note that names the version.
        var old = ReplayFile.Parse(Resealed(n => n["gameVersion"] = "0.0.1-old"));
        Assert.Contains("0.0.1-old", old.VersionNote());
    }

    [Fact]
    public void An_unwritable_replay_folder_leaves_the_battles_as_they_were_with_one_warning()
    {
        // The blocker is a file, so a folder beneath it cannot be created on any platform, and no
        // permissions need changing.
        var blocker = Path.GetTempFileName();
        var log = Log.Capture();
        try
        {
            var game = new Game(store =>
            {
                Kinds.Register(store.assets);
                store.replayFolder = Path.Combine(blocker, "replays");
            });
            for (var i = 0; i < 2; i++)
            {
                var battle = BattleSession.Open(game.app, new BattleSetup { offered = new[] { "Soldier" }, bookkeeping = false });
                battle.Place("Soldier", 2, 2);
                game.Click("ConfirmButton");
                Assert.Equal(BattleStateType.Victory, battle.state);
                Assert.Equal("Victory", game.store.lastReplay!.result!.outcome);
                // Clearing the record makes the second round prove that its own battle produced
                // one, instead of passing on the first battle's.
                game.store.lastReplay = null;
            }
        }
        finally
        {
            Log.StopCapture();
            File.Delete(blocker);
        }
        // Two battles failed to write, yet only one warning may appear.
        Assert.Single(log, line => line.Contains("replays cannot be written"));
    }

    [Fact]
    public void A_replay_fields_our_obstacles_on_the_enemy_half_and_our_traps_where_the_player_put_them()
    {
        var b = new BattleScene();
        b.Place("Soldier", 0, 0);
        var rock = b.Place("Rock", b.Enemy(2, 1));
        var trap = b.Place("Spikes", b.Enemy(3, 3));
        var replay = new BattleReplay { ours = b.grid.SaveFormationJson(), enemy = new FormationJson { mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((4, 4)) } } } };
        // The positions are read before the rules state is reset and a second session opened, so
        // they describe the first battle's layout.
        var rockAt = rock.transform.position;
        var trapAt = trap.transform.position;

        RulesState.Reset();
        var store = BattleSession.BareStore();
        Kinds.Register(store.assets);
        var setup = replay.Setup();
        // The offer covers each registered kind, so no unit in the record is missing from the new
        // session.
        setup.offered = Kinds.All.Select(k => k().EnglishName).ToList();
        using var again = BattleSession.Open(setup, store);
        // The enemy list also holds the recorded enemy soldier, so our rock is picked out by name
        // before its position is compared.
        var rocks = again.grid.enemyRoleList.Where(e => e.englishName == "Rock").ToList();
        Assert.Equal(rockAt, Assert.Single(rocks).role.transform.position);
        Assert.Equal(trapAt, Assert.Single(again.grid.trapList).role.transform.position);
        Assert.Single(again.grid.ourRoleList);
    }
}
