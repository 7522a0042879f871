/*
 * Checks that formations and levels fetched from the server reach the right side of the field.
 * Each test clicks the download, lets the stub server answer, and steps once so that the scene
 * takes the answer in.
 */
using Warline.Config;
using Warline.Platform.UI;
using Warline.UI.Battle;

namespace Warline.Tests.Battle;

public class DownloadTests
{
    /// <summary>
    /// The stored text of a formation with one unit on one cell.
    /// </summary>
    private static string Text(string name, int x, int y) =>
        new FormationJson { mList = { new BattleGridJson { name = name, pointList = BattleScene.Points((x, y)) } } }.ToText();

    [Fact]
    public void A_downloaded_slot_is_placed_as_ours_and_an_unreadable_one_leaves_the_field()
    {
        var b = new BattleScene();
        b.Place("Giant", 3, 3);
        b.Click("FmLoadButton");
        UiTest.Click(b.scene, "FmCard2");
        // The JSON breaks off in the middle, so it cannot be parsed, and the Giant must still
        // stand.
        b.server.Answer("/data/user/fm", "{\"mList\": [ {\"name\": ");
        b.Step();
        Assert.Equal(BattleGridManager.UnreadableFormationMessage, UiTest.TextOf(b.scene, "FormationLoading"));
        Assert.Equal("Giant", b.grid.ourRoleList.Single().englishName);

        b.Click("FmLoadButton");
        UiTest.Click(b.scene, "FmCard2");
        b.server.Answer("/data/user/fm", Text("Soldier", 1, 4));
        b.Step();
        Assert.Equal("下载成功", UiTest.TextOf(b.scene, "FormationLoading"));
        // Single also proves that the Giant is gone: a good download replaces the field.
        Assert.Equal(BattleScene.Points((1, 4)), b.grid.ourRoleList.Single().pointList);
    }

    [Fact]
    public void A_level_downloaded_as_the_enemy_replaces_the_enemy()
    {
        var b = new BattleScene();
        b.preparation.ShowBarrierPanel();
        UiTest.Type(b.scene, "BarrierId", "7");
        b.Click("BarrierPanel/EnemyButton");
        // The formation travels as text inside the level's own JSON.
        var level = new DataBarrier { id = 7, barrierData = Text("Archer", 0, 2) };
        b.server.Answer("/data/barrier?id=7", WireJson.ToJson(level));
        b.Step();
        Assert.Equal(BattleScene.Points((0, 2)), b.grid.enemyRoleList.Single().pointList);
        Assert.Equal("Archer", b.store.formation.mList.Single().name);
        Assert.Equal("下载成功", UiTest.TextOf(b.scene, "BarrierLoading"));
    }
}
