using Warline.Config;
using Warline.Report;
using Warline.roles;
using Warline.Tests.roles;
using Warline.UI.Battle;
using UnitStats = Warline.Report.UnitStats;

namespace Warline.Tests.Report;

/// <summary>
/// Who the battle report credits: the unit that really caused the health to change, through
/// projectiles, summons, traps and heals; and what a victim lost is exactly what its dealers dealt.
/// </summary>
public class CreditTests
{
    private static UnitStats S(RoleBase unit) => BattleReport.It!.Of(unit);

    [Fact]
    public void A_bouncing_shell_credits_its_shooter_for_every_unit_it_strikes_even_after_the_shooter_fell()
    {
        var b = new UnitBattle();
        var thrower = b.Our("Thrower07", -6);
        var row = new[] { 0f, 1.5f, 3f }.Select(x => b.Dummy(x, ours: false, setup: d => d.armorType = ArmorType.Cloth)).ToArray();
        b.Fight();
        b.Draws(0, 1, 1, 0, 1, 1, 0, 1, 1);
        thrower.AttackRole(row[0].gameObject);
        thrower.cHealthPoints = 0;
        b.StepSeconds(2);
        Assert.Equal(new[] { 50, 37.5, 25 }, row.Select(r => S(r).taken));
        Assert.Equal(112.5, S(thrower).dealtNormal);
        Assert.Equal(0, S(thrower).dealtSkill + S(thrower).dealtPlain);
        Assert.True(S(thrower).left);
    }

    [Fact]
    public void Ghosts_deal_and_kill_for_their_summoner_and_keep_what_they_take()
    {
        var b = new UnitBattle();
        var summoner = b.Dummy(-9.5f, y: 3, setup: d => d.frozen = true);
        var foe = b.Dummy(-5, ours: false, setup: d => { d.frozen = true; d.healthPoints = 120; });
        // Out of the ghosts' reach, so that the battle goes on after the foe falls.
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        BattleGridManager.It!.PlaceGhost(summoner, "Ghost01");
        b.StepSeconds(9);
        var ghosts = BattleReport.It!.all.Where(r => r.summoner != null).ToList();
        Assert.NotEmpty(ghosts);
        Assert.All(ghosts, g => Assert.Same(S(summoner), g.summoner));
        Assert.All(ghosts, g => Assert.Equal(0, g.dealt + g.kills));
        // Each ghost leaves the fight after its eight seconds.
        Assert.All(ghosts, g => Assert.Equal(8, g.SecondsAlive(BattleReport.It.now), 1));
        Assert.Equal(120, S(foe).taken, 3);
        Assert.Equal(120, S(summoner).dealtNormal, 3);
        Assert.Equal(1, S(summoner).kills);
        Assert.DoesNotContain(BattleReport.It.Side(true), r => r.summoner != null);
    }

    [Theory]
    [InlineData("TrapFire")]   // plain damage at the strike
    [InlineData("TrapPoison")] // plain damage of the bleeding it leaves, every second
    public void A_trap_is_credited_with_the_plain_damage_it_does_to_both_sides(string trapName)
    {
        var b = new UnitBattle();
        var trap = b.Place(trapName, -3, 0, true);
        trap.gameObject.SetParent(BattleGridManager.It!.trapTransform);
        var ours = b.Dummy(-3.3f, setup: d => d.frozen = true);
        var theirs = b.Dummy(-2.7f, ours: false, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.StepSeconds(4);
        Assert.True(S(ours).taken > 0 && S(theirs).taken > 0);
        Assert.Equal(S(ours).taken + S(theirs).taken, S(trap).dealtPlain, 3);
        Assert.Equal(S(trap).dealtPlain, S(trap).dealt);
    }

    [Fact]
    public void A_priest_is_credited_with_its_heals_and_the_healed_unit_with_its_own_blows()
    {
        var b = new UnitBattle();
        var priest = b.Our("Priest05", -3);
        var mate = b.Our("FootMan06", -2.2f);
        var foe = b.Dummy(-1.4f, ours: false, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        mate.cHealthPoints = 300;
        b.Fight();
        b.StepSeconds(4);
        Assert.True(S(priest).healed > 0);
        Assert.Equal(300 + S(priest).healed, mate.cHealthPoints, 3);
        Assert.Equal(0, S(priest).dealt);
        Assert.Equal(0, S(mate).healed);
        Assert.True(S(mate).dealtNormal > 0);
        Assert.Equal(S(foe).taken, S(mate).dealtNormal, 3);
    }

    [Fact]
    public void Reflected_damage_is_the_reflector_s_and_life_steal_is_the_attacker_s_own_heal()
    {
        var b = new UnitBattle();
        var troll = b.Our("Troll06", -6);
        var robot = b.Enemy("Robot03", 3);
        b.Fight();
        // Two landed hits (no block, no critical) on a robot that gives back three tenths as plain damage.
        for (var i = 0; i < 2; i++)
        {
            b.Draws(0, 1, 1);
            troll.AttackRole(robot.gameObject);
        }
        var blow = S(robot).taken / 2;
        Assert.True(blow > 0);
        Assert.Equal(2 * blow, S(troll).dealtNormal, 3);
        Assert.Equal(2 * 0.3 * blow, S(robot).dealtPlain, 3);
        Assert.Equal(2 * 0.3 * blow, S(troll).taken, 3);
        // Life steal comes before the blow lands: the first finds the troll unhurt, the second
        // gives back half the blow, capped at the three tenths it had lost.
        Assert.Equal(0.3 * blow, S(troll).healed, 3);
    }
}
