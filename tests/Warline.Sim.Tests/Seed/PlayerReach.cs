using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;
using Warline.roles;

namespace Warline.Sim.Tests.Seed;

/// <summary>
/// What a player of a reputation can field: units, hero pieces and skills of the start or of the lands
/// occupied by then (none from the medal shop), science and sins levels within the reputation's
/// points and thresholds, no runes, and the level's hero limit.
/// </summary>
public static class PlayerReach
{
    private static readonly RoleConfig Roster = Table<RoleConfig>("data_role.json");
    private static readonly HeroConfig HeroTable = Table<HeroConfig>("data_hero.json");

    private static T Table<T>(string file) where T : new() =>
        WireJson.FromJson<T>(File.ReadAllText(Path.Combine(AssetPaths.FindRoot()!, "Text", file)));

    /// <summary>Available from the start, or with a land that a player of the reputation has occupied.</summary>
    private static bool Reached(int worldId, int reputation) => worldId == 0 || (worldId >= 1 && worldId <= Math.Min(reputation, 1000));

    /// <summary>What the formation holds that the player could not have, one line each.</summary>
    public static List<string> Faults(FormationJson f, int reputation, bool isDouble)
    {
        var faults = new List<string>();
        var entries = f.mList.Concat(isDouble ? f.dList : new List<BattleGridJson>()).ToList();
        foreach (var name in entries.Select(e => e.name!).Distinct())
        {
            var item = Roster.roleList.FirstOrDefault(r => r.englishName == name);
            if (item == null || !Reached(item.worldId, reputation)) faults.Add($"{name} comes with {item?.worldId.ToString() ?? "nothing"}");
        }
        var heroes = entries.Select(e => e.name!).Where(n => UnitRegistry.Create(n)?.RoleType == RoleType.Hero).ToList();
        if (heroes.Count > (isDouble ? 2 : 1)) faults.Add($"{heroes.Count} heroes");
        foreach (var hero in heroes.Distinct())
        {
            var record = hero switch { HeroName.HeroHuman => f.HeroHuman, HeroName.HeroOrc => f.HeroOrc, _ => f.HeroWitch };
            if (!string.IsNullOrEmpty(record.equip))
            {
                var piece = HeroTable.EquipOf(hero)!.FirstOrDefault(p => p.englishName == record.equip);
                if (piece == null || !Reached(piece.worldId, reputation)) faults.Add($"{hero} wears {record.equip}");
            }
            foreach (var skill in record.skill)
                if (HeroTable.skillList.FirstOrDefault(s => s.englishName == skill) is not { } s || !Reached(s.worldId, reputation))
                    faults.Add($"{hero} casts {skill}");
            if (record.skill.Count > HeroBase.MaxSkills) faults.Add($"{hero} takes {record.skill.Count} skills");
            faults.AddRange(Points(WireJson.ToNode(record), HeroTable.sinsList.Select(s => (s.englishName!, s.levelList)), reputation).Select(l => $"{hero}: {l}"));
        }
        var node = f.ToNode();
        faults.AddRange(Points(node, Roster.scienceList.Select(s => (s.englishName!, s.levelList)), reputation));
        faults.AddRange(FormationJson.RuneKeys.Where(k => node[k]!.GetValue<int>() != 0).Select(k => $"rune {k}"));
        return faults;
    }

    /// <summary>Levels bought with points: as many points as the reputation, a level only past its threshold.</summary>
    private static IEnumerable<string> Points(JsonObject record, IEnumerable<(string key, List<int> thresholds)> table, int reputation)
    {
        var spent = 0;
        foreach (var (key, thresholds) in table)
        {
            var level = record[key]?.GetValue<int>() ?? 0;
            spent += level;
            if (level < 0 || level > thresholds.Count - 1 || thresholds.Take(level).Any(t => t > reputation))
                yield return $"{key} level {level}";
        }
        if (spent > reputation) yield return $"{spent} points spent of {reputation}";
    }
}
