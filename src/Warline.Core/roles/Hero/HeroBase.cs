using System.Numerics;
using Warline.Config;
using Warline.Platform;

namespace Warline.roles;

/// <summary>
/// A hero (英雄): developed between battles with one piece of equipment, up to three learned skills
/// and sins levels, it fights with a health bar over its head and one passive ability of its own.
/// The three heroes share these numbers.
/// </summary>
public abstract partial class HeroBase : RoleBase
{
    /// <summary>The projectile sprite of a hero whose equipment sets no weapon.</summary>
    public const string DefaultWeapon = "altas5_witch_weapon0";

    /// <summary>The skeleton slot whose attachment is also the hero's projectile sprite.</summary>
    public const string WeaponSlot = "l_weapon";

    /// <summary>The sprite name of the hero's projectile; the equipment's "l_weapon" attachment replaces it.</summary>
    public string WeaponName = DefaultWeapon;

    public override RoleType RoleType => RoleType.Hero;
    public override int Cost => 100;
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0, -0.85f, 0);
    public override Vector2 TeamBox => new(0.6f, 1.6f);
    public override Vector2 TeamOffset => new(0.69f, 0.8f);
    public override AttackType AttackType => AttackType.Hero;
    public override ArmorType ArmorType => ArmorType.Hero;
    public override float CriticalHitRate => 0.3f;
    public override float CriticalDamage => 1.8f;
}
