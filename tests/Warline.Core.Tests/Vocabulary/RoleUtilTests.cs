/*
 * Pins the static lookups and predicates of RoleUtil: damage multipliers, display texts, field
 * borders and the test for death. Undefined enum values are treated in two ways: the multiplier
 * falls back to 1, while the text lookups throw. The death test builds a BattleFixture because it
 * needs live units and a wall; the other tests pass plain values and share no state.
 */
using Warline.Config;
using Warline.Tests.Combat;
using Warline.Util;

namespace Warline.Tests.Vocabulary;

public class RoleUtilTests
{
    /// <summary>
    /// The last two rows cast numbers outside the enums and expect the neutral 1.0, so a bad value
    /// must neither throw nor index past the table.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Magic, ArmorType.Light, 1.0f)]
    [InlineData(AttackType.Hero, ArmorType.Hero, 1.0f)]
    [InlineData(AttackType.Hero, ArmorType.Heavy, 1.25f)]
    [InlineData(AttackType.Normal, ArmorType.Heavy, 0.75f)]
    [InlineData(AttackType.Puncture, ArmorType.Cloth, 1.25f)]
    [InlineData((AttackType)7, ArmorType.Light, 1.0f)]
    [InlineData(AttackType.Normal, (ArmorType)(-1), 1.0f)]
    public void Attack_multiplier_follows_the_table(AttackType attack, ArmorType armor, float expected) =>
        Assert.Equal(expected, RoleUtil.Attack(attack, armor));

    [Fact]
    public void Display_texts_and_their_range()
    {
        Assert.Equal("精灵射手", RoleUtil.RoleTypeStr(RoleType.Archer));
        Assert.Equal("陷阱", RoleUtil.RoleTypeStr(RoleType.Trap));
        Assert.Equal("创造物", RoleUtil.RaceTypeStr(RaceType.Creativity));
        Assert.Equal("飞行单位", RoleUtil.ServiceTypeStr(ServiceType.FlightUnit));
        Assert.Equal("英雄攻击", RoleUtil.AttackTypeStr(AttackType.Hero));
        Assert.Equal("布甲", RoleUtil.ArmorTypeStr(ArmorType.Cloth));

        var cases = new Action[]
        {
            () => RoleUtil.RoleTypeStr((RoleType)24), () => RoleUtil.RaceTypeStr((RaceType)8),
            () => RoleUtil.ServiceTypeStr((ServiceType)5), () => RoleUtil.AttackTypeStr((AttackType)4),
            () => RoleUtil.ArmorTypeStr((ArmorType)(-1)),
        };
        foreach (var call in cases)
        {
            // The exception has to carry both the parameter name and the rejected value, so
            // throwing it with a message alone would fail here.
            var e = Assert.Throws<ArgumentOutOfRangeException>(call);
            Assert.Equal("type", e.ParamName);
            Assert.NotNull(e.ActualValue);
        }
    }

    /// <summary>
    /// The border itself is outside: our side needs x above -10, the enemy side x below 10, and a
    /// tag of neither side gives false even at 0.
    /// </summary>
    [Theory]
    [InlineData("OurSideRole", -10f, false)]
    [InlineData("OurSideRole", -9.99f, true)]
    [InlineData("EnemySideRole", 10f, false)]
    [InlineData("EnemySideRole", 9.99f, true)]
    [InlineData("Untagged", 0f, false)]
    public void Role_in_battle_uses_strict_edges(string tag, float x, bool expected) =>
        Assert.Equal(expected, RoleUtil.CheckRoleInBattle(tag, x));

    /// <summary>
    /// The borders are swapped compared with units: our side's projectile leaves at 10 and the
    /// enemy's at -10.
    /// </summary>
    [Theory]
    [InlineData("OurSideRole", 9.99f, true)]
    [InlineData("OurSideRole", 10f, false)]
    [InlineData("EnemySideRole", -10f, false)]
    [InlineData("EnemySideRole", -9.99f, true)]
    [InlineData("ObstacleMove", 0f, false)]
    public void Projectile_in_battle_uses_strict_edges(string tag, float x, bool expected) =>
        Assert.Equal(expected, RoleUtil.CheckFlyInBattle(tag, x));

    [Fact]
    public void Death_tests()
    {
        var battle = new BattleFixture();
        var unit = battle.Our(-3);
        unit.RoleState = RoleState.Attack;
        Assert.False(RoleUtil.IsDead(unit.gameObject));
        unit.cHealthPoints = 0f;
        Assert.True(RoleUtil.IsDead(unit), "zero health is dead even while attacking");
        Assert.True(RoleUtil.IsDead(unit.gameObject.GetComponent<Warline.Platform.BoxCollider>()));

        // The wall is at zero health here and still not dead, whereas a null reference is; the
        // casts pick the overload.
        battle.panel.OurWallHp = 0;
        Assert.False(RoleUtil.IsDead(battle.ourWall), "a wall never counts as dead");
        Assert.True(RoleUtil.IsDead((Warline.Platform.GameObject?)null));
        Assert.True(RoleUtil.IsDead((Warline.roles.RoleBase?)null));
    }
}
