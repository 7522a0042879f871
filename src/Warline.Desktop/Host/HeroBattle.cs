using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Desktop.Host;

/// <summary>
/// A battle of the three heroes: a two-formation level, so that two heroes may stand on our side (the
/// twin blades and the witch, each in a piece of equipment, with learned skills and sins levels), and
/// the orc with his own record in the enemy's formation, each side with soldiers around them. It is
/// the host's scene "HeroBattle" (left in preparation, for a player or a script to confirm) and the
/// frame benchmark's field with heroes (full grids, fighting at once).
/// </summary>
public static class HeroBattle
{
    public const string SceneName = "HeroBattle";

    /// <summary>The benchmark's heroes cast about every two seconds instead of every sixteen, so that skills are in the air through every measured frame.</summary>
    public const float BenchCooldown = 7;

    public static HeroData OurHuman() => new() { equip = "HeroHumanEquip04", skill = { "SkillFireBall01", "SkillGhost03", "SkillShock03" }, ap = 3, hp = 4, sd = 5 };

    public static HeroData OurWitch() => new() { equip = "HeroWitchEquip06", skill = { "SkillFireRain01", "SkillBolt01", "SkillBossIce" }, ap = 2, sd = 5 };

    public static HeroData EnemyOrc() => new() { equip = "HeroOrcEquip04", skill = { "SkillWood01", "SkillXuKong", "SkillBanMagic" }, ap = 2, hp = 6, sd = 5 };

    /// <summary>The benchmark's enemy fields all three heroes, each casting every family between them.</summary>
    public static HeroData EnemyHuman() => new() { equip = "HeroHumanEquip06", skill = { "SkillShock04", "SkillFireBall03", "SkillFirstaid02" }, sd = 5 };

    public static HeroData EnemyWitch() => new() { equip = "HeroWitchEquip04", skill = { "SkillBolt03", "SkillFireRain03", "SkillWood02" }, sd = 5 };

    /// <summary>The kinds on the field, offered to the preparation panel (the heroes among them).</summary>
    private static readonly string[] Offered = { HeroName.HeroHuman, HeroName.HeroWitch, "FootMan06", "Archer04", "Priest05", "Troll04", "Knight03" };

    /// <summary>The demonstration: our two heroes among a small army, the orc among a small army of the enemy's.</summary>
    public static BattleSetup Demo()
    {
        var ours = new FormationJson();
        Hero(ours, HeroName.HeroHuman, 1, 2);
        Hero(ours, HeroName.HeroWitch, 5, 2);
        for (var r = 0; r < 6; r++) Unit(ours, "FootMan06", 0, r);
        foreach (var r in new[] { 0, 1, 4, 5 }) Unit(ours, "Archer04", 3, r);
        foreach (var r in new[] { 1, 4 }) Unit(ours, "Priest05", 4, r);
        var enemy = new FormationJson { userName = "铁牙部落", reputation = 3, HeroOrc = EnemyOrc() };
        Hero(enemy, HeroName.HeroOrc, 1, 2);
        for (var r = 0; r < 6; r++) Unit(enemy, "Troll04", 0, r);
        foreach (var r in new[] { 0, 1, 4, 5 }) Unit(enemy, "FootMan06", 2, r);
        foreach (var r in new[] { 0, 2, 3, 5 }) Unit(enemy, "Archer04", 4, r);
        // The second formation marches in from behind while the first fights.
        for (var c = 0; c < 3; c++)
            for (var r = 0; r < 6; r++) Unit(enemy.dList, c == 2 ? "Archer04" : c == 1 ? "FootMan06" : "Troll04", c, r);
        return new BattleSetup { level = Level(), enemy = enemy, ours = ours, offered = Offered };
    }

    /// <summary>The benchmark's field: every cell of both main grids taken, our two heroes and the enemy's three among the soldiers.</summary>
    public static BattleSetup Bench(int seed)
    {
        var kinds = DemoBattle.FieldKinds();
        var rnd = new Random(seed);
        var ours = Full(new FormationJson(), kinds, rnd, (HeroName.HeroHuman, 1, 0), (HeroName.HeroWitch, 5, 2));
        var enemy = Full(new FormationJson { HeroHuman = EnemyHuman(), HeroOrc = EnemyOrc(), HeroWitch = EnemyWitch() }, kinds, new Random(seed * 31 + 7),
            (HeroName.HeroOrc, 1, 0), (HeroName.HeroHuman, 1, 4), (HeroName.HeroWitch, 5, 2));
        return new BattleSetup { level = Level(), enemy = enemy, ours = ours, offered = kinds.Concat(new[] { HeroName.HeroHuman, HeroName.HeroWitch }).ToArray() };
    }

    /// <summary>Gives our heroes their records; the battle reads them from the profile store as it places them.</summary>
    public static void GiveOurRecords(DataManager store)
    {
        store.SetHeroData(HeroName.HeroHuman, OurHuman());
        store.SetHeroData(HeroName.HeroWitch, OurWitch());
    }

    /// <summary>Every hero on the field cools its skills faster by the given bonus.</summary>
    public static void Hasten(BattleSession battle, float bonus)
    {
        foreach (var unit in battle.OnField())
            if (unit.role.RoleType == RoleType.Hero) unit.role.cSkillCooldown += bonus;
    }

    /// <summary>A campaign level of two formations: up to two heroes on our side.</summary>
    private static DataBarrier Level() => new() { isDouble = true, chineseName = "三英雄之战" };

    private static FormationJson Full(FormationJson record, string[] kinds, Random rnd, params (string hero, int column, int row)[] heroes)
    {
        var taken = new HashSet<(int, int)>();
        foreach (var (hero, c, r) in heroes)
        {
            Hero(record, hero, c, r);
            foreach (var cell in Block(c, r)) taken.Add(cell);
        }
        for (var c = 0; c < BattleGridManager.GridMapX; c++)
            for (var r = 0; r < BattleGridManager.GridMapY; r++)
            {
                var kind = kinds[rnd.Next(kinds.Length)];
                if (!taken.Contains((c, r))) Unit(record, kind, c, r);
            }
        return record;
    }

    private static IEnumerable<(int, int)> Block(int c, int r) => new[] { (c, r), (c + 1, r), (c, r + 1), (c + 1, r + 1) };

    private static void Hero(FormationJson record, string hero, int c, int r) =>
        record.mList.Add(new BattleGridJson { name = hero, hp = 1, ap = 1, pointList = Block(c, r).Select(p => new Vector2Int(p.Item1, p.Item2)).ToList() });

    private static void Unit(FormationJson record, string kind, int c, int r) => Unit(record.mList, kind, c, r);

    private static void Unit(List<BattleGridJson> list, string kind, int c, int r) =>
        list.Add(new BattleGridJson { name = kind, hp = 1, ap = 1, pointList = new List<Vector2Int> { new(c, r) } });
}
