/*
 * Drives the hooks that units run around their attack animation, mostly by calling
 * AfterAttackEvent, MoreEvent or AttackRole directly instead of waiting for a clip. A UnitBattle
 * supplies the field, and its Draws method queues the random numbers, so a chance can be tested on
 * both sides of its threshold. The outcome is read from the shells and flashes in the scene, from
 * effect lists or from the health of the target. Tests that need flight time or expiring effects
 * step the battle forward before they check.
 */
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

/// <summary>Hooks of the attack animation: after each "attack" event, other events, and how shots are chosen.</summary>
public class AttackEventTests
{
    [Fact]
    public void Archer04_quickens_by_two_hundredths_up_to_double_speed()
    {
        var archer = UnitRegistry.Create("Archer04")!;
        archer.cAttackSpeed = 1;
        // Forty-nine events of 0.02 take the speed from 1 to 1.98, just under the cap; the thirty
        // after them would reach 2.58 without it.
        for (var i = 0; i < 49; i++) archer.AfterAttackEvent();
        Assert.True(archer.cAttackSpeed < 2);
        Assert.Equal(1.98f, archer.cAttackSpeed, 3);
        for (var i = 0; i < 30; i++) archer.AfterAttackEvent();
        Assert.Equal(RoleNum.AttackSpeed[1], archer.cAttackSpeed);
    }

    [Fact]
    public void WolfRider07_stacks_ten_second_critical_buffs()
    {
        var b = new UnitBattle();
        var rider = b.Our("WolfRider07", -3);
        // Real swings by the rider would raise attack events of their own and add buffs to the
        // three given by hand.
        b.Dummy(-1.8f); // a teammate in front keeps it from reaching anyone
        b.Dummy(8, ours: false);
        b.Fight();
        rider.AfterAttackEvent();
        rider.AfterAttackEvent();
        rider.AfterAttackEvent();
        b.Step();
        // Repeated events add separate effects instead of renewing one, so the rate is 0.05 + 3 *
        // 0.1 = 0.35 until all three run out after ten seconds.
        Assert.Equal(3, rider.effectList.Count(e => e.EffectName == "CHBuff" && e.value == 0.1f && e.maxDurationTime == 10));
        Assert.Equal(0.35f, rider.cCriticalHitRate, 4);
        b.StepSeconds(10.1f);
        Assert.Equal(0.05f, rider.cCriticalHitRate, 4);
    }

    /// <summary>
    /// The chance includes its limit: a draw of 0.2 pierces and 0.21 does not. Piercing changes the
    /// number of strikes, not the sprite.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 999)]
    [InlineData(0.21f, 1)]
    public void One_arrow_of_Archer07_in_five_pierces_on(float draw, int strikes)
    {
        var b = new UnitBattle();
        var archer = b.Our("Archer07", -3);
        var target = b.Dummy(1, ours: false);
        b.Draws(draw);
        archer.AttackRole(target.gameObject);
        var shell = Assert.Single(b.Shells());
        Assert.Equal(strikes, shell._maxAttackNum);
        Assert.Equal("Flight/fly_arrow", shell.sprite);
    }

    /// <summary>
    /// A draw of 0.3 still counts. The ice ball is a flash with a splash size, not a shell, so the
    /// two outcomes are told apart by which list holds the shot.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    public void Three_shots_of_Prophet07_in_ten_are_a_splashing_ice_ball(float draw, bool splash)
    {
        var b = new UnitBattle();
        var prophet = b.Our("Prophet07", -3);
        var target = b.Dummy(0, ours: false);
        b.Draws(draw);
        prophet.AttackRole(target.gameObject);
        if (splash)
        {
            var flash = Assert.Single(b.Flashes());
            Assert.Equal("Flight/fly_magic7", flash.sprite);
            Assert.Equal(RoleNum.AttackSizeM, flash._attackSize);
            Assert.Empty(b.Shells());
        }
        else
        {
            var shell = Assert.Single(b.Shells());
            Assert.Equal("Flight/fly_magic", shell.sprite);
            Assert.Equal(1, shell._maxAttackNum);
            Assert.Empty(b.Flashes());
        }
    }

    [Fact]
    public void Thrower07_fires_an_extra_volley_on_three_events_in_ten_but_never_on_its_recoil()
    {
        var b = new UnitBattle();
        var thrower = b.Our("Thrower07", -6);
        var target = b.Dummy(-1, ours: false);
        thrower.EnemyList = new List<GameObject> { target.gameObject };
        var clip = thrower.skeletalAnimation!.SetAnimation(0, "attack1", true);

        b.Draws(0);
        thrower.MoreEvent(clip, new ClipEvent("attack2", 0.8f));
        Assert.Empty(b.Shells());
        // The queued 0 would have passed the chance, so the missing shell comes from the event's
        // name and not from bad luck. The same draw then serves the next event.
        Assert.Equal(1, b.scene.Random.QueuedCount); // the recoil does not even draw

        thrower.MoreEvent(clip, new ClipEvent("attack", 0.55f));
        var shell = Assert.Single(b.Shells());
        Assert.Equal(3, shell._maxAttackNum);

        b.Draws(0.31f);
        thrower.MoreEvent(clip, new ClipEvent("attack", 0.55f));
        // No time has passed since the first volley, so the one shell counted here is the earlier
        // one; 0.31 lies just over the limit of 0.3.
        Assert.Single(b.Shells());

        // A wall at the head of the list takes the volley; a removed object is skipped.
        var wall = b.scene.Find(RoleTag.EnemySideWall)!;
        thrower.EnemyList = new List<GameObject> { wall };
        b.Draws(0.1f);
        thrower.MoreEvent(clip, new ClipEvent("attack", 0.55f));
        Assert.Equal(2, b.Shells().Count);
        target.gameObject.Destroy();
        b.Step();
        thrower.EnemyList = new List<GameObject> { target.gameObject };
        // Counted after the step, because shells already in flight may change in that frame; the
        // comparison then sees just what the last event adds.
        var before = b.Shells().Count;
        b.Draws(0.1f);
        thrower.MoreEvent(clip, new ClipEvent("attack", 0.55f));
        Assert.Equal(before, b.Shells().Count);
    }

    /// <summary>
    /// Both events must be present in this order, since MoreEvent tells a shot from its recoil by
    /// the event name.
    /// </summary>
    [Fact]
    public void Thrower07_clips_raise_the_recoil_after_each_shot()
    {
        var clips = UnitRegistry.Prefab("Thrower07")!.clips;
        foreach (var name in new[] { "attack1", "attack2" })
            Assert.Equal(new[] { "attack", "attack2" }, clips.Get(name)!.events.Select(e => e.name));
        // The two-stage lance of Knight04 strikes twice per swing.
        Assert.Equal(2, UnitRegistry.Prefab("Knight04")!.clips.Get("attack1")!.events.Count(e => e.name == "attack"));
    }

    [Fact]
    public void Dwarf07_hurls_a_fire_spear_at_a_cloth_enemy_for_triple_damage()
    {
        var b = new UnitBattle();
        var dwarf = b.Our("Dwarf07", -3);
        b.Dummy(1, ours: false, setup: d => d.armorType = ArmorType.Light);
        // The cloth enemy is the farthest of the three, so a choice by distance would pick the
        // wrong target.
        var cloth = b.Dummy(5, 1, ours: false, setup: d => d.armorType = ArmorType.Cloth);
        b.Dummy(2, 2, ours: false, setup: d => d.armorType = ArmorType.Heavy);

        b.Draws(0.31f);
        dwarf.AfterAttackEvent();
        Assert.Empty(b.Shells());

        b.Draws(0.3f);
        dwarf.AfterAttackEvent();
        var shell = Assert.Single(b.Shells());
        Assert.Equal("Flight/fly_fire", shell.sprite);
        Assert.Same(cloth.gameObject, shell._target);

        // The blow is settled when the spear arrives, so its draws are queued before time moves
        // on. Triple damage is 3 * 20 * 1.25 = 75, which leaves 925.
        b.Draws(0, 1, 1);
        b.StepSeconds(1.5f);
        Assert.Equal(1000 - 3 * 20 * 1.25f, cloth.cHealthPoints);

        // An ordinary spear is not tripled.
        b.Draws(0, 1, 1);
        dwarf.FlyAttackRole(cloth.gameObject, 1, "fly_spear");
        Assert.Equal(1000 - 4 * 20 * 1.25f, cloth.cHealthPoints);
    }

    [Fact]
    public void Dwarf07_without_a_cloth_enemy_in_view_fires_nothing()
    {
        var b = new UnitBattle();
        var dwarf = b.Our("Dwarf07", -3);
        b.Dummy(1, ours: false, setup: d => d.armorType = ArmorType.Light);
        b.Dummy(-1, setup: d => d.armorType = ArmorType.Cloth); // cloth, but its own side
        // A draw of 0 passes the chance, so the absence of a shell can be put down to the missing
        // target.
        b.Draws(0);
        dwarf.AfterAttackEvent();
        Assert.Empty(b.Shells());
    }
}
