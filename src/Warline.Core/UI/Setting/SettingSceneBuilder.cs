using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Setting;

/// <summary>Builds the settings: a scrolling list of labelled rows inside "ConfigPanel".</summary>
public static class SettingSceneBuilder
{
    /// <summary>Battlefield pictures a developer can write into saved formations.</summary>
    public static readonly string[] Backgrounds = { "bg_grass", "bg_ice", "bg_desert", "bg_lava" };
    /// <summary>The pictures' names as the list shows them (the stored value stays the picture's file name).</summary>
    public static readonly string[] BackgroundNames = { "草原", "冰原", "沙漠", "熔岩" };

    /// <summary>The holder of the developer's science level editors, at the end of the list.</summary>
    public const string ScienceHolder = "ScienceSettings";
    public const int ScienceColumns = 2;
    public const float ScienceStepX = 540, ScienceStepY = -90;
    public const string DevOptions = "DevOptions", DevOptionsButton = "DevOptionsButton";
    /// <summary>The list's height while the developer's options are folded: down to their button.</summary>
    public const float FoldedHeight = 520;
    /// <summary>How far the developer's options sit below the list's top (the rows above them).</summary>
    public const float DevOptionsTop = 100;

    public static string DevOptionsLabel(bool open) => (open ? "开发者选项 ▼" : "开发者选项 ▶") + "（声望大于0时开启开发者模式）";

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "SettingPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        UiBuild.Text(panel, "Title", 960, -70, 600, 90, "游戏设置", 52).GetComponent<Text>()!.color = ScreenLayout.Gold;

        var config = ScreenLayout.Panel(panel, "ConfigPanel", 960, -570, 1200, 840);
        var viewport = UiBuild.Node(config, "Viewport", 600, -420, 1140, 800);
        var content = UiBuild.Node(viewport, "Content", 0, 0, 1140, 800);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        viewport.AddComponent(new ScrollRect { content = content });

        Row(content, 0, "窗口分辨率");
        UiBuild.Toggle(content, "Toggle720", 480, -60, 200, 60, "1280×720");
        UiBuild.Toggle(content, "Toggle1080", 700, -60, 200, 60, "1920×1080");
        UiBuild.Toggle(content, "Toggle2K", 920, -60, 200, 60, "2560×1440");
        Row(content, 1, "全屏显示");
        UiBuild.Toggle(content, "ToggleFull", 480, -160, 200, 60, "全屏");
        Row(content, 2, "音乐音量");
        UiBuild.Node(content, "AudioSlider", 700, -260, 640, 40).AddComponent(new Slider());
        Row(content, 3, "血条与阵营");
        UiBuild.Toggle(content, "ToggleUnitBars", 560, -360, 360, 60, "显示单位血条和阵营旗");

        // The developer's inputs open every land and level to whoever types a number: folded away by default.
        UiBuild.Button(content, DevOptionsButton, 570, -470, 1000, 64, "Main/button_blank0", DevOptionsLabel(false), 28);
        // Spans the content from a row below its top-left corner, so its rows keep the list's own places one row down.
        var dev = UiBuild.Node(content, DevOptions, 570, -400 - DevOptionsTop, 1140, 800);
        Row(dev, 4, "领主名");
        UiBuild.Input(dev, "EnemyNameInput", 700, -460, 640, 64, "保存阵容时写入的领主名").GetComponent<InputField>()!.characterLimit = 16;
        Row(dev, 5, "声望");
        var reputation = UiBuild.Input(dev, "ReputationInput", 700, -560, 640, 64, "0 关闭开发者模式").GetComponent<InputField>()!;
        reputation.contentType = InputContentType.IntegerNumber;
        reputation.characterLimit = 6;
        Row(dev, 6, "战场背景");
        var select = UiBuild.Node(dev, "ImgNameSelect", 700, -660, 640, 64).AddComponent(new Dropdown());
        select.options.AddRange(Backgrounds);
        select.labels.AddRange(BackgroundNames);

        // The developer's science levels: one editor per science item, filled by the panel from the table.
        UiBuild.Text(dev, "DevScienceTitle", 570, -770, 1000, 60, "开发者科技等级（开发者模式下生效，不消耗科技点）", 28).GetComponent<Text>()!.color = ScreenLayout.Gold;
        var sciences = UiBuild.Node(dev, ScienceHolder, 30, -810, 1080, 0);
        sciences.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        dev.SetActive(false);

        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        panel.AddComponent(new SettingPanel());
    }

    private static void Row(GameObject content, int row, string label) =>
        UiBuild.Text(content, "Label" + row, 160, -60 - row * 100, 260, 60, label, 28, TextAnchor.MiddleLeft);
}
