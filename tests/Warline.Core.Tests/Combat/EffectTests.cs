/*
 * Checks timed effects and skill casting on units in a running battle. Effects are put straight
 * into a unit's effectList and skills into its skillList; stepping the battle then applies, ticks
 * and removes them, and the tests compare the unit's values before and after the expiry times.
 * Step times run slightly past a duration, such as 1.05 seconds for an effect of 1, so that the
 * expiry has surely been handled. Bleeding effects made with Take are reused after they run out,
 * so their leftover state is checked too.
 */
using System.Numerics;
using Warline.effects;
using Warline.roles;
using Warline.skills;
using Warline.UI.Battle;

namespace Warline.Tests.Combat;

public class EffectTests
{
    /// <summary>
    /// The far enemy keeps the battle open: with that side empty, Fight would decide it at once and
    /// there would be no running battle to test in.
    /// </summary>
    private static (BattleFixture b, TestRole unit) Fighting(Action<TestRole>? setup = null)
    {
        var b = new BattleFixture();
        var unit = b.Our(-6, 0, setup);
        b.Enemy(8);
        b.Fight();
        return (b, unit);
    }

    [Fact]
    public void A_buff_undoes_exactly_what_it_added()
    {
        var (b, unit) = Fighting(r => r.attackPower = 50);
        // 20% of the base 50 adds 10, giving 60. The outside change makes it 67, and the expiry
        // takes off the same 10, leaving 57. Restoring a saved 50, or dividing by 1.2, would
        // damage the outside change.
        unit.effectList.Add(new APBuff(unit, 0.2f, 1));
        b.Step();
        Assert.Equal(60, unit.cAttackPower, 4);
        unit.cAttackPower += 7; // something else changes it meanwhile
        b.StepSeconds(1.05f);
        Assert.Equal(57, unit.cAttackPower, 4);
        Assert.Empty(unit.effectList);
    }

    [Fact]
    public void Bleeding_of_three_and_a_half_seconds_strikes_three_times()
    {
        var (b, unit) = Fighting();
        unit.effectList.Add(new HPDeBuff(unit, 9, 3.5f));
        b.StepSeconds(4);
        // Strikes fall after 1, 2 and 3 seconds; the remaining half second is too short for a
        // fourth. 3 x 9 = 27.
        Assert.Equal(1000 - 27, unit.cHealthPoints, 3);
    }

    [Fact]
    public void A_bleeding_taken_again_after_it_ran_out_starts_as_a_new_one_on_its_new_unit()
    {
        var (b, unit) = Fighting();
        var other = b.Our(-6, 2);
        var dealer = b.Enemy(8, 2);
        var first = HPDeBuff.Take(unit, 9, 1.5f).By(dealer);
        unit.effectList.Add(first);
        b.StepSeconds(2);
        Assert.Empty(unit.effectList);

        // The object that ran out comes back from Take, so every field has to be set anew. An old
        // durationTime would end the new bleeding early, and an old source would credit the former
        // dealer.
        var again = HPDeBuff.Take(other, 4, 2.5f);
        Assert.Same(first, again);
        Assert.Equal((other, 4f, 2.5f, 0f, 0f, 1f, false), (again.roleScript, again.value, again.maxDurationTime, again.durationTime, again.coolingTime, again.maxCoolingTime, again.skillUsed));
        Assert.Null(again.source);
        other.effectList.Add(again);
        // One in a unit's list is nobody else's.
        Assert.NotSame(again, HPDeBuff.Take(other, 4, 2.5f));
        b.StepSeconds(3);
        // 2.5 seconds allow two strikes of 4 on the new unit. The old one keeps its single loss of
        // 9 from the 1.5 second bleeding.
        Assert.Equal(1000 - 8, other.cHealthPoints, 3);
        Assert.Equal(1000 - 9, unit.cHealthPoints, 3);
    }

    [Fact]
    public void An_effect_kept_after_it_ran_out_holds_neither_its_unit_nor_its_dealer()
    {
        // Kept effects outlive their battle: what they held would keep that battle's units in memory.
        var (b, unit) = Fighting();
        var bleeding = HPDeBuff.Take(unit, 9, 1.5f).By(b.Enemy(8, 2));
        unit.effectList.Add(bleeding);
        b.StepSeconds(2);
        Assert.Empty(unit.effectList);
        Assert.Null(bleeding.roleScript);
        Assert.Null(bleeding.source);
    }

    [Fact]
    public void Stacked_debuffs_each_restore_their_own_share()
    {
        var (b, unit) = Fighting();
        unit.effectList.Add(new DRDeBuff(unit, 0.1f, 1));
        unit.effectList.Add(new DRDeBuff(unit, 0.1f, 2));
        b.Step();
        Assert.Equal(-0.2f, unit.cDefense, 4);
        b.StepSeconds(1.1f);
        // The one-second debuff has given back its own 0.1 and the two-second one still holds the
        // other.
        Assert.Equal(-0.1f, unit.cDefense, 4);
        b.StepSeconds(1f);
        Assert.Equal(0, unit.cDefense, 4);
    }

    [Fact]
    public void Tints_follow_the_effects()
    {
        var (b, unit) = Fighting();
        unit.effectList.Add(new BTDeBuff(unit, 0, 2));
        unit.effectList.Add(new PFDeBuff(unit, 0, 1));
        b.Step();
        Assert.Equal(RoleBase.StoneTint, unit.skeletonPose!.tint);
        Assert.False(unit.treatable);
        Assert.False(unit.skillAble);
        // The PFDeBuff ends after 1 second, which frees the skills and lets the tint of the
        // BTDeBuff show. That one lasts 2 seconds, so healing stays off.
        b.StepSeconds(1.05f);
        Assert.Equal(RoleBase.MagentaTint, unit.skeletonPose.tint);
        Assert.False(unit.treatable);
        Assert.True(unit.skillAble);

        var (c, other) = Fighting();
        other.effectList.Add(new CHBuff(other, 0.1f, 3));
        other.effectList.Add(new DRBuff(other, 0.1f, 3));
        c.Step();
        Assert.Equal(other.BaseColor, other.skeletonPose!.tint);
        other.effectList.Add(new ASDeBuff(other, 0.1f, 3));
        other.effectList.Add(new APBuff(other, 0.1f, 3));
        c.Step();
        Assert.Equal(RoleBase.YellowTint, other.skeletonPose.tint); // the last decisive one wins
    }

    /// <summary>A skill that records its casts.</summary>
    private sealed class RecordingSkill(bool instantaneous, float cooling) : SkillBase
    {
        /// <summary>
        /// A null entry stands for a cast without a position, so one list tells the two overloads
        /// apart.
        /// </summary>
        public readonly List<Vector3?> casts = new();
        public override bool Instantaneous => instantaneous;
        public override float CoolingTime => cooling;
        public override void OnUseSkill() => casts.Add(null);
        public override void OnUseSkill(Vector3 targetPos) => casts.Add(targetPos);
    }

    private static RecordingSkill Give(RoleBase unit, bool instantaneous, float cooling)
    {
        var skill = new RecordingSkill(instantaneous, cooling);
        skill.InitSkill(unit.gameObject);
        unit.skillList.Add(skill);
        return skill;
    }

    [Fact]
    public void Manual_mode_keeps_our_skills_waiting_but_never_the_enemys()
    {
        var b = new BattleFixture();
        var ours = b.Our(-6);
        var theirs = b.Enemy(6);
        var ourSkill = Give(ours, true, 1);
        var theirSkill = Give(theirs, true, 1);
        b.panel.OnAutoButton(); // off
        Assert.False(b.panel.skillAuto);
        b.Fight();
        b.StepSeconds(2);
        Assert.Empty(ourSkill.casts);
        // Being usable shows that the cooldown is over, so the missing casts come from the manual
        // switch and not from a skill still cooling.
        Assert.True(ourSkill.usable);
        Assert.NotEmpty(theirSkill.casts);
    }

    [Fact]
    public void An_aimed_enemy_skill_waits_for_a_target_in_view()
    {
        var b = new BattleFixture();
        var ours = b.Our(-12, 0, r => r.moveSpeed = 0); // outside the visible box
        var theirs = b.Enemy(6, 0, r => r.moveSpeed = 0);
        var skill = Give(theirs, false, 0.5f);
        b.Fight();
        b.StepSeconds(1);
        Assert.True(skill.usable);
        Assert.Empty(skill.casts);
        ours.transform.position = new Vector3(-5, 0, 0);
        b.Step(2);
        // The cast must carry the position the target was moved to. Two frames are far shorter
        // than the 0.5 second cooldown, so a second cast cannot slip in.
        Assert.Equal(new Vector3(-5, 0, 0), Assert.Single(skill.casts));
        Assert.Equal(Warline.Config.RoleState.Skill1, theirs.RoleState);
    }

    [Fact]
    public void Skill_cooldown_bonus_cools_faster_and_a_ban_holds_the_cast()
    {
        var b = new BattleFixture();
        var fast = b.Enemy(6, 0, r => r.moveSpeed = 0);
        var slow = b.Enemy(6, 1, r => r.moveSpeed = 0);
        b.Our(-5, 0, r => r.moveSpeed = 0);
        fast.cSkillCooldown = 0.5f;
        var fastSkill = Give(fast, true, 3);
        var slowSkill = Give(slow, true, 3);
        b.Fight();
        b.StepSeconds(2.1f);
        // With the bonus, a 3 second cooldown is over within 2.1 seconds. The skill may already
        // have been cast and be cooling again, so either sign is accepted.
        Assert.True(fastSkill.usable || fastSkill.casts.Count > 0);
        Assert.False(slowSkill.usable);

        slow.effectList.Add(new BMDeBuff(slow, 0, 5));
        // Now 3.6 seconds have passed and the slow skill is ready as well, but the BMDeBuff lasts
        // 5 seconds and still holds back the cast. The ban stops casting, not cooling.
        b.StepSeconds(1.5f);
        Assert.True(slowSkill.usable);
        Assert.Empty(slowSkill.casts);
    }
}
