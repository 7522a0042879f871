using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The profile store: the one object that outlives every scene change.</summary>
public partial class DataManager
{
    [ThreadStatic] private static DataManager? it;

    /// <summary>The single instance of this game (one game per thread).</summary>
    public static DataManager It
    {
        get => it ?? throw new InvalidOperationException("the profile store has not been created");
        set => it = value;
    }

    public static bool Exists => it != null;

    public DataManager(SettingsStore settings, AssetRegistry assets)
    {
        this.settings = settings;
        this.assets = assets;
    }

    public readonly SettingsStore settings;
    public readonly AssetRegistry assets;

    /// <summary>The player's record; an empty record before login.</summary>
    public User user = new();

    /// <summary>The keyed profile object (levels, counters, hero records), parsed from user.config at login.</summary>
    public JsonObject config = new();

    public const string DevReputation = "DevReputation";
    public const string DevConfig = "DevConfig";
}
