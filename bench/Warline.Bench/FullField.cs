using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Bench;

/// <summary>
/// A full field: by default 84 units a side on every main and deputy cell, half melee and half
/// ranged, already in battle. Larger or smaller fields fill grids of 7 x 6 cells one after the other,
/// each further back. With casters, four of each side's main cells hold a caster of skills instead;
/// with heroes, 2 x 2 blocks of the main grids hold the game's heroes with their skills.
/// </summary>
public sealed class FullField
{
    public const float Dt = 1 / 60f;
    public const int Standard = 168;
    private const int GridCells = 42;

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

    public FullField(int seed = 1, bool casters = false, int units = Standard, bool heroes = false)
    {
        // The heroes need the game's tables (pieces, skills); the soldiers need none.
        battle = heroes
            ? BattleSession.Open(new BattleSetup { seed = seed })
            : BattleSession.Open(new BattleSetup { seed = seed }, BattleSession.BareStore());
        var ourHeroes = heroes ? Blocks(BenchHeroes.Ours) : new();
        var theirHeroes = heroes ? Blocks(BenchHeroes.Theirs) : new();
        if (heroes)
            foreach (var kind in BenchHeroes.Ours.Concat(BenchHeroes.Theirs).Select(h => h.kind).Distinct())
                battle.store.SetHeroData(kind, BenchHeroes.Record(kind));
        for (var i = 0; i < units / 2; i++)
        {
            var grid = i / GridCells;
            var c = i % GridCells / 6;
            var r = i % 6;
            // Melee in the front columns, ranged behind them.
            var prefab = casters && grid == 0 && CasterCells.Contains((c, r)) ? Caster : c < 4 ? Melee : Ranged;
            PlaceOrHero(prefab, true, grid, c, r, ourHeroes);
            PlaceOrHero(prefab, false, grid, c, r, theirHeroes);
        }
        if (heroes)
            foreach (var unit in battle.OnField())
                if (unit.role.RoleType == RoleType.Hero) unit.role.cSkillCooldown += BenchHeroes.Haste;
        battle.Fight();
    }

    private readonly BattleSession battle;

    public Scene scene => battle.scene;

    public int Units => battle.grid.ourTransform.childCount + battle.grid.enemyTransform.childCount;

    /// <summary>Skills started so far by the units still on the field.</summary>
    public int Casts => battle.OnField().Sum(u => u.skillCasts);

    /// <summary>Effect objects on the field now.</summary>
    public int Effects => Warline.Flight.SpecialEffects.It?.Effects.Count ?? 0;

    /// <summary>Each hero's block of main cells, by its top left cell (the hero stands there) and the other three.</summary>
    private static Dictionary<(int, int), string?> Blocks((string kind, int column, int row)[] heroes)
    {
        var cells = new Dictionary<(int, int), string?>();
        foreach (var (kind, c, r) in heroes)
        {
            cells[(c + 1, r)] = cells[(c, r + 1)] = cells[(c + 1, r + 1)] = null;
            cells[(c, r)] = kind;
        }
        return cells;
    }

    private void PlaceOrHero(UnitPrefab prefab, bool ours, int grid, int c, int r, Dictionary<(int, int), string?> heroes)
    {
        var x = c + 1 + grid * 8;
        if (grid > 0 || !heroes.TryGetValue((c, r), out var hero))
        {
            Place(battle.Spawn(prefab, ours ? -x : x, 2 - r, ours), ours, ours ? -x : x, 2 - r);
            return;
        }
        if (hero == null) return;
        // A 2 x 2 unit stands at the middle of its four cells.
        var hx = x + 0.5f;
        Place(battle.Spawn(hero, ours ? -hx : hx, 1.5f - r, ours), ours, ours ? -hx : hx, 1.5f - r);
    }

    /// <summary>A unit standing where the grid would put it on a cell centred at (x, y), with its levels.</summary>
    private static void Place(RoleBase role, bool ours, float x, float y)
    {
        role.InitPower();
        var offset = role.Offset;
        role.transform.position = new Vector3(ours ? x + offset.X : x - offset.X, y + offset.Y, 0);
    }

    public void Step(int frames) => battle.Step(frames, Dt);
}
