using System.Collections.Concurrent;
using Warline.Config;
using Warline.Platform;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Server.Rules;

/// <summary>
/// Whether a formation record is one the player could field from his grid: roster kinds he owns,
/// each on its footprint within the grid and on no other's cell, obstacles and traps where the game
/// puts them, the multipliers a save writes (1), and science, rune and hero levels his record allows.
/// Stored levels carry larger multipliers and bosses; no player's upload does.
/// </summary>
public sealed class FormationRules
{
    /// <summary>Traps stand on the battlefield, which spans x from -10 to 10.</summary>
    public const float FieldReach = 12f;

    private readonly GameTables tables;
    private readonly DevelopmentRules development;
    private readonly ConcurrentDictionary<string, (RoleType type, Vector2Int size)?> kinds = new(StringComparer.Ordinal);

    public FormationRules(GameTables tables, DevelopmentRules development)
    {
        this.tables = tables;
        this.development = development;
    }

    /// <summary>
    /// The fault of <paramref name="formation"/> as the player's, or null. A deputy formation is
    /// allowed only when <paramref name="deputy"/>; at most <paramref name="maxHeroes"/> heroes, each once.
    /// </summary>
    public string? Fault(FormationJson formation, PlayerRecord player, bool deputy, int maxHeroes, string field = "barrierData")
    {
        if (formation.fog) return $"{field}.fog is set, which only stored levels carry";
        if (!deputy && formation.dList.Count > 0) return $"{field}.dList is filled for a level of one formation";
        var heroes = new HashSet<string>(StringComparer.Ordinal);
        if (Units(formation.mList, player, heroes, $"{field}.mList") is { } main) return main;
        if (Units(formation.dList, player, heroes, $"{field}.dList") is { } second) return second;
        if (heroes.Count > maxHeroes) return $"{field} holds {heroes.Count} heroes, more than {maxHeroes}";
        if (Obstacles(formation.oList, player, $"{field}.oList") is { } obstacles) return obstacles;
        if (Traps(formation.tList, player, $"{field}.tList") is { } traps) return traps;

        var node = formation.ToNode();
        var science = development.ScienceFault(key => node[key]?.GetValue<int>() ?? 0, player.Reputation, field + ": ");
        if (science != null) return science;
        foreach (var key in FormationJson.RuneKeys)
        {
            var carried = node[key]?.GetValue<int>() ?? 0;
            var owned = PlayerRecord.Level(player.Config, key, out _) ?? 0;
            if (carried < 0 || carried > owned) return $"{field}: rune {key} level {carried} is outside the player's 0..{owned}";
        }
        foreach (var (hero, data) in new[] { (HeroName.HeroHuman, formation.HeroHuman), (HeroName.HeroOrc, formation.HeroOrc), (HeroName.HeroWitch, formation.HeroWitch) })
            if (development.HeroFault(hero, data, player, field + ": ") is { } bad) return bad;
        return null;
    }

    private string? Units(List<BattleGridJson> list, PlayerRecord player, HashSet<string> heroes, string where)
    {
        var cells = new HashSet<Vector2Int>();
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var at = $"{where}[{i}]";
            if (Kind(entry.name, player) is not { } kind) return KindFault(entry.name, player, at);
            // Obstacles a player sets on his own grid stand among his units; traps have their own list.
            if (kind.type is RoleType.Trap or RoleType.Boss) return $"{at} is a {kind.type}, which no player places there";
            if (entry.hp > 1 || entry.ap > 1) return $"{at} carries multipliers hp {entry.hp} and ap {entry.ap}; a player's formation has 1";
            if (PlaceFault(entry, kind.size, cells, at) is { } place) return place;
            if (kind.type == RoleType.Hero && !heroes.Add(entry.name!)) return $"{at} places {entry.name} a second time";
        }
        return null;
    }

    private string? Obstacles(List<BattleGridJson> list, PlayerRecord player, string where)
    {
        var cells = new HashSet<Vector2Int>();
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var at = $"{where}[{i}]";
            if (Kind(entry.name, player) is not { } kind) return KindFault(entry.name, player, at);
            if (kind.type != RoleType.Obstacle) return $"{at} is no obstacle";
            if (entry.hp > 1 || entry.ap > 1) return $"{at} carries multipliers hp {entry.hp} and ap {entry.ap}; a player's formation has 1";
            if (PlaceFault(entry, kind.size, cells, at) is { } place) return place;
        }
        return null;
    }

    private string? Traps(List<BattleTrapJson> list, PlayerRecord player, string where)
    {
        if (list.Count > BattleGridManager.GridMapX * BattleGridManager.GridMapY)
            return $"{where} holds {list.Count} traps, more than the grid's {BattleGridManager.GridMapX * BattleGridManager.GridMapY} cells";
        for (var i = 0; i < list.Count; i++)
        {
            var trap = list[i];
            var at = $"{where}[{i}]";
            if (Kind(trap.name, player) is not { } kind) return KindFault(trap.name, player, at);
            if (kind.type != RoleType.Trap) return $"{at} is no trap";
            var pos = trap.pos;
            if (pos == null || !float.IsFinite(pos.x) || !float.IsFinite(pos.y) || !float.IsFinite(pos.z)
                || Math.Abs(pos.x) > FieldReach || Math.Abs(pos.y) > FieldReach)
                return $"{at} stands off the battlefield";
        }
        return null;
    }

    private static string? PlaceFault(BattleGridJson entry, Vector2Int size, HashSet<Vector2Int> cells, string at)
    {
        if (!UnitFootprint.Fits(size, entry.pointList)) return $"{at} ({entry.name}) is not on its footprint of cells within the grid";
        foreach (var cell in entry.pointList)
            if (!cells.Add(cell)) return $"{at} ({entry.name}) stands on a cell ({cell.x}, {cell.y}) already taken";
        return null;
    }

    /// <summary>The kind of a roster name the player owns; null otherwise.</summary>
    private (RoleType type, Vector2Int size)? Kind(string? name, PlayerRecord player)
    {
        if (name == null || !tables.Roster.TryGetValue(name, out var worldId) || !player.Owns(worldId)) return null;
        return kinds.GetOrAdd(name, n => UnitRegistry.Create(n) is { } unit ? (unit.RoleType, unit.Size) : null);
    }

    private string KindFault(string? name, PlayerRecord player, string at)
    {
        if (name == null || !tables.Roster.TryGetValue(name, out var worldId)) return $"{at} is {name ?? "null"}, no kind of the roster";
        return player.Owns(worldId) ? $"{at} is {name}, which has no unit class" : $"{at} is {name}, which the player does not own";
    }
}
