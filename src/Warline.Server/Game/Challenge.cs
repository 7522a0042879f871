using Warline.Config;
using Warline.Server.Storage;

namespace Warline.Server.Game;

/// <summary>
/// The challenge gate: other players' land defences as PvP levels, the shared demon army, and the
/// rewards for victories there (the first three of each kind per player and day, by mail).
/// </summary>
public sealed class Challenge
{
    /// <summary>With the five demon groups this fills the level panel's fifteen slots.</summary>
    public const int MaxPlayers = 10;
    /// <summary>Players are chosen among the newest defences only, so a view's cost does not grow with the player count.</summary>
    public const int CandidateWindow = 500;
    public const int RewardsPerDay = 3;
    public const int MoraleGain = 10;

    private readonly IGameRepository repository;
    private readonly GameClock clock;
    private readonly SeedData seed;

    public Challenge(IGameRepository repository, GameClock clock, SeedData seed)
    {
        this.repository = repository;
        this.clock = clock;
        this.seed = seed;
    }

    /// <summary>The gate's view: up to ten other players nearest in reputation, the counters and the morale.</summary>
    public async Task<BarrierVo> ViewAsync(int userId, int reputation)
    {
        var chosen = await repository.GetDefencesAsync(userId, reputation, CandidateWindow, MaxPlayers);
        var state = await repository.GetDemonStateAsync();
        return new BarrierVo { userList = chosen, demonCount = state.Counters, morale = state.Morale };
    }

    /// <summary>
    /// A reported victory: a demon level's name counts as a demon victory, another player's name as a
    /// PvP victory; anything else (and a player's own name) earns nothing. True when rewarded.
    /// </summary>
    public async Task<bool> ReportAsync(int userId, string ownName, string beaten)
    {
        var group = await repository.FindDemonGroupAsync(beaten);
        if (group != null)
        {
            var r = seed.demonReward;
            return await repository.ClaimVictoryAsync(new VictoryClaim(userId, VictoryKind.Demon, clock.Day, RewardsPerDay,
                string.Format(r.title, beaten), r.gold, r.medal, clock.NowMs, MoraleGain, RoleNum.DemonMorale, group.Value));
        }
        if (beaten == ownName || await repository.FindAccountAsync(beaten) == null) return false;
        var p = seed.pvpReward;
        return await repository.ClaimVictoryAsync(new VictoryClaim(userId, VictoryKind.PvP, clock.Day, RewardsPerDay,
            string.Format(p.title, beaten), p.gold, p.medal, clock.NowMs));
    }
}
