/*
 * Fields the registered units, apart from obstacles, traps and ghosts, on both sides of one battle
 * and runs it until one side wins, for two random seeds. A few obstacles, a trap and a ghost are
 * placed by hand, so those kinds take part too. Put turns a column and a band into a position for
 * either side.
 */
using Warline.Config;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Tests.roles;

public class FullFieldTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    public void Every_kind_on_both_sides_fights_to_a_decision(int seed)
    {
        var b = new UnitBattle(seed);
        BattleBgManager.It!.ChangeBg("bg_ice");
        var fighters = UnitRegistry.Names.Where(n => UnitRegistry.Create(n)!.RoleType is not (RoleType.Obstacle or RoleType.Trap or RoleType.Ghost)).ToList();
        // Three bands of two rows, columns 2.2 apart; each unit stands on its cells as the grid would put it.
        for (var i = 0; i < fighters.Count; i++)
        {
            var x = 1.5f + i / 3 * 2.2f;
            // For example, i = 4 gives column x = 3.7 and the middle band at -0.5.
            var band = 1.5f - 2 * (i % 3);
            Put(b, fighters[i], x, band, true);
            // The enemy list is the same one shifted by seven with wrap-around, so each kind
            // appears once per side and faces a different one.
            Put(b, fighters[(i + 7) % fighters.Count], x, band, false);
        }
        b.Place("ObstacleTub", -0.6f, 2.1f, true);
        b.Place("ObstacleOil", 0.6f, -2.9f, false);
        b.Place("TrapFire", -1, -0.45f, true);
        b.Place("Ghost05", -9, 0.6f, true);
        b.Fight();
        // The cap of 300 seconds turns a battle that never ends into a failed assertion and not a
        // hanging run.
        for (var second = 0; second < 300 && b.state.CState == BattleStateType.InBattle; second++) b.StepSeconds(1);
        Assert.Contains(b.state.CState, new[] { BattleStateType.Victory, BattleStateType.Lose });
        b.StepSeconds(2); // celebrating and standing afterwards is quiet too
    }

    private static void Put(UnitBattle b, string name, float x, float band, bool ours)
    {
        var unit = UnitRegistry.Create(name)!;
        var y = (unit.Size.y == 2 ? band : band + 0.5f) + unit.Offset.Y;
        b.Place(name, ours ? -x + unit.Offset.X : x - unit.Offset.X, y, ours);
    }
}
