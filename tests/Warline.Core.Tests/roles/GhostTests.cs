/*
 * Checks how ghosts differ from ordinary units: half transparent, limited to a short life, no
 * obstacle to others, and gone without a death clip. Summon places one and puts it into the moving
 * state, and frozen dummies hold the two sides in the battle while the frames are stepped. Time
 * counts for a ghost only once Fight has been called.
 */
using Warline.Config;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

public class GhostTests
{
    private static GhostBase Summon(UnitBattle b, string name, float x, float y = 0, bool ours = true)
    {
        // As the grid summons them: named, tagged, no progression levels.
        var ghost = (GhostBase)b.Place(name, x, y, ours);
        // Set by hand, since a ghost placed this way has no summon behind it that would send it
        // walking.
        ghost.RoleState = RoleState.Move;
        return ghost;
    }

    [Fact]
    public void A_ghost_is_half_transparent_and_vanishes_after_eight_seconds_even_when_stunned()
    {
        var b = new UnitBattle();
        var ghost = Summon(b, "Ghost02", -9);
        b.Dummy(-9.5f, 2); // keeps the player's side in the battle
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        Assert.Equal(0.5f, ghost.BaseColor.a);
        Assert.Equal(0.5f, ghost.skeletonPose!.tint.a);
        var gold = Warline.UI.Main.DataManager.It.user.gold;
        b.Step(30); // outside the fight, time does not count
        Assert.Equal(0, ghost.duration);
        b.Fight();
        // A stun far longer than the lifetime shows that the countdown runs on while the ghost
        // cannot act.
        ghost.controlTime = 100;
        // 7.9 and then 0.2 seconds bracket the limit of 8 from both sides.
        b.StepSeconds(7.9f);
        Assert.Equal(RoleState.Attacked, ghost.RoleState);
        Assert.False(ghost.gameObject.destroyed);
        b.StepSeconds(0.2f);
        Assert.True(ghost.gameObject.destroyed);
        Assert.Equal(RoleTag.Untagged, ghost.gameObject.tag);
        // Its going pays no gold, and it does not end the battle either.
        Assert.Equal(gold, Warline.UI.Main.DataManager.It.user.gold);
        Assert.Equal(BattleStateType.InBattle, b.state.CState);
    }

    [Fact]
    public void A_ghost_never_waits_and_never_blocks()
    {
        var b = new UnitBattle();
        var blocker = b.Dummy(-5, setup: d => d.frozen = true);
        var ghost = Summon(b, "Ghost04", -6.2f);
        var soldier = b.Our("FootMan06", -7.2f);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        b.Step(10);
        Assert.Equal(RoleState.Move, ghost.RoleState);
        // The blocker stands 1.2 ahead; an ordinary unit would wait behind it, while the ghost
        // keeps its Move state and gains more than 0.4.
        Assert.True(ghost.position.X > -6.2f + 0.4f, "walks through its teammate at speed 3");
        // The soldier is one unit behind the ghost and keeps walking, so the ghost did not count
        // as something in the way.
        Assert.Equal(RoleState.Move, soldier.RoleState);
        Assert.True(soldier.position.X > -7.2f);
        _ = blocker;
    }

    [Fact]
    public void A_ghost_fights_and_a_killed_ghost_goes_at_once_without_a_clip()
    {
        var b = new UnitBattle();
        var ghost = Summon(b, "Ghost03", -3);
        var foe = b.Dummy(0, ours: false, setup: d => d.frozen = true);
        b.Dummy(-9, setup: d => d.frozen = true);
        b.Fight();
        b.StepSeconds(1.2f);
        Assert.Equal(RoleState.Attack, ghost.RoleState);
        Assert.True(foe.cHealthPoints < 1000);
        ghost.cHealthPoints = 0;
        // Two frames are too short for a death clip to play out, so the ghost must have been
        // removed directly.
        b.Step(2);
        Assert.True(ghost.gameObject.destroyed);
    }

    [Fact]
    public void A_knight_charges_past_a_ghost()
    {
        var b = new UnitBattle();
        var knight = (Knight07)b.Our("Knight07", -8);
        Summon(b, "Ghost01", -5);
        // The ghost stands in the knight's row, 3 ahead, and the way still counts as clear.
        Assert.True(knight.ChargeClear());
    }
}
