using Warline.UI.Battle.Clock;

namespace Warline.UI.Battle.Replay;

/// <summary>Plays a replay record headless, through <see cref="BattleSession"/>, to its result.</summary>
public static class ReplayPlayer
{
    /// <summary>A battle the game played never lasts this long; a replay that does ends as "Timeout".</summary>
    public const float MaxSeconds = 3600;

    /// <summary>
    /// Opens the record's battle of its own (tables from the assets folder, found as the game finds
    /// it when none is given), starts the fight, casts the recorded hand casts at their steps and runs
    /// fixed steps until it is decided. Throws <see cref="Config.ConfigLoadException"/> when the
    /// tables cannot be read.
    /// </summary>
    public static ReplayOutcome Play(BattleReplay replay, string? assetsRoot = null, float maxSeconds = MaxSeconds)
    {
        using var battle = BattleSession.Open(replay.Setup(), assetsRoot);
        return Play(battle, replay, maxSeconds);
    }

    /// <summary>Plays the record in a battle opened from its <see cref="BattleReplay.Setup"/>, not yet confirmed.</summary>
    public static ReplayOutcome Play(BattleSession battle, BattleReplay replay, float maxSeconds = MaxSeconds)
    {
        battle.clock.Play(replay);
        battle.Confirm();
        var ticks = battle.StepUntilDecided(BattleClock.FixedStep, (long)Math.Ceiling(maxSeconds / BattleClock.FixedStep));
        return ReplayOutcome.Of(battle.units, battle.ourWall, battle.enemyWall, battle.state, ticks, BattleClock.FixedStep);
    }
}
