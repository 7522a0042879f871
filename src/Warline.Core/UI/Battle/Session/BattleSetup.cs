using Warline.Config;

namespace Warline.UI.Battle;

/// <summary>What a battle is opened with: the level, both formations, the kinds offered and the events in force.</summary>
public sealed class BattleSetup
{
    /// <summary>The enemy formation, loaded by the preparation panel as the level's.</summary>
    public FormationJson enemy = new();

    /// <summary>The level: its type (campaign, player or demon level), whether it has two formations, its index.</summary>
    public DataBarrier level = new();

    /// <summary>Our formation, loaded as the player's own after the enemy; none leaves our grid empty.</summary>
    public FormationJson? ours;

    /// <summary>
    /// Our record's obstacles on the enemy's half and our traps are placed too, as the player placed
    /// them (a replay): loading a record as the player's own leaves them out, since they are the
    /// opponent's to meet when the record is fought against.
    /// </summary>
    public bool placeOurObstaclesAndTraps;

    /// <summary>
    /// The order our record's entries were placed in ("m0", "d0", "o0", "t0" ...), as a replay keeps
    /// it; they are placed again so, obstacles and traps among them. None: the rules' own order.
    /// </summary>
    public IReadOnlyList<string>? placement;

    /// <summary>
    /// The player's development records of his heroes by hero name, as a formation record carries
    /// them; none (or a hero left out) keeps the profile store's.
    /// </summary>
    public IReadOnlyDictionary<string, HeroData>? heroes;

    /// <summary>
    /// The player's science and rune levels by key, as a formation record carries them, each held to
    /// the science table as an enemy record's are; none (or a key left out) keeps the profile store's.
    /// </summary>
    public IReadOnlyDictionary<string, int>? levels;

    /// <summary>The kinds the preparation panel offers, each available; none keeps the roster the profile store has.</summary>
    public IReadOnlyList<string>? offered;

    /// <summary>The battle events in force, in this order, as if drawn on the land; none keeps the land's.</summary>
    public IReadOnlyList<string>? events;

    /// <summary>
    /// Whether a victory is booked for the campaign (a new event for the land, its progress, the
    /// strategy upload, the report to the server), as in the game; balance runs leave it out.
    /// </summary>
    public bool bookkeeping = true;

    /// <summary>
    /// Our side's reputation (it builds our wall) and name, as our formation record carries them;
    /// none keeps the profile store's. For a battle of its own: the store's lands are replaced.
    /// </summary>
    public int? reputation;
    public string? userName;

    /// <summary>The seed of the scene's random sources and of the unit names, for a battle of its own (not one inside a game).</summary>
    public int seed = 1;
}
