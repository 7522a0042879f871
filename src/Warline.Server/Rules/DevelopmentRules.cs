using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.Server.Rules;

/// <summary>
/// The budgets of a player's development, as his screens spend them: science and each hero's sins
/// against the reputation (a point per level, each level behind its reputation threshold), pieces
/// and skills that he owns, at most three skills a hero, and runes paid in medals.
/// </summary>
public sealed class DevelopmentRules
{
    public const int MaxHeroSkills = 3;

    private readonly GameTables tables;

    public DevelopmentRules(GameTables tables) => this.tables = tables;

    /// <summary>The highest level reachable at a reputation: each step needs its threshold, and the table ends.</summary>
    public static int HighestLevel(IReadOnlyList<int> thresholds, int reputation)
    {
        var level = 0;
        while (level < thresholds.Count - 1 && thresholds[level] <= reputation) level++;
        return level;
    }

    /// <summary>Medals the shop asks for a rune raised from 0 to <paramref name="level"/>: 30, 60, 90, 120, then 150 a level.</summary>
    public static long RuneCost(int level)
    {
        long cost = 0;
        for (var l = 0; l < Math.Min(level, RoleNum.RuneMax); l++) cost += (l + 1) * RoleNum.RuneCost;
        if (level > RoleNum.RuneMax) cost += (long)(level - RoleNum.RuneMax) * RoleNum.RuneMax * RoleNum.RuneCost;
        return cost;
    }

    /// <summary>The fault of science levels (read by key) at a reputation, or null.</summary>
    public string? ScienceFault(Func<string, int> level, int reputation, string where)
    {
        var spent = 0L;
        foreach (var item in tables.Roles.scienceList)
        {
            if (item.englishName == null) continue;
            var n = level(item.englishName);
            var highest = HighestLevel(item.levelList, reputation);
            if (n < 0 || n > highest)
                return $"{where}science {item.englishName} level {n} is outside 0..{highest} at reputation {reputation}";
            spent += n;
        }
        return spent > reputation ? $"{where}science levels add up to {spent}, above the reputation {reputation}" : null;
    }

    /// <summary>The fault of a hero's record for a player, or null: a piece and skills he owns, sins within the budget.</summary>
    public string? HeroFault(string hero, HeroData data, PlayerRecord player, string where)
    {
        if (!string.IsNullOrEmpty(data.equip))
        {
            var piece = tables.Heroes.EquipOf(hero)?.FirstOrDefault(e => e.englishName == data.equip);
            if (piece == null) return $"{where}{hero} wears {data.equip}, which is no piece of his";
            if (!player.Owns(piece.worldId)) return $"{where}{hero} wears {data.equip}, which the player does not own";
        }
        if (data.skill.Count > MaxHeroSkills) return $"{where}{hero} has {data.skill.Count} skills, more than {MaxHeroSkills}";
        if (data.skill.Distinct(StringComparer.Ordinal).Count() != data.skill.Count) return $"{where}{hero} learned a skill twice";
        foreach (var name in data.skill)
        {
            var skill = tables.Heroes.skillList.FirstOrDefault(s => s.englishName == name);
            if (skill == null) return $"{where}{hero} has the skill {name}, which is no skill";
            if (!player.Owns(skill.worldId)) return $"{where}{hero} has the skill {name}, which the player does not own";
        }
        var node = WireJson.ToNode(data);
        var spent = 0L;
        foreach (var item in tables.Heroes.sinsList)
        {
            if (item.englishName == null) continue;
            var n = node[item.englishName]?.GetValue<int>() ?? 0;
            var highest = HighestLevel(item.levelList, player.Reputation);
            if (n < 0 || n > highest)
                return $"{where}{hero} sins {item.englishName} level {n} is outside 0..{highest} at reputation {player.Reputation}";
            spent += n;
        }
        return spent > player.Reputation ? $"{where}{hero} sins levels add up to {spent}, above the reputation {player.Reputation}" : null;
    }

    /// <summary>The fault of a profile object for a player, or null; <paramref name="runeMedals"/> is what its runes cost.</summary>
    public string? ConfigFault(JsonObject config, PlayerRecord player, out long runeMedals)
    {
        runeMedals = 0;
        string? fault = null;
        int Read(string key)
        {
            var n = PlayerRecord.Level(config, key, out var bad);
            fault ??= bad == null ? null : "config." + bad;
            return n ?? 0;
        }
        var science = ScienceFault(Read, player.Reputation, "config: ");
        if (fault != null) return fault;
        if (science != null) return science;
        foreach (var key in FormationJson.RuneKeys)
        {
            var n = Read(key);
            if (fault != null) return fault;
            if (n < 0) return $"config: rune {key} level {n} is below 0";
            runeMedals += RuneCost(n);
        }
        foreach (var hero in HeroName.HeroList)
        {
            if (config[hero] is null) continue;
            if (config[hero] is not JsonObject record) return $"config.{hero} is not an object";
            HeroData data;
            try
            {
                data = WireJson.FromNode<HeroData>(record) ?? new HeroData();
            }
            catch (System.Text.Json.JsonException)
            {
                return $"config.{hero} is not a hero record";
            }
            if (HeroFault(hero, data, player, "config: ") is { } bad) return bad;
        }
        return null;
    }
}
