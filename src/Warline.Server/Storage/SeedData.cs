using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.Server.Storage;

/// <summary>The starter world as the JSON files under Seed/ hold it (embedded in the assembly).</summary>
public sealed class SeedData
{
    public List<SeedPlace> places = new();
    public List<List<SeedLevel>> demonGroups = new();
    public List<SeedStock> stocks = new();
    public SeedMail welcome = new();
    public SeedMail dailyGift = new();
    public SeedMail pvpReward = new();
    public SeedMail demonReward = new();
    public List<SeedGift> gifts = new();

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads worlds.json, demons.json, stocks.json and mail.json from the assembly.</summary>
    public static SeedData LoadEmbedded()
    {
        var data = new SeedData
        {
            places = Read<List<SeedPlace>>("worlds.json"),
            demonGroups = Read<List<List<SeedLevel>>>("demons.json"),
            stocks = Read<List<SeedStock>>("stocks.json"),
        };
        var mail = Read<SeedData>("mail.json");
        data.welcome = mail.welcome;
        data.dailyGift = mail.dailyGift;
        data.pvpReward = mail.pvpReward;
        data.demonReward = mail.demonReward;
        data.gifts = mail.gifts;
        return data;
    }

    private static T Read<T>(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Seed." + file)
            ?? throw new InvalidOperationException($"seed file {file} is not embedded");
        return JsonSerializer.Deserialize<T>(stream, Options) ?? throw new InvalidOperationException($"seed file {file} is empty");
    }
}

/// <summary>A place of the world map with, for a land, its levels in order.</summary>
public sealed class SeedPlace
{
    public int id;
    public string chineseName = "";
    public string englishName = "";
    public string introduce = "";
    public float x;
    public float y;
    public int level;
    public string iconName = "";
    public int reputation;
    public bool isActive = true;
    public List<SeedLevel> levels = new();

    public DataWorld ToWorld() => new()
    {
        id = id, chineseName = chineseName, englishName = englishName, introduce = introduce, x = x, y = y,
        level = level, iconName = iconName, reputation = reputation, isActive = isActive,
    };
}

/// <summary>A stored level: its texts and its enemy formation as a formation record object.</summary>
public sealed class SeedLevel
{
    public string chineseName = "";
    public string introduce = "";
    public bool isDouble;
    public int reputation;
    public JsonObject formation = new();

    /// <summary>The formation as the level's stored text (read through the record, so a bad seed fails at start).</summary>
    public string FormationText() => WireJson.ToIndentedJson(WireJson.FromNode<FormationJson>(formation));
}

public sealed class SeedStock
{
    public int id;
    public string chineseName = "";
    public int gold;
}

public sealed class SeedMail
{
    public string title = "";
    public int gold;
    public int medal;
}

/// <summary>A gift code given from the first start for a number of days.</summary>
public sealed class SeedGift
{
    public string code = "";
    public string title = "";
    public int gold;
    public int medal;
    public int days;
}
