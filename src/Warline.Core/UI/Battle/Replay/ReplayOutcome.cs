using System.Globalization;

namespace Warline.UI.Battle.Replay;

/// <summary>How a battle ended: the outcome, the fixed steps it took, both walls and every unit.</summary>
public sealed class ReplayOutcome
{
    /// <summary>"Victory", "Lose" or "Timeout" (not decided within the steps allowed).</summary>
    public string outcome = "Timeout";
    public long ticks;
    public float seconds;
    public ReplayWall ourWall = new();
    public ReplayWall enemyWall = new();
    public List<ReplayUnit> units = new();

    public int OursLeft => units.Count(u => u.side == "our" && u.alive);
    public int EnemiesLeft => units.Count(u => u.side == "enemy" && u.alive);

    /// <summary>The battle as it stands: the units fielded when the fight began, read now.</summary>
    public static ReplayOutcome Of(IEnumerable<BattleUnit> fielded, BattleWall ours, BattleWall enemy, BattleStateType state, long ticks, float step) => new()
    {
        outcome = state is BattleStateType.Victory or BattleStateType.Lose ? state.ToString() : "Timeout",
        ticks = ticks,
        seconds = (float)Math.Round(ticks * (double)step, 4),
        ourWall = new ReplayWall { hp = ours.hp, max = ours.max },
        enemyWall = new ReplayWall { hp = enemy.hp, max = enemy.max },
        units = fielded.Select(u => new ReplayUnit { name = u.name, side = u.ours ? "our" : "enemy", hp = u.hp, max = u.max, alive = u.alive, skillCasts = u.skillCasts }).ToList(),
    };

    /// <summary>The outcome's lines as the runner prints them.</summary>
    public IEnumerable<string> Lines()
    {
        var c = CultureInfo.InvariantCulture;
        yield return string.Format(c, "outcome {0} after {1:0.00} s ({2} ticks)", outcome, seconds, ticks);
        yield return string.Format(c, "our wall {0:0}/{1:0}, enemy wall {2:0}/{3:0}", ourWall.hp, ourWall.max, enemyWall.hp, enemyWall.max);
        foreach (var side in new[] { "our", "enemy" })
        {
            var list = units.Where(u => u.side == side).ToList();
            yield return $"{side} units alive {list.Count(u => u.alive)}/{list.Count}";
        }
    }
}
