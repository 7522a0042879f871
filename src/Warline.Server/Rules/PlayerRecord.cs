using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.Server.Rules;

/// <summary>
/// What the server knows of a player for judging what he may own: his occupied lands (the reputation),
/// his medal-shop purchases and his profile object.
/// </summary>
public sealed class PlayerRecord
{
    public PlayerRecord(IEnumerable<int> lands, string? achieve, JsonObject config)
    {
        Lands = lands.ToHashSet();
        Purchases = PurchaseIds(achieve) ?? new HashSet<int>();
        Config = config;
    }

    public IReadOnlySet<int> Lands { get; }
    public int Reputation => Lands.Count;
    public IReadOnlySet<int> Purchases { get; }
    public JsonObject Config { get; }

    /// <summary>The stored record as the rules read it; a stored profile text that is no object reads as empty.</summary>
    public static PlayerRecord Of(User user) => new(user.userWorldList, user.achieve, ParseConfig(user.config) ?? new JsonObject());

    /// <summary>Whether a thing of this availability id is his: from the start, an occupied land, or a purchase.</summary>
    public bool Owns(int worldId) =>
        worldId == RoleNum.AccessStart || (worldId <= RoleNum.AccessAchieve ? Lands.Contains(worldId) : Purchases.Contains(worldId));

    /// <summary>The ids of an achievement text (ids each followed by a comma); null when it is not one.</summary>
    public static HashSet<int>? PurchaseIds(string? achieve)
    {
        var ids = new HashSet<int>();
        if (string.IsNullOrEmpty(achieve)) return ids;
        if (!achieve.EndsWith(',')) return null;
        foreach (var part in achieve[..^1].Split(','))
        {
            if (part.Length == 0 || !part.All(char.IsAsciiDigit)) return null;
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
            ids.Add(id);
        }
        return ids;
    }

    public static JsonObject? ParseConfig(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new JsonObject();
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The whole-number level under a key of a profile or hero object (0 when absent); null with a
    /// fault when the member is no number or past the int range. A fraction is cut, as the game reads it.
    /// </summary>
    public static int? Level(JsonObject record, string key, out string? fault)
    {
        fault = null;
        var node = record[key];
        if (node == null) return 0;
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number)
        {
            if (v.TryGetValue<int>(out var n)) return n;
            if (v.TryGetValue<double>(out var d) && d is > int.MinValue - 1.0 and < int.MaxValue + 1.0) return (int)d;
        }
        fault = $"{key} is not a whole number";
        return null;
    }
}
