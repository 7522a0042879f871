using Warline.Config;
using Warline.Platform;
using Warline.UI.Battle.Clock;
using Warline.UI.Main;

namespace Warline.UI.Battle.Replay;

/// <summary>
/// Writes the replay record of every battle the game plays: what decides it is taken when the fight
/// begins (our formation as confirmed, the enemy's, the events, the level, the seed), the units once
/// the sides are counted, the hand casts from the battle clock, and the result when it is decided.
/// A folder that cannot be written leaves the battle as it was, with one warning.
/// </summary>
public sealed class ReplayRecorder : Component
{
    private BattleClock? clock;
    private BattleReplay? record;
    private List<BattleUnit>? fielded;
    private bool finished;

    [ThreadStatic] private static ReplayRecorder? it;

    /// <summary>The recorder of the battle scene open on this thread.</summary>
    public static ReplayRecorder? It => it;

    /// <summary>How this scene's fight ended (a replay's own run, which may differ from its record's).</summary>
    public ReplayOutcome? lastOutcome { get; private set; }

    /// <summary>The record of this scene's fight so far (its result once decided).</summary>
    public BattleReplay? current => record;

    protected internal override void Awake() => it = this;

    protected internal override void OnDestroy()
    {
        if (it == this) it = null;
    }

    /// <summary>
    /// A copy of the fight's record with the hand casts and switches made so far, for a victory
    /// claim sent as the fight is decided (before the record itself is finished); none outside a fight.
    /// </summary>
    public BattleReplay? Claim()
    {
        if (record == null || clock == null) return null;
        var claim = Copy(record);
        if (!clock.replaying)
        {
            claim.casts = clock.casts.ToList();
            claim.autoSwitches = clock.autoSwitches.ToList();
        }
        claim.result = null;
        return claim;
    }

    /// <summary>Raised once the decided battle's record is complete (and written, when it is written).</summary>
    public event Action<BattleReplay>? Recorded;

    public void Listen(PanelState holder, BattleClock battleClock)
    {
        clock = battleClock;
        holder.FightStarting += Begin;
        holder.Settled += _ => { if (!battleClock.ticking) Finish(); };
        battleClock.Ticking += () => fielded ??= Fielded();
        battleClock.Ticked += () => { if (holder.CState is BattleStateType.Victory or BattleStateType.Lose) Finish(); };
    }

    private void Begin()
    {
        finished = false;
        fielded = null;
        if (!DataManager.Exists) return;
        var store = DataManager.It;
        var barrier = store.cBarrier;
        record = clock?.playing is { } replayed
            ? replayed
            : new BattleReplay
            {
                playedAt = DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture),
                levelName = barrier.chineseName ?? "",
                seed = clock?.fightSeed ?? scene.Random.Seed,
                // Copies: the records the battle was opened with stay as they were.
                ours = FormationJson.Parse((BattleData.Strategy ?? new FormationJson()).ToText()),
                enemy = FormationJson.Parse(store.formation.ToText()),
                events = store.barrierVo.bEventList.Select(e => e.englishName ?? "").ToList(),
                barrierType = barrier.barrierType,
                isDouble = barrier.isDouble,
                placement = BattleGridManager.It?.PlacementOrder(),
            };
    }

    private static BattleReplay Copy(BattleReplay replay) => WireJson.FromJson<BattleReplay>(WireJson.ToJson(replay));

    private List<BattleUnit> Fielded() => BattleGridManager.It is { } grid ? BattleUnit.OnField(grid) : new List<BattleUnit>();

    private void Finish()
    {
        if (finished || record == null || clock == null) return;
        finished = true;
        fielded ??= Fielded();
        var panel = PanelInBattle.It;
        var state = PanelState.It?.CState ?? BattleStateType.Lose;
        var outcome = ReplayOutcome.Of(fielded,
            panel == null ? default : new BattleWall(panel.ourWallCurrentHp, panel.ourWallMaxHp),
            panel == null ? default : new BattleWall(panel.enemyWallCurrentHp, panel.enemyWallMaxHp),
            state, clock.ticks, clock.step);
        if (!DataManager.Exists) return;
        var store = DataManager.It;
        if (clock.replaying)
        {
            // Watched again, not played: nothing is written, and the record keeps the result it was played to.
            record.result ??= outcome;
            lastOutcome = outcome;
            store.lastReplay = record;
            Recorded?.Invoke(record);
            return;
        }
        record.casts = clock.casts.ToList();
        record.autoSwitches = clock.autoSwitches.ToList();
        record.result = outcome;
        lastOutcome = outcome;
        store.lastReplay = record;
        // The game's battles only: the window's own demonstration scenes keep nothing.
        if (scene.name == ScenesManager.SceneBattle) Save(store, record);
        Recorded?.Invoke(record);
    }

    private static void Save(DataManager store, BattleReplay record)
    {
        if (store.replayFolder is not { } folder) return;
        try
        {
            ReplayFile.Write(folder, record, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (store.replayWarned) return;
            store.replayWarned = true;
            Log.Warn($"replays cannot be written to {folder} ({e.Message}); the battles play on without them");
        }
    }
}
