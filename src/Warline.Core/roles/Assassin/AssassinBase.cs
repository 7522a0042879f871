/*
 * Holds the common stats of the assassin levels and throws the knife through the inherited
 * FireShell, at units and walls alike. The levels leave the throw as it is and change what a hit
 * does, by a higher Weak or an AfterHit override.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Undead assassin: a thrown knife (亡灵刺客). The levels share these numbers.</summary>
public abstract class AssassinBase : RoleBase
{
    public override RoleType RoleType => RoleType.Assassin;
    public override int Cost => 20;
    public override RaceType RaceType => RaceType.Demon;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    public override string FlyName => "fly_knife";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(4, 2.6f);
    /// <summary>
    /// Taken as the box's centre, 1.5 with a width of 4 gives a reach from -0.5 to 3.5.
    /// </summary>
    public override Vector2 AttackOffset => new(1.5f, 0.3f);
    public override float AttackPower => 20;
    public override float HealthPoints => 300;
    public override ArmorType ArmorType => ArmorType.Light;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
