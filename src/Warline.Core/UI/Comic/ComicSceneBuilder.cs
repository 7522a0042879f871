using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Comic;

/// <summary>Builds the comic: one large page that turns on a click, its caption, and a skip button.</summary>
public static class ComicSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "ComicPanel", 960, -540, 1920, 1080);
        UiBuild.Image(panel, "Background", 960, -540, 1920, 1080, null, new Color(0.04f, 0.05f, 0.1f, 1));
        UiBuild.Button(panel, "ComicButton", 960, -470, 1560, 878, "Comic/1");
        var band = UiBuild.Image(panel, "CaptionBand", 960, -985, 1560, 130, ScreenLayout.PanelSprite);
        band.GetComponent<Image>()!.raycastTarget = false;
        var caption = UiBuild.Text(band, "Caption", 780, -65, 1480, 120, "", 32);
        caption.GetComponent<Text>()!.outline = true;
        UiBuild.Button(panel, "QuitButton", 1820, -60, 160, 76, "Main/button_blank1", "跳过", 30);
        // Beside the caption: how far the story has come, and how to go on.
        UiBuild.Text(panel, "PageCount", 1820, -960, 160, 44, "", 30).GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Text(panel, "PageHint", 1820, -1005, 160, 36, "点击画面翻页", 20);
        panel.AddComponent(new ComicPanel());
    }
}
