/*
 * Supplies a melee body's figures, while GhostBase decides when it moves, attacks and vanishes.
 */
using System.Numerics;
using Warline.Config;

namespace Warline.roles;

/// <summary>Ghost of 蓝皮巨魔: the troll's figures, without its ability.</summary>
public class Ghost02 : GhostBase
{
    public override string EnglishName => nameof(Ghost02);
    public override string ChineseName => "蓝皮巨魔";
    public override Vector3 Offset => new(0, -0.4f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    public override Vector2 AttackBox => new(2, 0.4f);
    public override Vector2 AttackOffset => new(0.5f, 0.4f);
    public override float AttackPower => 25;
    public override float HealthPoints => 600;
    /// <summary>
    /// Cloth armour makes this ghost a possible target of an opposing Dwarf07's extra fire spear,
    /// which skips other armour.
    /// </summary>
    public override ArmorType ArmorType => ArmorType.Cloth;
}
