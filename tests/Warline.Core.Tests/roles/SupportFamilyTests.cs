/*
 * Checks units that act on their own side: priests restore health, shamans raise attack speed, and
 * both stand still when there is nobody to help or a foe is too close. They use the same machinery
 * as fighters, so helping a teammate shows up as RoleState.Attack, with the teammate in EnemyList.
 * Most tests place frozen dummies around the unit, call Fight and step until the clip's event has
 * fired; some call AttackRole or TeammateInAngle directly. The opponent at 9 is out of reach and
 * only keeps the battle running.
 */
using Warline.Config;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>Priests heal and shamans buff the teammates ahead of them instead of attacking.</summary>
public class SupportFamilyTests
{
    [Fact]
    public void A_priest_heals_the_injured_teammate_in_front_on_each_attack_event()
    {
        var b = new UnitBattle();
        var priest = b.Our("Priest05", -3);
        var mate = b.Dummy(-2.2f, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        // The priest needs an injured teammate to act, so the health is lowered before the fight
        // starts.
        mate.cHealthPoints = 500;
        b.Fight();
        b.Step();
        Assert.Equal(RoleState.Attack, priest.RoleState);
        // Despite its name, EnemyList holds the teammate to be healed.
        Assert.Equal(new[] { mate.gameObject }, priest.EnemyList);
        b.StepSeconds(1.05f); // one heal event at 0.6 s
        // One heal is worth 25, and it also leaves a DRBuff on the teammate. The run is long
        // enough for one event only; a second would give 550.
        Assert.Equal(525, mate.cHealthPoints);
        Assert.Contains(mate.effectList, e => e.EffectName == "DRBuff");
        Assert.Equal(300, priest.cHealthPoints);
    }

    /// <summary>
    /// A teammate at full health is not a target, so the list stays empty. Once the teammate is
    /// hurt, the foe 0.9 behind the priest is the only thing left that holds back the heal.
    /// </summary>
    [Fact]
    public void A_priest_waits_behind_a_healthy_teammate_and_stands_when_a_foe_is_in_its_box()
    {
        var b = new UnitBattle();
        var priest = b.Our("Priest07", -3);
        var mate = b.Dummy(-2.2f, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step(3);
        Assert.Equal(RoleState.Stand, priest.RoleState);
        Assert.Empty(priest.EnemyList);

        // An enemy inside the small box behind it: it stands still and heals nobody.
        mate.cHealthPoints = 500;
        b.Dummy(-3.9f, ours: false, setup: d => d.frozen = true);
        b.StepSeconds(2);
        Assert.Equal(RoleState.Stand, priest.RoleState);
        Assert.Equal(500, mate.cHealthPoints);
    }

    [Fact]
    public void A_priest_in_front_of_a_blocking_rock_stands()
    {
        var b = new UnitBattle();
        var priest = b.Our("Priest05", -3);
        b.Dummy(-3.9f, setup: d => d.frozen = true);
        var rock = b.Dummy(-2.8f, ours: false, setup: d => d.frozen = true);
        // The tag is set by hand to make a plain dummy count as a blocking rock. The priest then
        // has the rock in EnemyList but stands instead of attacking it.
        rock.gameObject.tag = RoleTag.ObstacleMove;
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        Assert.Equal(RoleState.Stand, priest.RoleState);
        Assert.Equal(new[] { rock.gameObject }, priest.EnemyList);
    }

    /// <summary>
    /// A draw of exactly 0.2 still heals the whole group. The front teammate gets 25 in both cases,
    /// never 50, so the group heal does not come on top of the single one. The opponent at -2.5 is
    /// close enough but belongs to the other side.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.21f, false)]
    public void Priest07_sometimes_heals_everyone_around_itself_included(float draw, bool everyone)
    {
        var b = new UnitBattle();
        var priest = b.Our("Priest07", -3);
        var front = b.Dummy(-2.2f);
        var behind = b.Dummy(-4f);
        var above = b.Dummy(-3, 1);
        var far = b.Dummy(-6);
        var foe = b.Dummy(-2.5f, -1, ours: false);
        // All start at 100, well below their maximum, so that a heal of 25 is not cut short.
        foreach (var u in new RoleBase[] { priest, front, behind, above, far, foe }) u.cHealthPoints = 100;
        b.Draws(draw);
        priest.AttackRole(front.gameObject);
        Assert.Equal(125, front.cHealthPoints);
        Assert.Equal(everyone ? 125 : 100, behind.cHealthPoints);
        Assert.Equal(everyone ? 125 : 100, above.cHealthPoints);
        Assert.Equal(everyone ? 125 : 100, priest.cHealthPoints);
        Assert.Equal(100, far.cHealthPoints);
        Assert.Equal(100, foe.cHealthPoints);
    }

    [Fact]
    public void A_shaman_buffs_the_weakest_attacking_teammate_in_its_three_boxes()
    {
        var b = new UnitBattle();
        var shaman = (ShaManBase)b.Our("ShaMan03", -3);
        var front = b.Dummy(-2.5f, setup: d => { d.frozen = true; d.attackPower = 50; });
        var above = b.Dummy(-2.7f, 1.2f, setup: d => { d.frozen = true; d.attackPower = 30; });
        var below = b.Dummy(-2.7f, -1.2f, setup: d => { d.frozen = true; d.attackPower = 30; });
        // With attack power 1 this priest would be the weakest of all, yet it is passed over
        // because of its role type, even while it attacks.
        var priest = b.Dummy(-2.6f, 1.0f, setup: d => { d.frozen = true; d.attackPower = 1; d.roleType = RoleType.Priest; });
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        Assert.Null(shaman.TeammateInAngle()); // nobody is attacking yet
        // Only attacking teammates count, so the same call that returned null now finds one. Power
        // 30 beats the 50 in front, although the front box comes first.
        foreach (var d in new[] { front, above, below, priest }) d.RoleState = RoleState.Attack;
        // Equal attack power keeps the order of the boxes: front, above, below.
        Assert.Same(above.gameObject, shaman.TeammateInAngle());

        b.Fight();
        b.Step();
        Assert.Equal(RoleState.Attack, shaman.RoleState);
        b.StepSeconds(0.7f);
        var buff = Assert.Single(above.effectList);
        Assert.Equal("ASBuff", buff.EffectName);
        Assert.Equal(0.25f, buff.value);
        Assert.Equal(1, buff.maxDurationTime);
    }

    /// <summary>
    /// The buff follows what the teammate is doing: the shaman stands while the teammate is idle
    /// and starts on the first frame after it attacks.
    /// </summary>
    [Fact]
    public void A_shaman_buffs_the_teammate_in_front_only_while_it_attacks()
    {
        var b = new UnitBattle();
        var shaman = b.Our("ShaMan07", -3);
        var front = b.Dummy(-2.2f, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step();
        Assert.Equal(RoleState.Stand, shaman.RoleState);

        front.RoleState = RoleState.Attack;
        b.Step();
        Assert.Equal(RoleState.Attack, shaman.RoleState);
        b.StepSeconds(0.7f);
        // Sorting by name keeps the check independent of the order in which the two buffs are
        // added.
        Assert.Equal(new[] { "ASBuff", "CHBuff" }, front.effectList.Select(e => e.EffectName).OrderBy(n => n));
        Assert.All(front.effectList, e => Assert.Equal(e.EffectName == "ASBuff" ? 0.2f : 0.1f, e.value));

        // A shaman in front is never buffed.
        front.roleType = RoleType.ShaMan;
        // The wait lets the attack already under way finish; after it the shaman finds no target
        // and stands.
        b.StepSeconds(1.2f);
        Assert.Equal(RoleState.Stand, shaman.RoleState);
    }

    /// <summary>
    /// The teammate in front is attacking and would be buffed, so the foe 0.2 behind the shaman is
    /// what stops it.
    /// </summary>
    [Fact]
    public void A_shaman_with_a_foe_in_reach_stands()
    {
        var b = new UnitBattle();
        var shaman = b.Our("ShaMan03", -3);
        var front = b.Dummy(-2.2f, setup: d => d.frozen = true);
        front.RoleState = RoleState.Attack;
        b.Dummy(-3.2f, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.StepSeconds(1.5f);
        Assert.Equal(RoleState.Stand, shaman.RoleState);
        Assert.Empty(front.effectList);
    }

    /// <summary>
    /// The panel text is compared character by character, line breaks and full-width colons
    /// included. The shaman's 25% and 1 second are the same numbers as the ASBuff in the test of
    /// its boxes, so a change to one needs the other.
    /// </summary>
    [Fact]
    public void Shaman_and_guardian_angel_introductions()
    {
        var b = new UnitBattle();
        var shaman = b.Our("ShaMan03", -3);
        Assert.Equal("萨满-顽皮萨满\n为友方单位施加持续1秒的攻击速度增加25%\n生命值：300/300\n魔法攻击：25\n攻击距离：1\n布甲：0%",
            shaman.ShowIntroductionPanel());
        var angel = b.Our("Angel07", -6);
        Assert.Equal("天使-守护天使\n每6秒为最前方友方单位恢复90生命值\n生命值：1000/1000\n魔法攻击：30\n攻击距离：5\n轻型装甲：0%",
            angel.ShowIntroductionPanel());
        var archer = b.Our("Archer07", -8);
        // Only the first three lines are checked here; the rest of the archer's text is left open.
        Assert.StartsWith("精灵射手-落霞\n攻击时有20%概率射出一支穿云箭\n生命值：300/300\n", archer.ShowIntroductionPanel());
    }
}
