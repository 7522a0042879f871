using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.Sim.Campaign;
using Warline.Sim.Tests.Seed;
using Warline.Sim.Tools;

namespace Warline.Sim.Tests.LevelTools;

/// <summary>
/// The campaign check's winners, stored in the repository (docs/balance/campaign.json, written by
/// <c>warline-sim campaign --out docs/balance</c>), played against the levels of the seeded world as they
/// are now: a change of the rules or of the seed that makes a level unwinnable for what a player has
/// there fails here.
/// </summary>
public sealed class StoredWinnersTests
{
    private static readonly string World = Path.Combine(AppContext.BaseDirectory, "Seed", "worlds.json");

    private sealed record Winner(int land, int level, string levelName, int reputation, bool isDouble, List<string> events, int seed, int seeds, FormationJson formation);

    private static List<Winner> Stored()
    {
        var summary = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LevelTools", "campaign-winners.json")))!;
        return summary["levels"]!.AsArray().Where(l => l!["won"]!.GetValue<bool>()).Select(l => new Winner(
            l!["land"]!.GetValue<int>(), l["level"]!.GetValue<int>(), l["levelName"]!.GetValue<string>(), l["reputation"]!.GetValue<int>(),
            l["isDouble"]!.GetValue<bool>(), l["events"]!.AsArray().Select(e => e!.GetValue<string>()).ToList(),
            l["seed"]!.GetValue<int>(), l["seeds"]!.GetValue<int>(), FormationJson.Parse(l["formation"]!.ToJsonString()))).ToList();
    }

    [Fact]
    public void Every_seeded_level_is_still_won_by_its_stored_formation_of_what_a_player_has_there()
    {
        var world = CampaignWorld.Load(World, TextWriter.Null)!;
        var winners = Stored();
        Assert.Equal(world.Levels.Select(l => $"{l.land.id}-{l.index + 1} {l.chineseName}"), winners.Select(w => $"{w.land}-{w.level} {w.levelName}"));

        var battles = winners.Zip(world.Levels).SelectMany(p => Enumerable.Range(p.First.seed, p.First.seeds).Select(seed => (winner: p.First, level: p.Second, seed))).ToList();
        var outcomes = new string[battles.Count];
        Parallel.For(0, battles.Count, i =>
        {
            var (winner, level, seed) = battles[i];
            // The seed's formation as it is now, and a fresh record of ours: a battle may change what it is handed.
            var ours = FormationJson.Parse(winner.formation.ToText());
            outcomes[i] = SimBattle.Run(ours, level.Enemy(), new SimOptions { seed = seed, isDouble = level.isDouble, events = winner.events.ToList() }, AssetPaths.FindRoot()).outcome;
        });
        var lost = battles.Select((b, i) => (b, outcome: outcomes[i])).Where(r => r.outcome != "Victory")
            .Select(r => $"{r.b.level.label}, seed {r.b.seed}: {r.outcome}").ToList();
        Assert.Empty(lost);
        foreach (var (winner, level) in winners.Zip(world.Levels))
        {
            Assert.Equal(level.land.reputation, winner.reputation);
            Assert.Empty(PlayerReach.Faults(winner.formation, winner.reputation, winner.isDouble));
        }
    }

    /// <summary>Level, kinds and counts from the front, the science plan: formations of three units or fewer that once won the level.</summary>
    public static TheoryData<string, string, int> TooFew => new()
    {
        { "1-1 村口的流寇", "FootMan06 2, Ninja01 1", 3 },
        { "3-1 关前哨卡", "Knight04 3", 1 },
        { "8-1 泥沼", "Knight04 2", 3 },
        { "10-2 铸炉", "Dragon06 3", 0 },
    };

    [Theory, MemberData(nameof(TooFew))]
    public void A_level_that_fell_to_three_units_or_fewer_holds_against_them(string key, string columns, int science)
    {
        var world = CampaignWorld.Load(World, TextWriter.Null)!;
        var level = world.Levels.Single(l => $"{l.land.id}-{l.index + 1} {l.chineseName}" == key);
        var root = AssetPaths.FindRoot()!;
        var roster = Roster.Load(root, TextWriter.Null)!;
        var reach = new CampaignReach(roster, WireJson.FromJson<HeroConfig>(File.ReadAllText(Path.Combine(root, "Text", "data_hero.json"))),
            world.Before(level.land).Select(l => l.id), level.land.reputation);
        var genes = columns.Split(", ").Select(c => c.Split(' ')).Select(c => new ArmyGene(roster.Find(c[0])!, int.Parse(c[1]))).ToList();
        var events = CampaignEvents.Draw(level.land, roster.table.eventList, 1)[level.index];
        foreach (var seed in new[] { 1, 2 })
        {
            var ours = reach.Dress(new ArmyPlan(genes, new List<ArmyGene>(), science).Formation(), science);
            var result = SimBattle.Run(ours, level.Enemy(), new SimOptions { seed = seed, events = events }, root);
            Assert.True(result.outcome != "Victory", $"{key}, seed {seed}: {columns} win");
        }
    }
}
