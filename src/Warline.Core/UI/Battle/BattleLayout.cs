using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;

namespace Warline.UI.Battle;

/// <summary>
/// The battle scene's panels laid out on the 1920 x 1080 canvas, with the child names the panels
/// look for. Positions are the controls' centres from the parent's top-left, y upwards.
/// </summary>
public static partial class BattleLayout
{
    public const string PanelSprite = "UI/panel";
    public const string GoldButton = "UI/button_gold";
    public const string GreyButton = "UI/button_grey";

    /// <summary>A node covering the whole canvas, to hold one panel's controls.</summary>
    internal static GameObject Screen(GameObject canvas, string name)
    {
        var go = canvas.scene.CreateObject(name, canvas);
        var rect = go.AddComponent(new RectTransform(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height)));
        rect.pivot = RectTransform.TopLeft;
        return go;
    }

    /// <summary>The battle panel: both sides at the top, the information panel, quit and automatic skill, hero panels.</summary>
    public static GameObject InBattle(GameObject canvas)
    {
        var root = Screen(canvas, "PanelInBattle");
        Side(root, "OurSidePanel", "OurSide", "OurWall", 250, "Battle/hp_blue");
        Side(root, "EnemySidePanel", "EnemySide", "EnemyWall", Canvas.Width - 250, "Battle/hp_red");

        // Between the two side panels and above the column arrows and the top row's heads, which it must not hide.
        var intro = UiBuild.Image(root, "IntroductionPanel", 960, -74, 940, 140, PanelSprite);
        intro.GetComponent<Image>()!.raycastTarget = false;
        var text = UiBuild.Text(intro, "IntroductionText", 470, -70, 910, 130, "", 19, TextAnchor.UpperLeft);
        text.GetComponent<Text>()!.outline = true;

        UiBuild.Button(root, "QuitButton", Canvas.Width - 90, -190, 140, 64, GoldButton, "退出");
        UiBuild.Button(root, "AutoButton", Canvas.Width - 90, -290, 100, 100, "Battle/auto_skill_1");
        Controls(root);

        for (var h = 0; h < HeroName.HeroList.Length; h++) HeroPanel(root, HeroName.HeroList[h], 240 + 440 * h);
        QuitAsk(root);
        return root;
    }

    private static void Side(GameObject root, string panelName, string prefix, string wall, float x, string fill)
    {
        var panel = UiBuild.Image(root, panelName, x, -75, 470, 130, PanelSprite);
        UiBuild.Text(panel, prefix + "Name", 130, -32, 240, 44, "", 30, TextAnchor.MiddleLeft);
        var reputation = UiBuild.Text(panel, prefix + "Reputation", 360, -32, 200, 44, "0", 26, TextAnchor.MiddleRight);
        reputation.GetComponent<Text>()!.color = new Color(1, 0.84f, 0.3f, 1);
        var hp = UiBuild.Image(panel, wall + "HpImg", 235, -90, 430, 34, fill);
        hp.GetComponent<Image>()!.filled = true;
        var hpText = UiBuild.Text(panel, wall + "HpText", 235, -90, 430, 34, "", 24);
        hpText.GetComponent<Text>()!.outline = true;
    }

    private static void HeroPanel(GameObject root, string heroName, float x)
    {
        var panel = UiBuild.Image(root, heroName, x, -980, 420, 170, PanelSprite);
        UiBuild.Image(panel, "HpBack", 210, -24, 400, 26, null, new Color(0.1f, 0.1f, 0.1f, 0.8f));
        var hp = UiBuild.Image(panel, "HpRed", 210, -24, 400, 26, "Battle/hp_red");
        hp.GetComponent<Image>()!.filled = true;
        UiBuild.Text(panel, "HpText", 210, -24, 400, 26, "", 22).GetComponent<Text>()!.outline = true;
        for (var i = 0; i < 3; i++)
        {
            var skill = UiBuild.Button(panel, $"Skill{i}", 80 + 130 * i, -102, 110, 110, null);
            var mask = UiBuild.Image(skill, "Mask", 55, -55, 110, 110, null, new Color(0, 0, 0, 0.6f));
            var maskImage = mask.GetComponent<Image>()!;
            maskImage.filled = true;
            maskImage.fillMethod = FillMethod.Radial360;
            maskImage.raycastTarget = false;
            var border = UiBuild.Image(skill, "Border", 55, -55, 120, 120, "Hero/skill_border");
            border.GetComponent<Image>()!.raycastTarget = false;
            // Magenta, as a banned unit is tinted.
            var banned = UiBuild.Image(skill, "Banned", 55, -55, 110, 110, null, new Color(0.75f, 0, 0.75f, 0.55f));
            banned.GetComponent<Image>()!.raycastTarget = false;
            banned.SetActive(false);
            skill.AddComponent(new SkillButton());
            skill.SetActive(false);
        }
        panel.SetActive(false);
    }

    /// <summary>The settlement panel of the state holder: the result picture and its button.</summary>
    public static GameObject Settlement(GameObject canvas)
    {
        var root = Screen(canvas, "PanelState");
        UiBuild.Image(root, "SettlementShade", 960, -540, Canvas.Width, Canvas.Height, null, new Color(0, 0, 0, 0.55f));
        UiBuild.Image(root, "SettlementImg", 960, -440, 820, 520, "Battle/battle_win");
        UiBuild.Button(root, "SettlementButton", 960, -820, 320, 96, GoldButton, "确定", 34);
        var summary = UiBuild.Text(root, "SettlementSummary", 960, -735, 1100, 72, "", 26);
        summary.GetComponent<Text>()!.outline = true;
        Report(root);
        SettlementReplay(root);
        return root;
    }
}
