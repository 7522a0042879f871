/*
 * Lays out the version screen in code and attaches the two components that run it. VersionPanel
 * and ReplayListView find their buttons, rows and texts by the names given here, and skip a
 * missing one silently, so a name changed on one side alone leaves a dead control. Positions are
 * centres measured from the parent's top left corner, with y negative downwards.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Version;

/// <summary>Builds the version screen: five buttons on the left, the text (or the list of replays) on the right.</summary>
public static class VersionSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "VersionPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        UiBuild.Text(panel, "Title", 960, -70, 600, 90, "版本信息", 52).GetComponent<Text>()!.color = ScreenLayout.Gold;
        var buttons = new (string name, string label)[] { ("VersionButton", "版本说明"), ("FeatureButton", "游戏特色"), ("TeamButton", "制作团队"), ("TipButton", "游戏提示"), ("ReplaysButton", "战斗回放") };
        // The buttons step down by 130, from -260 for the first to -780 for the fifth.
        for (var i = 0; i < buttons.Length; i++)
            UiBuild.Button(panel, buttons[i].name, 300, -260 - i * 130, 320, 96, "Main/button_blank1", buttons[i].label, 32);
        var info = ScreenLayout.Panel(panel, "InfoFrame", 1160, -570, 1240, 860);
        ScreenLayout.ScrollText(info, "InfoPanel", 620, -430, 1180, 800, "Attribute", 28);
        ReplayList(info);
        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        panel.AddComponent(new VersionPanel());
        panel.AddComponent(new ReplayListView());
    }

    /// <summary>The replays' rows over the text frame, the page buttons and a line for what went wrong.</summary>
    private static void ReplayList(GameObject frame)
    {
        // Has the same rectangle as InfoPanel, since ReplayListView shows one and hides the other.
        var list = UiBuild.Node(frame, "ReplayList", 620, -430, 1180, 800);
        // Ten rows 66 apart put the last centre at -634 and its lower edge at -663, above the page
        // buttons, which begin at -684. A larger PageSize would run into them.
        for (var i = 0; i < ReplayListView.PageSize; i++)
        {
            var row = UiBuild.Button(list, $"ReplayRow{i}", 590, -40 - i * 66, 1140, 58, "Main/button_blank0", "", 26);
            row.GetComponentInChildren<Text>()!.alignment = TextAnchor.MiddleLeft;
        }
        UiBuild.Text(list, "ReplayMessage", 470, -710, 900, 50, "", 24, TextAnchor.MiddleLeft).GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Button(list, "ReplayPrev", 960, -710, 90, 52, "Main/button_blank1", "上页", 24);
        UiBuild.Text(list, "ReplayPage", 1040, -710, 70, 52, "1/1", 24);
        UiBuild.Button(list, "ReplayNext", 1120, -710, 90, 52, "Main/button_blank1", "下页", 24);
    }
}
