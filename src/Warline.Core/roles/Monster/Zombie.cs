/*
 * Defines a ranged unit that throws its projectile at units and walls through FireShell. Its
 * ability is expressed only as the Bleeding value; there is no hit hook here.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Headless zombie (无头僵尸): every landed head makes the target bleed.</summary>
public class Zombie : RoleBase
{
    public override string EnglishName => nameof(Zombie);
    public override string ChineseName => "无头僵尸";
    public override string SkillIntroduction => "对目标施加持续3.5秒的流血";
    public override RoleType RoleType => RoleType.Lost;
    public override int Cost => 35;
    public override RaceType RaceType => RaceType.Demon;
    public override ServiceType ServiceType => ServiceType.GroundUnit;
    public override Vector2Int Size => new(2, 1);
    public override Vector3 Offset => new(0.1f, -0.38f, 0);
    public override Vector2 TeamOffset => new(0.59f, 0.4f);
    public override string FlyName => "fly_head";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(5, 2.6f);
    public override Vector2 AttackOffset => new(2.4f, 0.4f);
    public override float AttackPower => 30;
    /// <summary>
    /// Unlike the marsh priest, which adds its effects in AfterHit, this class changes bleeding
    /// through this number alone.
    /// </summary>
    public override float Bleeding => 999;
    public override float HealthPoints => 700;
    public override ArmorType ArmorType => ArmorType.Cloth;

    /// <summary>
    /// FireShell is given only the target; the sprite and the starting offset are set by overriding
    /// FlyName and FlyOffset above.
    /// </summary>
    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
