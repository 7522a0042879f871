using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.UI.Battle.Replay;

/// <summary>
/// The battle scene opened for a replay (the record's battle, fought by itself with its hand casts)
/// or a re-run (the record's enemy, seed, events and level, our formation open to change). Both run
/// over a guest copy of the profile store and book nothing: no event is drawn, nothing is paid,
/// rewarded or uploaded, and the player's own profile stays as it was.
/// </summary>
public static class BattleVisits
{
    /// <summary>The game's battle scene builder: a pending replay or re-run of the store, else the level's battle.</summary>
    public static void Build(Scene scene)
    {
        var store = DataManager.Exists ? DataManager.It : null;
        if (store?.pendingReplay is { } replay)
        {
            store.pendingReplay = null;
            BuildReplay(scene, store, replay);
        }
        else if (store?.pendingRerun is { } rerun)
        {
            store.pendingRerun = null;
            BuildRerun(scene, rerun);
        }
        else BattleSceneBuilder.Build(scene);
    }

    /// <summary>
    /// Watches a replay: from a settlement it takes that battle's place (leaving it goes where the
    /// battle would have gone), from the replay list it opens above the list.
    /// </summary>
    public static void Replay(BattleReplay replay, bool fromSettlement)
    {
        if (GameApp.It is not { } app || ScenesManager.It is not { } shell) return;
        var guest = app.store.Guest();
        // The record holds the levels the battle was fought at; the developer's own would stand over them.
        guest.settings.DeleteKey(DataManager.DevReputation);
        guest.pendingReplay = replay;
        Open(app, shell, guest, fromSettlement);
    }

    /// <summary>Fights the record's battle again with our formation open to change; the settlement then shows both results.</summary>
    public static void Rerun(BattleReplay replay)
    {
        if (GameApp.It is not { } app || ScenesManager.It is not { } shell) return;
        var guest = app.store.Guest();
        guest.pendingRerun = replay;
        guest.rerunPrevious = replay.result;
        Open(app, shell, guest, fromSettlement: true);
    }

    private static void Open(GameApp app, ScenesManager shell, DataManager guest, bool fromSettlement)
    {
        app.GuestFor(ScenesManager.SceneBattle, guest);
        if (fromSettlement) shell.ReplaceScene(ScenesManager.SceneBattle);
        else shell.LoadScene(ScenesManager.SceneBattle);
    }

    private static void BuildReplay(Scene scene, DataManager store, BattleReplay replay)
    {
        var setup = replay.Setup();
        // Every kind of the roster and of the record, as the runner offers them: the record's formation is loaded whole.
        setup.offered = store.roleConfig.roleList.Select(r => r.englishName ?? "")
            .Concat(replay.ours.mList.Concat(replay.ours.dList).Select(e => e.name ?? ""))
            .Where(n => n.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        var battle = BattleSession.Open(scene, setup);
        battle.clock.Play(replay);
        battle.Confirm();
    }

    private static void BuildRerun(Scene scene, BattleReplay rerun)
    {
        var battle = BattleSession.Open(scene, new BattleSetup
        {
            enemy = FormationJson.Parse(rerun.enemy.ToText()),
            ours = FormationJson.Parse(rerun.ours.ToText()),
            placeOurObstaclesAndTraps = true,
            level = new DataBarrier { barrierType = rerun.barrierType, isDouble = rerun.isDouble, chineseName = rerun.levelName },
            events = rerun.events.ToList(),
            bookkeeping = false,
        });
        battle.clock.fightSeed = rerun.seed;
    }
}
