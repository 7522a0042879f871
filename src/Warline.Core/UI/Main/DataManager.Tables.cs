using System.Text;
using System.Text.Json;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>Start-up: the three tables, the first-start wipe and the default settings.</summary>
public partial class DataManager
{
    public const string AchieveAsset = "Text/data_achieve";
    public const string HeroAsset = "Text/data_hero";
    public const string RoleAsset = "Text/data_role";

    /// <summary>
    /// The game's start-up path: the first store of this game becomes <see cref="It"/> and runs
    /// <see cref="InitData"/>; while one exists a second one is not made and the first is answered.
    /// Throws <see cref="ConfigLoadException"/> when a table cannot be read.
    /// </summary>
    public static DataManager Create(SettingsStore settings, AssetRegistry assets, IAudioPlayer? audio = null,
        IAppWindow? window = null, CredentialStore? credentials = null)
    {
        if (it != null) return it;
        var store = new DataManager(settings, assets, audio, window, credentials);
        it = store;
        try
        {
            store.InitData();
        }
        catch
        {
            it = null;
            throw;
        }
        return store;
    }

    /// <summary>Loads the tables, wipes the settings on a first start and stores the defaults.</summary>
    public void InitData()
    {
        achieveConfig = LoadTable<AchieveConfig>(AchieveAsset);
        heroConfig = LoadTable<HeroConfig>(HeroAsset);
        roleConfig = LoadTable<RoleConfig>(RoleAsset);

        // Until the opening comic has been seen to its end, every start is a first start.
        if (!GetInitialized())
        {
            settings.DeleteAll();
            credentials.DeleteAll();
            SetSysAudio(DefaultSysAudio);
        }

        isMobile = window.isMobile;
        if (isMobile) window.targetFrameRate = 60;
        if (settings.GetFloat(WorldZoom) < 1) SetWorldCamera(0, 0, DefaultWorldZoom);
        if (settings.GetInt(ScreenWidth) < 100) SetScreen(DefaultScreenWidth, DefaultScreenHeight);
        SetVolume();
    }

    /// <summary>Parses one table asset; a missing asset or bad JSON names the asset, the line and the position.</summary>
    public T LoadTable<T>(string asset) where T : class, new()
    {
        var text = assets.Load<TextAsset>(asset)?.text
            ?? throw new ConfigLoadException(asset, 0, 0, $"the table asset \"{asset}\" is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(text, WireJson.Options)
                ?? throw new ConfigLoadException(asset, 1, 1, $"the table asset \"{asset}\" holds null instead of a JSON object");
        }
        catch (JsonException e)
        {
            var line = (int)(e.LineNumber ?? 0);
            var position = CharPosition(text, line, (int)(e.BytePositionInLine ?? 0));
            throw new ConfigLoadException(asset, line + 1, position,
                $"the table asset \"{asset}\" is not valid JSON at line {line + 1}, position {position}: {e.Message}", e);
        }
    }

    // The reader counts bytes within the line; people count characters (the tables are Chinese).
    private static int CharPosition(string text, int line, int bytePosition)
    {
        var lines = text.Split('\n');
        if (line >= lines.Length) return bytePosition + 1;
        var bytes = Encoding.UTF8.GetBytes(lines[line]);
        var take = Math.Min(bytePosition, bytes.Length);
        return Encoding.UTF8.GetCharCount(bytes, 0, take) + 1;
    }
}
