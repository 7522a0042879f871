/*
 * Builds the science screen's object tree in one Build call: background, title, back button, the
 * two budget texts and an empty scroll view for the cards. It puts in no values or cards;
 * SciencePanel does that in its Start, finding "QuitButton", "UserReputation", "CostReputation"
 * and "ScienceView" by name, so these names must stay the same in both classes.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;

namespace Warline.UI.Science;

/// <summary>Builds the science screen: the way back and the title, the two budgets, and the scrolling cards.</summary>
public static class ScienceSceneBuilder
{
    /// <summary>
    /// The width is two card columns of SciencePanel.StepX (2 × 740 = 1480), so it has to change
    /// together with the column count or step.
    /// </summary>
    private const float ViewWidth = 1480, ViewHeight = 860;

    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Canvas");
        var panel = UiBuild.Node(canvas, "SciencePanel", 960, -540, 1920, 1080);
        ScreenLayout.Background(panel, "Main/bg_menu");
        var title = UiBuild.Text(panel, "Title", 960, -68, 800, 90, "科技研究", 52).GetComponent<Text>()!;
        title.color = ScreenLayout.Gold;
        title.outline = true;
        UiBuild.Button(panel, "QuitButton", 110, -60, 180, 80, "Main/button_blank1", "返回", 30);

        var budgets = ScreenLayout.Panel(panel, "Budgets", 1560, -68, 560, 96);
        Budget(budgets, "UserReputation", 140);
        Budget(budgets, "CostReputation", 420);
        UiBuild.Text(panel, "Hint", 960, -150, 1480, 44, "每提升一级消耗一点科技，科技总数等于声望；降低等级返还科技点。科技加成对所有士兵和城墙生效。", 24)
            .GetComponent<Text>()!.color = new Color(0.8f, 0.82f, 0.88f, 1);

        var frame = ScreenLayout.Panel(panel, "ScienceFrame", 960, -618, ViewWidth + 40, ViewHeight + 40);
        var view = UiBuild.Node(frame, "ScienceView", (ViewWidth + 40) / 2, -(ViewHeight + 40) / 2, ViewWidth, ViewHeight);
        // The content starts exactly one card row high (-StepY = 350), because InitScienceView
        // multiplies this height by the number of rows: five items give three rows, 1050.
        var content = UiBuild.Node(view, "Content", 0, 0, ViewWidth, -SciencePanel.StepY);
        content.GetComponent<RectTransform>()!.pivot = RectTransform.TopLeft;
        view.AddComponent(new ScrollRect { content = content, scrollSensitivity = 175 });
        panel.AddComponent(new SciencePanel());
    }

    private static void Budget(GameObject box, string name, float x)
    {
        var t = UiBuild.Text(box, name, x, -48, 270, 70, "", 32).GetComponent<Text>()!;
        t.color = ScreenLayout.Gold;
    }
}
