/*
 * Defines a melee unit that raises the health of the Lost units on its side once, from
 * InitHpSkillCanvas.
 */
using System.Numerics;
using Warline.Config;

namespace Warline.roles;

/// <summary>Ancient corpse (千年古尸): at the first frame of the fight every lost one of its side gains health.</summary>
public class Mummy : RoleBase
{
    public override string EnglishName => nameof(Mummy);
    public override string ChineseName => "千年古尸";
    public override string SkillIntroduction => "战斗开始时所有迷失者增加10%生命上限";
    public override RoleType RoleType => RoleType.Lost;
    public override int Cost => 20;
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector3 Offset => new(0, -0.38f, 0);
    public override Vector2 AttackBox => new(1, 0.4f);
    public override Vector2 AttackOffset => new(0, 0.4f);
    public override float AttackPower => 15;
    public override float HealthPoints => 800;
    public override ArmorType ArmorType => ArmorType.Cloth;

    public override void InitHpSkillCanvas()
    {
        // The flag belongs to this mummy, so repeated calls add nothing more, while a second mummy
        // still gives its own bonus.
        if (skillUsed) return;
        skillUsed = true;
        foreach (var unit in SideUnits.Of(this))
        {
            if (unit.RoleType != RoleType.Lost) continue;
            // Taken from the unit's base HealthPoints, so bonuses add without compounding: two
            // mummies lift a base of 800 to 960, not 968.
            var extra = 0.1f * unit.HealthPoints;
            unit.maxHealthPoints += extra;
            // Current health rises by the same amount, so a full unit stays full.
            unit.cHealthPoints += extra;
        }
    }
}
