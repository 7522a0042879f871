/*
 * Plays through the battle scene's server calls: uploading and downloading a level, buying a
 * strategy and using the save slots. A test opens a battle, places units, runs a DataClient call
 * and then reads the panel text and the units on the grid. Panels and grid are reached through
 * static It references, so those checks concern the battle opened last, and the order in which
 * players open theirs matters.
 */
using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Battle;

namespace Warline.Server.Tests.Flow;

/// <summary>The calls of the battle scene: player-made levels, strategies and the save slots.</summary>
public static class BattleFlow
{
    private static readonly string[] Offered = { "FootMan06", "Archer04", "Troll04" };

    /// <summary>
    /// Looked up at each use, so it follows the panel that is current after another battle is
    /// opened.
    /// </summary>
    private static string BarrierText => PanelPreparation.It!.barrierLoading!.text;
    private static string FormationText => PanelPreparation.It!.formationLoading!.text;

    public static void SaveAndLoadLevelById(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.OpenBattle(new DataBarrier(), new FormationJson(), Offered);
        p.Place("FootMan06", 0, 2);
        p.Place("Archer04", 2, 3);
        var record = BattleGridManager.It!.SaveFormationJson();
        p.Run(() => DataClient.SaveBarrier(new DataBarrier
        {
            chineseName = "我的关卡", introduce = "两个人的小关卡", barrierData = record.ToText(), isDouble = false, worldId = 0,
        }));
        Assert.StartsWith("上传成功\n副本ID：", BarrierText);
        // The id is whatever follows the prefix. The StartsWith check above has to pass first, or
        // the slice could fail or cut the wrong text.
        var id = int.Parse(BarrierText["上传成功\n副本ID：".Length..]);

        // Empties the field, so that the units found afterwards can only come from the download.
        BattleGridManager.It!.LoadEnemyFormation(null);
        // The flag picks the side: false loads the level as the enemy, true further down puts the
        // same two units on the player's own side.
        p.Run(() => DataClient.SelectBarrier(id, false));
        Assert.Equal(DataClient.Downloaded, BarrierText);
        Assert.Equal(new[] { "FootMan06", "Archer04" }, p.store.formation.mList.Select(e => e.name));
        Assert.Equal(2, BattleGridManager.It!.enemyRoleList.Count);

        p.Run(() => DataClient.SelectBarrier(id, true));
        Assert.Equal(new[] { "FootMan06", "Archer04" }, p.OurUnits());

        p.Run(() => DataClient.SelectBarrier(987654, true));
        Assert.Equal("下载失败\n请检查id是否存在", BarrierText);
    }

    /// <summary>
    /// Covers the price from both ends: asking costs nothing while no strategy exists, and 600
    /// coins each time once a winner has uploaded one. Needs a store in which nobody has yet won
    /// the first level of land 2.
    /// </summary>
    public static void StrategiesCostSixHundredWhenThereIsOne(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.store.cWorld = WorldFlow.Land(p, 2);
        p.Run(DataClient.SelectBarrierList);
        var level = p.store.barrierVo.barrierList[0];
        // Opened from the level panel, as the game opens a land's level.
        p.app.scenes.history.Push(UI.Main.ScenesManager.SceneBarrier);
        p.OpenBattle(level, FormationJson.Parse(level.barrierData!), Offered);

        // Remembered before the request, because the empty answer must leave the gold as it was.
        var gold = p.store.user.gold;
        p.Run(DataClient.SelectFm);
        Assert.Equal("暂无攻略，帝国的史诗由你来书写", PanelInBattle.It!.IntroductionText);
        Assert.Equal(gold, p.store.user.gold);

        // A winner's formation goes up as the level's strategy, with the battle's replay.
        var (_, state) = Victories.Fight(p, level, FormationJson.Parse(level.barrierData!), Victories.Army);
        Assert.Equal(BattleStateType.Victory, state);
        Assert.Contains(p.transport.calls, c => c.method == "POST" && c.url.EndsWith("/data/fm", StringComparison.Ordinal));

        var other = new Player(server.BaseUrl).Enter();
        other.OpenBattle(level, FormationJson.Parse(level.barrierData!), Offered);
        // Fewer coins than the price, set only in the local store. The charge is still made and
        // the balance goes negative: 100 - 600 = -500, then -500 - 600 = -1100 for the second
        // request.
        other.store.user.gold = 100;
        other.Run(DataClient.SelectFm);
        Assert.Equal($"攻略来自【{p.name}】\n\n提示：每次点击都会收取600骆驼币", PanelInBattle.It!.IntroductionText);
        Assert.Equal(-500, other.store.user.gold);
        // The downloaded strategy is placed as the buyer's own units, in the order of the winner's
        // army.
        Assert.Equal(Victories.Army.Select(u => u.kind), other.OurUnits());
        other.Run(DataClient.SelectFm);
        Assert.Equal(-1100, other.store.user.gold);
    }

    public static void SaveSlotsIncludingAnEmptyOne(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.OpenBattle(new DataBarrier(), new FormationJson(), Offered);
        p.Place("FootMan06", 0, 0);
        p.Place("Troll04", 1, 4);
        p.Run(() => DataClient.SaveUserFm(7));
        Assert.Equal(DataClient.Uploaded, FormationText);

        // Loading null clears the player's own units too, as the next check shows; without it the
        // download from slot 7 would prove nothing.
        BattleGridManager.It!.LoadEnemyFormation(null);
        Assert.Empty(p.OurUnits());
        p.Run(() => DataClient.SelectUserFm(7));
        Assert.Equal(DataClient.Downloaded, FormationText);
        Assert.Equal(new[] { "FootMan06", "Troll04" }, p.OurUnits());

        p.Run(() => DataClient.SelectUserFm(8));
        Assert.Equal("下载失败\n请检查id是否存在", FormationText);
        // A failed load does not keep the old field: the two units from slot 7 are gone.
        Assert.Empty(p.OurUnits());

        // The slot is the player's own: another player's same slot number is empty.
        var other = new Player(server.BaseUrl).Enter();
        other.OpenBattle(new DataBarrier(), new FormationJson(), Offered);
        other.Run(() => DataClient.SelectUserFm(7));
        // The text now comes from the second player's panel, since his battle was opened last.
        Assert.Equal("下载失败\n请检查id是否存在", FormationText);
    }
}
