using System.Globalization;
using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.UI.Main;

/// <summary>
/// Per-land records kept with the profile: a member of the profile object holding one entry per land
/// id, so they travel with the record's uploads; in developer mode the same object lives in the
/// settings store, as the developer's other values, and leaves the player's record alone.
/// </summary>
public partial class DataManager
{
    private JsonObject ReadProfileMap(string key)
    {
        if (!GetDevOpen()) return config[key] as JsonObject ?? new JsonObject();
        var text = settings.GetString(DevConfig + key);
        return ParseConfig(text.Length == 0 ? null : text);
    }

    private void WriteProfileMap(string key, JsonObject map)
    {
        if (GetDevOpen()) settings.SetString(DevConfig + key, map.ToJsonString(WireJson.Options));
        // The member read from the profile is changed in place; a fresh object is put in.
        else if (!ReferenceEquals(config[key], map)) config[key] = map;
    }

    private static string LandKey(int land) => land.ToString(CultureInfo.InvariantCulture);

    /// <summary>A land of the map (not the challenge gate, not the empty choice of a free battle).</summary>
    private static bool Kept(int land) => land != DataWorld.ChallengeId && land != 0;
}
