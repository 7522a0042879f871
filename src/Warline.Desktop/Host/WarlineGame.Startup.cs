using System.Runtime.CompilerServices;
using System.Text.Json;
using Warline.Config;
using Warline.Desktop.Render;
using Warline.Flight;
using Warline.Platform;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Desktop.Host;

/// <summary>Start-up: the game server to talk to, the profile store and scene shell, the host's own scenes.</summary>
public sealed partial class WarlineGame
{
    private void CreateGame(SettingsStore settings, bool keepNothing)
    {
        var assets = new AssetRegistry();
        if (assets.root == null)
        {
            Fail("the assets folder (assets/Text with the game's tables) was not found next to the program or above it; set WARLINE_ASSETS");
            return;
        }
        FlightPrefabs.Register(assets);
        Audio.AlsaQuiet.Silence();
        sound = new Audio.SoundPlayer();
        effectSounds = new Audio.EffectSounds(sound);
        try
        {
            // The credential store lives beside the settings file (in memory for benchmarks and galleries).
            app = GameApp.Create(settings, assets, sound, new WindowControl(this), keepNothing ? new CredentialStore(null) : null, options.seed);
        }
        catch (ConfigLoadException e)
        {
            Fail(e.Message);
            return;
        }
        app.store.clipboard = SdlClipboard.Open();
        // Every battle played writes its replay to the data folder; benchmarks and galleries keep nothing.
        if (!keepNothing) app.store.replayFolder = Path.Combine(UserFolders.Data(), "replays");
        app.Register(BenchScene, BuildBench);
        app.Register(HeroBattle.SceneName, BuildHeroBattle);
    }

    /// <summary>The three heroes' battle, in preparation: a player or a script confirms it.</summary>
    private static void BuildHeroBattle(Scene scene)
    {
        HeroBattle.GiveOurRecords(DataManager.It);
        BattleSession.Open(scene, HeroBattle.Demo());
    }

    /// <summary>
    /// A full field on both grids, fighting from the second frame: the enemy and our side from the
    /// formation records given, or seeded full grids; with heroes, our two and the enemy's three among
    /// the soldiers, casting automatically and often.
    /// </summary>
    private void BuildBench(Scene scene)
    {
        if (options.benchHeroes)
        {
            HeroBattle.GiveOurRecords(DataManager.It);
            var heroes = BattleSession.Open(scene, HeroBattle.Bench(options.seed));
            HeroBattle.Hasten(heroes, HeroBattle.BenchCooldown);
            benchHeroes = heroes;
            app!.Post(heroes.Confirm);
            return;
        }
        if (options.benchDouble)
        {
            var both = BattleSession.Open(scene, DemoBattle.Double(options.seed));
            app!.Post(both.Confirm);
            return;
        }
        var setup = new BattleSetup { level = new DataBarrier(), enemy = benchEnemy ?? DemoBattle.EnemyRecord(options.seed), ours = benchOurs };
        // Our record may hold any kind of the roster, as a balance run's does.
        if (benchOurs != null) setup.offered = DataManager.It.roleConfig.roleList.Select(r => r.englishName).ToList();
        var battle = BattleSession.Open(scene, setup);
        battle.Step(0);
        if (benchOurs == null) DemoBattle.PlaceOurs(battle, options.seed);
        // Confirmed a frame later, as a player would, once the placed units have settled in.
        app!.Post(battle.Confirm);
    }

    /// <summary>Reads the bench's formation records; a file that cannot be read as one stops the start-up, naming it.</summary>
    private void ReadBenchFormations()
    {
        benchEnemy = ReadFormation("--enemy", options.enemy);
        if (startupError == null) benchOurs = ReadFormation("--ours", options.ours);
    }

    private FormationJson? ReadFormation(string option, string? path)
    {
        if (path == null) return null;
        if (!File.Exists(path) && FormationShareCode.LooksLikeCode(path))
        {
            if (FormationShareCode.TryDecode(path, out var record, out var refusal)) return record;
            Fail($"{option}: no such file, and not a share code that can be read: {refusal!.Message}");
            return null;
        }
        try
        {
            return FormationJson.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
        {
            Fail($"{option} {path}: not a formation record that can be read ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The reader of the tables' records is built on first use (a tenth of a second of reflection and
    /// compiling): a worker reads the tables once, and throws them away, while this thread makes the
    /// window, so the store finds the reader ready. Whatever goes wrong here is the store's to report.
    /// </summary>
    private static void WarmTableReader() => Task.Run(() =>
    {
        var root = AssetPaths.FindRoot();
        foreach (var (type, asset) in new[] { (typeof(AchieveConfig), DataManager.AchieveAsset), (typeof(HeroConfig), DataManager.HeroAsset), (typeof(RoleConfig), DataManager.RoleAsset) })
        {
            try
            {
                var file = root == null ? null : Path.Combine(root, asset + ".json");
                if (file != null && File.Exists(file)) JsonSerializer.Deserialize(File.ReadAllText(file), type, WireJson.Options);
                else WireJson.Options.GetTypeInfo(type);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
            }
        }
    });

    /// <summary>
    /// The sprite regrouping's accessors into the sprite batch are compiled on first use, in the first
    /// frame (some hundredths of a second); a worker compiles them while the window opens.
    /// </summary>
    private static void WarmSpriteRegroup() => Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(SpriteRegroup).TypeHandle));

    private void StartServer(SettingsStore settings, bool keepNothing)
    {
        if (keepNothing)
        {
            // Benchmarks and galleries talk to no server; a call fails as with an unreachable one.
            server = ServerLink.Offline();
            return;
        }
        try
        {
            server = ServerLink.Open(options.server ?? settings.GetString(ServerLink.ServerUrlKey, ""));
        }
        catch (StartupException e)
        {
            Fail(e.Message);
        }
    }
}
