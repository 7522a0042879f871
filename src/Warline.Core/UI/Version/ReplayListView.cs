using System.Globalization;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle.Replay;
using Warline.UI.Main;

namespace Warline.UI.Version;

/// <summary>
/// The version screen's list of battle replays, newest first, a page of ten at a time: each row plays
/// its replay with the battle's own controls. A file that cannot be played says why in the line below
/// and the screen stays.
/// </summary>
public sealed class ReplayListView : Component
{
    public const int PageSize = 10;

    private readonly List<(string file, string label)> rows = new();
    private GameObject? list;
    private GameObject? info;
    private int page;

    /// <summary>What the line under the list says (a fault of the file chosen, or that there are none).</summary>
    public string message { get; private set; } = "";

    protected internal override void Start()
    {
        list = gameObject.FindDeep("ReplayList");
        info = gameObject.FindDeep("InfoPanel");
        gameObject.FindDeep("ReplaysButton")?.GetComponent<Button>()?.onClick.AddListener(Open);
        foreach (var other in new[] { "VersionButton", "FeatureButton", "TeamButton", "TipButton" })
            gameObject.FindDeep(other)?.GetComponent<Button>()?.onClick.AddListener(Close);
        gameObject.FindDeep("ReplayPrev")?.GetComponent<Button>()?.onClick.AddListener(() => Page(page - 1));
        gameObject.FindDeep("ReplayNext")?.GetComponent<Button>()?.onClick.AddListener(() => Page(page + 1));
        for (var i = 0; i < PageSize; i++)
        {
            var row = i;
            gameObject.FindDeep($"ReplayRow{i}")?.GetComponent<Button>()?.onClick.AddListener(() => Play(page * PageSize + row));
        }
        list?.SetActive(false);
    }

    /// <summary>Reads the replay folder and shows the first page.</summary>
    public void Open()
    {
        rows.Clear();
        var folder = DataManager.It.replayFolder;
        foreach (var file in folder == null ? new List<string>() : ReplayFile.List(folder)) rows.Add((file, Label(file)));
        info?.SetActive(false);
        list?.SetActive(true);
        Say(rows.Count == 0 ? "还没有战斗回放：每场战斗结束后自动保存最近 50 场" : $"共 {rows.Count} 场，点击一场观看");
        Page(0);
    }

    private void Close()
    {
        list?.SetActive(false);
        info?.SetActive(true);
    }

    private void Page(int wanted)
    {
        var pages = Math.Max(1, (rows.Count + PageSize - 1) / PageSize);
        page = Math.Clamp(wanted, 0, pages - 1);
        for (var i = 0; i < PageSize; i++)
        {
            var row = gameObject.FindDeep($"ReplayRow{i}");
            if (row == null) continue;
            var index = page * PageSize + i;
            row.SetActive(index < rows.Count);
            if (index < rows.Count && row.GetComponentInChildren<Text>() is { } text) text.text = "  " + rows[index].label;
        }
        if (gameObject.FindDeep("ReplayPage")?.GetComponent<Text>() is { } pageText) pageText.text = $"{page + 1}/{pages}";
    }

    /// <summary>The row's line: when, the level, the outcome and the time; a file that cannot be read says so.</summary>
    private static string Label(string file)
    {
        try
        {
            var r = ReplayFile.Read(file);
            var when = DateTime.TryParse(r.playedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var t)
                ? t.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) : "时间不明";
            var outcome = r.result?.outcome switch { "Victory" => "胜利", "Lose" => "失败", _ => "未分胜负" };
            var seconds = r.result == null ? "" : string.Format(CultureInfo.InvariantCulture, "  {0:0.0} 秒", r.result.seconds);
            var level = string.IsNullOrEmpty(r.levelName) ? "自由战斗" : r.levelName;
            var old = r.VersionNote() == null ? "" : $"  （版本 {r.gameVersion}）";
            return $"{when}  {level}  {outcome}{seconds}{old}";
        }
        catch (ReplayFault e)
        {
            return $"{Path.GetFileName(file)}：无法播放（{e.Message}）";
        }
    }

    /// <summary>Plays the chosen replay; a file that cannot be played is named with its fault.</summary>
    public void Play(int index)
    {
        if (index < 0 || index >= rows.Count) return;
        var file = rows[index].file;
        BattleReplay replay;
        try
        {
            replay = ReplayFile.Read(file);
        }
        catch (ReplayFault e)
        {
            Say($"{Path.GetFileName(file)}：{e.Message}");
            return;
        }
        BattleVisits.Replay(replay, fromSettlement: false);
    }

    private void Say(string text)
    {
        message = text;
        if (gameObject.FindDeep("ReplayMessage")?.GetComponent<Text>() is { } line) line.text = text;
    }
}
