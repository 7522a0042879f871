using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Gold;
using Warline.UI.Main;

namespace Warline.UI.Hero;

/// <summary>
/// Builds the hero screen: the hero's name over the three tabs; the equipment and skill views with
/// their cards on the left and the description on the right, the hero's figure between them; the
/// sins view with its header and cards, the figure beside them.
/// </summary>
public static class HeroSceneBuilder
{
    /// <summary>The band under the tabs where the views lie.</summary>
    private const float Top = -196, Height = 874, Middle = Top - Height / 2;
    private const float StageWidth = 388;

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "HeroPanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        var title = UiBuild.Text(panel, "Title", 960, -64, 800, 90, "", 52).GetComponent<Text>()!;
        title.color = ScreenLayout.Gold;
        title.outline = true;
        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);
        Tabs(panel);
        PickView<EquipView>(panel, "EquipView");
        PickView<SkillView>(panel, "SkillView");
        SinsViewParts(panel);
        Stage(panel);
        panel.AddComponent(new HeroPanel());
    }

    private static void Tabs(GameObject panel)
    {
        var row = UiBuild.Node(panel, "Tabs", 960, -150, 660, 76);
        var tabs = new[] { (HeroPanel.EquipTab, "装备"), (HeroPanel.SkillTab, "技能"), (HeroPanel.SinsTab, "原罪") };
        for (var i = 0; i < tabs.Length; i++)
            UiBuild.Button(row, tabs[i].Item1, 110 + i * 220, -38, 200, 72, GoldPanel.TabOff, tabs[i].Item2, 32);
    }

    /// <summary>The equipment or skill view: the card grid, the description and the action button.</summary>
    private static void PickView<T>(GameObject panel, string name) where T : Component, new()
    {
        var view = UiBuild.Node(panel, name, 960, -540, 1920, 1080);
        var frame = ScreenLayout.Panel(view, "SelectFrame", 420, Middle, 780, Height);
        // Six rows of cards fit without scrolling: the whole skill table at once.
        var select = UiBuild.Node(frame, "SelectPanel", 390, -Height / 2, 750, Height - 30);
        var content = UiBuild.Node(select, "Content", 0, 0, 750, -HeroPickView.StepY);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        select.AddComponent(new ScrollRect { content = content, scrollSensitivity = -HeroPickView.StepY });

        var info = ScreenLayout.Panel(view, "InfoFrame", 1545, Middle, 690, Height);
        ScreenLayout.ScrollText(info, "InfoPanel", 345, -345, 630, 650, "Attribute", 26);
        UiBuild.Button(info, "CheckButton", 345, -760, 460, 90, HeroPickView.Blank1, "", 28);
        view.AddComponent(new T());
    }

    private static void SinsViewParts(GameObject panel)
    {
        var view = UiBuild.Node(panel, "SinsView", 960, -540, 1920, 1080);
        Header(view, "UserReputation", 640, 260);
        Header(view, "CostReputation", 900, 260);
        UiBuild.Text(view, "Hint", 1460, -228, 820, 44, "", 24).GetComponent<Text>()!.color = new Color(0.8f, 0.82f, 0.88f, 1);
        const float top = -258, height = Height - 62;
        // Right of the hero, who stands at the left in this view.
        var frame = ScreenLayout.Panel(view, "SelectFrame", 1156, top - height / 2, 1512, height);
        var select = UiBuild.Node(frame, "SelectPanel", 756, -height / 2, 1480, height - 30);
        var content = UiBuild.Node(select, "Content", 0, 0, 1480, -SinsView.StepY);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        select.AddComponent(new ScrollRect { content = content, scrollSensitivity = -SinsView.StepY / 2 });
        view.AddComponent(new SinsView());
    }

    private static void Header(GameObject view, string name, float x, float width)
    {
        var t = UiBuild.Text(view, name, x, -228, width, 50, "", 30).GetComponent<Text>()!;
        t.color = ScreenLayout.Gold;
    }

    /// <summary>The hero on a lit floor, the worn piece's name and the three learned skills under it.</summary>
    private static void Stage(GameObject panel)
    {
        var stage = ScreenLayout.Panel(panel, "HeroStage", HeroPanel.StageCentre.X, Middle, StageWidth, Height);
        var c = StageWidth / 2;
        UiBuild.Image(stage, "Floor", c, -548, 300, 90, "Hero/stage_floor").GetComponent<Image>()!.raycastTarget = false;
        UiBuild.Node(stage, "Figure", c, -300, 360, 520).AddComponent(new HeroFigure());
        var worn = UiBuild.Text(stage, "WornText", c, -625, StageWidth - 30, 50, "", 28).GetComponent<Text>()!;
        worn.color = ScreenLayout.Gold;
        UiBuild.Text(stage, "SkillsLabel", c, -680, StageWidth - 30, 40, "已学技能", 24).GetComponent<Text>()!.color = new Color(0.8f, 0.82f, 0.88f, 1);
        for (var i = 0; i < 3; i++)
            UiBuild.Image(stage, "Slot" + i, c + (i - 1) * 104, -760, 92, 92, HeroPanel.EmptySlot).GetComponent<Image>()!.raycastTarget = false;
    }
}
