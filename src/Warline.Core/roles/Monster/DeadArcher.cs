/*
 * Defines an archer that shoots at units and walls alike through FireShell. Its ability sits in
 * AfterHit, which takes the damage of a landed arrow and hands back the amount to go on with,
 * tripled on a lucky draw.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Skeleton archer (骷髅射手): one landed arrow in five deals triple damage.</summary>
public class DeadArcher : RoleBase
{
    public override string EnglishName => nameof(DeadArcher);
    public override string ChineseName => "骷髅射手";
    public override string SkillIntroduction => "攻击时有20%概率造成300%伤害";
    public override RoleType RoleType => RoleType.Lost;
    public override int Cost => 20;
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector3 Offset => new(0, -0.38f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    public override string FlyName => "fly_arrow";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(5, 2.6f);
    public override Vector2 AttackOffset => new(2, 0.3f);
    public override float AttackPower => 15;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Cloth;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);

    /// <summary>
    /// Each call makes its own draw, so earlier arrows have no influence. A damage of 15 is
    /// returned as 45 when the draw is at most 0.2 and as 15 otherwise.
    /// </summary>
    public override float AfterHit(float damage, RoleBase targetScript, int num) => Draw() <= 0.2f ? damage * 3 : damage;
}
