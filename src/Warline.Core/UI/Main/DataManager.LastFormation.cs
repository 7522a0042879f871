using System.Text.Json;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>The last formation the player fought with on each land, for the preparation panel's 上次阵型.</summary>
public partial class DataManager
{
    /// <summary>The profile member (and developer settings key) holding the formations by land id.</summary>
    public const string LastFormations = "LastFormations";

    public void KeepLastFormation(int land, FormationJson formation)
    {
        if (!Kept(land) || formation.mList.Count + formation.dList.Count == 0) return;
        var map = ReadProfileMap(LastFormations);
        map[LandKey(land)] = WireJson.ToJson(formation);
        WriteProfileMap(LastFormations, map);
    }

    /// <summary>The land's last formation; none when there is none or it cannot be read (logged).</summary>
    public FormationJson? LastFormation(int land)
    {
        if (!Kept(land)) return null;
        if (ReadProfileMap(LastFormations)[LandKey(land)] is not { } node) return null;
        try
        {
            if (FormationJson.Parse(node.GetValue<string>()) is { } formation) return formation;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException) { }
        Log.Warn($"the last formation kept for land {land} cannot be read; 上次阵型 is not offered there");
        return null;
    }
}
