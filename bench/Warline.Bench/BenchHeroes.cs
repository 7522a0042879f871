using Warline.Config;

namespace Warline.Bench;

/// <summary>
/// The heroes of the field with heroes: our twin blades and witch, the enemy's orc, twin blades and
/// witch, each with a worn piece and three learned skills (every moving and striking family between
/// them), cooling fast enough to cast about every two seconds.
/// </summary>
public static class BenchHeroes
{
    /// <summary>Added to the cooling speed: a 16-second skill is ready again in 2.</summary>
    public const float Haste = 7;

    /// <summary>(kind, column, row) of the top left cell of each hero's 2 x 2 block on a main grid.</summary>
    public static readonly (string kind, int column, int row)[] Ours = { (HeroName.HeroHuman, 1, 0), (HeroName.HeroWitch, 5, 2) };
    public static readonly (string kind, int column, int row)[] Theirs = { (HeroName.HeroOrc, 1, 0), (HeroName.HeroHuman, 1, 4), (HeroName.HeroWitch, 5, 2) };

    /// <summary>The record each hero fights with (both sides read the one store, by the hero's name).</summary>
    public static HeroData Record(string kind) => kind switch
    {
        HeroName.HeroHuman => new() { equip = "HeroHumanEquip04", skill = { "SkillFireBall01", "SkillGhost03", "SkillShock03" }, ap = 3, hp = 4, sd = 5 },
        HeroName.HeroWitch => new() { equip = "HeroWitchEquip06", skill = { "SkillFireRain01", "SkillBolt01", "SkillWood02" }, ap = 2, sd = 5 },
        _ => new() { equip = "HeroOrcEquip04", skill = { "SkillWood01", "SkillXuKong", "SkillBolt03" }, ap = 2, hp = 6, sd = 5 },
    };
}
