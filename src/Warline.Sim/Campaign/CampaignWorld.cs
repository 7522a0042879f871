using System.Text.Json;
using System.Text.Json.Nodes;

namespace Warline.Sim.Campaign;

/// <summary>
/// The campaign of the server's seeded world (its worlds file): the lands that hold levels, in the
/// order a player takes them (by the reputation they ask for, then by id).
/// </summary>
public sealed class CampaignWorld
{
    public const string DefaultFile = "worlds.json";

    public List<CampaignLand> lands { get; } = new();

    public IEnumerable<CampaignLevel> Levels => lands.SelectMany(l => l.levels);

    /// <summary>The world of a worlds file; null after a message naming the file and the fault.</summary>
    public static CampaignWorld? Load(string file, TextWriter errors)
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"warline-sim campaign: the world file {file} cannot be read ({e.Message})");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException)
        {
            errors.WriteLine($"warline-sim campaign: the world file {file} is not a list of places with levels ({e.Message})");
        }
        return null;
    }

    public static CampaignWorld Parse(string text)
    {
        var world = new CampaignWorld();
        foreach (var place in JsonNode.Parse(text)!.AsArray())
        {
            var levels = place!["levels"]?.AsArray();
            if (levels == null || levels.Count == 0) continue;
            var land = new CampaignLand(place["id"]!.GetValue<int>(), place["chineseName"]!.GetValue<string>(), place["reputation"]?.GetValue<int>() ?? 0);
            for (var i = 0; i < levels.Count; i++)
            {
                var level = levels[i]!;
                var formation = level["formation"] ?? throw new FormatException($"level {i + 1} of land {land.id} has no formation");
                // A formation that the game could not read is a fault of the file, named here rather than mid-run.
                Warline.Config.FormationJson.Parse(formation.ToJsonString());
                land.levels.Add(new CampaignLevel(land, i, level["chineseName"]!.GetValue<string>(), level["isDouble"]?.GetValue<bool>() ?? false, formation.ToJsonString()));
            }
            world.lands.Add(land);
        }
        world.lands.Sort((a, b) => a.reputation != b.reputation ? a.reputation.CompareTo(b.reputation) : a.id.CompareTo(b.id));
        if (world.lands.Count == 0) throw new FormatException("no place holds levels");
        return world;
    }

    /// <summary>The lands a player has occupied when he enters <paramref name="land"/>: those before it.</summary>
    public IEnumerable<CampaignLand> Before(CampaignLand land) => lands.TakeWhile(l => l != land);
}
