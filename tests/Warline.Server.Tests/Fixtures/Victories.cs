using Warline.Client;
using Warline.Config;
using Warline.UI.Battle;
using Warline.UI.Battle.Replay;
using Warline.UI.Main;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// Battles fought as the player fights them: the level opened in the game's battle scene, units placed
/// from the preparation panel's cards, confirmed, and the game's frames run until it is decided; the
/// game's own bookkeeping then claims the victory with its replay.
/// </summary>
public static class Victories
{
    /// <summary>Eighteen soldiers a new player has from the start: enough for every level of the first land and the first demons.</summary>
    public static readonly (string kind, int column, int row)[] Army =
        Enumerable.Range(4, 3).SelectMany(x => Enumerable.Range(0, 6).Select(y => (new[] { "Troll04", "Archer04", "FootMan06" }[(x + y) % 3], x, y))).ToArray();

    public static readonly (string kind, int column, int row)[] OneFootman = { ("FootMan06", 6, 2) };

    /// <summary>The replay record of <see cref="Army"/> fighting the level, as a claim carries it (the server plays it to its end).</summary>
    public static string ArmyReplay(DataBarrier level, BarrierType kind, int seed = 1)
    {
        var army = new FormationJson();
        foreach (var (kind_, column, row) in Army) army.mList.Add(new BattleGridJson { name = kind_, pointList = { new Warline.Platform.Vector2Int(column, row) } });
        return ReplayFile.ToText(new BattleReplay
        {
            seed = seed, ours = army, enemy = FormationJson.Parse(level.barrierData!), barrierType = (int)kind, isDouble = level.isDouble,
        });
    }

    /// <summary>Fights the level against its enemy with the given units; returns the battle's replay record and its end.</summary>
    public static (BattleReplay replay, BattleStateType state) Fight(Player p, DataBarrier level, FormationJson enemy,
        IReadOnlyList<(string kind, int column, int row)> units)
    {
        // The level panel opens the battle (a battle opened from the main menu is a free one, and claims nothing).
        var history = p.app.scenes.history;
        if (history.Count == 0 || history.Peek() != ScenesManager.SceneBarrier) history.Push(ScenesManager.SceneBarrier);
        p.OpenBattle(level, enemy, units.Select(u => u.kind).Distinct().ToArray());
        foreach (var (kind, column, row) in units) Assert.NotNull(p.battle!.Place(kind, column, row));
        p.battle!.Confirm();
        for (var frames = 0; !p.battle.decided; frames++)
        {
            if (frames > 60 * 600) throw new TimeoutException("the battle was not decided in ten minutes");
            p.battle.Frame(1 / 60f);
        }
        // The settlement's claim is on its way; its answer completes here.
        p.Settle();
        return (p.store.lastReplay ?? throw new InvalidOperationException("the battle wrote no replay"), p.battle.state);
    }

    /// <summary>Fights every level of the land in order, as the level panel offers them, and occupies it.</summary>
    public static void WinLand(Player p, int landId)
    {
        p.store.cWorld = p.store.dataWorld.Single(w => w.id == landId);
        p.Run(DataClient.SelectBarrierList);
        var levels = p.store.barrierVo.barrierList.ToList();
        foreach (var level in levels)
        {
            var (_, state) = Fight(p, level, FormationJson.Parse(level.barrierData!), Army);
            Assert.Equal(BattleStateType.Victory, state);
        }
        Assert.Equal(levels.Count, p.store.barrierVo.finishBarrier);
        p.store.cWorld = p.store.dataWorld.Single(w => w.id == landId);
        p.Run(DataClient.SaveUserWorld);
    }
}
