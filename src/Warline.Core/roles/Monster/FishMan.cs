/*
 * Defines a priest whose shots leave through FireShell, whether at a unit or a wall. When one
 * lands on a unit, AfterHit puts two timed effects on the target's own effect list, one for
 * defence and one for attack speed. The hit's damage passes through untouched.
 */
using System.Numerics;
using Warline.Config;
using Warline.effects;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Marsh priest (湖沼祭师): every landed fish weakens and slows the target for a second.</summary>
public class FishMan : RoleBase
{
    public override string EnglishName => nameof(FishMan);
    public override string ChineseName => "湖沼祭师";
    public override string SkillIntroduction => "对目标施加持续1秒的防御力降低20%和攻击速度降低20%";
    public override RoleType RoleType => RoleType.Chaos;
    public override int Cost => 100;
    public override RaceType RaceType => RaceType.Orc;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0.15f, -0.87f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.54f, 0.85f);
    public override AttackType AttackType => AttackType.Magic;
    public override string FlyName => "fly_fish";
    public override Vector2 FlyOffset => new(0, 1.5f);
    public override Vector2 AttackBox => new(5, 3.5f);
    public override Vector2 AttackOffset => new(2.35f, 0.8f);
    public override float AttackPower => 40;
    public override float HealthPoints => 1000;
    public override ArmorType ArmorType => ArmorType.Heavy;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);

    public override float AfterHit(float damage, RoleBase targetScript, int num)
    {
        // The effect is built for the target and stored in the target's list, not the priest's.
        // The arguments are the strength, 0.2 for 20%, and the duration of 1 second. Each landed
        // hit adds a new pair, with no check here for an earlier one.
        targetScript.effectList.Add(new DRDeBuff(targetScript, 0.2f, 1));
        targetScript.effectList.Add(new ASDeBuff(targetScript, 0.2f, 1));
        return damage;
    }
}
