/*
 * Supplies the unit kinds the battle tests place, all built on Soldier and overriding little more
 * than what sets them apart. Kinds.All holds a factory per kind, and Register files a prefab for
 * each under Roles/ plus its EnglishName, with one clip table shared between them. Registration
 * has to come before a store is asked for a kind by name.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.Battle;

/// <summary>Small unit kinds for placement tests: footprints, an obstacle, a trap and two heroes.</summary>
public class Soldier : RoleBase
{
    /// <summary>
    /// The runtime type's name is used, so subclasses need no override; renaming a class changes
    /// its asset key and breaks the strings tests pass, such as Giant.
    /// </summary>
    public override string EnglishName => GetType().Name;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override float HealthPoints => 100;
    public override float AttackPower => 10;
}

public class Archer : Soldier
{
    public override RoleType RoleType => RoleType.Archer;
    public override AttackType AttackType => AttackType.Puncture;
    public override ArmorType ArmorType => ArmorType.Cloth;
}

public class Giant : Soldier
{
    public override Vector2Int Size => new(2, 2);
    public override Vector3 Offset => new(0.1f, -0.8f, 0);
}

public class Rider : Soldier
{
    public override Vector2Int Size => new(2, 1);
}

public class Rock : Soldier
{
    public override RoleType RoleType => RoleType.Obstacle;
    public override void InitPower() { }
}

public class Spikes : Soldier
{
    public override RoleType RoleType => RoleType.Trap;
    public override Vector3 Offset => new(0, -0.45f, 0);
}

public class HeroA : Soldier
{
    public override RoleType RoleType => RoleType.Hero;
}

/// <summary>
/// Inherits the Hero role type but reports its own name, so the hero limits see a different hero
/// from HeroA.
/// </summary>
public class HeroB : HeroA { }

public class HeroC : HeroA { }

public class Wraith : Soldier
{
    public override RoleType RoleType => RoleType.Ghost;
    public override Vector2Int Size => new(1, 2);
}

public static class Kinds
{
    public static readonly ClipTable Clips = new(
        new ClipDef("stand", 1, true),
        new ClipDef("walk", 1, true),
        new ClipDef("attack1", 1, true, new ClipEvent("attack", 0.5f)),
        new ClipDef("attack2", 1, true, new ClipEvent("attack", 0.5f)),
        new ClipDef("faint", 1, true),
        new ClipDef("die", 0.5f, false),
        new ClipDef("play", 1, true),
        new ClipDef("drag", 1, true),
        new ClipDef("skill", 0.8f, false),
        new ClipDef("skill2", 0.8f, false));

    public static readonly Func<RoleBase>[] All =
    {
        () => new Soldier(), () => new Archer(), () => new Giant(), () => new Rider(), () => new Rock(),
        () => new Spikes(), () => new HeroA(), () => new HeroB(), () => new HeroC(), () => new Wraith(),
    };

    public static void Register(AssetRegistry assets)
    {
        foreach (var make in All)
        {
            // One throwaway instance is built just to read the name; the closure keeps the factory
            // itself for the prefab.
            var name = make().EnglishName;
            assets.Register("Roles/" + name, () => new UnitPrefab(name, make, Clips));
        }
    }
}
