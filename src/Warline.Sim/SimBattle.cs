using Warline.Config;
using Warline.UI.Battle;

namespace Warline.Sim;

/// <summary>
/// One battle without a window: a campaign level, every roster kind offered to a player with the
/// levels our formation carries, the enemy and our formation loaded, confirmed, and stepped at a
/// fixed rate until it is decided.
/// </summary>
public static class SimBattle
{
    /// <summary>
    /// Plays one battle with the tables of the assets folder <paramref name="assetsRoot"/> (found as
    /// the game finds it when null). Throws <see cref="ConfigLoadException"/> when the roster or the
    /// hero table is missing or not valid JSON: the registry also holds kinds the roster never offers
    /// (ghosts), and heroes need their equipment.
    /// </summary>
    public static SimResult Run(FormationJson ours, FormationJson enemy, SimOptions options, string? assetsRoot = null)
    {
        using var battle = BattleSession.Open(Setup(ours, enemy, options), assetsRoot);
        battle.Confirm();
        var ticks = battle.StepUntilDecided(options.dt, options.MaxTicks);
        var now = battle.report?.now ?? 0;
        return new SimResult
        {
            outcome = battle.decided ? battle.state.ToString() : "Timeout",
            seconds = (float)Math.Round(ticks * (double)options.dt, 4),
            ticks = ticks,
            ourWall = Wall(battle.ourWall),
            enemyWall = Wall(battle.enemyWall),
            units = battle.units.Select(u => new SimUnit { name = u.name, side = u.ours ? "our" : "enemy", hp = u.hp, max = u.max, alive = u.alive, skillCasts = u.skillCasts, stats = SimStats.Of(u.stats, now) }).ToList(),
        };
    }

    /// <summary>
    /// The runner's battle: a campaign level, so that the hero limit and costs apply; the named
    /// events in force; no settlement bookkeeping (it draws events and talks to the server). Our
    /// units fight with the science and rune levels our formation carries and our heroes with its
    /// hero records, as the enemy's do with theirs.
    /// </summary>
    public static BattleSetup Setup(FormationJson ours, FormationJson enemy, SimOptions options) => new()
    {
        enemy = enemy,
        ours = ours,
        heroes = new Dictionary<string, HeroData>
        {
            [HeroName.HeroHuman] = ours.HeroHuman, [HeroName.HeroOrc] = ours.HeroOrc, [HeroName.HeroWitch] = ours.HeroWitch,
        },
        levels = Levels(ours),
        level = new DataBarrier { barrierType = (int)BarrierType.PvE, isDouble = options.isDouble },
        events = options.events,
        bookkeeping = false,
        seed = options.seed,
    };

    /// <summary>The science and rune levels a formation record carries, by key.</summary>
    public static Dictionary<string, int> Levels(FormationJson record)
    {
        var node = record.ToNode();
        return FormationJson.ScienceKeys.Concat(FormationJson.RuneKeys)
            .ToDictionary(key => key, key => node[key]?.GetValue<int>() ?? 0, StringComparer.Ordinal);
    }

    private static SimWall Wall(BattleWall wall) => new() { hp = wall.hp, max = wall.max };
}
