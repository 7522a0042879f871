/*
 * Checks how a field is saved as a formation and loaded again, as the enemy or as the player's
 * own. Most tests hand a FormationJson to BattleScene, whose constructor already places the enemy,
 * so the lists can be read without a step. Broken records are part of the contract: levels are
 * held to a range, bad entries are skipped and counted in the log, and unreadable text gives null
 * with a message. Tests that read the log must start the capture before the scene is built and
 * stop it in a finally block.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class FormationTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the Golden folder is found beside the
    /// source and not in the output folder.
    /// </summary>
    private static string Golden(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Golden", name);

    /// <summary>
    /// An owner with two lands and levels 2, 1 and 3; a saved record must carry them as ap, wh and
    /// Normalap, with a reputation of 2.
    /// </summary>
    private static BattleScene Owner() => new(setup: store =>
    {
        store.user.userName = "测试者";
        store.user.userWorldList.AddRange(new[] { 1, 2 });
        store.config["ap"] = 2;
        store.config["wh"] = 1;
        store.config["Normalap"] = 3;
    });

    [Fact]
    public void A_saved_field_loads_back_as_the_enemy_on_the_mirrored_cells()
    {
        var b = Owner();
        var giant = b.Place("Giant", 3, 4);
        var soldier = b.Place("Soldier", 0, 0);
        // An obstacle placed on the opponent's half, to see whose half it stands on once the
        // record is loaded as the enemy.
        var rock = b.Place("Rock", b.Enemy(5, 1));
        var trap = b.Place("Spikes", 2, 2);
        // Moved by hand to a place of its own, because a trap is saved by its position and not by
        // cells.
        trap.transform.position = new Vector3(-3.5f, 0.55f, 0);

        var record = b.grid.SaveFormationJson();
        var text = record.ToText();
        // With the variable set, the file is rewritten first and the comparison then matches
        // whatever was saved, so look through the change in the file before keeping it.
        if (Environment.GetEnvironmentVariable("WARLINE_UPDATE_GOLDEN") == "1") File.WriteAllText(Golden("formation_2x2.json"), text);
        Assert.Equal(File.ReadAllText(Golden("formation_2x2.json")), text);
        // The cell clicked comes first, and the footprint grows towards lower columns and rows:
        // from (3, 4) to column 2 and row 3.
        Assert.Equal(BattleScene.Points((3, 4), (2, 4), (3, 3), (2, 3)), record.mList[0].pointList);

        // ToList matters here: a lazy Select would call PointsOf after the next scene is built,
        // when b.grid is already the other battle's grid.
        var ours = new[] { giant, soldier }.Select(u => (points: b.PointsOf(u), at: u.transform.position)).ToList();
        var rockPoints = b.PointsOf(rock);

        // The same text is the enemy of another battle (which takes over the singletons).
        var e = new BattleScene(enemy: FormationJson.Parse(text));
        Assert.Equal(new[] { "Giant", "Soldier" }, e.grid.enemyRoleList.Select(r => r.englishName));
        foreach (var (mine, theirs) in ours.Zip(e.grid.enemyRoleList))
        {
            // The cell numbers stay the same on both halves; only the world position is mirrored,
            // x changing its sign and y staying. The negative scale turns the unit round.
            Assert.Equal(mine.points, theirs.pointList);
            Assert.Equal(-mine.at.X, theirs.role.transform.position.X, 4);
            Assert.Equal(mine.at.Y, theirs.role.transform.position.Y, 4);
            Assert.True(theirs.role.transform.localScale.X < 0);
            Assert.Equal(RoleTag.EnemySideRole, theirs.role.tag);
        }
        // The owner's obstacle on his opponent's half stands on ours; his trap is mirrored.
        Assert.Equal(BattleScene.Points((5, 1)), e.grid.ourRoleList.Single().pointList);
        Assert.Equal(rockPoints, e.grid.ourRoleList.Single().pointList);
        // Only x is mirrored: -3.5 becomes 3.5 and the height of 0.55 stays.
        Assert.Equal(new Vector3(3.5f, 0.55f, 0), e.grid.trapTransform.Children.Single().transform.position);
        // The wall is 20 for each point of reputation, 200 for each level of wh and 1000 to start
        // with: 40 + 200 + 1000 = 1240.
        Assert.Equal(("测试者", "2", 2 * 20 + 200 + 1000f), (e.panel.enemySideName!.text, e.panel.enemySideReputation!.text, e.panel.enemyWallMaxHp));
    }

    [Fact]
    public void An_empty_field_saves_empty_lists_with_the_owners_levels()
    {
        var b = Owner();
        var record = b.grid.SaveFormationJson();
        // The lists must be empty and not null, since Concat would throw on null.
        Assert.Empty(record.mList.Concat(record.dList).Concat(record.oList));
        Assert.Empty(record.tList);
        Assert.False(record.fog);
        Assert.Equal((2, 1, 3, 2, "测试者"), (record.ap, record.wh, record.Normalap, record.reputation, record.userName));
    }

    [Fact]
    public void Obstacles_of_a_loaded_formation_carry_their_own_tag_for_the_whole_battle()
    {
        // The order matters: obstacle i goes to column i and is compared with entry i of the
        // player's list. Of the four, the camel alone carries the tag of a unit of ours.
        var expected = new (string name, string tag)[]
        {
            ("ObstacleRock", RoleTag.ObstacleMove), ("ObstacleTub", RoleTag.ObstacleAttacked),
            ("ObstacleOil", RoleTag.ObstacleAttacked), ("ObstacleCamel", RoleTag.OurSideRole),
        };
        var enemy = new FormationJson();
        for (var i = 0; i < expected.Length; i++)
            enemy.oList.Add(new BattleGridJson { name = expected[i].name, pointList = BattleScene.Points((i, 2)) });
        // Only obstacles stand in that list: a soldier there would be nobody's unit.
        enemy.oList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((6, 2)) });
        // These are the game's own kinds and not the test kinds, so they have to be registered
        // before the scene is built.
        var b = new BattleScene(enemy: enemy, setup: store => UnitRegistry.Register(store.assets));

        b.Step(2);
        // Read after two steps, so a tag that is replaced once the units start running would be
        // noticed.
        Assert.Equal(expected, b.grid.ourRoleList.Take(expected.Length).Select(r => (r.englishName, r.role.tag)));
        Assert.Equal(expected.Length, b.grid.ourRoleList.Count);
        b.state.CState = BattleStateType.PreBattle;
        // Entering PreBattle collects the units that fight for us. The camel, at index 3, is the
        // one expected; the other obstacles stay out although they are in ourRoleList.
        Assert.Equal(new[] { b.grid.ourRoleList[3].role }, b.state.ourSideRoleList);
    }

    [Fact]
    public void Enemy_multipliers_and_levels_come_from_the_record()
    {
        var enemy = new FormationJson { hp = 2, ap = 1 };
        enemy.mList.Add(new BattleGridJson { name = "Soldier", hp = 10, ap = 0, pointList = BattleScene.Points((1, 1)) });
        var b = new BattleScene(enemy: enemy);
        var unit = b.grid.enemyRoleList.Single().role.GetComponent<RoleBase>()!;
        // The entry's hp multiplies the base of 100, and each hp level of the record adds 5% of
        // that base: 1000 + 10 = 1010.
        Assert.Equal(10 * 100 + 100 * 0.05f * 2, unit.maxHealthPoints, 3);
        // An ap of 0 in the entry leaves the base of 10 as it is; the record's level 1 adds a
        // tenth of it, which makes 11.
        Assert.Equal(10 + 10 * 0.1f, unit.cAttackPower, 3);
    }

    /// <summary>Member of a stored record, its value, and the enemy soldier's attack power and wall that follow.</summary>
    public static TheoryData<string, long, float, float> OutOfRangeRecords => new()
    {
        { "ap", -20, 10, 1000 },                 // a negative level would make a blow that heals
        { "Normalap", -30, 10, 1000 },           // a rune of the soldier's attack kind
        { "ap", 50, 10 + 10 * 0.1f * 3, 1000 },  // above the science table's highest level, 3
        { "wh", 10737419, 10, 1000 + 3 * 200 },  // 32-bit arithmetic would give a wall of about -2^31
        { "wh", -8, 10, 1000 },
        { "reputation", -100, 10, 1000 },
        { "reputation", int.MaxValue, 10, int.MaxValue * 20f + 1000 },
    };

    [Theory, MemberData(nameof(OutOfRangeRecords))]
    public void Stored_levels_are_held_to_the_tables_range_and_the_wall_does_not_overflow(string member, long value, float attack, float wall)
    {
        // Written as text so that the value passes through the parser like a stored record. With
        // two dollar signs, single braces are plain JSON and double ones insert a value.
        var text = $$"""{"mList":[{"name":"Soldier","pointList":[{"x":1,"y":1}]}],"{{member}}":{{value}}}""";
        var b = new BattleScene(enemy: FormationJson.Parse(text), setup: store =>
        {
            // Four entries make levels 0 to 3, so an ap of 50 counts as 3 and gives 10 + 3 = 13, a
            // wh of 10737419 also counts as 3 and gives a wall of 1600, and negative levels count
            // as 0.
            foreach (var key in new[] { "ap", "wh" })
                store.roleConfig.scienceList.Add(new ScienceItem { englishName = key, levelList = { 0, 5, 10, 20 } });
        });
        var unit = b.grid.enemyRoleList.Single().role.GetComponent<RoleBase>()!;
        Assert.Equal(attack, unit.cAttackPower, 3);
        Assert.Equal(wall, b.panel.enemyWallMaxHp, 0);
        Assert.Equal(wall, b.panel.enemyWallCurrentHp, 0);
    }

    [Fact]
    public void Entries_of_unknown_kinds_or_cells_outside_the_grid_are_skipped_and_counted()
    {
        var enemy = new FormationJson();
        // The one good entry. The unknown unit, column 7, the empty cell list and the unknown trap
        // make the four that are skipped.
        enemy.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((0, 0)) });
        enemy.mList.Add(new BattleGridJson { name = "NoSuchUnit", pointList = BattleScene.Points((1, 0)) });
        enemy.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((7, 0)) });
        enemy.mList.Add(new BattleGridJson { name = "Soldier", pointList = new() });
        enemy.tList.Add(new BattleTrapJson { name = "NoSuchTrap" });
        // Started before the scene is built, because the enemy is loaded and the skipped entries
        // are logged in its constructor.
        var lines = Log.Capture();
        try
        {
            var b = new BattleScene(enemy: enemy);
            Assert.Single(b.grid.enemyRoleList);
            Assert.Empty(b.grid.trapTransform.Children);
            Assert.Contains(lines, l => l.Contains("4 entries skipped"));
        }
        finally
        {
            Log.StopCapture();
        }
    }

    /// <summary>A kind and stored cells that are not its footprint: far apart, too few, too many, repeated, or in a column.</summary>
    public static TheoryData<string, (int, int)[]> NotFootprints => new()
    {
        { "Giant", new[] { (0, 0), (6, 5), (3, 1), (5, 3) } },
        { "Giant", new[] { (2, 2), (3, 2), (2, 3) } },
        { "Giant", new[] { (2, 2), (3, 2), (2, 3), (3, 3), (4, 3) } },
        { "Giant", new[] { (2, 2), (3, 2), (2, 3), (2, 3) } },
        { "Giant", new[] { (2, 2), (3, 2), (2, 4), (3, 4) } },
        { "Rider", new[] { (2, 2), (2, 3) } },
        { "Rider", new[] { (2, 2), (4, 2) } },
        { "Rider", new[] { (2, 2) } },
        { "Soldier", new[] { (2, 2), (3, 2) } },
        { "Soldier", new[] { (2, 2), (2, 2) } },
    };

    [Theory, MemberData(nameof(NotFootprints))]
    public void Entries_whose_cells_are_not_the_kinds_footprint_are_skipped(string kind, (int, int)[] cells)
    {
        var record = new FormationJson();
        // A valid entry ahead of the bad one, to show that one bad entry does not cost the rest of
        // the formation.
        record.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((6, 5)) });
        record.mList.Add(new BattleGridJson { name = kind, pointList = BattleScene.Points(cells) });
        var lines = Log.Capture();
        try
        {
            var b = new BattleScene(enemy: record);
            // The same record goes through the player's own loading too, which must apply the same
            // footprint check and log its own line.
            b.grid.LoadOurFormation(record);
            Assert.Equal(new[] { "Soldier" }, b.grid.enemyRoleList.Select(r => r.englishName));
            Assert.Equal(new[] { "Soldier" }, b.grid.ourRoleList.Select(r => r.englishName));
            Assert.Contains(lines, l => l.StartsWith("enemy formation: 1 entries skipped"));
            Assert.Contains(lines, l => l.StartsWith("own formation: 1 entries skipped"));
        }
        finally
        {
            Log.StopCapture();
        }
    }

    [Fact]
    public void A_footprint_stored_in_another_order_still_loads_on_its_cells()
    {
        var record = new FormationJson();
        // The four cells are the block of columns 2 and 3 and rows 3 and 4, but the list does not
        // begin with the corner that saving writes first, (3, 4).
        record.mList.Add(new BattleGridJson { name = "Giant", pointList = BattleScene.Points((2, 3), (3, 4), (3, 3), (2, 4)) });
        record.mList.Add(new BattleGridJson { name = "Rider", pointList = BattleScene.Points((0, 0), (1, 0)) });
        var b = new BattleScene(enemy: record);
        Assert.Equal(new[] { "Giant", "Rider" }, b.grid.enemyRoleList.Select(r => r.englishName));
        Assert.Equal(3.5f - 0.1f, b.grid.enemyRoleList[0].role.transform.position.X, 4);
    }

    [Fact]
    public void A_text_that_is_no_formation_is_refused_and_the_field_stays()
    {
        var b = new BattleScene();
        b.Place("Soldier", 1, 1);
        // In turn: JSON cut short, no JSON at all, an array where an object is needed, and a
        // number beyond the range of float, which ends near 3.4e38.
        foreach (var bad in new[] { "{\"mList\": [", "not json", "[1, 2]", "{\"tList\":[{\"name\":\"Spikes\",\"pos\":{\"x\":1e39}}]}" })
        {
            var record = BattleGridManager.ParseFormation(bad);
            Assert.Null(record);
            Assert.Equal(BattleGridManager.UnreadableFormationMessage, b.panel.IntroductionText);
            // The record is null here, and the call has to take that without throwing.
            b.grid.LoadOurFormation(record);
        }
        // The loads above placed nothing new; the one that would clear the field is the caller's choice.
        var partial = BattleGridManager.ParseFormation("{\"mList\":[{\"name\":\"Soldier\",\"pointList\":[{\"x\":2,\"y\":3}]}]}")!;
        // Members missing from the text take defaults: levels become 0, but a unit's hp becomes 1,
        // since it is a multiplier and 0 would leave no health from the base.
        Assert.Equal((0, 0, 1), (partial.ap, partial.reputation, partial.mList[0].hp));
        Assert.Empty(partial.dList);
    }

    [Fact]
    public void Loading_our_formation_keeps_only_what_this_level_allows()
    {
        var own = new FormationJson();
        own.mList.Add(new BattleGridJson { name = "HeroA", pointList = BattleScene.Points((3, 3)) });
        own.mList.Add(new BattleGridJson { name = "HeroB", pointList = BattleScene.Points((4, 4)) });
        own.mList.Add(new BattleGridJson { name = "Rock", pointList = BattleScene.Points((5, 5)) });
        own.mList.Add(new BattleGridJson { name = "Archer", pointList = BattleScene.Points((0, 0)) });
        own.mList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((1, 0)) });
        own.dList.Add(new BattleGridJson { name = "Soldier", pointList = BattleScene.Points((2, 0)) });
        // All five kinds are offered, so whatever is missing after the load was not left out for
        // want of a card.
        var b = new BattleScene(roster: new[] { "HeroA", "HeroB", "Rock", "Archer", "Soldier" });
        // The ban has to be in place before the load, which checks each entry against it.
        b.preparation.banList.Add("Archer");
        b.grid.LoadOurFormation(own);
        // HeroB goes over the hero limit, Archer is banned, and the Rock in mList is not placed.
        // One Soldier comes, although mList and dList hold one each.
        Assert.Equal(new[] { "HeroA", "Soldier" }, b.grid.ourRoleList.Select(r => r.englishName));
        Assert.Equal(BattleGridManager.HeroLimitMessage, b.panel.IntroductionText);
    }
}
