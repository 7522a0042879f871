using Warline.Config;
using Warline.Platform.UI;
using Warline.Report;
using Warline.Tests.roles;
using Warline.UI.Battle;

namespace Warline.Tests.Report;

/// <summary>The 战报 panel of the settlement: opened by its button, a row per placed unit in the chosen order, closed again.</summary>
public class ReportPanelTests
{
    /// <summary>The names a column shows, top to bottom.</summary>
    private static List<string> Column(UnitBattle b, string column) =>
        UiTest.Get(b.scene, column + "/Content").Children.Where(r => r.activeSelf)
            .OrderByDescending(r => r.GetComponent<RectTransform>()!.anchoredPosition.Y)
            .Select(r => UiTest.TextOf(UiTest.Get(r, "Name"))).ToList();

    [Fact]
    public void The_settlement_opens_the_report_sorted_as_asked_and_closes_it()
    {
        var b = new UnitBattle();
        b.Our("Priest05", -3);
        var mate = b.Our("FootMan06", -2.2f);
        b.Dummy(-1.4f, ours: false, setup: d => { d.frozen = true; d.healthPoints = 300; });
        mate.cHealthPoints = 300;
        b.Fight();
        b.StepSeconds(20);
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        var panel = UiTest.Get(b.scene, "PanelReport");
        Assert.False(panel.activeInHierarchy);

        UiTest.Click(b.scene, "ReportButton");
        Assert.True(panel.activeInHierarchy);
        Assert.Equal(new[] { "禁卫", "行医" }, Column(b, "OurReport"));
        Assert.Single(Column(b, "EnemyReport"));
        Assert.StartsWith("我方  2/2人存活", UiTest.TextOf(b.scene, "OurReportTitle"));
        UiTest.Click(b.scene, "SortHealed");
        Assert.Equal(new[] { "行医", "禁卫" }, Column(b, "OurReport"));
        Assert.Equal(BattleLayout.GoldButton, UiTest.Get(b.scene, "SortHealed").GetComponent<Image>()!.sprite);
        Assert.Equal(BattleLayout.GreyButton, UiTest.Get(b.scene, "SortDealt").GetComponent<Image>()!.sprite);

        // The killer's line: its kill, the foe's three hundred dealt, and no heal of its own.
        var row = UiTest.Get(b.scene, "OurReport/Content").Children.Single(r => UiTest.TextOf(UiTest.Get(r, "Name")) == "禁卫");
        Assert.Contains("击杀 1", UiTest.TextOf(UiTest.Get(row, "Extra")));
        Assert.Equal("300", UiTest.TextOf(UiTest.Get(row, "DealtText")));
        Assert.Equal("0", UiTest.TextOf(UiTest.Get(row, "HealedText")));

        UiTest.Click(b.scene, "ReportClose");
        Assert.False(panel.activeInHierarchy);
        Assert.True(UiTest.Get(b.scene, "SettlementButton").activeInHierarchy);
    }
}
