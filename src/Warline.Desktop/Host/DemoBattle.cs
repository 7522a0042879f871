using System.Numerics;
using Warline.Config;
using Warline.Platform.UI;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Desktop.Host;

/// <summary>Fills both grids of a battle scene with units, the way a full formation stands.</summary>
public static class DemoBattle
{
    /// <summary>Puts one unit of a kind on every cell of both grids (42 a side) that fits it, kinds chosen by a seeded draw.</summary>
    public static int FillField(Scene scene, int seed)
    {
        var grid = BattleGridManager.It ?? throw new InvalidOperationException("the battle scene has no grid manager");
        var kinds = UnitRegistry.Names.Where(n => UnitRegistry.Create(n) is { Size: { x: 1, y: 1 } }).ToArray();
        if (kinds.Length == 0) return 0;
        var rnd = new Random(seed);
        var count = 0;
        foreach (var ours in new[] { true, false })
            for (var c = 0; c < BattleGridManager.GridMapX; c++)
                for (var r = 0; r < BattleGridManager.GridMapY; r++)
                {
                    var name = kinds[rnd.Next(kinds.Length)];
                    var cell = new Vector3(ours ? -c - 1 : c + 1, 2 - r, 0);
                    Place(scene, name, ours, cell);
                    count++;
                }
        return count;
    }

    /// <summary>
    /// A full field set the way a player does it: the enemy as a formation record loaded by the
    /// preparation panel, our side placed cell by cell through the grid manager; then confirm.
    /// </summary>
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

    public static int PlaceOurs(int seed)
    {
        var grid = BattleGridManager.It ?? throw new InvalidOperationException("the battle scene has no grid manager");
        var kinds = FieldKinds();
        var rnd = new Random(seed);
        for (var c = 0; c < BattleGridManager.GridMapX; c++)
            for (var r = 0; r < BattleGridManager.GridMapY; r++)
            {
                grid.CheckRole(kinds[rnd.Next(kinds.Length)]);
                grid.PlaceRoleClick(grid.ourGrid[c][r].worldPos);
            }
        return grid.ourRoleList.Count;
    }

    /// <summary>Fighters of one cell: no heroes (a level limits them), traps, ghosts or obstacles (the camel's death loses the battle).</summary>
    private static string[] FieldKinds() => UnitRegistry.Names
        .Where(n => UnitRegistry.Create(n) is { Size: { x: 1, y: 1 } } u && u.RoleType is not (RoleType.Hero or RoleType.Trap or RoleType.Ghost or RoleType.Obstacle))
        .ToArray();

    public static GameObject? Place(Scene scene, string name, bool ours, Vector3 cell)
    {
        var grid = BattleGridManager.It!;
        var prefab = UnitRegistry.Prefab(name);
        if (prefab == null) return null;
        var go = prefab.Instantiate(scene, ours ? grid.ourTransform : grid.enemyTransform);
        go.name = name + "_" + go.serial;
        go.tag = ours ? RoleTag.OurSideRole : RoleTag.EnemySideRole;
        var unit = go.GetComponent<RoleBase>()!;
        var o = unit.Offset;
        go.transform.position = new Vector3(cell.X + (ours ? o.X : -o.X), cell.Y + o.Y, 0);
        if (!ours) go.transform.localScale = new Vector3(-1, 1, 1);
        go.sortingOrder = (int)MathF.Floor(10 - cell.Y);
        unit.RoleState = RoleState.Stand;
        return go;
    }

    /// <summary>Starts the fight: the preparation panel's confirm does the same after placement.</summary>
    public static void Start()
    {
        BattleGridManager.It?.HideGrids();
        if (PanelState.It != null) PanelState.It.CState = BattleStateType.PreBattle;
    }
}
