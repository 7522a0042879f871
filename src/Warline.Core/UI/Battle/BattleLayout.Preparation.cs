using System.Numerics;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Battle;

/// <summary>The preparation panel's layout: cards along the bottom, buttons on the right, the pop-up panels.</summary>
public static partial class BattleLayout
{
    /// <summary>The button column of the button panel, top to bottom; the main and deputy buttons share a place.</summary>
    private static readonly (string name, string label, int slot)[] PreparationButtons =
    {
        ("ScienceButton", "科技对比", 0), ("FmCleanButton", "清空阵型", 1), ("FmIllustrateButton", "阵型说明", 2),
        ("FmSaveButton", "保存阵型", 3), ("FmLoadButton", "读取阵型", 4), ("FmLastButton", "上次阵型", 5), ("FmMainButton", "查看主城", 6),
        ("FmDeputyButton", "查看副城", 6), ("FmEnemyButton", "阵型交换", 7), ("FmCopyButton", "获取攻略", 8),
        ("CancelButton", "取消", 9), ("ConfirmButton", "出战", 10), ("FmShareButton", "复制阵型码", 11), ("PanelButton", "收起", 12),
    };

    /// <summary>The n-th place of the button column, from the column's top.</summary>
    public static float ButtonY(int n) => -38 - 57 * n;

    /// <summary>The column's height for n buttons, with the margins above and below.</summary>
    public static float ButtonColumnHeight(int n) => 12 + 57 * n;

    public static GameObject Preparation(GameObject canvas)
    {
        var root = Screen(canvas, "PanelPreparation");
        var defence = UiBuild.Text(root, "DefenceTitle", 960, -180, 600, 70, PanelPreparation.DefenceTitle, 48);
        defence.GetComponent<Text>()!.color = ScreenLayout.Gold;
        defence.GetComponent<Text>()!.outline = true;
        defence.SetActive(false);

        var selection = UiBuild.Image(root, "SelectionPanel", 960, -985, Canvas.Width, PanelPreparation.CardRowHeight + 10, PanelSprite);
        var content = UiBuild.Node(selection, "Content", 0, 0, Canvas.Width, PanelPreparation.CardRowHeight);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        selection.AddComponent(new ScrollRect { content = content, vertical = true, step = PanelPreparation.CardRowHeight, showThumb = true });
        // With more than one row of cards: which row is in view, and buttons to turn to the others.
        var rows = UiBuild.Node(root, "CardRows", 250, -862, 280, 44);
        UiBuild.Button(rows, "CardsUp", 25, -22, 50, 44, GreyButton, "▲", 24);
        UiBuild.Button(rows, "CardsDown", 85, -22, 50, 44, GreyButton, "▼", 24);
        UiBuild.Text(rows, "CardRowsText", 200, -22, 150, 44, "", 24).GetComponent<Text>()!.outline = true;
        rows.SetActive(false);

        var buttons = UiBuild.Image(root, "ButtonPanel", Canvas.Width - 115, -495, 210, 770, PanelSprite);
        foreach (var (name, label, slot) in PreparationButtons)
        {
            var sprite = name is "ConfirmButton" ? GoldButton : GreyButton;
            UiBuild.Button(buttons, name, 105, ButtonY(slot), 180, 52, sprite, label, 26);
        }
        UiBuild.Button(root, "PanelButton", Canvas.Width - 35, -470, 60, 180, GreyButton, "展开", 24);

        FormationPanel(root);
        BarrierPanel(root);

        var science = UiBuild.Image(root, "SciencePanel", 880, -470, 720, 620, "Battle/science_compare");
        science.AddComponent(new Button());
        // The panel's own column of item names, beside the two sides' levels that the panel fills in.
        UiBuild.Text(science, "ScienceLabels", 170, -310, 260, 580, ScienceLabels(), 26, TextAnchor.UpperCenter).GetComponent<Text>()!.color = new Color(0.92f, 0.85f, 0.65f, 1);
        UiBuild.Text(science, "OurSide", 410, -310, 220, 580, "", 26, TextAnchor.UpperCenter).GetComponent<Text>()!.color = new Color(0.55f, 0.75f, 1, 1);
        UiBuild.Text(science, "EnemySide", 600, -310, 220, 580, "", 26, TextAnchor.UpperCenter).GetComponent<Text>()!.color = new Color(1, 0.5f, 0.45f, 1);
        science.SetActive(false);

        var illustrate = UiBuild.Image(root, "FmIllustratePanel", 880, -470, 1200, 720, "Battle/fm_illustrate");
        illustrate.AddComponent(new Button());
        UiBuild.Text(illustrate, "IllustrateTitle", 600, -60, 1100, 60, "阵型说明", 36);
        UiBuild.Text(illustrate, "IllustrateText", 600, -390, 1080, 580, FormationGuide.Text, 28, TextAnchor.UpperLeft);
        illustrate.SetActive(false);
        return root;
    }

    private static void FormationPanel(GameObject root)
    {
        var panel = UiBuild.Image(root, "FormationPanel", 800, -470, 1240, 900, PanelSprite);
        var title = UiBuild.Text(panel, "FormationTitle", 1060, -60, 320, 64, PanelPreparation.SaveTitle, 40);
        title.GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Button(panel, "CloseButton", 1060, -830, 240, 64, GreyButton, "关闭");
        UiBuild.Text(panel, "FormationSaved", 1060, -700, 320, 90, "", 26).GetComponent<Text>()!.color = ScreenLayout.Gold;
        UiBuild.Text(panel, "FormationLoading", 1060, -450, 320, 300, "", 28);
        // A share code pasted or typed here loads like a slot.
        UiBuild.Input(panel, "ShareCodeField", 1060, -140, 320, 64, "粘贴阵型码");
        UiBuild.Button(panel, "ShareCodeButton", 1060, -225, 240, 64, GoldButton, "载入阵型码");
        panel.SetActive(false);
    }

    private static void BarrierPanel(GameObject root)
    {
        var panel = UiBuild.Image(root, "BarrierPanel", 880, -470, 900, 720, PanelSprite);
        UiBuild.Text(panel, "Title", 450, -50, 600, 60, "阵型交换", 40);
        UiBuild.Input(panel, "BarrierName", 450, -140, 700, 64, "副本名称");
        UiBuild.Input(panel, "BarrierIntroduce", 450, -225, 700, 64, "副本介绍");
        UiBuild.Toggle(panel, "BarrierDouble", 260, -305, 320, 56, "双城副本");
        UiBuild.Button(panel, "SaveButton", 640, -305, 240, 64, GoldButton, "上传副本");
        var id = UiBuild.Input(panel, "BarrierId", 450, -405, 700, 64, "阵型ID");
        id.GetComponent<InputField>()!.contentType = InputContentType.IntegerNumber;
        UiBuild.Button(panel, "LoadButton", 250, -495, 260, 64, GoldButton, "载入我方");
        UiBuild.Button(panel, "EnemyButton", 650, -495, 260, 64, GoldButton, "载入敌方");
        UiBuild.Text(panel, "BarrierLoading", 450, -590, 800, 90, "", 26);
        UiBuild.Button(panel, "QuitButton", 450, -670, 200, 56, GreyButton, "关闭");
        panel.SetActive(false);
    }

    /// <summary>
    /// The names of the ten compared science items from the science table, under a heading that faces the
    /// sides' titles; the key itself where the table does not name an item.
    /// </summary>
    private static string ScienceLabels()
    {
        var items = DataManager.Exists ? DataManager.It.roleConfig.scienceList : new List<Config.ScienceItem>();
        return "科技项目\n" + string.Join("\n", PanelPreparation.ScienceKeys.Select(key =>
            items.FirstOrDefault(i => i.englishName == key)?.chineseName ?? key));
    }
}
