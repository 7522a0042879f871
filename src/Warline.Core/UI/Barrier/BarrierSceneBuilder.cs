/*
 * Lays out the level screen as a tree of named objects and attaches its behaviour at the end.
 * Build makes the canvas and a 1920 by 1080 panel, fills it with the cards, land text and buttons,
 * and lets two helpers add the dialogs. No references are handed over: BarrierPanel.Start finds
 * its parts by name and wires the buttons, so names and nesting here must match its lookups. A
 * name it cannot find is skipped without an error, leaving a dead button or an empty text.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Barrier;

/// <summary>Builds the level panel: fifteen card slots on the land's map, its text, buttons and dialogs.</summary>
public static class BarrierSceneBuilder
{
    /// <summary>
    /// With five columns this gives three rows; a sixteenth slot would be centred at y -1050, below
    /// the 900-high list.
    /// </summary>
    public const int Slots = 15;
    public const int Columns = 5;
    public const float CardWidth = 200, CardHeight = 230;

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "BarrierPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "World/barrier_bg");

        var list = UiBuild.Node(panel, "BarrierList", 640, -560, 1240, 900);
        for (var i = 0; i < Slots; i++)
        {
            // The remainder picks the column and the integer division the row: i = 7 gives column
            // 2, row 1, so x = 620 and y = -450.
            var x = 130 + i % Columns * 245f;
            var y = -150 - i / Columns * 300f;
            var card = UiBuild.Button(list, "BarrierCard" + (i + 1), x, y, CardWidth, CardHeight, "World/barrier_lock");
            var label = UiBuild.Text(card, "Label", CardWidth / 2, -CardHeight - 24, CardWidth + 40, 44, "", 26);
            label.GetComponent<Text>()!.outline = true;
            card.AddComponent(new BarrierCard());
        }

        var info = ScreenLayout.Panel(panel, "InfoPanel", 1600, -380, 560, 640);
        var title = UiBuild.Text(info, "BarrierTitle", 280, -60, 520, 80, "", 48);
        title.GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Text(info, "BarrierIntroduce", 280, -370, 500, 500, "", 26, TextAnchor.UpperLeft);

        UiBuild.Button(panel, "EventButton", 1460, -780, 260, 90, "Main/button_blank1", "战场事件", 30);
        UiBuild.Button(panel, "OccupyButton", 1740, -780, 260, 90, "Main/button_blank1", "占领", 30);
        UiBuild.Button(panel, "QuitButton", 1740, -1000, 260, 90, "Main/button_blank1", "离开", 30);
        // Start shows the camel only when every level is beaten and the land is not yet occupied.
        var camel = UiBuild.Image(panel, "Camel", 1460, -950, 200, 170, "Main/camel");
        camel.GetComponent<Image>()!.raycastTarget = false;
        UiBuild.Text(camel, "Text", 100, 30, 360, 44, "全部通关，快占领这片土地！", 24).GetComponent<Text>()!.outline = true;

        QuitPanel(panel);
        EventPanel(panel);
        // Attached after all the children, because its Start looks them up.
        panel.AddComponent(new BarrierPanel());
    }

    /// <summary>
    /// The dimmer and the box inside it share one name on purpose: BarrierPanel finds the outer
    /// one, then looks for "QuitPanel" among its children to wire Yes and No.
    /// </summary>
    private static void QuitPanel(GameObject panel)
    {
        var dim = ScreenLayout.Dimmer(panel, "QuitPanel");
        var dialog = ScreenLayout.Panel(dim, "QuitPanel", 960, -540, 820, 400);
        UiBuild.Text(dialog, "Text", 410, -140, 720, 180, "现在离开，这片土地的关卡进度和战场事件都将消失。\n确定要离开吗？", 30);
        UiBuild.Button(dialog, "Yes", 230, -320, 240, 84, "Main/button_blank1", "确定", 30);
        UiBuild.Button(dialog, "No", 590, -320, 240, 84, "Main/button_blank1", "取消", 30);
    }

    private static void EventPanel(GameObject panel)
    {
        // The list text sits at EventPanel/Attribute/Viewport/EventPanel, so the parts are the dimmer's own children.
        var dim = ScreenLayout.Dimmer(panel, "EventPanel");
        ScreenLayout.Panel(dim, "EventBox", 960, -520, 1200, 820);
        UiBuild.Text(dim, "Title", 960, -165, 600, 70, "战场事件", 44).GetComponent<Text>()!.color = ScreenLayout.Gold;
        ScreenLayout.ScrollText(dim, "Attribute", 960, -500, 1100, 560, "EventPanel", 26);
        // The 600 in both captions is fixed text and does not follow a price changed elsewhere.
        UiBuild.Button(dim, "Add", 620, -850, 300, 84, "Main/button_blank1", "新增事件（600）", 28);
        UiBuild.Button(dim, "Reset", 960, -850, 300, 84, "Main/button_blank1", "重置事件（600）", 28);
        UiBuild.Button(dim, "Close", 1300, -850, 300, 84, "Main/button_blank1", "关闭", 28);

        // Asked before the coins are taken: the price, what is left, and whether the levels lock.
        var ask = ScreenLayout.Dimmer(dim, "PurchasePanel");
        var dialog = ScreenLayout.Panel(ask, "PurchaseBox", 960, -540, 900, 440);
        UiBuild.Text(dialog, "PurchaseText", 450, -170, 820, 260, "", 30);
        UiBuild.Button(dialog, "PurchaseYes", 250, -370, 240, 84, "Main/button_blank1", "确定", 30);
        UiBuild.Button(dialog, "PurchaseNo", 650, -370, 240, 84, "Main/button_blank1", "取消", 30);
    }
}
