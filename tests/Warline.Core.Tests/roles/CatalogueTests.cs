/*
 * Checks the unit registry against the rows of CatalogueTable: the statistics of a newly created
 * unit, the collider and run-time fields of a placed one, the set of names, and constants of
 * certain kinds. The theory runs once per row and looks the expected figures up by name, so a new
 * unit needs a table row as well as a registry entry. The unknown-name test depends on log state
 * kept per thread and on a log capture that it must stop again. The last test walks the registered
 * prefabs and checks their clips.
 */
using System.Numerics;
using Warline.Platform;
using Warline.roles;

namespace Warline.Tests.roles;

public class CatalogueTests
{
    [Theory]
    [MemberData(nameof(CatalogueTable.Rows), MemberType = typeof(CatalogueTable))]
    public void Every_unit_answers_its_tables_and_covers_its_cells(string name)
    {
        var expected = CatalogueTable.Expected(name);
        var fresh = UnitRegistry.Create(name);
        Assert.NotNull(fresh);
        // The registry name must equal the class name, so renaming a unit class without its
        // registry entry fails here.
        Assert.Equal(name, fresh!.GetType().Name);
        Assert.Equal(expected, UnitStats.Of(fresh));

        // The asset's collider covers the footprint, centred on the occupied cells (-Offset from the unit).
        var b = new UnitBattle();
        var unit = b.Our(name, -3, 0);
        var box = unit.gameObject.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector2(expected.Size.x, expected.Size.y), box.size);
        // The offset leads from the cells' centre to the unit, so it is subtracted: with an offset
        // of 0.5 across, a unit at -3 has its box centred at -3.5.
        Assert.Equal(new Vector2(-3 - expected.Offset.X, -expected.Offset.Y), box.center);
        var enemy = b.Enemy(name, 3, 0);
        var mirrored = enemy.gameObject.GetComponent<BoxCollider>()!;
        // An enemy faces the other way, so the sideways offset changes sign (3 + 0.5 = 3.5) while
        // the vertical one stays as it is.
        Assert.Equal(new Vector2(3 + expected.Offset.X, -expected.Offset.Y), mirrored.center);
        // Obstacles and traps end here; the run-time attack and health figures are compared for
        // fighting units alone.
        if (expected.RoleType is Warline.Config.RoleType.Obstacle or Warline.Config.RoleType.Trap) return;
        // Creation copied the statistics into the run-time fields.
        Assert.Equal(expected.AttackPower, unit.cAttackPower);
        Assert.Equal(expected.HealthPoints, unit.maxHealthPoints);
    }

    [Fact]
    public void The_registry_holds_exactly_the_catalogue()
    {
        var expected = CatalogueTable.All.Select(s => s.EnglishName).ToList();
        Assert.Equal(expected.Count, expected.Distinct().Count());
        // Both sides are sorted ordinally, so registration order does not matter and the culture
        // of the machine cannot change the result.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), UnitRegistry.Names.OrderBy(n => n, StringComparer.Ordinal));
        // The group sizes add up to 77 units; adding a unit to a group means raising its number
        // here too.
        Assert.Equal((38, 3, 12, 10, 6, 8), (CatalogueTable.Soldiers.Length, CatalogueTable.Heroes.Length, CatalogueTable.Bosses.Length, CatalogueTable.Monsters.Length, CatalogueTable.Ghosts.Length, CatalogueTable.Objects.Length));
    }

    [Fact]
    public void Obstacles_and_traps_name_their_final_tags_and_constants()
    {
        foreach (var (name, tag) in CatalogueTable.FinalTags)
        {
            var unit = UnitRegistry.Create(name)!;
            Assert.Equal(tag, unit is ObstacleBase o ? o.FinalTag : ((TrapBase)unit).FinalTag);
        }
        Assert.Equal(new Vector2(2.4f, 2.4f), ((ObstacleOil)UnitRegistry.Create("ObstacleOil")!).ExplosionBox);
        Assert.Equal(5f, TrapBase.MaxDurationTime);
        Assert.Equal(4f, ((TrapBase)UnitRegistry.Create("TrapIce")!)._durationTime);
        Assert.Equal(8f, GhostBase.Survival);
        var shaman = (ShaManBase)UnitRegistry.Create("ShaMan07")!;
        Assert.Equal((new Vector2(0.6f, 0.4f), new Vector2(0.3f, 1.3f), new Vector2(0.3f, -0.5f)), (shaman.AngleBox, shaman.AngleOffset1, shaman.AngleOffset2));
        var knight = (Knight07)UnitRegistry.Create("Knight07")!;
        Assert.Equal((new Vector2(5, 0.6f), new Vector2(3, 0.4f)), (knight.MoveBox, knight.MoveOffset));
    }

    [Fact]
    public void The_guide_numbers_of_an_Archer07()
    {
        var archer = UnitRegistry.Create("Archer07")!;
        Assert.Equal(15, archer.AttackPower);
        Assert.Equal(5, archer.AttackBox.X);
        Assert.Equal(1, archer.AttackNum);
        Assert.Equal(1, archer.AttackSpeed);
        Assert.Equal(300, archer.HealthPoints);
        Assert.Equal(1, archer.MoveSpeed);
        Assert.Equal(20, archer.Cost);
        Assert.Equal("精灵射手-落霞", Warline.Util.RoleUtil.RoleTypeStr(archer.RoleType) + "-" + archer.ChineseName);
    }

    [Fact]
    public void An_unknown_name_gives_nothing_and_is_logged_once()
    {
        // The registry logs a name once per thread, and another test on this thread may have asked for it
        // (a ban's roster offers "Archer01"): a thread of its own starts with none reported.
        Exception? fault = null;
        // An exception that escapes a plain thread would end the test process, so it is caught
        // there, carried over after Join and thrown again with its stack trace kept.
        var thread = new Thread(() =>
        {
            try { UnknownNameOnThisThread(); }
            catch (Exception e) { fault = e; }
        });
        thread.Start();
        thread.Join();
        if (fault != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
    }

    private static void UnknownNameOnThisThread()
    {
        var lines = Log.Capture();
        try
        {
            Assert.Null(UnitRegistry.Create("Archer01"));
            Assert.Null(UnitRegistry.Create("Archer01"));
            Assert.Null(UnitRegistry.Prefab("Archer01"));
            Assert.Null(UnitRegistry.Create(null!));
            Assert.Null(UnitRegistry.Create(""));
            // Three requests for the name, two for a unit and one for a prefab, leave one line;
            // the null and empty names do not match the filter.
            Assert.Single(lines, l => l.Contains("\"Archer01\""));
            var assets = new AssetRegistry();
            UnitRegistry.Register(assets);
            Assert.Null(assets.Load("Roles/Archer01"));
            Assert.IsType<UnitPrefab>(assets.Load("Roles/Archer07"));
            // Loading through the asset path asks for the same unknown name once more and must
            // still add no second line.
            Assert.Single(lines, l => l.Contains("\"Archer01\""));
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void Every_kind_has_its_clips_with_events_in_time_order()
    {
        string[] played = { "stand", "walk", "attack1", "attack2", "faint", "die", "play", "drag" };
        foreach (var name in UnitRegistry.Names)
        {
            var clips = UnitRegistry.Prefab(name)!.clips;
            if (UnitRegistry.Create(name)!.RoleType is Warline.Config.RoleType.Obstacle or Warline.Config.RoleType.Trap)
            {
                Assert.Empty(clips.Clips); // they play nothing in any state
                continue;
            }
            foreach (var clip in played) Assert.True(clips.Has(clip), $"{name} lacks {clip}");
            foreach (var clip in clips.Clips)
            {
                Assert.True(clip.length > 0, $"{name}/{clip.name}");
                for (var i = 0; i < clip.events.Count; i++)
                {
                    Assert.InRange(clip.events[i].time, 0, clip.length);
                    // Events at equal times pass; what fails is a later entry with an earlier
                    // time.
                    if (i > 0) Assert.True(clip.events[i - 1].time <= clip.events[i].time, $"{name}/{clip.name} events out of order");
                }
            }
            foreach (var attack in new[] { "attack1", "attack2" })
            {
                var hit = clips.Get(attack)!.events.First(e => e.name == "attack").time;
                // The first "attack" event is where the blow lands, as a share of the clip: in a
                // clip of 2 seconds, between 0.6 and 1.5. First throws if the clip has no such
                // event.
                Assert.InRange(hit / clips.Get(attack)!.length, 0.3f, 0.75f);
            }
        }
    }
}
