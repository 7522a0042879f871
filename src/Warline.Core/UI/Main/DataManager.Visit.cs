using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Client;
using Warline.Config;
using Warline.Platform;

namespace Warline.UI.Main;

/// <summary>
/// The land visit kept across runs: closing the game in the middle of a land keeps its progress and
/// events for the next entry of that land. Only the level panel's leave ends a visit. The visits live
/// in the profile object (so they travel with the record's uploads), one per land; in developer mode
/// in the settings store, as the developer's other values.
/// </summary>
public partial class DataManager
{
    /// <summary>The profile member (and developer settings key) holding the kept visits by land id.</summary>
    public const string LandVisits = "LandVisits";

    /// <summary>A line for the level panel when it opens on a restored visit; empty otherwise.</summary>
    public string restoredVisit = "";

    public const string RestoredVisitLine = "上次的进度已保留：已通过{0}关，战场事件{1}个。\n只有点“离开”并确定，才会清空。";

    private JsonObject ReadVisits() => ReadProfileMap(LandVisits);

    private void WriteVisits(JsonObject visits) => WriteProfileMap(LandVisits, visits);


    /// <summary>Keeps the current visit of the chosen land (after a victory or a purchase changed it).</summary>
    public void KeepLandVisit()
    {
        var land = cWorld.id;
        if (!Kept(land)) return;
        var visit = new LandVisitJson
        {
            version = GameVersion.Text,
            levels = barrierVo.barrierList.Select(b => b?.id ?? 0).ToList(),
            finishBarrier = barrierVo.finishBarrier,
            events = barrierVo.bEventList.Select(e => e?.englishName ?? "").ToList(),
        };
        var visits = ReadVisits();
        visits[LandKey(land)] = WireJson.ToNode(visit);
        WriteVisits(visits);
    }

    /// <summary>Forgets the kept visit of a land (the level panel's leave ends the visit).</summary>
    public void DropLandVisit(int land)
    {
        var visits = ReadVisits();
        if (visits.Remove(LandKey(land))) WriteVisits(visits);
    }

    /// <summary>
    /// Restores a kept visit of <paramref name="land"/> into the level view that just arrived. A visit
    /// written by another version of the game, or one that no longer matches the land's levels or the
    /// event table, is dropped with a log line and the land starts fresh. Returns whether one was restored.
    /// </summary>
    public bool RestoreLandVisit(int land, BarrierVo vo)
    {
        if (!Kept(land)) return false;
        var visits = ReadVisits();
        if (visits[LandKey(land)] is not { } node) return false;
        LandVisitJson visit;
        try
        {
            visit = WireJson.FromNode<LandVisitJson>(node);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return Drop(land, visits, "it cannot be read");
        }
        if (visit.version != GameVersion.Text)
            return Drop(land, visits, $"it was written by version {visit.version ?? "(none)"}, this is {GameVersion.Text}");
        var ids = vo.barrierList.Select(b => b?.id ?? 0).ToList();
        if (!ids.SequenceEqual(visit.levels ?? new()))
            return Drop(land, visits, "the land's levels have changed");
        if (visit.finishBarrier < 0 || visit.finishBarrier > ids.Count)
            return Drop(land, visits, $"{visit.finishBarrier} levels finished of {ids.Count}");
        var events = new List<EventItem>();
        foreach (var name in visit.events ?? new())
        {
            var item = roleConfig.eventList.FirstOrDefault(e => e != null && e.englishName == name);
            if (item == null) return Drop(land, visits, $"the event {name} is no longer drawn");
            events.Add(item);
        }
        // An occupied land stays all finished whatever the visit says.
        vo.finishBarrier = Math.Max(vo.finishBarrier, visit.finishBarrier);
        vo.bEventList = events;
        if (visit.finishBarrier > 0 || events.Count > 0) restoredVisit = string.Format(RestoredVisitLine, visit.finishBarrier, events.Count);
        return true;
    }

    private bool Drop(int land, JsonObject visits, string why)
    {
        Log.Warn($"the kept visit of land {land} is dropped ({why}); the land starts fresh");
        visits.Remove(LandKey(land));
        WriteVisits(visits);
        return false;
    }
}
