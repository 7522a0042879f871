using StbImageSharp;
using Warline.Client;
using Warline.Config;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Host;
using Warline.Desktop.Render;
using Warline.Desktop.Tests.Art;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Desktop.Tests;

/// <summary>
/// The three heroes' battle: played headless, every picture it names is drawn and the heroes cast;
/// played in the window by its script, our heroes cast by hand and then on their own, the orc on his
/// own, and the screenshots of the effects and the hero panels are taken (kept under skills/).
/// </summary>
public sealed class HeroBattleTests
{
    private static readonly string[] Shots = { "skills-fire", "hero-panels", "skills-ghosts", "skills-bolt-frost" };

    [Fact]
    public void The_heroes_cast_and_every_picture_of_their_battle_is_drawn()
    {
        Input.Reset();
        UiInput.Reset();
        var settings = new SettingsStore(null);
        settings.SetInt(DataManager.Initialized, 1);
        var app = GameApp.Create(settings, new AssetRegistry(), seed: 5);
        BaseClient.Configure("http://127.0.0.1:9", new NoServer());
        HeroBattle.GiveOurRecords(app.store);
        var battle = BattleSession.Open(app, HeroBattle.Demo());
        var seen = new SceneSprites();
        app.Frame(1 / 60f);
        battle.Confirm();
        for (var i = 0; i < 60 * 30; i++)
        {
            app.Frame(1 / 60f);
            if (i % 30 == 0) seen.Collect(battle.scene);
        }
        var casts = battle.units.Where(u => u.role.RoleType == RoleType.Hero).ToDictionary(u => (u.name, u.ours), u => u.skillCasts);
        Assert.Equal(3, casts.Count);
        Assert.All(casts, c => Assert.True(c.Value > 0, $"{c.Key} cast nothing in 30 seconds"));
        // Our heroes wear the pieces their records name.
        foreach (var hero in battle.units.Where(u => u.ours && u.role.RoleType == RoleType.Hero))
            Assert.Contains('#', HeroSkins.Key(hero.name, hero.role.skeletonPose!.Attachments));

        var catalogue = SpriteSources.Catalogue();
        var faults = new List<string>();
        foreach (var (path, _) in seen.sprites)
        {
            if (catalogue.Find(path) == null) faults.Add($"{path} is listed by no sprite source");
            else catalogue.Make(path);
        }
        faults.AddRange(catalogue.platePaths.Select(p => $"{p} was drawn as the placeholder plate"));
        faults.AddRange(seen.units.Where(u => !Families.Has(u)).Select(u => $"{u} stands on the field without a figure"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Contains(seen.sprites, s => s.path == "Hero/SkillBossIce");
    }

    [Fact]
    public void The_heroes_battle_is_played_by_its_script_with_its_screenshots()
    {
        var (dir, script) = GameProcess.ShippedScript("skills", "skills");
        var (code, _, errors) = GameProcess.Run("--scene", HeroBattle.SceneName, "--script", script);
        Assert.True(code == 0, errors);
        foreach (var shot in Shots)
        {
            var file = Path.Combine(dir, shot + ".png");
            Assert.True(File.Exists(file), $"no screenshot {shot}");
            var img = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
            Assert.Equal((1920, 1080), (img.Width, img.Height));
        }
    }

    /// <summary>No server: every call fails at once, as with an unreachable one.</summary>
    private sealed class NoServer : IHttpTransport
    {
        public void Send(HttpCall call, Action<HttpOutcome> done) => Task.Run(() => done(new HttpOutcome(false, 0, "no server in this test", "")));
    }
}
