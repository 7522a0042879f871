using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>A stand-in unit that does not walk; a frozen one also keeps whatever state a test gives it.</summary>
public sealed class Dummy : RoleBase
{
    public RoleType roleType = RoleType.FootMan;
    public ServiceType serviceType = ServiceType.Infantry;
    public ArmorType armorType = ArmorType.Light;
    public AttackType attackType = AttackType.Normal;
    public Vector2Int size = new(1, 1);
    public float healthPoints = 1000;
    public float attackPower = 100;
    public string englishName = "Dummy";
    public bool frozen;
    /// <summary>Far below by default, so that it reaches nothing; casters of skills set a real one.</summary>
    public Vector2 attackOffset = new(0, -50);

    public override string EnglishName => englishName;
    public override RoleType RoleType => roleType;
    public override ServiceType ServiceType => serviceType;
    public override ArmorType ArmorType => armorType;
    public override AttackType AttackType => attackType;
    public override Vector2Int Size => size;
    public override Vector3 Offset => new(0, -0.35f, 0);
    public override float HealthPoints => healthPoints;
    public override float AttackPower => attackPower;
    public override float MoveSpeed => 0;
    public override Vector2 AttackBox => new(0.01f, 0.01f);
    public override Vector2 AttackOffset => attackOffset;

    public override void InBattle()
    {
        if (frozen && cHealthPoints > 0) return;
        base.InBattle();
    }
}
