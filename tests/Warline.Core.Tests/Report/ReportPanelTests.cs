/*
 * Plays short simulated battles to their end and checks the report panel that the settlement
 * opens. One test takes the panel from closed to open, re-sorted and closed again; the other looks
 * at a column with more rows than its view can hold. Names are read back by their height on the
 * screen, so the order is judged as a player would see it. A battle must be decided before
 * ReportButton is clicked, and time passes only through the steps each test asks for.
 */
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
        // The frozen foe's 300 health is the whole damage there is to deal, which is why the
        // killer's DealtText must read exactly 300 below.
        b.Dummy(-1.4f, ours: false, setup: d => { d.frozen = true; d.healthPoints = 300; });
        // Lowered health gives the priest something to heal; without it both healed totals could
        // be 0 and sorting by healing would prove nothing.
        mate.cHealthPoints = 300;
        b.Fight();
        b.StepSeconds(20);
        Assert.Equal(BattleStateType.Victory, b.state.CState);
        var panel = UiTest.Get(b.scene, "PanelReport");
        Assert.False(panel.activeInHierarchy);

        UiTest.Click(b.scene, "ReportButton");
        Assert.True(panel.activeInHierarchy);
        // Before any sort button is clicked the guard, who dealt the 300, stands above the priest.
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

    [Fact]
    public void A_long_column_scrolls_and_draws_only_the_rows_in_view()
    {
        var b = new UnitBattle();
        for (var i = 0; i < 30; i++) b.Dummy(-9 + i * 0.3f, y: i % 5, setup: d => d.frozen = true);
        var foe = b.Dummy(9, ours: false, setup: d => d.frozen = true);
        b.Fight();
        // Emptying the only foe's health decides the battle without a fight, as all the dummies
        // are frozen.
        foe.cHealthPoints = 0;
        b.Step(2);
        UiTest.Click(b.scene, "ReportButton");
        b.Step();
        var content = UiTest.Get(b.scene, "OurReport/Content");
        var scroll = UiTest.Get(b.scene, "OurReport").GetComponent<ScrollRect>()!;
        Assert.Equal(30 * BattleLayout.ReportRowHeight, content.GetComponent<RectTransform>()!.size.Y);
        // Y falls as rows go down, so it is negated into a depth below the top. The function reads
        // the rows anew at each call, because scrolling changes which are active.
        List<float> Shown() => content.Children.Where(r => r.activeSelf).Select(r => -r.GetComponent<RectTransform>()!.anchoredPosition.Y).OrderBy(y => y).ToList();
        Assert.Equal(8, Shown().Count);
        Assert.Equal(50, Shown()[0]);

        scroll.verticalScroll = 1;
        b.Step();
        Assert.Equal(8, Shown().Count);
        // Row centres run from 50 to 2950 over 30 rows, which is (2950 - 50) / 29 = 100 apart, so
        // 2950 is the last row.
        Assert.Equal(2950, Shown()[^1]);
        Assert.True(UiTest.Get(b.scene, "OurReportThumb").activeSelf);
        // One foe makes one row, which fits its column, so no scroll thumb is drawn there.
        Assert.False(UiTest.Get(b.scene, "EnemyReportThumb").activeSelf);
    }
}
