using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Battle.Clock;
using Warline.UI.Battle.Replay;
using Warline.UI.Main;

namespace Warline.Sim.Tests.Replay;

/// <summary>One battle played as the game plays it: a game with the real tables, frames of the given lengths, replays written to a folder.</summary>
public sealed class GameBattle : IDisposable
{
    public static string Root => AssetPaths.FindRoot() ?? throw new InvalidOperationException("no assets folder");

    public static FormationJson Demo(string name) => FormationJson.Parse(File.ReadAllText(Path.Combine(Root, "Formations", name)));

    /// <summary>The demo's own side with the witch in place of four footmen, his first skill cast at a point, quick to cool and hard to kill.</summary>
    public static FormationJson WithHero()
    {
        var ours = Demo("demo_ours.json");
        var cells = new[] { (0, 0), (0, 1), (1, 0), (1, 1) };
        ours.mList.RemoveAll(e => e.pointList.Count == 1 && cells.Contains((e.pointList[0].x, e.pointList[0].y)));
        ours.mList.Add(new BattleGridJson { name = HeroName.HeroWitch, hp = 1, ap = 1, pointList = cells.Select(c => new Vector2Int(c.Item1, c.Item2)).ToList() });
        ours.HeroWitch = new HeroData { skill = { "SkillFireRain01", "SkillBolt01" }, sd = 30, hp = 30 };
        return ours;
    }

    public readonly string folder = Path.Combine(Path.GetTempPath(), "warline-replays-" + Guid.NewGuid().ToString("N"));
    public readonly GameApp app;
    public readonly BattleSession battle;

    public GameBattle(FormationJson ours, FormationJson enemy, int gameSeed = 5)
    {
        RulesState.Reset();
        app = GameApp.Create(new SettingsStore(null), new AssetRegistry(Root), seed: gameSeed);
        app.store.replayFolder = folder;
        var setup = SimBattle.Setup(ours, enemy, new SimOptions());
        setup.offered = app.store.LoadTable<RoleConfig>(DataManager.RoleAsset).roleList.Select(r => r.englishName!).ToList();
        battle = BattleSession.Open(app, setup);
    }

    public Scene scene => app.current!;
    public BattleClock clock => battle.clock;

    /// <summary>Preparation frames, the confirm, then the fight's frames until the battle is decided; the hands act before each frame.</summary>
    public ReplayOutcome Play(float[] frameTimes, int preparationFrames = 20, Action<int>? hands = null)
    {
        var i = 0;
        for (; i < preparationFrames; i++) app.Frame(frameTimes[i % frameTimes.Length]);
        UiTest.Click(scene, "ConfirmButton");
        for (var n = 0; !battle.decided; n++, i++)
        {
            if (n > 200_000) throw new InvalidOperationException("the battle did not end");
            hands?.Invoke(n);
            app.Frame(frameTimes[i % frameTimes.Length]);
        }
        return app.store.lastReplay?.result ?? throw new InvalidOperationException("no replay was recorded");
    }

    public string WrittenFile => Assert.Single(ReplayFile.List(folder));

    public void Dispose()
    {
        app.current?.Unload();
        DataManager.Reset();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
