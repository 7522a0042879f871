using Warline.Config;
using Warline.Server.Storage;

namespace Warline.Server.Rules;

/// <summary>
/// What a record upload may change. Coins and medals only fall: the server raises them itself when
/// it credits mail, gift codes, trades and rewards, and the game adds the same credits before it
/// uploads. Science, runes, sins, pieces, skills and shop goods must be what the server-known
/// reputation and the medals spent (all medals ever credited less those left) pay for.
/// </summary>
public sealed class ProfileRules
{
    private readonly GameTables tables;
    private readonly DevelopmentRules development;

    public ProfileRules(GameTables tables, DevelopmentRules development)
    {
        this.tables = tables;
        this.development = development;
    }

    /// <summary>The fault of an upload over the stored record, or null when it may be written.</summary>
    public string? Fault(User stored, ProfileUpdate update)
    {
        if (update.Gold is { } gold && gold > stored.gold)
            return $"gold {gold} is above the stored {stored.gold}: coins rise only by the server's credits";
        if (update.Medal is { } medal && medal > stored.medal)
            return $"medal {medal} is above the stored {stored.medal}: medals rise only by the server's credits";
        if (update.Medal is { } m && m < 0 && m != stored.medal) return $"medal {m} is below 0";
        if (!update.SetsAchieve && !update.SetsConfig && update.Medal == null) return null;

        var achieve = update.SetsAchieve ? update.Achieve : stored.achieve;
        var purchases = PlayerRecord.PurchaseIds(achieve);
        if (purchases == null) return "achieve is not a list of ids each followed by a comma";
        var config = PlayerRecord.ParseConfig(update.SetsConfig ? update.Config : stored.config);
        if (config == null) return "config is not a JSON object";
        var player = new PlayerRecord(stored.userWorldList, achieve, config);

        long shopMedals = 0;
        foreach (var id in purchases)
        {
            if (!tables.ShopPrices.TryGetValue(id, out var price)) return $"achieve holds {id}, which the medal shop does not sell";
            if (tables.ShopReputation[id] > player.Reputation)
                return $"achieve holds {id}, which the shop sells from reputation {tables.ShopReputation[id]}";
            shopMedals += price;
        }
        if (development.ConfigFault(config, player, out var runeMedals) is { } bad) return bad;

        var left = update.Medal ?? stored.medal;
        var spent = (long)stored.maxMedal - left;
        if (shopMedals + runeMedals > spent)
            return $"goods of {shopMedals} medals and runes of {runeMedals} cost more than the {spent} medals spent";
        return null;
    }
}
