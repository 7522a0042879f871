/*
 * Defines a heavy melee unit whose ability depends on the battlefield. InitHpSkillCanvas compares
 * the current background with IceField once and, on a match, raises the ape's own attack speed and
 * critical rate.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle;

namespace Warline.roles;

/// <summary>Raging ape (狂暴巨猿): on an ice field it fights twice as fast and strikes critically far more often.</summary>
public class Snow : RoleBase
{
    public override string EnglishName => nameof(Snow);
    public override string ChineseName => "狂暴巨猿";
    public override string SkillIntroduction => "在冰原战斗时增加100%攻击速度和暴击率";
    public override RoleType RoleType => RoleType.Chaos;
    public override int Cost => 80;
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0.3f, -0.9f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.39f, 0.9f);
    public override int AttackNum => 2;
    public override Vector2 AttackBox => new(3, 1.6f);
    public override Vector2 AttackOffset => new(1.2f, 0.9f);
    public override float AttackPower => 50;
    public override float HealthPoints => 1600;
    public override ArmorType ArmorType => ArmorType.Heavy;

    /// <summary>The background on which the ape is at home.</summary>
    public const string IceField = "bg_ice";

    public override void InitHpSkillCanvas()
    {
        if (skillUsed) return;
        // Set before the background is checked, so the question is settled on the first call
        // whatever the answer; a later change of background neither grants nor removes the bonus.
        skillUsed = true;
        // Without a background manager the comparison sees null, which differs from IceField, and
        // the ape gets no bonus.
        if (BattleBgManager.It?.battlefield != IceField) return;
        // Both bonuses are flat additions of 1 to the current values, not multiplications.
        cAttackSpeed += 1;
        cCriticalHitRate += 1;
    }
}
