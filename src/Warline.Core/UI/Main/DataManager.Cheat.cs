using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The consistency check run before each profile upload.</summary>
public partial class DataManager
{
    private static readonly Regex AchieveText = new(@"^(\d+,)*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Checks what the game itself can know of the record: medals not below zero, science, rune and
    /// sins levels within their bounds, spent points within the reputation, and a well-formed
    /// achievement text. Each finding is logged; nothing is changed. Returns the findings.
    /// </summary>
    public List<string> CheckCheat()
    {
        var found = new List<string>();
        var reputation = GetRealReputation();
        if (user.medal < 0) found.Add($"medals below zero: {user.medal}");

        foreach (var item in roleConfig.scienceList)
            CheckLevel(found, "science", item.englishName, ReadLevel(config, item.englishName), item.levelList.Count - 1);
        foreach (var key in FormationJson.RuneKeys)
            if (ReadLevel(config, key) is int rune && rune < 0) found.Add($"rune {key} below zero: {rune}");

        var science = ReadLevel(config, UsedSciencePoint) ?? 0;
        if (science > reputation) found.Add($"science points spent {science} exceed the reputation {reputation}");

        foreach (var hero in HeroName.HeroList)
        {
            var sins = ReadLevel(config, UsedSinsPoint + hero) ?? 0;
            if (sins > reputation) found.Add($"sins points of {hero} spent {sins} exceed the reputation {reputation}");
            if (config[hero] is not JsonObject record) continue;
            foreach (var item in heroConfig.sinsList)
                CheckLevel(found, hero + " sins", item.englishName, ReadLevel(record, item.englishName), item.levelList.Count - 1);
        }

        var achieve = user.achieve ?? "";
        if (!AchieveText.IsMatch(achieve)) found.Add($"achievement text is not a list of ids each followed by a comma: \"{achieve}\"");
        else
            foreach (var part in achieve.Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (!int.TryParse(part, out var id) || id <= RoleNum.AccessAchieve)
                    found.Add($"achievement text holds {part}, which is not a medal-shop id");

        foreach (var line in found) Log.Warn("consistency check: " + line);
        return found;
    }

    private static void CheckLevel(List<string> found, string what, string? key, int? level, int highest)
    {
        if (level is not int n) return;
        if (n < 0 || n > highest) found.Add($"{what} level {key} = {n} is outside 0..{highest}");
    }

    // Reads without creating: the check must not change the record it looks at.
    private static int? ReadLevel(JsonObject record, string? key)
    {
        if (key == null || record[key] is not JsonValue v) return null;
        if (v.TryGetValue<int>(out var n)) return n;
        if (v.TryGetValue<double>(out var d)) return (int)d;
        return null;
    }
}
