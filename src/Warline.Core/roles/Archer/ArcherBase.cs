/*
 * Gives the archer levels their common stats and sends attacks on units and walls through the
 * inherited FireShell. Levels vary it by overriding single hooks: Archer04 raises its speed after
 * an attack, Archer07 replaces the unit attack.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Elf archer: one arrow at a time (精灵射手). The levels share these numbers.</summary>
public abstract class ArcherBase : RoleBase
{
    public override RoleType RoleType => RoleType.Archer;
    public override int Cost => 20;
    public override RaceType RaceType => RaceType.Elf;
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

    /// <summary>
    /// Archer07 leaves this override alone, so its shots at walls skip the piercing draw.
    /// </summary>
    public override void AttackWall(GameObject target) => FireShell(target);
}
