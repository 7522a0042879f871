using Warline.Client;
using Warline.Config;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Main;

namespace Warline.Server.Tests.Flow;

/// <summary>Lands, their levels, occupation, land defences and the challenge gate.</summary>
public static class WorldFlow
{
    public static DataWorld Land(Player p, int id) => p.store.dataWorld.Single(w => w.id == id);

    public static void LandLevelsAndOccupation(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.store.cWorld = Land(p, 1);
        p.Run(DataClient.SelectBarrierList);
        var levels = p.store.barrierVo.barrierList;
        Assert.InRange(levels.Count, 3, 6);
        Assert.All(levels, l => Assert.Equal(1, l.worldId));
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.index));
        Assert.Equal(0, p.store.barrierVo.finishBarrier);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, p.store.barrierVo.demonCount);
        Assert.Equal(ScenesManager.SceneBarrier, p.app.scenes.targetScene);
        Assert.All(levels, l => Assert.NotEmpty(FormationJson.Parse(l.barrierData!).mList));

        // No occupation without a checked victory over every level of the land.
        var answer = Wire.Send(server.BaseUrl, "POST", "/data/user/world", WireJson.ToJson(new UserWorld { userId = p.store.user.id, worldId = 1 }), p.token);
        Assert.Equal((409, $"Conflict: no checked victory over {levels.Count} of the land's levels (the first: id {levels[0].id})"),
            (answer.status, answer.reason));

        // Two occupations of one land add it once, here and on the server.
        StoreSql.GrantVictories(server, p.store.user.id, 1);
        p.Run(DataClient.SaveUserWorld);
        p.Run(DataClient.SaveUserWorld);
        Assert.Equal(new[] { 1 }, p.store.user.userWorldList);
        Assert.Equal(new[] { 1 }, AccountFlow.Login(server, p).userWorldList);

        // An occupied land opens with all its levels finished.
        p.Run(DataClient.SelectBarrierList);
        Assert.Equal(p.store.barrierVo.barrierList.Count, p.store.barrierVo.finishBarrier);

        // A land beyond the reputation is refused: the call has no error callback, so the game steps back.
        p.app.scenes.history.Push(ScenesManager.SceneWorld);
        var depth = p.app.scenes.history.Count;
        p.store.cWorld = Land(p, 12);
        p.Run(DataClient.SaveUserWorld);
        Assert.Equal(new[] { 1 }, p.store.user.userWorldList);
        Assert.Equal(depth - 1, p.app.scenes.history.Count);
    }

    /// <summary>The defence a player leaves on his land becomes a PvP level of the others, never of himself.</summary>
    public static void LandDefenceOffersPvP(TestServer server)
    {
        var owner = new Player(server.BaseUrl).Enter();
        owner.store.cWorld = Land(owner, 1);
        StoreSql.GrantVictories(server, owner.store.user.id, 1);
        owner.Run(DataClient.SaveUserWorld);
        var defence = new FormationJson { userName = owner.name, reputation = 1 };
        defence.mList.Add(new BattleGridJson { name = "FootMan06", pointList = { new(0, 2) } });
        owner.Run(() => DataClient.UpdateUserBarrier(new DataBarrier
        {
            id = owner.store.user.id, chineseName = owner.name, introduce = "", barrierData = defence.ToText(),
            isDouble = true, worldId = 1, reputation = owner.store.GetReputation(),
        }));

        var rival = new Player(server.BaseUrl).Enter();
        rival.store.barrierVo.bEventList.Add(new EventItem { englishName = "kept" });
        rival.Run(DataClient.SelectDemon);
        Assert.Equal(1, rival.barrier.fills);
        var vo = rival.store.barrierVo;
        Assert.Equal("kept", Assert.Single(vo.bEventList).englishName);
        Assert.Empty(vo.barrierList);
        Assert.Equal(5, vo.demonCount.Count);
        Assert.InRange(vo.userList.Count, 1, 10);
        var level = vo.userList.Single(l => l.id == owner.store.user.id);
        Assert.Equal(owner.name, level.chineseName);
        Assert.Equal((int)BarrierType.PvP, level.barrierType);
        Assert.Equal("FootMan06", FormationJson.Parse(level.barrierData!).mList.Single().name);

        owner.Run(DataClient.SelectDemon);
        Assert.DoesNotContain(owner.store.barrierVo.userList, l => l.id == owner.store.user.id);
    }

    /// <summary>Demon groups, a victory that advances its group and the morale, and its reward mail delivered once.</summary>
    public static void DemonVictoryRewardsByMailOnce(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        Assert.All(p.store.demonList, g => Assert.InRange(g.Count, 1, 10));
        p.Run(DataClient.SelectDemon);
        var counters = p.store.barrierVo.demonCount.ToList();
        var morale = p.store.barrierVo.morale;

        // Fought in the game: its settlement reports the victory with the replay.
        var group = p.store.demonList[2];
        var level = group[counters[2] % group.Count];
        Assert.Equal(UI.Battle.BattleStateType.Victory, Victories.Fight(p, level, FormationJson.Parse(level.barrierData!), Victories.Army).state);
        p.Run(DataClient.SelectDemon);
        Assert.Equal(counters[2] + 1, p.store.barrierVo.demonCount[2]);
        Assert.True(p.store.barrierVo.morale > morale);

        // The welcome mail and the reward arrive together, once.
        var gold = p.store.user.gold;
        p.Run(GoldClient.Mail);
        Assert.Contains("欢迎来到战线！领主的开拓资金：2000骆驼币   100功勋\n", p.gold.mailText);
        Assert.Contains($"击退魔族【{p.store.cBarrier.chineseName}】：800骆驼币   20功勋\n", p.gold.mailText);
        Assert.Equal(gold + 2800, p.store.user.gold);
        Assert.Equal("PUT", p.transport.calls[^1].method);
        var sent = p.transport.Sent;
        p.Run(GoldClient.Mail);
        Assert.Equal(GoldClient.NoMail, p.gold.mailText);
        Assert.Equal(sent + 1, p.transport.Sent); // the empty mail is not followed by an upload
        Assert.Equal(p.store.user.gold, AccountFlow.Login(server, p).gold);

        // Only the first three victories of a day earn a reward.
        for (var i = 0; i < 4; i++) p.Run(DataClient.AttackDemon);
        p.gold.mailText = "";
        p.Run(GoldClient.Mail);
        Assert.Equal(2, p.gold.mailText.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
