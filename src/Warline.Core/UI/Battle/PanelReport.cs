using System.Globalization;
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Report;

namespace Warline.UI.Battle;

/// <summary>
/// The battle report opened from the settlement ("战报"): each side's units as bars of damage dealt,
/// taken and healed, sorted by one of them or by kills, greatest first, in a column that scrolls.
/// Summoned ghosts have no line: what they did is their summoner's.
/// </summary>
public sealed class PanelReport : Component
{
    private readonly List<ReportRow> ourRows = new();
    private readonly List<ReportRow> enemyRows = new();
    private GameObject? ourContent;
    private GameObject? enemyContent;

    public ReportSort sort { get; private set; } = ReportSort.Dealt;
    public bool shown => gameObject.activeSelf;

    protected internal override void Awake()
    {
        gameObject.parent?.FindDeep("ReportButton")?.GetComponent<Button>()?.onClick.AddListener(Open);
        gameObject.FindDeep("ReportClose")?.GetComponent<Button>()?.onClick.AddListener(Close);
        var sorts = BattleLayout.ReportSorts;
        for (var i = 0; i < sorts.Count; i++)
        {
            var by = (ReportSort)i;
            gameObject.FindDeep(sorts[i].name)?.GetComponent<Button>()?.onClick.AddListener(() => Sort(by));
        }
        ourContent = gameObject.FindDeep("OurReport")?.GetComponent<ScrollRect>()?.content;
        enemyContent = gameObject.FindDeep("EnemyReport")?.GetComponent<ScrollRect>()?.content;
    }

    /// <summary>Keeps each column's thumb over the part of it in view, and draws only the rows there.</summary>
    protected internal override void Update()
    {
        if (Thumb("OurReport") is { } ours) Cull(ourRows, ours);
        if (Thumb("EnemyReport") is { } enemy) Cull(enemyRows, enemy);
    }

    /// <summary>A full side is 84 lines: the rows outside the viewport are hidden, so that a frame draws about ten.</summary>
    private static void Cull(List<ReportRow> rows, ScrollRect scroll)
    {
        var top = scroll.verticalScroll * scroll.MaxScrollY / BattleLayout.ReportRowHeight;
        var bottom = top + BattleLayout.ReportColumnHeight / BattleLayout.ReportRowHeight;
        foreach (var row in rows) row.InView(row.place + 1 > top && row.place < bottom);
    }

    private readonly Dictionary<string, (ScrollRect scroll, GameObject thumb)> columns = new();

    private ScrollRect? Thumb(string column)
    {
        if (!columns.TryGetValue(column, out var c))
        {
            if (gameObject.FindDeep(column)?.GetComponent<ScrollRect>() is not { } found || gameObject.FindDeep(column + "Thumb") is not { } bar) return null;
            columns[column] = c = (found, bar);
        }
        var (scroll, thumb) = c;
        var view = BattleLayout.ReportColumnHeight;
        var whole = view + scroll.MaxScrollY;
        thumb.SetActive(scroll.MaxScrollY > 0);
        if (thumb.GetComponent<RectTransform>() is { } rect)
        {
            var length = MathF.Max(40, view * view / whole);
            rect.size = rect.size with { Y = length };
            rect.anchoredPosition = rect.anchoredPosition with { Y = -222 - (view - length) * scroll.verticalScroll };
        }
        return scroll;
    }

    public void Open()
    {
        gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => gameObject.SetActive(false);

    public void Sort(ReportSort by)
    {
        sort = by;
        Refresh();
    }

    /// <summary>A side's records in the order shown: by the chosen value, greatest first; ties keep the order they joined in.</summary>
    public List<UnitStats> Order(bool ours)
    {
        var side = BattleReport.It?.Side(ours) ?? new List<UnitStats>();
        return side.OrderByDescending(s => s.Value(sort)).ToList();
    }

    private void Refresh()
    {
        var report = BattleReport.It;
        var ours = Order(true);
        var enemy = Order(false);
        // One scale for both sides and all three bars, so that any two bars compare.
        var scale = ours.Concat(enemy).Select(s => Math.Max(s.dealt, Math.Max(s.taken, s.healed))).DefaultIfEmpty(0).Max();
        var now = report?.now ?? 0;
        Fill(ourContent, ourRows, ours, scale, now);
        Fill(enemyContent, enemyRows, enemy, scale, now);
        Title("OurReportTitle", "我方", ours);
        Title("EnemyReportTitle", "敌方", enemy);
        var sorts = BattleLayout.ReportSorts;
        for (var i = 0; i < sorts.Count; i++)
            if (gameObject.FindDeep(sorts[i].name)?.GetComponent<Image>() is { } img)
                img.sprite = (int)sort == i ? BattleLayout.GoldButton : BattleLayout.GreyButton;
    }

    private static void Fill(GameObject? content, List<ReportRow> rows, List<UnitStats> records, double scale, float now)
    {
        if (content == null) return;
        while (rows.Count < records.Count) rows.Add(new ReportRow(content, rows.Count));
        for (var i = 0; i < rows.Count; i++)
            if (i < records.Count) rows[i].Show(records[i], i, scale, now);
            else rows[i].Clear();
        if (content.GetComponent<RectTransform>() is { } rect) rect.size = new Vector2(rect.size.X, records.Count * BattleLayout.ReportRowHeight);
        if (content.parent?.GetComponent<ScrollRect>() is { } scroll) scroll.verticalScroll = 0;
    }

    private void Title(string titleName, string side, List<UnitStats> records)
    {
        if (gameObject.FindDeep(titleName)?.GetComponent<Text>() is not { } text) return;
        var alive = records.Count(r => !r.left);
        text.text = string.Format(CultureInfo.InvariantCulture, "{0}  {1}/{2}人存活    输出 {3}    承伤 {4}    治疗 {5}", side, alive, records.Count,
            ReportRow.Whole(records.Sum(r => r.dealt)), ReportRow.Whole(records.Sum(r => r.taken)), ReportRow.Whole(records.Sum(r => r.healed)));
    }
}
