using Warline.Client;
using Warline.Config;

namespace Warline.UI.Battle.Replay;

/// <summary>
/// Everything that decides one battle, as the game played it: the seed, both formation records (ours
/// carries our science and rune levels and our heroes' records), the events in force, the level's
/// kind and flags, and every hand cast and automatic-skill switch with its step. A plain record: it is
/// written as JSON with <see cref="WireJson"/> and played to its result by <see cref="ReplayPlayer"/>.
/// </summary>
public sealed class BattleReplay
{
    /// <summary>The layout of this record; a file of a later layout is refused.</summary>
    public const int CurrentFormat = 1;

    public int formatVersion = CurrentFormat;
    /// <summary>The version of the game that played the battle.</summary>
    public string gameVersion = GameVersion.Text;
    /// <summary>When it was played (UTC, ISO 8601); only shown, never read by the battle.</summary>
    public string playedAt = "";
    /// <summary>The level's name, shown in the list of replays.</summary>
    public string levelName = "";
    public int seed;
    public FormationJson ours = new();
    public FormationJson enemy = new();
    /// <summary>The events in force, in drawing order.</summary>
    public List<string> events = new();
    /// <summary>The level's kind, a <see cref="BarrierType"/> as its number.</summary>
    public int barrierType;
    /// <summary>The level has two formations a side.</summary>
    public bool isDouble;
    /// <summary>
    /// The order our record's entries were placed in, each named by its list and place ("m0", "d2",
    /// "o0", "t1"): the battle steps its units in the order they were made. None (an older record):
    /// the main formation, the deputy one, obstacles, traps.
    /// </summary>
    public List<string>? placement;
    public List<ReplayCast> casts = new();
    /// <summary>The steps before which the player turned the automatic-skill switch (it starts on).</summary>
    public List<long> autoSwitches = new();
    /// <summary>How the battle ended when it was played; none while it runs.</summary>
    public ReplayOutcome? result;
    /// <summary>SHA-256 of the record's compact JSON without this member, in hexadecimal: an edited file is told apart.</summary>
    public string? checksum;

    /// <summary>The game version differs from the running one: what the player is told (none when they agree).</summary>
    public string? VersionNote() => gameVersion == GameVersion.Text
        ? null
        : $"版本 {gameVersion} 录制的回放（当前 {GameVersion.Text}）\n尽力重放，结果可能不同";

    /// <summary>
    /// The battle of its own this record opens: the level's kind and flags, both records, our levels,
    /// heroes, name and reputation from our record, the recorded events and seed, and no bookkeeping
    /// (a replay draws no event, pays, rewards and uploads nothing).
    /// </summary>
    public BattleSetup Setup()
    {
        var node = ours.ToNode();
        return new BattleSetup
        {
            enemy = enemy,
            ours = ours,
            placeOurObstaclesAndTraps = true,
            placement = placement?.ToList(),
            heroes = new Dictionary<string, HeroData>
            {
                [HeroName.HeroHuman] = ours.HeroHuman, [HeroName.HeroOrc] = ours.HeroOrc, [HeroName.HeroWitch] = ours.HeroWitch,
            },
            levels = FormationJson.ScienceKeys.Concat(FormationJson.RuneKeys)
                .ToDictionary(key => key, key => node[key]?.GetValue<int>() ?? 0, StringComparer.Ordinal),
            level = new DataBarrier { barrierType = barrierType, isDouble = isDouble, chineseName = levelName },
            events = events.ToList(),
            reputation = ours.reputation,
            userName = ours.userName,
            bookkeeping = false,
            seed = seed,
        };
    }
}
