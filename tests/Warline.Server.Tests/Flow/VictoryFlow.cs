/*
 * Fights battles with the game's own client code, sends their replays to the server as claims of
 * victory, and checks which ones it believes. Claims over a land's levels go to /data/fm, those
 * over other players' defences to /data/demon. The honest tests let the game report its own wins
 * through Victories; the refusal tests build claims by hand with ClaimLevel, from replays altered
 * by Copy and Retyped. PriestDefence sets up a battle without an end, which both the queue test
 * and the time limit test rely on. Every test enters new players.
 */
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.Server.Tests.Fixtures;
using Warline.UI.Battle;
using Warline.UI.Battle.Replay;

namespace Warline.Server.Tests.Flow;

/// <summary>Victories the server believes only when its own battle, playing the claim's replay, wins them.</summary>
public static class VictoryFlow
{
    /// <summary>A new player's road: the first land won level by level in the game's battle, occupied, defended, and a demon beaten.</summary>
    public static void HonestRoadOfANewPlayer(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        Victories.WinLand(p, 1);
        // Checked twice, in the client's store and in a fresh login, so that a land added on the
        // client alone would be noticed.
        Assert.Equal(new[] { 1 }, p.store.user.userWorldList);
        Assert.Equal(new[] { 1 }, AccountFlow.Login(server, p).userWorldList);
        // Each level's strategy is the formation that won it.
        foreach (var level in p.store.barrierVo.barrierList)
        {
            // The stored strategy carries the winner's name in chineseName, not the title of the
            // level.
            var strategy = WireJson.FromJson<DataBarrier>(Wire.Send(server.BaseUrl, "GET", $"/data/fm?id={level.id}", null, p.token).body);
            Assert.Equal(p.name, strategy.chineseName);
            Assert.Equal(Victories.Army.Length, FormationJson.Parse(strategy.barrierData!).mList.Count);
        }

        // The land's defence as the preparation panel stores it while occupying.
        p.store.cWorld = WorldFlow.Land(p, 1);
        p.OpenBattle(new DataBarrier(), new FormationJson(), "FootMan06", "Archer04");
        // The flag has to be set while Confirm runs, so that the placed units are stored as the
        // defence of cWorld, and it is cleared again before anything else happens.
        p.store.occupy = true;
        p.Place("FootMan06", 6, 2);
        p.Place("Archer04", 5, 2);
        p.Run(p.battle!.Confirm);
        p.store.occupy = false;
        var rival = new Player(server.BaseUrl).Enter();
        rival.Run(DataClient.SelectDemon);
        // Entries of userList carry the id of the defending player. Single fails the test when the
        // defence is missing as well as when it is offered twice.
        var defence = rival.store.barrierVo.userList.Single(l => l.id == p.store.user.id);
        Assert.Equal(new[] { "FootMan06", "Archer04" }, FormationJson.Parse(defence.barrierData!).mList.Select(u => u.name));

        // The rival beats it at the challenge gate; the reward comes by mail.
        defence.barrierType = (int)BarrierType.PvP;
        // The fight reports its own result to the server, so the mail naming the beaten owner
        // shows that the server's battle came to the same victory.
        Assert.Equal(BattleStateType.Victory, Victories.Fight(rival, defence, FormationJson.Parse(defence.barrierData!), Victories.Army).state);
        rival.Run(GoldClient.Mail);
        Assert.Contains($"【{p.name}】", rival.gold.mailText);
    }

    /// <summary>Traps and an obstacle placed in preparation are part of the battle the server plays again.</summary>
    public static void AVictoryWithTrapsAndObstaclesIsBelieved(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.store.cWorld = WorldFlow.Land(p, 1);
        p.Run(DataClient.SelectBarrierList);
        var level = p.store.barrierVo.barrierList[0];
        // Tuples of kind, column and row. The usual army stays complete, and the traps and the tub
        // are added to it.
        var units = Victories.Army.Concat(new[] { ("TrapFire", 3, 2), ("TrapFire", 3, 4), ("ObstacleTub", 2, 1) }).ToList();
        var (replay, state) = Victories.Fight(p, level, FormationJson.Parse(level.barrierData!), units);
        Assert.Equal(BattleStateType.Victory, state);
        // The two fire traps are counted here; the tub is not part of tList.
        Assert.Equal(2, replay.ours.tList.Count);
        // Believed: the level's strategy is now his.
        var answer = Wire.Send(server.BaseUrl, "GET", $"/data/fm?id={level.id}", null, p.token).body;
        // The last three refusals in the server's log become the failure message, because the
        // game's own claim leaves no answer here to inspect. The length is tested before parsing,
        // as an empty answer is not JSON.
        var refusals = string.Join("\n", server.Logs.lines.Where(l => l.Contains("refused", StringComparison.Ordinal)).TakeLast(3));
        Assert.True(answer.Length > 0 && WireJson.FromJson<DataBarrier>(answer).chineseName == p.name, refusals);
    }

    /// <summary>
    /// Claims a victory over the level in the player's name. Without a strategy the replay's own
    /// formation is sent, or an empty one when there is no replay, so barrierData is present and
    /// agrees with the replay unless a case wants otherwise. A given text takes the place of the
    /// written replay; with neither text nor replay the member stays null.
    /// </summary>
    private static Wire.Answer ClaimLevel(TestServer server, Player p, DataBarrier level, BattleReplay? replay, string? strategy = null, string? text = null)
    {
        var body = WireJson.ToJson(new DataBarrier
        {
            id = level.id, chineseName = p.name, barrierData = strategy ?? replay?.ours.ToText() ?? new FormationJson().ToText(),
            replay = text ?? (replay == null ? null : ReplayFile.ToText(replay)),
        });
        // A body refused for its size waits for the server's go-ahead: the refusal then comes before it is
        // written, instead of breaking the pipe under a send still under way.
        return body.Length > 1 << 20
            ? Wire.SendOversized(server.BaseUrl, "POST", "/data/fm", body, p.token)
            : Wire.Send(server.BaseUrl, "POST", "/data/fm", body, p.token);
    }

    /// <summary>
    /// The round trip through JSON gives a deep copy, so changes to nested lists such as
    /// enemy.mList do not reach the won replay that later cases use.
    /// </summary>
    private static BattleReplay Copy(BattleReplay replay) => WireJson.FromJson<BattleReplay>(WireJson.ToJson(replay));

    /// <summary>The record with a text for its seed, and a checksum made for that.</summary>
    private static string Retyped(BattleReplay replay)
    {
        // Edited as a JSON tree, because the typed record cannot hold a text as its seed.
        var node = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(ReplayFile.ToText(Copy(replay)))!;
        node["seed"] = "seven";
        // Made after the seed is changed, so the checksum fits and the refusal comes from the type
        // of the member. The case of a replay edited after writing covers the checksum that does
        // not fit, with the same reason.
        node["checksum"] = ReplayFile.Checksum(node);
        return node.ToJsonString();
    }

    public static void ClaimsTheServersBattleDoesNotWinAreRefused(TestServer server)
    {
        var p = new Player(server.BaseUrl).Enter();
        p.store.cWorld = WorldFlow.Land(p, 1);
        p.Run(DataClient.SelectBarrierList);
        var levels = p.store.barrierVo.barrierList.ToList();
        var (won, state) = Victories.Fight(p, levels[0], FormationJson.Parse(levels[0].barrierData!), Victories.Army);
        Assert.Equal(BattleStateType.Victory, state);
        // The unchanged replay is accepted first. That makes it the control for the cases below:
        // what gets a claim refused is the one thing changed in it.
        Assert.Equal(200, ClaimLevel(server, p, levels[0], won).status);
        // A real defeat by a single footman gives a well-formed replay that loses. The level at
        // index 1 is left unfought for the claim with the wrong level.
        var (lost, lostState) = Victories.Fight(p, levels[2], FormationJson.Parse(levels[2].barrierData!), Victories.OneFootman);
        Assert.Equal(BattleStateType.Lose, lostState);

        // Alters a copy, which ClaimLevel writes out only afterwards; the checksum therefore fits,
        // and the claim gets as far as the rule the change breaks.
        BattleReplay With(Action<BattleReplay> change)
        {
            var r = Copy(won);
            change(r);
            return r;
        }
        // Unreadable replays give 400, another game version 409, a too large body 413, and
        // readable replays that break a rule 422. In the edited text a seed of 7 becomes 17 while
        // the checksum stays as it was. The spaces before the oversized replay are valid JSON, so
        // its size is the fault. The claims are functions, so they are sent one by one in the
        // loop.
        var cases = new (string what, Func<Wire.Answer> claim, int status, string reason)[]
        {
            ("no replay", () => ClaimLevel(server, p, levels[0], null), 400, "replay is missing"),
            ("a replay that is not JSON", () => ClaimLevel(server, p, levels[0], won, text: "not a replay {"), 400, "replay is not JSON"),
            ("a replay that is no record", () => ClaimLevel(server, p, levels[0], won, text: "[1, 2]"), 400, "replay is not a replay record"),
            ("a replay whose members have other types", () => ClaimLevel(server, p, levels[0], won, text: Retyped(won)), 400, "replay is damaged"),
            ("a replay of over a mebibyte", () => ClaimLevel(server, p, levels[0], won, text: new string(' ', 1 << 20) + ReplayFile.ToText(Copy(won))), 413, "Payload Too Large"),
            ("a replay of another game version", () => ClaimLevel(server, p, levels[0], With(r => r.gameVersion = "0.0.1")), 409, "game version 0.0.1"),
            ("a replay of an unknown layout", () => ClaimLevel(server, p, levels[0], With(r => r.formatVersion = 99)), 400, "formatVersion"),
            ("a replay edited after it was written", () => ClaimLevel(server, p, levels[0], won, text: ReplayFile.ToText(Copy(won)).Replace("\"seed\":", "\"seed\":1")), 400, "replay is damaged"),
            ("a replay that loses", () => ClaimLevel(server, p, levels[2], lost), 422, "it ends Lose"),
            ("the won replay claimed for another level", () => ClaimLevel(server, p, levels[1], won), 422, "enemy formation is not the one the server stored"),
            ("a changed enemy formation", () => ClaimLevel(server, p, levels[0], With(r => r.enemy.mList.RemoveAt(0))), 422, "enemy formation is not the one"),
            ("a unit the player does not have", () => ClaimLevel(server, p, levels[0], With(r => r.ours.mList.Add(new BattleGridJson { name = "Dragon06", pointList = { new Vector2Int(0, 0), new Vector2Int(1, 0) } }))), 422, "Dragon06, which the player does not own"),
            ("a unit of a billion health", () => ClaimLevel(server, p, levels[0], With(r => r.ours.mList[0].hp = 1_000_000_000)), 422, "multipliers hp 1000000000"),
            ("science the player has not", () => ClaimLevel(server, p, levels[0], With(r => r.ours.ap = 5)), 422, "science ap level 5"),
            ("an event the game has not", () => ClaimLevel(server, p, levels[0], With(r => r.events.Add("EvWinAll"))), 422, "event EvWinAll"),
            ("a level of another kind", () => ClaimLevel(server, p, levels[0], With(r => r.barrierType = (int)BarrierType.Demon)), 422, "Demon level"),
            ("a strategy other than the winning formation", () => ClaimLevel(server, p, levels[0], won, strategy: new FormationJson().ToText()), 422, "barrierData is not the formation"),
        };
        foreach (var (what, claim, status, reason) in cases)
        {
            var answer = claim();
            // The reason needs only to contain the expected words, since the full text holds more
            // detail.
            Assert.True(answer.status == status && answer.reason.Contains(reason, StringComparison.Ordinal), $"{what}: {answer.status} {answer.reason}");
        }

        // None of them left a victory, a strategy or an occupation: the land needs its other levels won.
        var occupy = Wire.Send(server.BaseUrl, "POST", "/data/user/world", WireJson.ToJson(new UserWorld { userId = p.store.user.id, worldId = 1 }), p.token);
        // The level at index 0 was won honestly, so two remain and index 1 is the first of them.
        // Had the claim for another level been believed, the count would be 1.
        Assert.Equal((409, $"Conflict: no checked victory over 2 of the land's levels (the first: id {levels[1].id})"), (occupy.status, occupy.reason));
        var rival = new Player(server.BaseUrl).Enter();
        // Another player tries to replace the strategy with an empty formation and no replay.
        var overwrite = ClaimLevel(server, rival, levels[0], null, strategy: new FormationJson().ToText());
        Assert.Equal(400, overwrite.status);
        var strategy = WireJson.FromJson<DataBarrier>(Wire.Send(server.BaseUrl, "GET", $"/data/fm?id={levels[0].id}", null, p.token).body);
        // The stored text is parsed and written again before comparing, so that the formation
        // counts and not its layout.
        Assert.Equal((p.name, won.ours.ToText()), (strategy.chineseName, FormationJson.Parse(strategy.barrierData!).ToText()));
    }

    /// <summary>A player holding the first land, defended by one priest who heals and never strikes.</summary>
    private static (Player owner, FormationJson priest) PriestDefence(TestServer server)
    {
        var owner = new Player(server.BaseUrl).Enter();
        // Gives the owner land 1 directly in the server's data, so that no battle has to be fought
        // first.
        StoreSql.GrantLands(server, owner.store.user.id, 1);
        var priest = new FormationJson();
        priest.mList.Add(new BattleGridJson { name = "Priest05", pointList = { new Vector2Int(6, 2) } });
        // The replays of both callers repeat this formation and isDouble: an enemy formation other
        // than the stored one would be refused at once, before any long battle.
        Assert.Equal(200, Wire.Send(server.BaseUrl, "PUT", "/data/user/barrier", WireJson.ToJson(new DataBarrier
        {
            id = owner.store.user.id, barrierData = priest.ToText(), isDouble = true, worldId = 1,
        }), owner.token).status);
        return (owner, priest);
    }

    /// <summary>Claims beyond the replay queue wait for no worker: they are answered 503 with Retry-After, the others are played.</summary>
    public static void ClaimsBeyondTheQueueAreAnsweredBusy(TestServer server)
    {
        var (owner, priest) = PriestDefence(server);
        var p = new Player(server.BaseUrl).Enter();
        // Priests stand on both sides, so a claim that is played keeps its worker busy until the
        // limit on battle time. The sides are parsed separately and share no objects.
        var body = WireJson.ToJson(new DataBarrier
        {
            replay = ReplayFile.ToText(new BattleReplay
            {
                seed = 3, ours = FormationJson.Parse(priest.ToText()), enemy = FormationJson.Parse(priest.ToText()), barrierType = (int)BarrierType.PvP, isDouble = true,
            }),
        });
        // The twelve claims are sent together so that they overlap; one after another they would
        // never fill the queue.
        var answers = Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Task.Run(() =>
            Wire.SendAsync(server.BaseUrl, "POST", $"/data/demon?reputation=1&userName={Uri.EscapeDataString(owner.name)}", body, p.token)))).GetAwaiter().GetResult();
        // A claim that is played ends undecided and gives 422, one turned away gives 503. At least
        // one of each must occur, so the server under test has to have room for fewer than twelve
        // claims at a time.
        Assert.All(answers, a => Assert.Contains(a.status, new[] { 422, 503 }));
        Assert.Contains(answers, a => a.status == 422);
        var busy = answers.FirstOrDefault(a => a.status == 503) ?? throw new Xunit.Sdk.XunitException("no claim was answered busy");
        Assert.Equal("1", busy.response.Headers.RetryAfter?.ToString());
    }

    /// <summary>Two priests heal and never strike: the battle never ends, and the server stops it and goes on with the next claim.</summary>
    public static void ABattleThatNeverEndsIsNoVictoryAndStallsNoWorker(TestServer server)
    {
        var (owner, priest) = PriestDefence(server);

        var p = new Player(server.BaseUrl).Enter();
        var stored = FormationJson.Parse(priest.ToText());
        Wire.Answer Attack(FormationJson ours) => Wire.Send(server.BaseUrl, "POST",
            $"/data/demon?reputation=1&userName={Uri.EscapeDataString(owner.name)}", WireJson.ToJson(new DataBarrier
            {
                replay = ReplayFile.ToText(new BattleReplay { seed = 7, ours = ours, enemy = stored, barrierType = (int)BarrierType.PvP, isDouble = true }),
            }), p.token);
        // An empty body is reported as a missing replay, not as invalid JSON.
        var empty = Wire.Send(server.BaseUrl, "POST", $"/data/demon?reputation=1&userName={Uri.EscapeDataString(owner.name)}", "", p.token);
        Assert.Equal((400, true), (empty.status, empty.reason.Contains("replay is missing", StringComparison.Ordinal)));
        var forever = Attack(FormationJson.Parse(priest.ToText()));
        // The limit counts battle time, not time on the clock, and is printed with at most one
        // decimal, so 90 appears as 90 and 2.5 as 2.5.
        Assert.Equal((422, $"Unprocessable Entity: the replay is no victory: undecided after {server.Options.ReplayBattleSeconds:0.#} s of battle time"),
            (forever.status, forever.reason));

        var army = new FormationJson();
        // Each tuple of kind, column and row becomes a unit standing on a single square.
        foreach (var (kind, column, row) in Victories.Army) army.mList.Add(new BattleGridJson { name = kind, pointList = { new Vector2Int(column, row) } });
        // The same defence and seed with a real army are believed right after the endless battle,
        // which shows that the server plays on. The mail then names the owner.
        Assert.Equal(200, Attack(army).status);
        p.Run(GoldClient.Mail);
        Assert.Contains($"【{owner.name}】", p.gold.mailText);
    }
}
