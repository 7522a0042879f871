using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The profile store: the one object that outlives every scene change. It holds the tables, the
/// player's record and profile object, the selections that screens hand to each other, the local
/// settings, the music player and the asset cache.
/// </summary>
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

    /// <summary>Forgets this game's store (the end of a run, or a test that starts a new game).</summary>
    public static void Reset() => it = null;

    /// <summary>
    /// A bare store over the given settings and assets, with empty tables and no start-up steps
    /// (battle tests build it this way). <see cref="Create"/> is the game's start-up path.
    /// </summary>
    public DataManager(SettingsStore settings, AssetRegistry assets, IAudioPlayer? audio = null,
        IAppWindow? window = null, CredentialStore? credentials = null)
    {
        this.settings = settings;
        this.assets = assets;
        _audioSource = audio ?? new HeadlessAudioPlayer();
        this.window = window ?? new HeadlessWindow();
        // Settings kept in memory go with credentials kept in memory; a settings file with its folder.
        this.credentials = credentials ?? new CredentialStore(settings.file == null ? null : Path.GetDirectoryName(Path.GetFullPath(settings.file)));
    }

    public readonly SettingsStore settings;
    public readonly AssetRegistry assets;
    public readonly IAppWindow window;
    /// <summary>Protected storage of the remembered password.</summary>
    public readonly CredentialStore credentials;

    /// <summary>The player's record; an empty record before login.</summary>
    public User user = new();

    /// <summary>The keyed profile object (levels, counters, hero records), parsed from user.config at login.</summary>
    public JsonObject config = new();

    /// <summary>The game runs on a phone or tablet.</summary>
    public bool isMobile;

    /// <summary>The stock market as last fetched.</summary>
    public List<DataStock> stockList = new();

    /// <summary>The world places as last fetched.</summary>
    public List<DataWorld> dataWorld = new();

    /// <summary>The demon army groups as last fetched.</summary>
    public List<List<DataBarrier>> demonList = new();

    /// <summary>The land chosen on the world map, or the challenge gate (id 999).</summary>
    public DataWorld cWorld = new();

    /// <summary>The level view of the chosen land.</summary>
    public BarrierVo barrierVo = new();

    /// <summary>The level chosen for the next battle.</summary>
    public DataBarrier cBarrier = new();

    /// <summary>Our formation as confirmed before the current battle.</summary>
    public FormationJson strategy = new();

    /// <summary>The enemy formation of the next battle.</summary>
    public FormationJson formation = new();

    /// <summary>The next battle scene places our defending formation on a land instead of fighting.</summary>
    public bool occupy;
    /// <summary>A line for the next screen to show, from a call that finished after its own screen had gone (the saved defence).</summary>
    public string notice = "";

    /// <summary>
    /// A victory in the next battle is booked for the campaign (an event, progress, the strategy and
    /// the server's report). The game's own road always books; a balance run opens its battles without.
    /// </summary>
    public bool bookkeeping = true;

    public AchieveConfig achieveConfig = new();
    public RoleConfig roleConfig = new();
    public HeroConfig heroConfig = new();

    /// <summary>The hero whose development screen is open.</summary>
    public string cHeroName = HeroName.HeroHuman;

    /// <summary>Plays the music clips.</summary>
    public readonly IAudioPlayer _audioSource;

    // Keys of the settings store.
    public const string Initialized = "Initialized_20241019.1";
    public const string LocalUser = "LocalUser";
    public const string LocalPwd = "LocalPwd";
    public const string WorldPositionX = "WorldPositionX";
    public const string WorldPositionY = "WorldPositionY";
    public const string WorldZoom = "WorldZoom";
    public const string ScreenWidth = "ScreenWidth";
    public const string ScreenHeight = "ScreenHeight";
    public const string ScreenFull = "ScreenFull";
    public const string SysAudio = "SysAudio";
    public const string DevUsername = "DevUsername";
    public const string DevReputation = "DevReputation";
    public const string DevImgName = "DevImgName";
    public const string DevConfig = "DevConfig";
    public const string UsedSciencePoint = "UsedSciencePoint";
    public const string UsedSinsPoint = "UsedSinsPoint";
}
