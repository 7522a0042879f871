/*
 * Holds the figures and the throw that Dwarf05, Dwarf06 and Dwarf07 inherit. Units and walls are
 * both attacked through FireShell, and the levels change what happens around the throw.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>Dwarf thrower: one spear at a time (矮人投掷者). The levels share these numbers.</summary>
public abstract class DwarfBase : RoleBase
{
    public override RoleType RoleType => RoleType.Dwarf;
    public override int Cost => 20;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override AttackType AttackType => AttackType.Puncture;
    /// <summary>
    /// Dwarf07 tells its triple-damage spear by the sprite name "fly_fire", so the ordinary spear
    /// needs a different name to stay at multiplier 1.
    /// </summary>
    public override string FlyName => "fly_spear";
    public override Vector2 FlyOffset => new(0, 0.5f);
    public override Vector2 AttackBox => new(3, 2.6f);
    public override Vector2 AttackOffset => new(1, 0.4f);
    public override float AttackPower => 20;
    public override float HealthPoints => 500;
    public override ArmorType ArmorType => ArmorType.Heavy;
    public override float MoveSpeed => 0.8f;

    public override void AttackRole(GameObject target) => FireShell(target);

    public override void AttackWall(GameObject target) => FireShell(target);
}
