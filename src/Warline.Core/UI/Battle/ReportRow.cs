/*
 * Lays out one row of the battle report and refills it from a unit's record. The constructor makes
 * the child objects once with empty texts and bars of no width, and Show then only rewrites
 * positions, sizes, colours and strings, so a row can be used again for another unit. Place links
 * the calls: Show sets it, Clear resets it to -1, and InView reads it to decide whether the row
 * may appear. Bar lengths go through Width and figures through Figure, so both follow one rule for
 * empty values.
 */
using System.Globalization;
using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Report;

namespace Warline.UI.Battle;

/// <summary>One unit's line of the battle report: its card and name, its bars of damage dealt (by kind), taken and healed, its kills and time.</summary>
public sealed class ReportRow
{
    private const float BarLeft = 300;
    private const float BarWidth = 440;
    private static readonly Color Dim = new(0.45f, 0.45f, 0.5f, 0.75f);

    private readonly RectTransform rect;
    private readonly Image card;
    private readonly Text name;
    private readonly Text extra;
    private readonly RectTransform[] dealt = new RectTransform[3];
    private readonly RectTransform takenBar;
    private readonly RectTransform healedBar;
    private readonly Text dealtText;
    private readonly Text takenText;
    private readonly Text healedText;

    public GameObject gameObject { get; }

    /// <summary>Its place in the column, from the top; -1 while it shows nothing.</summary>
    public int place { get; private set; } = -1;

    /// <summary>Hides it without forgetting its place (it is out of the column's view) or shows it again.</summary>
    public void InView(bool seen) => gameObject.SetActive(seen && place >= 0);

    /// <summary>Shows nothing until the next <see cref="Show"/>.</summary>
    public void Clear()
    {
        // With -1 here, InView(true) keeps the row hidden, so scrolling cannot bring back an
        // emptied row.
        place = -1;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The index only goes into the object's name; where the row stands is decided by the place
    /// given to Show.
    /// </summary>
    public ReportRow(GameObject content, int index)
    {
        var h = BattleLayout.ReportRowHeight;
        gameObject = UiBuild.Node(content, $"Row{index}", BattleLayout.ReportColumnWidth / 2, -h / 2, BattleLayout.ReportColumnWidth, h);
        rect = gameObject.GetComponent<RectTransform>()!;
        UiBuild.Image(gameObject, "Stripe", BattleLayout.ReportColumnWidth / 2, -h / 2, BattleLayout.ReportColumnWidth - 8, h - 6, null, new Color(1, 1, 1, 0.05f));
        card = UiBuild.Image(gameObject, "Card", 52, -h / 2, 78, 94, null).GetComponent<Image>()!;
        name = UiBuild.Text(gameObject, "Name", 200, -30, 190, 36, "", 25, TextAnchor.MiddleLeft).GetComponent<Text>()!;
        extra = UiBuild.Text(gameObject, "Extra", 200, -70, 190, 40, "", 18, TextAnchor.MiddleLeft).GetComponent<Text>()!;
        extra.color = new Color(0.78f, 0.8f, 0.86f, 1);
        var colours = new[] { BattleLayout.NormalBar, BattleLayout.SkillBar, BattleLayout.PlainBar };
        for (var k = 0; k < 3; k++) Track(k);
        for (var k = 0; k < 3; k++) dealt[k] = Bar($"Dealt{k}", 0, colours[k]);
        takenBar = Bar("Taken", 1, BattleLayout.TakenBar);
        healedBar = Bar("Healed", 2, BattleLayout.HealedBar);
        dealtText = Number("DealtText", 0);
        takenText = Number("TakenText", 1);
        healedText = Number("HealedText", 2);
    }

    /// <summary>
    /// Centre of a bar line below the row's top: -22 for dealt, -49 for taken, -76 for healed.
    /// </summary>
    private static float LineY(int line) => -22 - 27 * line;

    private void Track(int line) =>
        UiBuild.Image(gameObject, $"Track{line}", BarLeft + BarWidth / 2, LineY(line), BarWidth, 20, null, new Color(1, 1, 1, 0.07f));

    private RectTransform Bar(string barName, int line, Color colour)
    {
        var r = UiBuild.Image(gameObject, barName, BarLeft, LineY(line), 0, 20, null, colour).GetComponent<RectTransform>()!;
        // With the pivot on the left edge, x is where the bar begins and a new width grows it to
        // the right only; Show relies on this.
        r.pivot = RectTransform.LeftCenter;
        return r;
    }

    private Text Number(string textName, int line) =>
        UiBuild.Text(gameObject, textName, BarLeft + BarWidth + 62, LineY(line), 110, 26, "", 20, TextAnchor.MiddleLeft).GetComponent<Text>()!;

    /// <summary>Shows a record at a place of its column; <paramref name="scale"/> is the value a full bar stands for.</summary>
    public void Show(UnitStats s, int place, double scale, float now)
    {
        // InView tests this value, so a place below 0 would keep the row hidden at the next call.
        this.place = place;
        gameObject.SetActive(true);
        // The half centres the row in its slot: place 0 lies half a row height below the top,
        // place 2 two and a half.
        rect.anchoredPosition = new Vector2(BattleLayout.ReportColumnWidth / 2, -BattleLayout.ReportRowHeight * (place + 0.5f));
        card.sprite = "Cards/" + s.englishName;
        card.color = s.left ? Dim : Color.White;
        name.text = s.chineseName.Length > 0 ? s.chineseName : s.englishName;
        name.color = s.left ? new Color(0.7f, 0.7f, 0.74f, 1) : Color.White;
        var c = CultureInfo.InvariantCulture;
        var parts = new List<string> { s.left ? "阵亡" : "存活", string.Format(c, "{0:0.0}秒", s.SecondsAlive(now)), "击杀 " + s.kills };
        // The siege damage takes a second line, added only from 0.5 up.
        extra.text = string.Join("  ", parts) + (s.wall >= 0.5 ? "\n攻城 " + Whole(s.wall) : "");
        var left = BarLeft;
        var kinds = new[] { s.dealtNormal, s.dealtSkill, s.dealtPlain };
        for (var k = 0; k < 3; k++)
        {
            var w = Width(kinds[k], scale);
            // Each segment starts where the last ended. With scale 100 and kinds 50, 25, 25 the
            // widths are 220, 110, 110 and the left edges 300, 520, 630. Width caps each segment
            // alone, so they stay within the track only while their sum is at most the scale.
            dealt[k].anchoredPosition = new Vector2(left, LineY(0));
            dealt[k].size = new Vector2(w, 20);
            left += w;
        }
        takenBar.size = new Vector2(Width(s.taken, scale), 20);
        healedBar.size = new Vector2(Width(s.healed, scale), 20);
        Figure(dealtText, s.dealt, BattleLayout.NormalBar);
        Figure(takenText, s.taken, BattleLayout.TakenBar);
        Figure(healedText, s.healed, BattleLayout.HealedBar);
    }

    /// <summary>A figure in its bar's colour, lightened so that it reads on the dark row; nothing at all is shown grey.</summary>
    private static void Figure(Text text, double value, Color bar)
    {
        text.text = Whole(value);
        // Tests the rounded value, so 0.4 is grey like 0. Otherwise each channel is lifted into
        // 0.55 to 1: 0.2 becomes 0.64.
        text.color = Math.Round(value) == 0 ? new Color(0.5f, 0.52f, 0.56f, 1) : new Color(0.55f + 0.45f * bar.r, 0.55f + 0.45f * bar.g, 0.55f + 0.45f * bar.b, 1);
    }

    /// <summary>
    /// A scale of 0 or less gives no bar, which also avoids dividing by zero; 50 of 200 gives 110,
    /// and values above the scale stop at 440.
    /// </summary>
    private static float Width(double value, double scale) => scale <= 0 || value <= 0 ? 0 : (float)(BarWidth * Math.Min(1, value / scale));

    /// <summary>
    /// Halves round to the even neighbour (2.5 gives 2, 3.5 gives 4), and thousands are grouped
    /// with commas whatever the machine's culture: 12345.6 gives 12,346.
    /// </summary>
    public static string Whole(double value) => Math.Round(value).ToString("N0", CultureInfo.InvariantCulture);
}
