using System.Threading.Channels;
using Warline.UI.Battle;
using Warline.UI.Battle.Clock;
using Warline.UI.Battle.Replay;

namespace Warline.Server.Rules;

/// <summary>
/// Plays claimed victories again with the game's own battle, on a few threads of its own: never on a
/// request thread, at most <see cref="ServerOptions.ReplayQueueLimit"/> waiting. A battle runs to its
/// end or to <see cref="ServerOptions.ReplayBattleSeconds"/> of battle time, whichever comes first,
/// and is stopped after <see cref="ServerOptions.ReplayWallSeconds"/> of the worker's time, so a
/// replay that never ends holds a worker for a bounded while and counts as no victory.
/// </summary>
public sealed class ReplayReferee : IDisposable
{
    /// <summary>Steps between two looks at the worker's clock.</summary>
    private const int StepsPerLook = 600;

    private readonly Channel<Job> queue;
    private readonly Thread[] workers;
    private readonly ServerOptions options;
    private readonly ILogger log;

    public ReplayReferee(ServerOptions options, ILoggerFactory logs)
    {
        this.options = options;
        log = logs.CreateLogger("Warline.Server.Replays");
        queue = Channel.CreateBounded<Job>(new BoundedChannelOptions(Math.Max(1, options.ReplayQueueLimit))
        {
            FullMode = BoundedChannelFullMode.Wait, SingleReader = false, SingleWriter = false,
        });
        workers = Enumerable.Range(0, Math.Max(1, options.ReplayThreads))
            .Select(i => new Thread(Work) { IsBackground = true, Name = $"replay worker {i}" }).ToArray();
        foreach (var worker in workers) worker.Start();
    }

    /// <summary>The replay's outcome as the server's battle plays it; null when the queue is full (the caller answers 503).</summary>
    public Task<ReplayVerdict>? TryPlay(BattleReplay replay)
    {
        var job = new Job(replay);
        return queue.Writer.TryWrite(job) ? job.done.Task : null;
    }

    private void Work()
    {
        var reader = queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (reader.TryRead(out var job))
            {
                try
                {
                    job.done.TrySetResult(Play(job.replay));
                }
                catch (Exception e)
                {
                    // The rules met something no battle of the game holds: no victory, and the worker goes on.
                    log.LogWarning(e, "a replay could not be played");
                    job.done.TrySetResult(ReplayVerdict.Unplayable(e.GetType().Name + ": " + e.Message));
                }
            }
        }
    }

    private ReplayVerdict Play(BattleReplay replay)
    {
        var started = Environment.TickCount64;
        using var battle = BattleSession.Open(replay.Setup(), options.AssetsRoot);
        battle.clock.Play(replay);
        battle.Confirm();
        var budget = (long)Math.Ceiling(options.ReplayBattleSeconds / BattleClock.FixedStep);
        var deadline = started + (long)(options.ReplayWallSeconds * 1000);
        var ticks = 0L;
        while (!battle.decided && ticks < budget)
        {
            ticks += battle.StepUntilDecided(BattleClock.FixedStep, Math.Min(StepsPerLook, budget - ticks));
            if (Environment.TickCount64 > deadline && !battle.decided)
                return ReplayVerdict.Stopped(ticks, $"stopped after {options.ReplayWallSeconds:0.#} s of the server's time");
        }
        var outcome = ReplayOutcome.Of(battle.units, battle.ourWall, battle.enemyWall, battle.state, ticks, BattleClock.FixedStep);
        return new ReplayVerdict(outcome, Environment.TickCount64 - started, null);
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        foreach (var worker in workers) worker.Join(TimeSpan.FromSeconds(30));
    }

    private sealed class Job(BattleReplay replay)
    {
        public readonly BattleReplay replay = replay;
        public readonly TaskCompletionSource<ReplayVerdict> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
