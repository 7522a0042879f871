/*
 * Checks how units get onto the battle grid: which cells a pointer or click resolves to, what a
 * new unit replaces, and when a placement or card choice is refused. Each test builds its own
 * BattleScene, places units by kind name or by choosing a kind with CheckRole and then calling
 * PlaceRoleClick, and reads the result from the grid's role lists and the units' transforms. Cells
 * are addressed as column, then row, with column 0 next to the centre line and row 0 at the top.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class PlacementTests
{
    [Fact]
    public void Grids_are_mirrored_around_the_centre_line()
    {
        // The corner cells fix the mapping: ours is x = -1 - column and y = 2 - row, so (6, 5)
        // lands on (-7, -3), and the enemy's x is 1 + column.
        var b = new BattleScene();
        Assert.Equal(new Vector3(-1, 2, 0), b.Our(0, 0));
        Assert.Equal(new Vector3(-7, -3, 0), b.Our(6, 5));
        Assert.Equal(new Vector3(7, -3, 0), b.Enemy(6, 5));
        var sprites = b.grid.ourGrid[1][0].gameObject.GetComponent<SpriteRenderer>()!.sprite;
        Assert.Equal("Battle/grid_normal1", sprites);
        Assert.Equal(7, b.grid.rowSelectors.Count);
        // Row selectors sit one unit above row 0, one per column, so index 2 shares x = -3 with
        // column 2. Line selectors stand on the centre line, one per row, so index 3 has y = 2 - 3
        // = -1.
        Assert.Equal(new Vector3(-3, 3, 0), b.grid.rowSelectors[2].worldPos);
        Assert.Equal(6, b.grid.lineSelectors.Count);
        Assert.Equal(new Vector3(0, -1, 0), b.grid.lineSelectors[3].worldPos);
    }

    public static TheoryData<float, float, int, int> Halfway => new()
    {
        { -1f, 1.5f, 0, 1 },   // between rows 0 and 1 of column 0
        { -1.5f, 2f, 1, 0 },   // between columns 0 and 1
        { -1.5f, 1.5f, 1, 1 }, // between four cells: the last of the scan
        { 5f, 0f, 0, 2 },      // a soldier on the enemy's half goes to the nearest cell of ours
    };

    /// <summary>
    /// At (-1.5, 1.5) the four cells around the pointer are equally far away, and (1, 1) must win.
    /// A scan that kept the first of equal distances would answer (0, 0).
    /// </summary>
    [Theory, MemberData(nameof(Halfway))]
    public void A_pointer_halfway_between_cells_takes_the_later_cell_of_the_scan(float x, float y, int c, int r)
    {
        var b = new BattleScene();
        var cells = b.grid.GetGridByMouse(new Vector3(x, y, 0), new Soldier());
        Assert.Equal(new Vector2Int(c, r), Assert.Single(cells).point);
        Assert.Same(b.grid.ourGrid[c][r], cells[0]);
    }

    /// <summary>
    /// The first pair of numbers is the cell clicked. These cases fit one rule: a footprint grows
    /// towards lower columns and rows, and turns to the higher neighbour only at index 0, where
    /// there is no lower one.
    /// </summary>
    public static TheoryData<string, int, int, (int, int)[]> Footprints => new()
    {
        { "Giant", 0, 0, new[] { (0, 0), (1, 0), (0, 1), (1, 1) } },
        { "Giant", 3, 4, new[] { (3, 4), (2, 4), (3, 3), (2, 3) } },
        { "Giant", 6, 5, new[] { (6, 5), (5, 5), (6, 4), (5, 4) } },
        { "Rider", 0, 3, new[] { (0, 3), (1, 3) } },
        { "Rider", 6, 0, new[] { (6, 0), (5, 0) } },
    };

    [Theory, MemberData(nameof(Footprints))]
    public void Footprints_at_the_edges_turn_inwards(string kind, int c, int r, (int, int)[] expected)
    {
        var b = new BattleScene();
        var unit = b.Place(kind, c, r);
        Assert.Equal(BattleScene.Points(expected), b.PointsOf(unit));
        // The unit stands on the average of its cells plus its offset, drawn lower in front.
        var cells = expected.Select(p => b.Our(p.Item1, p.Item2)).ToList();
        var script = unit.GetComponent<RoleBase>()!;
        // The sorting order uses this average before the offset is added. A Giant at (0, 0)
        // averages 1.5 and gets floor(8.5) = 8, while its offset position of 0.7 would have given
        // 9.
        var y = cells.Average(p => p.Y);
        Assert.Equal(new Vector3(cells.Average(p => p.X) + script.Offset.X, y + script.Offset.Y, 0), unit.transform.position);
        Assert.Equal((int)MathF.Floor(10 - y), unit.sortingOrder);
        Assert.Equal(RoleTag.OurSideRole, unit.tag);
        Assert.Equal(RoleState.Stand, script.RoleState);
        Assert.Null(b.grid.role); // one click places one unit
    }

    [Fact]
    public void A_big_unit_replaces_small_ones_but_never_an_obstacle()
    {
        var b = new BattleScene();
        var a = b.Place("Soldier", 0, 0);
        var c = b.Place("Soldier", 1, 1);
        var keep = b.Place("Soldier", 3, 3);
        // The Giant covers columns 0-1 and rows 0-1, so it meets both a and c, while the soldier
        // at (3, 3) stays in the list ahead of it.
        var giant = b.Place("Giant", 0, 0);
        Assert.Equal(new[] { keep, giant }, b.grid.ourRoleList.Select(e => e.role));
        // Replaced units lose their list entry and side tag at once, but are destroyed only by the
        // next step. Code that runs in between has to go by the tag.
        Assert.True(a.tag == RoleTag.Untagged && c.tag == RoleTag.Untagged);
        b.Step();
        Assert.True(a.destroyed && c.destroyed);

        var rock = b.Place("Rock", 5, 5);
        b.grid.CheckRole("Giant");
        b.grid.PlaceRoleClick(b.Our(5, 5));
        Assert.Equal(new[] { keep, giant, rock }, b.grid.ourRoleList.Select(e => e.role));
        Assert.Equal(2, b.grid.ourTransform.childCount - 1); // the refused giant left the field at once
        b.grid.CheckRole("Rock");
        b.grid.PlaceRoleClick(b.Our(3, 3)); // an obstacle never replaces either
        Assert.Equal(3, b.grid.ourRoleList.Count);
    }

    [Fact]
    public void The_other_formations_units_are_left_alone()
    {
        var b = new BattleScene(barrier: new DataBarrier { isDouble = true });
        var main = b.Place("Soldier", 2, 2);
        b.grid.ShowDeputy();
        // Column 2 stands at x = -3, and showing the deputy formation moves the main one a further
        // 8 units left.
        Assert.Equal(-3 - 8, main.transform.position.X);
        // The Giant covers the same cell (2, 2) as the main soldier, yet both stay listed, because
        // replacement looks only within one formation.
        var deputy = b.Place("Giant", 2, 2);
        Assert.Equal(new[] { main, deputy }, b.grid.ourRoleList.Select(e => e.role));
        Assert.False(b.grid.ourRoleList[1].inMain);
        b.grid.ShowMain();
        Assert.Equal(-3, main.transform.position.X);
        // In the battle's view the deputy stands 8 behind its main formation.
        Assert.Equal(b.Our(2, 2).X + 0.5f + 0.1f - 8, deputy.transform.position.X, 3);
    }

    [Fact]
    public void Holding_shift_keeps_the_card_for_the_next_cell()
    {
        var b = new BattleScene();
        b.grid.CheckRole("Soldier");
        // The input state is shared beyond this scene, so the finally block must release the key
        // even when an assertion fails.
        Warline.Platform.UI.Input.Current.shiftHeld = true;
        try
        {
            b.grid.PlaceRoleClick(b.Our(1, 1));
            b.grid.PlaceRoleClick(b.Our(2, 2));
            Assert.Equal(2, b.grid.ourRoleList.Count);
            Assert.NotNull(b.grid.role);
        }
        finally { Warline.Platform.UI.Input.Current.shiftHeld = false; }
        b.grid.PlaceRoleClick(b.Our(3, 3));
        Assert.Equal(3, b.grid.ourRoleList.Count);
        Assert.Null(b.grid.role); // without Shift: the rules' one unit per card choice
    }

    [Fact]
    public void Fills_take_a_whole_column_or_row()
    {
        var b = new BattleScene();
        b.grid.CheckRole("Soldier");
        // The first argument chooses a column when true and a row when false. The preview only
        // highlights the six cells of column 4; the click places the units and clears the
        // highlight.
        b.grid.PlaceRolePre(true, 4);
        Assert.Equal(6, b.grid.AllCells().Count(c => c.highlighted));
        b.grid.PlaceRoleClick(true, 4);
        Assert.Equal(Enumerable.Range(0, 6).Select(r => new Vector2Int(4, r)), b.grid.ourRoleList.Select(e => e.pointList.Single()));
        Assert.DoesNotContain(b.grid.AllCells(), c => c.highlighted);

        b.grid.CheckRole("Giant");
        // Filling row 2 with a 2 by 2 unit uses rows 1 and 2 and fits three Giants into columns 0
        // to 5. Column 6 stays empty because a fourth would need an eighth column.
        b.grid.PlaceRoleClick(false, 2);
        var giants = b.grid.ourRoleList.Where(e => e.englishName == "Giant").ToList();
        Assert.Equal(3, giants.Count);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, giants.SelectMany(e => e.pointList).Select(p => p.x).Distinct().Order());
        Assert.DoesNotContain(giants.SelectMany(e => e.pointList), p => p.x == 6);
        // The giants on rows 1-2 replaced the soldiers of column 4 there.
        Assert.Equal(4, b.grid.ourRoleList.Count(e => e.englishName == "Soldier"));

        b.grid.CheckRole("HeroA");
        b.grid.PlaceRoleClick(true, 0); // heroes and traps do not fill
        // The count is still the three Giants plus four Soldiers, since the hero added nothing.
        Assert.Equal(7, b.grid.ourRoleList.Count);
    }

    [Fact]
    public void Obstacles_and_traps_may_go_on_the_enemy_half()
    {
        var b = new BattleScene();
        var rock = b.Place("Rock", b.Enemy(2, 1));
        Assert.Equal(rock, b.grid.enemyRoleList.Single().role);
        Assert.Same(b.grid.enemyTransform, rock.parent);
        var trap = b.Place("Spikes", b.Enemy(3, 3));
        Assert.Same(b.grid.trapTransform, trap.parent);
        Assert.Single(b.grid.trapList);
        // A soldier may not stand on the enemy half, so the click at (1, 2) goes to our nearest
        // cell, (-1, 2), which is cell (0, 0).
        var soldier = b.Place("Soldier", b.Enemy(0, 0));
        Assert.Equal(new Vector2Int(0, 0), b.PointsOf(soldier)!.Single());
        Assert.Same(b.grid.ourTransform, soldier.parent);
    }

    [Fact]
    public void Hero_limits_refuse_with_their_messages()
    {
        var b = new BattleScene();
        Pick(b, "HeroA");
        b.grid.PlaceRoleClick(b.Our(3, 3));
        // Refusal happens when the card is picked, before any cell is clicked, and leaves no unit
        // in hand. The same hero again gets the already-placed message, while a different one gets
        // the limit message.
        Pick(b, "HeroA");
        Assert.Equal(BattleGridManager.HeroPlacedMessage, b.panel.IntroductionText);
        Assert.Null(b.grid.role);
        Pick(b, "HeroB");
        Assert.Equal("单城副本只能选择1位英雄出战\n双城副本只能选择2位英雄出战", b.panel.IntroductionText);
        Assert.Null(b.grid.role);

        var twin = new BattleScene(barrier: new DataBarrier { isDouble = true });
        Pick(twin, "HeroA");
        twin.grid.PlaceRoleClick(twin.Our(3, 3));
        Pick(twin, "HeroB");
        Assert.NotNull(twin.grid.role);
        twin.grid.PlaceRoleClick(twin.Our(4, 4));
        Pick(twin, "HeroC");
        Assert.Equal(BattleGridManager.HeroLimitMessage, twin.panel.IntroductionText);
        Assert.Null(twin.grid.role);
    }

    /// <summary>
    /// Goes through the card's own click handler, so the hero checks run. Single throws unless
    /// exactly one card has the name.
    /// </summary>
    private static void Pick(BattleScene b, string kind) => b.preparation.cardList.Single(c => c.englishName == kind).OnButtonClick();

    [Fact]
    public void Clicking_a_placed_unit_removes_it_only_before_the_battle()
    {
        var b = new BattleScene();
        var soldier = b.Place("Soldier", 1, 1);
        var script = soldier.GetComponent<RoleBase>()!;
        script.OnPointerEnter();
        Assert.Same(script, b.panel.roleScript);
        // Hovering only records the unit on the panel; the text is filled in by the next step.
        b.Step();
        Assert.StartsWith("短脚步兵", b.panel.IntroductionText);
        script.OnPointerClick();
        Assert.Empty(b.grid.ourRoleList);
        Assert.Equal("", b.panel.IntroductionText);

        var other = b.Place("Soldier", 2, 2).GetComponent<RoleBase>()!;
        b.Place("Soldier", b.Enemy(0, 0)); // ours, on the nearest cell
        // Once the state has left preparation, the same click removes nothing, so both units
        // remain.
        b.state.CState = BattleStateType.PreBattle;
        other.OnPointerClick();
        Assert.Equal(2, b.grid.ourRoleList.Count);
    }

    [Fact]
    public void Ghosts_stand_in_a_column_behind_the_centre_line()
    {
        var b = new BattleScene();
        var summoner = b.Place("Soldier", 0, 0).GetComponent<RoleBase>()!;
        b.grid.PlaceGhost(summoner, "Wraith");
        var ghosts = b.grid.ourTransform.Children.Where(g => g.GetComponent<RoleBase>() is Wraith).ToList();
        Assert.Equal(3, ghosts.Count);
        // The heights are those of rows 1, 3 and 5, lowered by the offset Wraith inherits from
        // Soldier. Their x of -8 lies one unit beyond our last column at -7.
        Assert.Equal(new[] { 1f, -1f, -3f }.Select(y => y - 0.35f), ghosts.Select(g => g.transform.position.Y));
        Assert.All(ghosts, g => Assert.Equal(-8, g.transform.position.X));
        Assert.All(ghosts, g => Assert.Equal(RoleTag.OurSideRole, g.tag));
        Assert.Single(b.grid.ourRoleList); // ghosts join no list
    }
}
