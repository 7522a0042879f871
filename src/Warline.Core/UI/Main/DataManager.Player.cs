using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>Player values, the point budgets, the record's profile object and the asset cache.</summary>
public partial class DataManager
{
    public string GetUserName() => GetDevOpen() ? settings.GetString(DevUsername) : user.userName ?? "";

    /// <summary>Lands occupied.</summary>
    public int GetRealReputation() => user.userWorldList.Count;

    public int GetReputation() => GetDevOpen() ? GetDevReputation() : GetRealReputation();

    public int GetUsedSciencePoint() => GetCounter(UsedSciencePoint);

    /// <summary>Spends (or refunds, with a negative change) science points; refuses to spend beyond the reputation.</summary>
    public bool ChangeUsedSciencePoint(int change) => ChangeCounter(UsedSciencePoint, change);

    public int GetUsedSinsPoint(string heroName) => GetCounter(UsedSinsPoint + heroName);

    /// <summary>The same rule per hero: each hero's budget is the whole reputation.</summary>
    public bool ChangeUsedSinsPoint(string heroName, int change) => ChangeCounter(UsedSinsPoint + heroName, change);

    private int GetCounter(string key) => GetDevOpen() ? GetDevConfig(key) : GetOlConfig(key);

    private bool ChangeCounter(string key, int change)
    {
        var total = GetCounter(key) + change;
        if (GetReputation() < total) return false;
        if (GetDevOpen()) SetDevConfig(key, total);
        else SetOlConfig(key, total);
        return true;
    }

    /// <summary>Takes a record from the server: the profile object is parsed from its config text.</summary>
    public void AdoptUser(User record)
    {
        user = record;
        user.userWorldList ??= new();
        config = ParseConfig(record.config);
    }

    /// <summary>Writes the profile object back into user.config, as done before every upload.</summary>
    public void WriteConfig() => user.config = config.ToJsonString(WireJson.Options);

    /// <summary>An empty or absent text gives an empty object; so does a damaged one, which is logged.</summary>
    public static JsonObject ParseConfig(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new JsonObject();
        try
        {
            if (JsonNode.Parse(text) is JsonObject o) return o;
        }
        catch (JsonException) { }
        Log.Warn("the profile's config text is not a JSON object; an empty profile object is used");
        return new JsonObject();
    }

    /// <summary>The asset at a path, loaded once; null when the path has none (remembered).</summary>
    public T? LoadAsset<T>(string path) where T : class => assets.Load<T>(path);
}
