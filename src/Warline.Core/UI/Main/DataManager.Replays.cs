using System.Text.Json.Nodes;
using Warline.Config;
using Warline.UI.Battle.Replay;

namespace Warline.UI.Main;

/// <summary>The replays of the battles played: where they are written, the last one, and what a replay or a re-run opens with.</summary>
public partial class DataManager
{
    /// <summary>The folder replay files are written to; none writes none (tests, tools).</summary>
    public string? replayFolder;

    /// <summary>The replay folder could not be written once: said once, not after every battle.</summary>
    public bool replayWarned;

    /// <summary>The record of the last battle played (or replayed), for the settlement's replay and re-run.</summary>
    public BattleReplay? lastReplay;

    /// <summary>The record the next battle scene replays instead of letting the player fight.</summary>
    public BattleReplay? pendingReplay;

    /// <summary>The record the next battle scene re-runs: the same enemy, seed and events, our formation open to change.</summary>
    public BattleReplay? pendingRerun;

    /// <summary>The outcome of the battle a re-run was made from, shown beside the new one.</summary>
    public ReplayOutcome? rerunPrevious;

    /// <summary>
    /// A copy of this store for one battle that must leave the player's profile as it was (a replay, a
    /// re-run): the tables, the player's record and profile object, the settings in memory, the
    /// replay folder; the music player, the window and the assets are shared.
    /// </summary>
    public DataManager Guest()
    {
        var guest = new DataManager(settings.MemoryCopy(), assets, _audioSource, window, credentials)
        {
            achieveConfig = achieveConfig,
            heroConfig = heroConfig,
            // The battle may offer other kinds than the player's: a copy, the game's stays.
            roleConfig = WireJson.FromJson<RoleConfig>(WireJson.ToJson(roleConfig)),
            user = WireJson.FromJson<User>(WireJson.ToJson(user)),
            config = (JsonObject)config.DeepClone(),
            isMobile = isMobile,
            replayFolder = replayFolder,
            replayWarned = replayWarned,
            dataWorld = dataWorld,
            cWorld = cWorld,
        };
        return guest;
    }
}
