/*
 * Holds uploaded records and formations to what the account really has. Both tests start from the
 * same two-land player and walk a table of cases, where one change is made to an otherwise valid
 * upload and the answer must carry the right status and name the fault. Raw requests from Wire are
 * used for this, so that status and reason can be read directly. After the refusals valid data is
 * sent and must be accepted, which shows that the changes caused the refusals and not the rest of
 * the data.
 */
using System.Text.Json.Nodes;
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>What a player's game says about itself, held to what the server knows: his record and the formations others meet.</summary>
public static class ClaimFlow
{
    /// <summary>A player of two lands whose account was credited 1000 coins and 300 medals.</summary>
    private static Player TwoLandPlayer(TestServer server)
    {
        // Enter loads the record before the credit is written, so the second login is needed to
        // bring money and lands into the local store. Two lands give reputation 2, the limit that
        // many cases below are measured against.
        var p = new Player(server.BaseUrl).Enter();
        StoreSql.SetMoney(server, p.store.user.id, 1000, 300);
        StoreSql.GrantLands(server, p.store.user.id, 1, 2);
        p.Run(() => UserClient.Login(p.name, p.password));
        Assert.Equal(2, p.store.GetReputation());
        return p;
    }

    /// <summary>
    /// Builds a hero's entry for the profile; without arguments he wears nothing and has no skills.
    /// </summary>
    private static JsonObject Hero(string equip = "", params string[] skills) =>
        WireJson.ToNode(new HeroData { equip = equip, skill = skills.ToList() });

    public static void RecordUploadsBeyondWhatTheServerKnowsAreRefused(TestServer server)
    {
        var p = TwoLandPlayer(server);
        // The fault is a part of the expected reason, so a case fails if the upload is refused on
        // other grounds. Some rows therefore set medal to 0: all 300 then count as spent, and the
        // price cannot be the reason. In the rune row nothing is spent, while level 2 costs 30 +
        // 60 = 90.
        var cases = new (string what, Action<User, JsonObject> change, string fault)[]
        {
            ("coins raised", (u, _) => u.gold += 1, "gold 1001 is above the stored 1000"),
            ("medals raised", (u, _) => u.medal += 1, "medal 301 is above the stored 300"),
            ("medals below zero to pay for more", (u, _) => u.medal = -1000, "medal -1000 is below 0"),
            ("science before its threshold", (_, c) => c["df"] = 1, "science df level 1 is outside 0..0 at reputation 2"),
            ("science past the points", (_, c) => { c["ap"] = 2; c["hp"] = 1; }, "science levels add up to 3, above the reputation 2"),
            ("sins past a hero's points", (_, c) => c["HeroOrc"] = new JsonObject { ["ap"] = 2, ["cr"] = 1 }, "HeroOrc sins levels add up to 3"),
            ("a piece never bought", (_, c) => c["HeroHuman"] = Hero("HeroHumanEquip05"), "wears HeroHumanEquip05, which the player does not own"),
            ("a piece of another hero", (_, c) => c["HeroOrc"] = Hero("HeroHumanEquip01"), "which is no piece of his"),
            ("a skill of a land not occupied", (_, c) => c["HeroWitch"] = Hero("", "SkillGhost01"), "SkillGhost01, which the player does not own"),
            ("four skills", (_, c) => c["HeroWitch"] = Hero("", "SkillShock01", "SkillFireBall01", "SkillFirstaid01", "SkillBolt01"), "4 skills"),
            ("runes not paid for", (_, c) => c["Normalap"] = 2, "runes of 90 cost more than the 0 medals spent"),
            ("a good not paid for", (u, _) => u.achieve = "1001,", "goods of 200 medals"),
            ("a good the shop does not sell", (u, _) => { u.achieve = "4242,"; u.medal = 0; }, "achieve holds 4242"),
            ("a piece the shop sells from reputation 3", (u, _) => { u.achieve = "1101,"; u.medal = 0; }, "sells from reputation 3"),
            ("a level that is no number", (_, c) => c["ap"] = "1", "config.ap is not a whole number"),
        };
        foreach (var (what, change, fault) in cases)
        {
            // Copied through JSON, so that a change cannot leak into p.store and from there into
            // the next case.
            var user = WireJson.FromJson<User>(WireJson.ToJson(p.store.user));
            var config = (JsonObject)JsonNode.Parse(WireJson.ToJson(p.store.config))!;
            change(user, config);
            // The record carries the profile as text, so the edited object has to be written back
            // before sending.
            user.config = config.ToJsonString();
            var answer = Wire.Send(server.BaseUrl, "PUT", "/user", WireJson.ToJson(user), p.token);
            Assert.True(answer.status == 409 && answer.reason.Contains(fault, StringComparison.Ordinal), $"{what}: {answer.status} {answer.reason}");
        }
        var stored = AccountFlow.Login(server, p);
        // Read after the whole table: a refused upload must store nothing, not even its valid
        // members.
        Assert.Equal((1000, 300, null), (stored.gold, stored.medal, stored.achieve));

        // What the screens allow goes up: a dragon and a rune bought, science and sins within the points, a piece of a land held.
        p.store.user.gold = 900;
        // 200 for the dragon, 30 and 60 for rune levels 1 and 2, which leaves 10 medals.
        p.store.user.medal = 300 - 200 - 30 - 60;
        p.store.user.achieve = "1001,";
        p.store.config["Normalap"] = 2;
        // The two science levels add up to exactly the reputation of 2, the highest sum allowed.
        p.store.config["ap"] = 1;
        p.store.config["cr"] = 1;
        p.store.config["HeroOrc"] = Hero("", "SkillBolt01", "SkillFireRain01");
        ((JsonObject)p.store.config["HeroOrc"]!)["ap"] = 2;
        p.Run(UserClient.Update);
        stored = AccountFlow.Login(server, p);
        Assert.Equal((900, 10, "1001,"), (stored.gold, stored.medal, stored.achieve));
        Assert.Contains("\"Normalap\":2", stored.config);
    }

    /// <summary>
    /// One unit with the cells it covers. The number of cells has to match the kind: one for
    /// FootMan06, two for Knight04, a block of four for a hero.
    /// </summary>
    private static BattleGridJson Unit(string name, params (int x, int y)[] cells) =>
        new() { name = name, pointList = cells.Select(c => new Vector2Int(c.x, c.y)).ToList() };

    /// <summary>
    /// Sends each spoiled formation twice, as the player's defence and as a level he made, since
    /// both reach other players. Both must be refused with 422, but the reason is compared only for
    /// the defence.
    /// </summary>
    public static void FormationsNoPlayerCouldFieldAreRefused(TestServer server)
    {
        var p = TwoLandPlayer(server);
        // Gives the account one science level and rune level 1 for 30 medals, matching what Honest
        // claims. This has to be uploaded first, because formations are checked against the stored
        // record.
        p.store.config["ap"] = 1;
        p.store.config["Normalap"] = 1;
        p.store.user.medal -= 30;
        p.Run(UserClient.Update);
        // A formation this player could really field, with something in every list. It is built
        // anew on each call, so a case can spoil its copy freely.
        FormationJson Honest()
        {
            var f = new FormationJson { userName = p.name, reputation = 2, ap = 1, Normalap = 1 };
            f.mList.Add(Unit("FootMan06", (0, 2)));
            f.mList.Add(Unit("Knight04", (1, 0), (2, 0)));
            f.mList.Add(Unit("HeroHuman", (3, 3), (4, 3), (3, 4), (4, 4)));
            f.dList.Add(Unit("Archer04", (0, 0)));
            f.oList.Add(Unit("ObstacleRock", (2, 2)));
            f.tList.Add(new BattleTrapJson { name = "TrapFire", pos = new BattleTrapPos { x = 3.5f, y = 1 } });
            return f;
        }
        // The changes rely on the positions in Honest: mList[0] is the footman, mList[1] the
        // knight. Sums include what Honest already holds: hp 2 and ap 1 make 3 science levels
        // against a reputation of 2, and 42 traps added to one make 43.
        var cases = new (string what, Action<FormationJson> change, string fault)[]
        {
            ("a billion health", f => f.mList[0].hp = 1_000_000_000, "multipliers hp 1000000000"),
            ("a doubled attack", f => f.mList[0].ap = 2, "multipliers hp 1 and ap 2"),
            ("a kind that does not exist", f => f.mList[0].name = "Godzilla", "Godzilla, no kind of the roster"),
            ("a boss", f => f.mList.Add(Unit("DarkRider", (6, 5))), "DarkRider, no kind of the roster"),
            ("a unit of a land not occupied", f => f.mList.Add(Unit("Dragon06", (5, 0), (6, 0))), "Dragon06, which the player does not own"),
            ("a unit of the shop not bought", f => f.mList.Add(Unit("Dragon07", (5, 0), (6, 0))), "Dragon07, which the player does not own"),
            ("a cell off the grid", f => f.mList[0].pointList[0] = new Vector2Int(7, 0), "not on its footprint"),
            ("two units on one cell", f => f.mList.Add(Unit("Archer04", (0, 2))), "already taken"),
            ("a two-cell unit on one cell", f => f.mList[1].pointList.RemoveAt(1), "not on its footprint"),
            ("a second human hero", f => f.dList.Add(Unit("HeroHuman", (3, 3), (4, 3), (3, 4), (4, 4))), "a second time"),
            ("three heroes in two formations", f => { f.dList.Add(Unit("HeroOrc", (3, 3), (4, 3), (3, 4), (4, 4))); f.mList.Add(Unit("HeroWitch", (5, 0), (6, 0), (5, 1), (6, 1))); }, "more than 2"),
            ("a trap among the units", f => f.mList.Add(Unit("TrapFire", (6, 5))), "is a Trap"),
            ("a unit among the obstacles", f => f.oList.Add(Unit("FootMan06", (6, 5))), "is no obstacle"),
            ("a trap off the field", f => f.tList[0].pos.x = 1e6f, "off the battlefield"),
            ("more traps than cells", f => f.tList.AddRange(Enumerable.Range(0, 42).Select(_ => new BattleTrapJson { name = "TrapFire" })), "43 traps"),
            ("fog", f => f.fog = true, "fog"),
            ("science past the points", f => f.hp = 2, "science levels add up to 3"),
            ("runes above his own", f => f.Normalap = 5, "rune Normalap level 5 is outside the player's 0..1"),
            ("sins past the points", f => f.HeroHuman.ap = 5, "HeroHuman sins ap level 5"),
            ("a piece never bought", f => f.HeroOrc.equip = "HeroOrcEquip06", "HeroOrcEquip06, which the player does not own"),
        };
        // Marked as a double level because Honest fills dList, which a single level may not do.
        DataBarrier Defence(FormationJson f) => new()
        {
            id = p.store.user.id, chineseName = p.name, introduce = "", barrierData = f.ToText(), isDouble = true, worldId = 1, reputation = 2,
        };
        foreach (var (what, change, fault) in cases)
        {
            var f = Honest();
            change(f);
            var defence = Wire.Send(server.BaseUrl, "PUT", "/data/user/barrier", WireJson.ToJson(Defence(f)), p.token);
            Assert.True(defence.status == 422 && defence.reason.Contains(fault, StringComparison.Ordinal), $"defence, {what}: {defence.status} {defence.reason}");
            // A level is made on the free battle's grid, where all three heroes may stand.
            if (what.StartsWith("three heroes", StringComparison.Ordinal)) continue;
            var level = Wire.Send(server.BaseUrl, "POST", "/data/barrier", WireJson.ToJson(new DataBarrier { chineseName = what, barrierData = f.ToText(), isDouble = true }), p.token);
            Assert.True(level.status == 422, $"level, {what}: {level.status} {level.reason}");
        }
        // A deputy formation only on a level of two.
        var single = Wire.Send(server.BaseUrl, "POST", "/data/barrier", WireJson.ToJson(new DataBarrier { chineseName = "一城", barrierData = Honest().ToText() }), p.token);
        Assert.Equal((422, true), (single.status, single.reason.Contains("dList is filled", StringComparison.Ordinal)));

        // The unspoiled formation passes on both routes, so the refusals above come from the
        // single change in each case.
        Assert.Equal(200, Wire.Send(server.BaseUrl, "PUT", "/data/user/barrier", WireJson.ToJson(Defence(Honest())), p.token).status);
        Assert.Equal(200, Wire.Send(server.BaseUrl, "POST", "/data/barrier",
            WireJson.ToJson(new DataBarrier { chineseName = "双城", barrierData = Honest().ToText(), isDouble = true }), p.token).status);
    }
}
