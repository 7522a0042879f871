using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>The battle report over the settlement: its button there, and the panel with a scrolled column of bars per side.</summary>
public static partial class BattleLayout
{
    public const float ReportColumnWidth = 860;
    public const float ReportColumnHeight = 800;
    public const float ReportRowHeight = 100;

    /// <summary>The sort buttons, with the order each stands for.</summary>
    public static IReadOnlyList<(string name, string label)> ReportSorts =>
        new[] { ("SortDealt", "按输出"), ("SortTaken", "按承伤"), ("SortHealed", "按治疗"), ("SortKills", "按击杀") };

    /// <summary>Colours of the bars: normal, skill and plain damage dealt side by side, then taken and healed.</summary>
    public static readonly Color NormalBar = new(0.96f, 0.62f, 0.2f, 1);
    public static readonly Color SkillBar = new(0.72f, 0.42f, 1f, 1);
    public static readonly Color PlainBar = new(0.95f, 0.3f, 0.28f, 1);
    public static readonly Color TakenBar = new(0.32f, 0.6f, 1f, 1);
    public static readonly Color HealedBar = new(0.36f, 0.88f, 0.44f, 1);

    /// <summary>Adds the "战报" button to the settlement and the report panel (hidden) above it.</summary>
    public static GameObject Report(GameObject settlement)
    {
        UiBuild.Button(settlement, "ReportButton", 960 - 310, -820, 240, 84, GreyButton, "战报", 32);
        var root = Screen(settlement, "PanelReport");
        UiBuild.Image(root, "ReportShade", 960, -540, Canvas.Width, Canvas.Height, null, new Color(0.02f, 0.03f, 0.06f, 0.88f));
        UiBuild.Image(root, "ReportFrame", 960, -540, 1860, 1040, PanelSprite);
        UiBuild.Text(root, "ReportTitle", 140, -62, 200, 64, "战报", 46).GetComponent<Text>()!.outline = true;
        var sorts = ReportSorts;
        for (var i = 0; i < sorts.Count; i++)
            UiBuild.Button(root, sorts[i].name, 660 + 190 * i, -62, 170, 64, GreyButton, sorts[i].label, 26);
        UiBuild.Button(root, "ReportClose", 1770, -62, 150, 64, GoldButton, "关闭", 28);
        Legend(root);
        Column(root, "OurReport", 490);
        Column(root, "EnemyReport", 1430);
        root.AddComponent(new PanelReport());
        root.SetActive(false);
        return root;
    }

    private static void Legend(GameObject root)
    {
        var items = new[] { ("普通", NormalBar), ("技能", SkillBar), ("真实", PlainBar), ("承伤", TakenBar), ("治疗", HealedBar) };
        for (var i = 0; i < items.Length; i++)
        {
            var x = 300 + 130 * i;
            UiBuild.Image(root, $"Legend{i}", x, -140, 26, 18, null, items[i].Item2);
            UiBuild.Text(root, $"LegendText{i}", x + 52, -140, 70, 30, items[i].Item1, 21, TextAnchor.MiddleLeft);
        }
        UiBuild.Text(root, "ReportHint", 1380, -140, 900, 30, "召唤物、飞弹、陷阱与技能造成的伤害计入其主人", 21, TextAnchor.MiddleRight)
            .GetComponent<Text>()!.color = new Color(0.75f, 0.78f, 0.85f, 1);
    }

    /// <summary>A side's heading and its scrolled rows; the rows are made when the report opens.</summary>
    private static void Column(GameObject root, string name, float x)
    {
        UiBuild.Text(root, name + "Title", x, -192, ReportColumnWidth, 44, "", 28, TextAnchor.MiddleLeft).GetComponent<Text>()!.outline = true;
        var view = UiBuild.Image(root, name, x, -222 - ReportColumnHeight / 2, ReportColumnWidth, ReportColumnHeight, null, new Color(0, 0, 0, 0.32f));
        var content = UiBuild.Node(view, "Content", 0, 0, ReportColumnWidth, 0);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        view.AddComponent(new ScrollRect { content = content, scrollSensitivity = ReportRowHeight * 1.5f });
        // Where the column stands: a thumb on a track beside it, moved by the panel as it scrolls.
        var trackX = x + ReportColumnWidth / 2 + 14;
        UiBuild.Image(root, name + "Track", trackX, -222 - ReportColumnHeight / 2, 8, ReportColumnHeight, null, new Color(1, 1, 1, 0.08f));
        var thumb = UiBuild.Image(root, name + "Thumb", trackX, -222, 8, ReportColumnHeight, null, new Color(0.85f, 0.72f, 0.4f, 0.9f));
        thumb.GetComponent<RectTransform>()!.pivot = RectTransform.TopCenter;
    }
}
