/*
 * Follows ghosts through the pool of the battle grid: summoned, gone after their lifetime, kept,
 * and brought back for a later summon. One test compares a renewed ghost with a new one field by
 * field by reflection, and another uses a weak reference to show that the pool does not keep
 * ghosts alive after their battle. Objects' serial numbers serve as a clock of creation order
 * throughout. The tests share the current battle through BattleGridManager.It, so a new UnitBattle
 * has to be made before the grid is read.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Warline.Config;
using Warline.effects;
using Warline.Platform;
using Warline.Report;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

/// <summary>The battle keeps gone ghosts and brings them back for later summons as new ones would come.</summary>
public class GhostPoolTests
{
    /// <summary>
    /// Ghosts on the player's side that are in the fight now. Gone ones are marked destroyed and
    /// drop out, and OfType drops other units and objects without a role.
    /// </summary>
    private static List<GhostBase> Standing(BattleGridManager grid) =>
        grid.ourTransform.Children.Where(go => !go.destroyed).Select(go => go.GetComponent<RoleBase>()).OfType<GhostBase>().ToList();

    [Fact]
    public void A_ghost_gone_long_enough_comes_back_for_a_later_summon_as_a_new_one_would_and_fights()
    {
        var b = new UnitBattle();
        var summoner = b.Dummy(-9.5f, y: 3, setup: d => d.frozen = true);
        // A million health points keep the foe standing through three summons, so the battle does
        // not end early.
        var foe = b.Dummy(-2, ours: false, setup: d => { d.frozen = true; d.healthPoints = 1e6f; });
        b.Fight();
        var grid = BattleGridManager.It!;
        grid.PlaceGhost(summoner, "Ghost03");
        var first = Standing(grid);
        Assert.Equal(6, first.Count);
        // A status on every ghost gives the later check for empty lists something to prove.
        foreach (var g in first) g.effectList.Add(new DRDeBuff(g, 0.5f, 100));
        // Half a second beyond the ghosts' lifetime of 8 seconds.
        b.StepSeconds(8.5f);
        Assert.All(first, g => Assert.True(g.gameObject.destroyed));
        Assert.Equal(6, grid.Ghosts.Kept("Ghost03"));
        // Waiting, they hold nothing of the fight: no target, no status.
        Assert.All(first, g => Assert.Empty(g.EnemyList));
        Assert.All(first, g => Assert.Empty(g.effectList));

        // Gone only just: a shell or an effect may still hold them, so the summon makes new ghosts.
        grid.PlaceGhost(summoner, "Ghost03");
        Assert.Empty(Standing(grid).Intersect(first));
        // The first ones have rested long enough by now; these second ones have not.
        b.StepSeconds(GhostPool.Rest);

        // A marker for creation order: a serial above this one can come only from the summon that
        // follows.
        var later = b.scene.CreateObject("made later");
        grid.PlaceGhost(summoner, "Ghost03");
        // The filter keeps the very objects of the first summon, so a count of 6 means that no new
        // ghost was needed in their place.
        var again = Standing(grid).Where(g => first.Contains(g)).ToList();
        Assert.Equal(6, again.Count);
        // Last under the side and later in the creation order than anything made before the summon, row by row.
        Assert.Equal(again.Select(g => g.gameObject), grid.ourTransform.Children.TakeLast(6));
        Assert.All(again, g => Assert.True(g.gameObject.serial > later.serial));
        Assert.Equal(again.Select(g => g.gameObject.serial).Order(), again.Select(g => g.gameObject.serial));
        // A ghost loses its tag when it goes, so coming back has to set it again.
        Assert.All(again, g => Assert.Equal(RoleTag.OurSideRole, g.gameObject.tag));
        Assert.All(again, g => Assert.Equal(g.maxHealthPoints, g.cHealthPoints));
        Assert.All(again, g => Assert.Equal(0.5f, g.skeletonPose!.tint.a));
        // Each summon is a unit of its own in the report, credited to its summoner.
        var lines = BattleReport.It!.all.Where(r => r.summoner != null).ToList();
        // Three summons of six ghosts; reused objects still get report lines of their own.
        Assert.Equal(18, lines.Count);
        Assert.Equal(18, lines.Distinct().Count());
        Assert.All(again, g => Assert.Same(lines[12 + again.IndexOf(g)], g.stats));

        // Filed again with the overlap queries under its new number: searches find it where it stands.
        foreach (var g in again)
        {
            var found = b.scene.Physics.OverlapBox(new Vector2(g.position.X, g.position.Y), new Vector2(0.2f, 0.2f));
            // A box still filed under the old serial would be found at the place but fail the
            // comparison.
            Assert.Contains(found, box => box.gameObject == g.gameObject && box.serial == g.gameObject.serial);
        }
        // The clock's handlers hooked up at its making still strike.
        var health = foe.cHealthPoints;
        // Four seconds are well within the new lifetime; had the old duration been carried over,
        // the ghosts would be gone by now.
        b.StepSeconds(4);
        Assert.All(again, g => Assert.False(g.gameObject.destroyed));
        Assert.True(foe.cHealthPoints < health);
    }

    [Fact]
    public void Ghosts_for_the_fielded_summoners_are_made_as_the_fight_starts_and_the_first_summons_bring_them_back()
    {
        var b = new UnitBattle();
        var summoner = b.Dummy(-9.5f, y: 3, setup: d => d.frozen = true);
        var skill = Warline.skills.SkillFactory.Create("SkillGhost03", summoner.gameObject)!;
        // The skill must be on the list before the fight starts, because the ghosts are made ahead
        // for the skills found then.
        summoner.skillList.Add(skill);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        var grid = BattleGridManager.It!;
        Assert.Equal(0, grid.Ghosts.Kept("Ghost03"));
        b.Fight();
        // A summon every 20 seconds: the ghosts of two summons live or rest at once.
        Assert.Equal(12, grid.Ghosts.Kept("Ghost03"));
        // Ghosts made ahead wait outside the side's children, so they are not taken for units in
        // the fight.
        Assert.DoesNotContain(grid.ourTransform.Children, go => go.GetComponent<RoleBase>() is GhostBase);

        b.Step(2);
        var later = b.scene.CreateObject("made later");
        // Counted just before the summon, so that the difference of six belongs to the summon
        // alone.
        var lines = BattleReport.It!.all.Count;
        skill.UseSkill();
        b.Step();
        var ghosts = Standing(grid);
        Assert.Equal(6, ghosts.Count);
        // Six of the twelve went into the field and six still wait, so the summon took its ghosts
        // from the pool.
        Assert.Equal(6, grid.Ghosts.Kept("Ghost03"));
        Assert.All(ghosts, g => Assert.True(g.gameObject.serial > later.serial));
        // Ghosts brought back carry names of 16 characters, and no two of one summon share a name.
        Assert.All(ghosts, g => Assert.Equal(16, g.gameObject.name.Length));
        Assert.Equal(6, ghosts.Select(g => g.gameObject.name).Distinct().Count());
        Assert.Equal(lines + 6, BattleReport.It.all.Count);
        Assert.All(ghosts, g => Assert.Equal("Ghost03", g.stats!.englishName));
        Assert.All(ghosts, g => Assert.Same(BattleReport.It.Of(summoner), g.stats!.summoner));
    }

    [Theory]
    [InlineData("Ghost01")]
    [InlineData("Ghost02")]
    [InlineData("Ghost03")]
    [InlineData("Ghost04")]
    [InlineData("Ghost05")]
    [InlineData("Ghost06")]
    public void Every_field_of_a_kept_ghost_comes_back_as_a_new_ghosts_of_its_kind(string kind)
    {
        var b = new UnitBattle();
        var prefab = UnitRegistry.Prefab(kind)!;
        var used = (GhostBase)prefab.Instantiate(b.scene, BattleGridManager.It!.ourTransform).GetComponent<RoleBase>()!;
        // Never touched after it is made, this one is the yardstick for every field of the renewed
        // ghost.
        var fresh = (GhostBase)prefab.Instantiate(b.scene, BattleGridManager.It.ourTransform).GetComponent<RoleBase>()!;
        var clock = used.skeletalAnimation!;
        var fields = FieldsOf(used.GetType());
        foreach (var field in fields) Spoil(used, field, fresh);
        // The clock is a component of its own and its fields are not in the list, so its state is
        // upset by hand and checked separately at the end.
        clock.tint = Color.White.WithAlpha(0.1f);
        clock.timeScale = 3;
        clock.SetAnimation(0, UnitClipNames.Walk, true);

        used.Renew(ConstructedReset.For(prefab.Create, ownListsOnly: false)!);

        foreach (var field in fields)
        {
            // Lists are compared by length because two ghosts own different list objects; the
            // clock must be the same object as before, since its handlers hang on it; the rest
            // must be equal by value.
            var (back, made) = (field.GetValue(used), field.GetValue(fresh));
            if (made is IList list) Assert.True(list.Count == ((IList)back!).Count, $"{field.Name} not emptied");
            else if (field.FieldType == typeof(ClipClock)) Assert.Same(clock, back);
            else Assert.True(Equals(back, made), $"{kind}.{field.Name}: {back} instead of {made}");
        }
        Assert.Null(clock.current);
        Assert.Equal(1, clock.timeScale);
        Assert.Equal(fresh.skeletonPose!.tint, clock.tint);
    }

    [Fact]
    public void Kept_ghosts_do_not_outlive_their_battle()
    {
        var gone = FightAndLeave();
        // The next battle takes this thread's current battle over.
        _ = new UnitBattle();
        // The second collection takes what finalizers still held during the first; without it the
        // weak reference could look alive for no fault of the pool.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of the caller by NoInlining: inlined, its locals could stay on the caller's stack
    /// and hold the ghost through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FightAndLeave()
    {
        var b = new UnitBattle();
        var summoner = b.Dummy(-9.5f, y: 3, setup: d => d.frozen = true);
        b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        BattleGridManager.It!.PlaceGhost(summoner, "Ghost03");
        var ghost = Standing(BattleGridManager.It).First();
        b.StepSeconds(8.5f);
        // Proves that the ghost was in the pool when the scene was unloaded; otherwise its
        // collection would say nothing about the pool.
        Assert.True(BattleGridManager.It.Ghosts.Kept("Ghost03") > 0);
        b.scene.Unload();
        return new WeakReference(ghost);
    }

    private static List<FieldInfo> FieldsOf(Type kind)
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return the private fields of base classes, so each level up to
        // Component is asked for the fields it declares itself.
        for (var type = kind; type != typeof(Component); type = type.BaseType!)
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // What the pool itself keeps with each ghost.
        fields.RemoveAll(f => f.Name is nameof(GhostBase.keeper) or nameof(GhostBase.ownName));
        return fields;
    }

    /// <summary>What a life in the fight might leave: other figures, states, objects, lists not empty.</summary>
    private static void Spoil(RoleBase unit, FieldInfo field, RoleBase other)
    {
        var t = field.FieldType;
        var value = field.GetValue(unit);
        // Lists come before the read-only test because a read-only list can still be filled in
        // place. One entry is enough: a default value for value types, null for the others.
        if (value is IList list)
        {
            var item = list.GetType().GetGenericArguments()[0];
            list.Add(item.IsValueType ? Activator.CreateInstance(item) : null);
        }
        else if (field.IsInitOnly) return;
        else if (t == typeof(float)) field.SetValue(unit, 7.5f);
        else if (t == typeof(int)) field.SetValue(unit, 7);
        else if (t == typeof(bool)) field.SetValue(unit, !(bool)value!);
        else if (t == typeof(Vector3)) field.SetValue(unit, new Vector3(1, 2, 3));
        else if (t == typeof(Color)) field.SetValue(unit, Color.White.WithAlpha(0.2f));
        else if (t == typeof(RoleState)) field.SetValue(unit, RoleState.Attack);
        else if (t == typeof(GameObject)) field.SetValue(unit, other.gameObject);
        else if (t == typeof(Warline.Report.UnitStats)) field.SetValue(unit, new Warline.Report.UnitStats(other, true, 0, null));
        else if (t.IsAssignableFrom(typeof(RoleBase))) field.SetValue(unit, other);
    }
}
