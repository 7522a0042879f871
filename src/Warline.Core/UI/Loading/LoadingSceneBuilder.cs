using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Loading;

/// <summary>Builds the loading screen: a painted background, the tip panel and the camel.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        UiBuild.Image(canvas, "Background", 960, -540, 1920, 1080, "Main/bg_loading");
        UiBuild.Text(canvas, "Title", 960, -360, 1200, 120, "战线", 96);
        var loading = UiBuild.Text(canvas, "LoadingText", 960, -520, 800, 60, "加载中……", 32);
        loading.GetComponent<Text>()!.color = new Color(0.95f, 0.85f, 0.55f, 1);

        // The camel walks along a line below the middle; its x counts from the canvas centre.
        var camel = UiBuild.Image(canvas, "Camel01", 0, -180, 200, 150, "Main/camel");
        var rect = camel.GetComponent<RectTransform>()!;
        rect.anchor = RectTransform.Center;
        rect.anchoredPosition = new Vector2(LoadingPanel.StartX, -180);

        var attribute = UiBuild.Image(canvas, "Attribute", 960, -900, 1500, 150, "UI/panel");
        UiBuild.Text(attribute, "Text", 750, -75, 1420, 130, "", 28);
        canvas.AddComponent(new LoadingPanel());
    }
}
