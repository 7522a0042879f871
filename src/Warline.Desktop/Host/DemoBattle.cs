using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Desktop.Host;

/// <summary>
/// A full field set the way a player does it: the enemy as a formation record loaded by the
/// preparation panel, our side placed cell by cell through the grid manager.
/// </summary>
public static class DemoBattle
{
    /// <summary>The enemy: one fighter on every cell of the main grid, kinds chosen by a seeded draw.</summary>
    public static FormationJson EnemyRecord(int seed)
    {
        var kinds = FieldKinds();
        var rnd = new Random(seed * 31 + 7);
        var record = new FormationJson();
        for (var c = 0; c < BattleGridManager.GridMapX; c++)
            for (var r = 0; r < BattleGridManager.GridMapY; r++)
                record.mList.Add(new BattleGridJson { name = kinds[rnd.Next(kinds.Length)], pointList = new List<Vector2Int> { new(c, r) } });
        return record;
    }

    /// <summary>Places one fighter on every cell of our grid, kinds chosen by a seeded draw; returns how many stand.</summary>
    public static int PlaceOurs(BattleSession battle, int seed)
    {
        var kinds = FieldKinds();
        var rnd = new Random(seed);
        for (var c = 0; c < BattleGridManager.GridMapX; c++)
            for (var r = 0; r < BattleGridManager.GridMapY; r++)
                battle.Place(kinds[rnd.Next(kinds.Length)], c, r);
        return battle.grid.ourRoleList.Count;
    }

    /// <summary>
    /// A double-formation level with every cell of all four grids taken, kinds chosen by seeded draws:
    /// 84 against 84, the main formations fighting at once and the deputies walking in from behind.
    /// </summary>
    public static BattleSetup Double(int seed)
    {
        var kinds = FieldKinds();
        FormationJson Record(Random rnd)
        {
            var record = new FormationJson();
            foreach (var list in new[] { record.mList, record.dList })
                for (var c = 0; c < BattleGridManager.GridMapX; c++)
                    for (var r = 0; r < BattleGridManager.GridMapY; r++)
                        list.Add(new BattleGridJson { name = kinds[rnd.Next(kinds.Length)], pointList = new List<Vector2Int> { new(c, r) } });
            return record;
        }
        return new BattleSetup
        {
            level = new DataBarrier { isDouble = true },
            enemy = Record(new Random(seed * 31 + 7)),
            ours = Record(new Random(seed)),
            offered = kinds,
        };
    }

    /// <summary>Fighters of one cell: no heroes (a level limits them), traps, ghosts or obstacles (the camel's death loses the battle).</summary>
    public static string[] FieldKinds() => UnitRegistry.Names
        .Where(n => UnitRegistry.Create(n) is { Size: { x: 1, y: 1 } } u && u.RoleType is not (RoleType.Hero or RoleType.Trap or RoleType.Ghost or RoleType.Obstacle))
        .ToArray();
}
