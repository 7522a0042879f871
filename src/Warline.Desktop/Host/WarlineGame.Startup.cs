using Warline.Config;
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
    /// A full field on both grids, fighting from the second frame; with heroes, our two and the enemy's
    /// three among the soldiers, casting automatically and often.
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
        var battle = BattleSession.Open(scene, new BattleSetup { level = new DataBarrier(), enemy = DemoBattle.EnemyRecord(options.seed) });
        battle.Step(0);
        DemoBattle.PlaceOurs(battle, options.seed);
        // Confirmed a frame later, as a player would, once the placed units have settled in.
        app!.Post(battle.Confirm);
    }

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
