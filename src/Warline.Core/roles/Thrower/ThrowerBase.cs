using System.Numerics;
using Warline.Config;
using Warline.Flight;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// Wheeled steel cannon (钢弹铁轮): a shell that strikes up to three units along a row, each strike
/// weaker than the one before.
/// </summary>
public abstract class ThrowerBase : RoleBase
{
    public override RoleType RoleType => RoleType.Thrower;
    public override int Cost => 100;
    public override RaceType RaceType => RaceType.Creativity;
    public override ServiceType ServiceType => ServiceType.Fortress;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(-0.1f, -0.8f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.79f, 0.8f);
    public override AttackType AttackType => AttackType.Puncture;
    public override string FlyName => "fly_shell";
    public override Vector2 FlyOffset => new(0, 1.5f);
    public override Vector2 AttackBox => new(7, 3.5f);
    public override Vector2 AttackOffset => new(3.6f, 0.8f);
    public override float AttackPower => 40;
    public override float HealthPoints => 1000;
    public override ArmorType ArmorType => ArmorType.Light;

    /// <summary>Most units one shell strikes.</summary>
    public const int ShellTargets = 3;

    public override void AttackRole(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, ShellTargets);

    public override void AttackWall(GameObject target) => FlyShellPool.It?.SetItem(gameObject, target, FlyName, ShellTargets);

    /// <summary>Fall-off along the bounce: full, three quarters, half.</summary>
    public override float AfterHit(float damage, RoleBase targetScript, int num) => num switch
    {
        2 => damage * 0.75f,
        3 => damage * 0.5f,
        _ => damage,
    };
}
