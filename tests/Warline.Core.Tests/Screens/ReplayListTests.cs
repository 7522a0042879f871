/*
 * Checks the replay list from file to finished playback. Three replay files go into a folder of
 * the test's own, the store is pointed at that folder, and the version screen is then driven by
 * clicks. The rows must come newest first, a cut file must be listed but refuse to play, and one
 * of another version must still run in the battle scene. The files have to exist before the list
 * is opened.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.Tests.Battle;
using Warline.UI.Battle;
using Warline.UI.Battle.Clock;
using Warline.UI.Battle.Replay;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

public class ReplayListTests
{
    /// <summary>
    /// The stored result is what the row shows: outcome "Victory" and seconds 5 become "胜利  5.0 秒"
    /// without the battle being fought.
    /// </summary>
    private static BattleReplay Skirmish(string level, string version) => new()
    {
        playedAt = "2026-12-24T08:00:00Z",
        levelName = level,
        gameVersion = version,
        seed = 4,
        ours = new FormationJson { mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 0)) } } },
        enemy = new FormationJson { mList = { new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 0)) } } },
        result = new ReplayOutcome { outcome = "Victory", ticks = 300, seconds = 5 },
    };

    [Fact]
    public void The_version_screen_lists_the_replays_names_a_broken_one_and_plays_a_good_one_with_the_battle_controls()
    {
        var folder = Path.Combine(Path.GetTempPath(), "warline-list-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The files are one minute apart, so the last one written is ReplayRow0 and the first
            // is ReplayRow2.
            var start = new DateTime(2026, 12, 24, 8, 0, 0, DateTimeKind.Utc);
            ReplayFile.Write(folder, Skirmish("老关卡", "0.1.0"), start);
            var broken = ReplayFile.Write(folder, Skirmish("坏关卡", Warline.Client.GameVersion.Text), start.AddMinutes(1));
            // Keeps the first 200 characters, which leaves JSON without its end. The range would
            // throw if the file were shorter than that.
            File.WriteAllText(broken, File.ReadAllText(broken)[..200]);
            ReplayFile.Write(folder, Skirmish("新关卡", Warline.Client.GameVersion.Text), start.AddMinutes(2));

            var game = new Game(store =>
            {
                Kinds.Register(store.assets);
                store.replayFolder = folder;
            }).Open(ScenesManager.SceneMain);
            game.app.scenes.LoadScene(ScenesManager.SceneVersion);
            game.RunUntil(ScenesManager.SceneVersion);
            game.Click("ReplaysButton");
            Assert.False(game.Shown("InfoPanel"));
            Assert.Contains("新关卡  胜利  5.0 秒", game.Text("ReplayRow0"));
            Assert.Contains("无法播放（回放文件被截断了", game.Text("ReplayRow1"));
            Assert.Contains("（版本 0.1.0）", game.Text("ReplayRow2"));
            Assert.False(game.Shown("ReplayRow3"));

            game.Click("ReplayRow1");
            game.Frame();
            Assert.Equal(ScenesManager.SceneVersion, game.app.activeSceneName);
            Assert.Contains("被截断", game.Text("ReplayMessage"));

            game.Click("ReplayRow2");
            game.RunUntil(ScenesManager.SceneLoading);
            game.RunUntil(ScenesManager.SceneBattle);
            Assert.True(BattleClock.It!.replaying);
            Assert.Equal("回放", game.Text("BattleStatus"));
            Assert.StartsWith("版本 0.1.0 录制的回放", game.Text("BattleNote"));
            Assert.Equal(BattleStateType.InBattle, PanelState.It!.CState);
            // The second Space below is needed: the battle must run again before the settlement
            // can appear.
            game.Key(Keys.Space);
            Assert.True(BattleClock.It!.paused);
            Assert.Contains("已暂停", game.Text("BattleStatus"));
            game.Key(Keys.Space);
            // The frame limit keeps a battle that never ends from hanging the test.
            for (var i = 0; i < 20_000 && !game.Shown("SettlementButton"); i++) game.Frame();
            game.Click("SettlementButton");
            game.RunUntil(ScenesManager.SceneVersion);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
