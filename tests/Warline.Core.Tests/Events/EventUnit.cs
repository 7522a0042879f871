using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.Events;

/// <summary>
/// A unit whose kind a test sets before it is created. By default it meets none of the events'
/// kind conditions: a chaos creation in hero armour with a hero attack, two cells tall, reaching one cell.
/// </summary>
public sealed class EventUnit : RoleBase
{
    public string name = "Plain";
    public RoleType roleType = RoleType.Chaos;
    public RaceType raceType = RaceType.Creativity;
    public ServiceType serviceType = ServiceType.GroundUnit;
    public AttackType attackType = AttackType.Hero;
    public ArmorType armorType = ArmorType.Hero;
    public Vector2Int size = new(1, 2);
    public Vector2 attackBox = new(1, 0.4f);
    /// <summary>Current attack as a multiple of the base, as a levelled enemy has it.</summary>
    public float attackScale = 1;

    public override string EnglishName => name;
    public override RoleType RoleType => roleType;
    public override RaceType RaceType => raceType;
    public override ServiceType ServiceType => serviceType;
    public override AttackType AttackType => attackType;
    public override ArmorType ArmorType => armorType;
    public override Vector2Int Size => size;
    public override Vector2 AttackBox => attackBox;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override float AttackPower => 100;
    public override float AttackSpeed => 1;
    public override float CriticalHitRate => 0.1f;
    public override float CriticalDamage => 1.5f;
    public override float HealthPoints => 1000;
    public override float HitRate => 0.9f;
    public override float EvadeRate => 0.1f;
    public override float MoveSpeed => 1;

    public override void OnCreated()
    {
        base.OnCreated();
        cAttackPower *= attackScale;
    }

    // Stands still: the tests read statistics, not fights.
    public override void InBattle() { }
}
