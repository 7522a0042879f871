/*
 * Gives battle tests a unit whose stats are mutable fields behind the get-only overrides that
 * RoleBase expects. A test picks its numbers by writing the fields in a set-up callback such as `r
 * => r.attackNum = 2`. The overrides hold no copy, so a field written later, as one test does with
 * moveSpeed, shows at the next read of the property.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.Combat;

/// <summary>A unit whose constants a test sets before it is created.</summary>
public class TestRole : RoleBase
{
    public string name = "TestRole";
    public RoleType roleType = RoleType.FootMan;
    public AttackType attackType = AttackType.Normal;
    public ArmorType armorType = ArmorType.Light;
    public int attackNum = 1;
    public int cost = 10;
    /// <summary>
    /// Together with the 1000 health below, this lets damage be read off directly: one plain 100
    /// hit on a 1000-point wall leaves 900.
    /// </summary>
    public float attackPower = 100;
    public float healthPoints = 1000;
    /// <summary>
    /// Below 1, so tests whose assertions need a unit to be hurt raise it to 2.
    /// </summary>
    public float hitRate = 0.95f;
    public float criticalHitRate;
    public float moveSpeed = 1;
    public float attackSpeed = 1;
    public Vector2 attackBox = new(1, 0.4f);
    public Vector2 attackOffset = new(0, 0.4f);
    public Vector3 offset = new(0, -0.35f, 0);
    public Vector2Int size = new(1, 1);
    public Vector2 flyOffset = new(0, 0.5f);
    public bool immuneControl;

    public override string EnglishName => name;
    public override RoleType RoleType => roleType;
    public override AttackType AttackType => attackType;
    public override ArmorType ArmorType => armorType;
    public override int AttackNum => attackNum;
    public override int Cost => cost;
    public override float AttackPower => attackPower;
    public override float HealthPoints => healthPoints;
    public override float HitRate => hitRate;
    public override float CriticalHitRate => criticalHitRate;
    public override float MoveSpeed => moveSpeed;
    public override float AttackSpeed => attackSpeed;
    public override Vector2 AttackBox => attackBox;
    public override Vector2 AttackOffset => attackOffset;
    public override Vector3 Offset => offset;
    public override Vector2Int Size => size;
    public override Vector2 FlyOffset => flyOffset;
    public override bool ImmuneControl => immuneControl;
}
