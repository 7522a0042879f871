/*
 * Lays out the guide's nodes under one canvas panel and attaches the GuidePanel, which looks up
 * SelectionPanel, InfoPanel and QuitButton by these names, so a rename has to be made in both
 * places.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Guide;

/// <summary>Builds the guide: the scrolling card grid on the left, the description on the right.</summary>
public static class GuideSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "GuidePanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        UiBuild.Text(panel, "Title", 960, -70, 600, 90, "兵种图鉴", 52).GetComponent<Text>()!.color = ScreenLayout.Gold;

        var frame = ScreenLayout.Panel(panel, "SelectionFrame", 520, -580, 820, 860);
        var view = UiBuild.Node(frame, "SelectionPanel", 410, -430, 780, 820);
        var content = UiBuild.Node(view, "Content", 0, 0, 780, 150);
        // With its pivot at the top left, the content grows downward when GuidePanel multiplies
        // its height of 150, one grid row, by the number of rows.
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        view.AddComponent(new ScrollRect { content = content, scrollSensitivity = 150 });

        var info = ScreenLayout.Panel(panel, "InfoFrame", 1400, -580, 840, 860);
        ScreenLayout.ScrollText(info, "InfoPanel", 420, -430, 780, 800, "Attribute", 28);

        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        panel.AddComponent(new GuidePanel());
    }
}
