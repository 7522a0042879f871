using System.Text.Json;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Main;

namespace Warline.Server.Rules;

/// <summary>
/// The game's own tables (roster, science, heroes, medal shop), read from the assets folder as the
/// game reads them: what a player may own and field is decided by the same rows his game shows.
/// </summary>
public sealed class GameTables
{
    public GameTables(RoleConfig roles, HeroConfig heroes, AchieveConfig shop)
    {
        Roles = roles;
        Heroes = heroes;
        Shop = shop;
        Roster = roles.roleList.Where(r => r.englishName != null).GroupBy(r => r.englishName!, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First().worldId, StringComparer.Ordinal);
        ShopPrices = shop.roleList.Concat(shop.equipList).Concat(shop.skillList)
            .Where(g => g.worldId > RoleNum.AccessAchieve)
            .GroupBy(g => g.worldId)
            .ToDictionary(g => g.Key, g => g.Min(i => i.medal));
        ShopReputation = shop.roleList.Concat(shop.equipList).Concat(shop.skillList)
            .Where(g => g.worldId > RoleNum.AccessAchieve)
            .GroupBy(g => g.worldId)
            .ToDictionary(g => g.Key, g => g.Min(i => i.reputation));
    }

    public RoleConfig Roles { get; }
    public HeroConfig Heroes { get; }
    public AchieveConfig Shop { get; }

    /// <summary>Each roster kind's availability id.</summary>
    public IReadOnlyDictionary<string, int> Roster { get; }

    /// <summary>The medal price of each shop id (goods sharing an id are bought once, at the lowest price).</summary>
    public IReadOnlyDictionary<int, int> ShopPrices { get; }

    /// <summary>The reputation the shop asks before selling each id.</summary>
    public IReadOnlyDictionary<int, int> ShopReputation { get; }

    /// <summary>
    /// Reads the three tables under <paramref name="assetsRoot"/> (found as the game finds it when
    /// null). Throws <see cref="ConfigLoadException"/> naming what is missing or unreadable.
    /// </summary>
    public static GameTables Load(string? assetsRoot)
    {
        var root = assetsRoot ?? AssetPaths.FindRoot()
            ?? throw new ConfigLoadException(DataManager.RoleAsset, 0, 0,
                "the assets folder with the game's tables was not found; looked in " + AssetPaths.Searched());
        return new GameTables(Read<RoleConfig>(root, DataManager.RoleAsset), Read<HeroConfig>(root, DataManager.HeroAsset),
            Read<AchieveConfig>(root, DataManager.AchieveAsset));
    }

    private static T Read<T>(string root, string asset) where T : class
    {
        var path = Path.Combine(root, asset + ".json");
        if (!File.Exists(path)) throw new ConfigLoadException(asset, 0, 0, $"the table {path} is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), WireJson.Options)
                ?? throw new ConfigLoadException(asset, 1, 1, $"the table {path} holds null");
        }
        catch (JsonException e)
        {
            throw new ConfigLoadException(asset, (int)(e.LineNumber ?? 0) + 1, (int)(e.BytePositionInLine ?? 0) + 1,
                $"the table {path} is not valid JSON: {e.Message}", e);
        }
    }
}
