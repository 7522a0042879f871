using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Version;

/// <summary>Builds the version screen: four buttons on the left, the text on the right.</summary>
public static class VersionSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "VersionPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        UiBuild.Text(panel, "Title", 960, -70, 600, 90, "版本信息", 52).GetComponent<Text>()!.color = ScreenLayout.Gold;
        var buttons = new (string name, string label)[] { ("VersionButton", "版本说明"), ("FeatureButton", "游戏特色"), ("TeamButton", "制作团队"), ("TipButton", "游戏提示") };
        for (var i = 0; i < buttons.Length; i++)
            UiBuild.Button(panel, buttons[i].name, 300, -260 - i * 130, 320, 96, "Main/button_blank1", buttons[i].label, 32);
        var info = ScreenLayout.Panel(panel, "InfoFrame", 1160, -570, 1240, 860);
        ScreenLayout.ScrollText(info, "InfoPanel", 620, -430, 1180, 800, "Attribute", 28);
        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        panel.AddComponent(new VersionPanel());
    }
}
