/*
 * Defines a cannon whose shots go through the shared FlyShellPool. Units and walls are fired at in
 * the same way: the pool receives the shooter, the target, the sprite name and the number of units
 * the ball may strike. The damage is not worked out here.
 */
using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Sea-dragon cannon (海龙巨炮): its ball bounces on through three units at full damage.</summary>
public class BigGun : RoleBase
{
    public override string EnglishName => nameof(BigGun);
    public override string ChineseName => "海龙巨炮";
    public override string SkillIntroduction => "炮弹弹射造成100%伤害";
    public override RoleType RoleType => RoleType.Chaos;
    public override int Cost => 100;
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.Fortress;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(-0.2f, -0.45f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.89f, 0.5f);
    public override string FlyName => "fly_ball";
    public override Vector2 FlyOffset => new(0.5f, 1.5f);
    public override Vector2 AttackBox => new(6, 3.5f);
    public override Vector2 AttackOffset => new(3.2f, 0.4f);
    public override float AttackPower => 40;
    public override float HealthPoints => 1000;

    /// <summary>Most units one ball strikes.</summary>
    public const int BallTargets = 3;

    /// <summary>
    /// Calls the pool directly in order to pass BallTargets, where the witch hero passes 1 for a
    /// single strike. With no pool present the null check drops the shot silently.
    /// </summary>
    public override void AttackRole(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, BallTargets);

    public override void AttackWall(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, BallTargets);
}
