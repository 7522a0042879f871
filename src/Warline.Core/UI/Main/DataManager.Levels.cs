using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.UI.Main;

/// <summary>The progression levels kept on the profile object, and the developer override.</summary>
public partial class DataManager
{
    /// <summary>The integer member of the profile object; an absent member is created with 0 first.</summary>
    internal int GetOlConfig(string key)
    {
        if (config[key] is JsonValue v && v.TryGetValue<int>(out var n)) return n;
        if (config[key] is JsonValue d && d.TryGetValue<double>(out var f)) return (int)f;
        config[key] = 0;
        return 0;
    }

    internal void SetOlConfig(string key, int value) => config[key] = value;

    internal static int GetDevConfig(string key) => It.settings.GetInt(DevConfig + key);

    internal static void SetDevConfig(string key, int value) => It.settings.SetInt(DevConfig + key, value);

    public static int GetDevReputation() => It.settings.GetInt(DevReputation);

    public static bool GetDevOpen() => GetDevReputation() > 0;

    public int GetScienceLevel(string key) => GetDevOpen() ? GetDevConfig(key) : GetOlConfig(key);

    public void SetScienceLevel(string key, int value)
    {
        if (GetDevOpen()) SetDevConfig(key, value);
        else SetOlConfig(key, value);
    }

    public int GetRuneLevel(string englishName) => GetOlConfig(englishName);

    /// <summary>
    /// A level read from a formation record, held to what the game itself can give: 0 up to the science
    /// table's highest level for a science key, and up to the general level bound for a rune (the shop
    /// sets no highest rune level) or when no table is loaded.
    /// </summary>
    public static int RecordLevel(string key, int value)
    {
        var item = Exists ? It.roleConfig.scienceList.FirstOrDefault(s => s.englishName == key) : null;
        var highest = item == null ? RoleNum.ScienceLevel[1] : Math.Max(0, item.levelList.Count - 1);
        return Math.Clamp(value, 0, highest);
    }

    /// <summary>Buys one rune step; the shop only offers it when the medals suffice.</summary>
    public void AddRune(AchieveItem achieveItem)
    {
        user.medal -= achieveItem.medal;
        var key = achieveItem.englishName ?? "";
        SetOlConfig(key, GetOlConfig(key) + 1);
    }
}
