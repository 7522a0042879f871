using System.Numerics;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Bench;

/// <summary>
/// A full field: 84 units a side on every main and deputy cell, half melee and half ranged,
/// already in battle; with casters, four of each side's main cells hold a caster of skills instead.
/// </summary>
public sealed class FullField
{
    public const float Dt = 1 / 60f;

    public static readonly ClipTable Clips = new(
        new ClipDef("stand", 1.2f, true),
        new ClipDef("walk", 0.8f, true),
        new ClipDef("attack1", 1f, true, new ClipEvent("attack", 0.55f)),
        new ClipDef("attack2", 1f, true, new ClipEvent("attack", 0.6f)),
        new ClipDef("faint", 0.6f, true),
        new ClipDef("die", 0.8f, false),
        new ClipDef("play", 1f, true));

    private static readonly UnitPrefab Melee = new("BenchMelee", () => new BenchMelee(), Clips);
    private static readonly UnitPrefab Ranged = new("BenchRanged", () => new BenchRanged(), Clips);
    private static readonly UnitPrefab Caster = new("BenchCaster", () => new BenchCaster(), Clips.With(new ClipDef("skill", 1f, false)));

    /// <summary>The main cells (column, row) that hold casters when the field has them.</summary>
    private static readonly HashSet<(int, int)> CasterCells = new() { (3, 0), (3, 5), (5, 2), (5, 3) };

    public FullField(int seed = 1, bool casters = false)
    {
        battle = BattleSession.Open(new BattleSetup { seed = seed }, BattleSession.BareStore());
        for (var deputy = 0; deputy < 2; deputy++)
            for (var c = 0; c < 7; c++)
                for (var r = 0; r < 6; r++)
                {
                    // Melee in the front columns, ranged behind them.
                    var prefab = casters && deputy == 0 && CasterCells.Contains((c, r)) ? Caster : c < 4 ? Melee : Ranged;
                    Place(prefab, true, -c - 1 - deputy * 8, 2 - r);
                    Place(prefab, false, c + 1 + deputy * 8, 2 - r);
                }
        battle.Fight();
    }

    private readonly BattleSession battle;

    public Scene scene => battle.scene;

    public int Units => battle.grid.ourTransform.childCount + battle.grid.enemyTransform.childCount;

    /// <summary>Skills started so far by the units still on the field.</summary>
    public int Casts => battle.OnField().Sum(u => u.skillCasts);

    /// <summary>Effect objects on the field now.</summary>
    public int Effects => Warline.Flight.SpecialEffects.It?.Effects.Count ?? 0;

    /// <summary>A unit standing where the grid would put it on a cell centred at (x, y), with its levels.</summary>
    private void Place(UnitPrefab prefab, bool ours, float x, float y)
    {
        var role = battle.Spawn(prefab, x, y, ours);
        role.InitPower();
        var offset = role.Offset;
        role.transform.position = new Vector3(ours ? x + offset.X : x - offset.X, y + offset.Y, 0);
    }

    public void Step(int frames) => battle.Step(frames, Dt);
}
