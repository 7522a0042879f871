using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.Sim.Tests.Seed;

/// <summary>
/// A level of the server's seeded world, read from its seed files: "land ID NAME" for a land's level,
/// "demons NAME" for a demon group's, with the reputation it asks for and its stored formation.
/// </summary>
public sealed record SeededLevel(string key, int reputation, bool isDouble, string formationText)
{
    /// <summary>A fresh record of the level's formation: a battle takes the records it is given.</summary>
    public FormationJson Formation() => FormationJson.Parse(formationText);

    public static readonly IReadOnlyList<SeededLevel> All = Load();

    public static SeededLevel Find(string key) => All.Single(l => l.key == key);

    private static List<SeededLevel> Load()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Seed");
        var levels = new List<SeededLevel>();
        foreach (var place in Read(dir, "worlds.json"))
            foreach (var level in place!["levels"]?.AsArray() ?? new JsonArray())
                levels.Add(Of($"land {place["id"]!.GetValue<int>()} ", level!));
        foreach (var group in Read(dir, "demons.json"))
            foreach (var level in group!.AsArray())
                levels.Add(Of("demons ", level!));
        return levels;
    }

    private static JsonArray Read(string dir, string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(dir, file)))!.AsArray();

    private static SeededLevel Of(string prefix, JsonNode level) => new(
        prefix + level["chineseName"]!.GetValue<string>(),
        level["reputation"]!.GetValue<int>(),
        level["isDouble"]!.GetValue<bool>(),
        level["formation"]!.ToJsonString());
}
