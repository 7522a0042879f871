using Warline.UI.Battle;
using System.Reflection;
using Warline.Client;
using Warline.Config;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Host;
using Warline.Desktop.Render;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Main;
using Warline.UI.Setting;
using Place = Warline.Desktop.Tests.Art.SceneSprites.Place;

namespace Warline.Desktop.Tests.Art;

/// <summary>
/// Every scene the game builds, built headless and played a little: each sprite it names is listed by
/// a sprite source for the place it is drawn in, and drawn by it, not by the placeholder plate.
/// </summary>
public sealed class SceneSpriteTests
{
    private const float Dt = 1 / 60f;

    /// <summary>Every scene name the shell knows that the game has a builder for.</summary>
    public static TheoryData<string> Scenes()
    {
        var app = NewGame();
        var data = new TheoryData<string>();
        foreach (var f in typeof(ScenesManager).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.Name.StartsWith("Scene", StringComparison.Ordinal) && f.GetValue(null) is string name && app.HasScene(name))
                data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySpriteASceneNamesIsListedAndDrawnByItsSource(string sceneName)
    {
        var seen = Play(sceneName);
        Assert.NotEmpty(seen.sprites);
        var catalogue = SpriteSources.Catalogue();
        var faults = new List<string>();
        foreach (var (path, place) in seen.sprites.OrderBy(s => s.path, StringComparer.Ordinal))
        {
            var spec = catalogue.Find(path);
            if (spec == null) { faults.Add($"{path} is listed by no sprite source"); continue; }
            if (!Fits(spec, place)) faults.Add($"{path} is listed as {spec.fit}{(spec.ground ? " ground" : "")}, but drawn as a {place} picture");
            catalogue.Make(path);
        }
        faults.AddRange(catalogue.platePaths.Select(p => $"{p} was drawn as the placeholder plate"));
        faults.AddRange(seen.units.Where(u => !Families.Has(u)).Select(u => $"{u} stands on the field without a figure"));
        Assert.True(faults.Count == 0, $"{sceneName}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void EveryBattleGroundTheGameCanChooseIsListedAsAGround()
    {
        var catalogue = SpriteSources.Catalogue();
        foreach (var ground in SettingSceneBuilder.Backgrounds.Append(Snow.IceField).Append("bg_grass"))
            Assert.True(catalogue.Find("Battle/" + ground) is { ground: true, fit: SpriteFit.CoversView }, $"Battle/{ground} is not listed as a ground");
    }

    /// <summary>A screen box has no world scale and a world object no slices; field marks are drawn at their own size.</summary>
    private static bool Fits(SpriteSpec spec, Place place) => place switch
    {
        Place.Screen => spec.fit is SpriteFit.Stretched or SpriteFit.AspectKept or SpriteFit.NineSliced && !spec.ground,
        Place.World => spec.fit is not SpriteFit.NineSliced,
        _ => spec.fit == SpriteFit.OwnSize,
    };

    private static GameApp NewGame()
    {
        Input.Reset();
        UiInput.Reset();
        var settings = new SettingsStore(null);
        settings.SetInt(DataManager.Initialized, 1);
        DataManager.It = null!;
        var app = GameApp.Create(settings, new AssetRegistry(), seed: 5);
        BaseClient.Configure("http://127.0.0.1:9", new NoServer());
        return app;
    }

    /// <summary>Builds the scene for a player some way into the game and plays it as far as its pictures change.</summary>
    private static SceneSprites Play(string sceneName)
    {
        var app = NewGame();
        SetUp(app.store);
        var seen = new SceneSprites();
        // The battle opens as the game opens it, through the one entry point, with the level SetUp chose.
        var battle = sceneName == ScenesManager.SceneBattle
            ? BattleSession.Open(app, new BattleSetup { level = app.store.cBarrier!, enemy = app.store.formation! })
            : null;
        if (battle == null) app.Start(sceneName);
        var scene = app.current!;
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                app.Frame(Dt);
                if (app.current != scene) return;
                if (i % 10 == 0) seen.Collect(scene);
            }
        }
        Run(30);
        switch (sceneName)
        {
            case ScenesManager.SceneComic:
                for (var page = 0; page < 30 && app.current == scene; page++) { UiTest.Click(scene, "ComicButton"); Run(2); }
                break;
            case ScenesManager.SceneBattle:
                // A full field of every kind that fits a cell, then the fight for a while: shells, marks, ghosts.
                DemoBattle.PlaceOurs(battle!, 5);
                Run(2);
                UiTest.Click(scene, "ConfirmButton");
                Run(60 * 12);
                break;
        }
        seen.Collect(scene);
        return seen;
    }

    private static void SetUp(DataManager s)
    {
        s.user.authorization = "token";
        s.user.gold = 1000;
        s.user.userWorldList.AddRange(new[] { 1, 2 });
        s.dataWorld.AddRange(new[]
        {
            Land(1, "风车村", 3, "land_windmill", -8, 2), Land(2, "麦田", 3, "land_wheat", -6, 1), Land(3, "白石渡", 3, "", -4, 0, 3),
            Land(101, "晨曦平原", 1, "", -12, 3), Land(111, "青麦谷", 2, "", -14, 5),
        });
        s.demonList.Add(new List<DataBarrier> { new() { chineseName = "魔军", barrierData = new FormationJson().ToText() } });
        s.stockList.Add(new DataStock());
        s.cWorld = s.dataWorld[0];
        s.barrierVo = new BarrierVo
        {
            barrierList = Enumerable.Range(0, 4).Select(i => new DataBarrier { id = 100 + i, chineseName = $"第{i + 1}关", introduce = "关卡", barrierData = new FormationJson().ToText() }).ToList(),
            finishBarrier = 1,
        };
        s.cBarrier = new DataBarrier();
        s.formation = DemoBattle.EnemyRecord(5);
    }

    private static DataWorld Land(int id, string name, int level, string icon, float x, float y, int reputation = 0) =>
        new() { id = id, chineseName = name, level = level, iconName = icon, x = x, y = y, reputation = reputation, isActive = true, introduce = name };

    /// <summary>No server: every call fails at once, as with an unreachable one.</summary>
    private sealed class NoServer : IHttpTransport
    {
        public void Send(HttpCall call, Action<HttpOutcome> done) => Task.Run(() => done(new HttpOutcome(false, 0, "no server in this test", "")));
    }
}
