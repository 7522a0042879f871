/*
 * Plays whole journeys through the real screens against an EmbeddedServer that keeps its data in a
 * temporary folder. Unlike tests on a recorded transport, replies arrive in real time, so each
 * step that depends on one goes through Until or Wait, which play frames until a condition holds.
 * Play, EnterFirstLand and Fight are the shared stages: log in, enter the first open land, win a
 * level. The server lives as long as the test instance, so a second Game in the same test acts as
 * a restart of the program with the same account.
 */
using Warline.Client;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.Server;
using Warline.UI.Barrier;
using Warline.UI.Battle;
using Warline.UI.World;

namespace Warline.Tests.Screens;

/// <summary>A new player's road through the screens, against the real game server on loopback.</summary>
public sealed class NewPlayerRoadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("warline-road-").FullName;
    private readonly EmbeddedServer server;
    private readonly HttpTransport http = new(TimeSpan.FromSeconds(20));

    /// <summary>
    /// Blocks until the server has started, because the tests read its BaseUrl right away and a
    /// constructor cannot await.
    /// </summary>
    public NewPlayerRoadTests() =>
        // Started off the test's thread: the game's singletons belong to this one.
        server = Task.Run(() => EmbeddedServer.StartAsync(folder, GameVersion.Text)).GetAwaiter().GetResult();

    public void Dispose()
    {
        // The server is stopped first, since it works in the folder that is deleted at the end.
        Task.Run(async () => await server.DisposeAsync()).GetAwaiter().GetResult();
        http.Dispose();
        // A file still held open must not fail a test that has passed, so a folder that cannot be
        // removed is left behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>Plays frames until the condition holds; the server answers in real time.</summary>
    private static void Until(Game game, Func<bool> condition, string what, float seconds = 20, bool network = true)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        // The condition is checked before the clock and before any frame, so one that already
        // holds plays no frame at all. The limit is wall-clock time, not game time.
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException($"{what} did not happen; scene {game.app.activeSceneName}");
            game.Frame();
            // Gives the server's threads time to answer. Battles pass network: false and run their
            // frames without a pause.
            if (network) Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The scene must have played a frame as well as being active, so its panels are ready before
    /// the test touches them.
    /// </summary>
    private static void Wait(Game game, string scene) =>
        Until(game, () => game.app.activeSceneName == scene && game.scene.frameCount > 0, "scene " + scene);

    [Fact]
    public void From_the_comic_through_login_and_the_map_to_a_won_level_and_the_next_one_open()
    {
        var game = new Game(initialized: false);
        // Set after the Game is built and before the first screen opens, so that all the requests
        // of this run go to the embedded server.
        BaseClient.Configure(server.BaseUrl, http);
        game.Open("Main");
        Wait(game, "Comic");
        game.Click("QuitButton");
        Wait(game, "Main");
        Assert.True(game.Shown("LoginPanel"));

        UiTest.Type(game.scene, "NameInput", "沙漠领主🐪");
        UiTest.Type(game.scene, "PwdInput", "驼铃-2024");
        game.Click("RegisterButton");
        Assert.Equal(UserClient.Registering, game.Text("MsgText"));
        // Waits for any change of message, not for success. A refused registration then shows its
        // own text in the assert below and does not run into the timeout.
        Until(game, () => game.Text("MsgText") != UserClient.Registering, "register");
        Assert.Equal("注册成功，请登录", game.Text("MsgText"));

        game.Click("LoginButton");
        Until(game, () => game.Text("MsgText") != UserClient.LoggingIn, "login");
        Assert.Equal("登录成功，正在初始化数据", game.Text("MsgText"));
        Until(game, () => game.Shown("WorldButton"), "the three lists");
        Assert.False(game.Shown("LoginPanel"));
        Assert.False(game.Shown("BattleButton")); // reputation 0
        Assert.Equal("沙漠领主🐪", game.store.GetLocalUser());

        game.Click("WorldButton");
        Wait(game, "World");
        // Reputation 0 is all a new player has, so only a land that asks for none can be entered.
        var land = game.store.dataWorld.First(w => w.level == 3 && w.isActive && w.reputation == 0);
        WorldCamera.It!.MoveToBarrier(2, land.x, land.y);
        // The camera needs a frame to arrive before the marker's place on the screen is worked
        // out; otherwise the mouse press would land elsewhere.
        game.Frame();
        var marker = WorldManager.It!.Marker(land.id)!;
        Assert.Equal("World/barrier_unlock", marker.GetComponent<WorldLand3>()!.sprite);
        // Goes the whole way from a mouse press at a screen point to the marker, while
        // EnterFirstLand clicks the marker object directly.
        Input.Current.PressMouse(0, Camera.Main(game.scene)!.WorldToScreenPoint(marker.transform.position));
        Wait(game, "Barrier");
        Assert.Equal(land.chineseName, game.Text("BarrierTitle"));

        var first = BarrierPanel.It!.cards[0];
        Assert.Equal(("barrier_unlock", true, 0), (first.picture, first.isActive, first._dataBarrier.index));
        Assert.Equal("barrier_lock", BarrierPanel.It.cards[1].picture);
        UiActions.Click(first.gameObject);
        Wait(game, "Battle");
        Assert.False(Warline.UI.Main.ScenesManager.FromMain());

        Fight(game);
        game.Click("SettlementButton");
        Wait(game, "Barrier");
        Assert.Equal(1, game.store.barrierVo.finishBarrier);
        // The panel is fetched again because the level screen was loaded anew after the battle;
        // cards held from before belong to the old scene.
        var cards = BarrierPanel.It!.cards;
        Assert.Equal(("barrier_finish", "barrier_unlock", true), (cards[0].picture, cards[1].picture, cards[1].isActive));
        Assert.Single(game.store.barrierVo.bEventList); // the first victory drew an event
        Assert.Equal(land.chineseName, game.Text("BarrierTitle"));
    }

    [Fact]
    public void A_land_visit_outlives_a_restart_and_only_the_leave_dialog_ends_it()
    {
        var game = Play("归来的领主");
        var land = EnterFirstLand(game);
        UiActions.Click(BarrierPanel.It!.cards[0].gameObject);
        Wait(game, "Battle");
        Fight(game);
        var drawn = game.store.barrierVo.bEventList.Select(e => e.englishName).ToList();
        // With exactly one event drawn, the list compared after the restart cannot be empty on
        // both sides.
        Assert.Single(drawn);
        // The window closes on the settlement: the record went up with it.
        Until(game, () => game.calls.Count(c => c.StartsWith("PUT /user")) >= 1 && game.transport.Idle, "the settlement's upload");

        // A new Game with the account that already exists; registering the name a second time is
        // left out.
        var again = Play("归来的领主", register: false);
        Assert.Equal(land, EnterFirstLand(again));
        Assert.Equal(1, again.store.barrierVo.finishBarrier);
        Assert.Equal(drawn, again.store.barrierVo.bEventList.Select(e => e.englishName));
        Assert.Equal(("barrier_finish", "barrier_unlock"), (BarrierPanel.It!.cards[0].picture, BarrierPanel.It.cards[1].picture));
        // The two ones are the restored counts: one level finished and one event.
        Assert.EndsWith(string.Format(Warline.UI.Main.DataManager.RestoredVisitLine, 1, 1), again.Text("BarrierIntroduce"));

        // The leave dialog ends the visit as before: the next entry starts at the first level, without events.
        again.Click("QuitButton");
        again.Click("QuitPanel/Yes");
        Wait(again, "World");
        // The third run reads the server's record again, so it must wait until the ended visit has
        // been uploaded.
        Until(again, () => again.transport.Idle, "the world map's upload");
        var third = Play("归来的领主", register: false);
        EnterFirstLand(third);
        Assert.Equal((0, 0), (third.store.barrierVo.finishBarrier, third.store.barrierVo.bEventList.Count));
        Assert.DoesNotContain("上次的进度", third.Text("BarrierIntroduce"));
    }

    /// <summary>A fresh game (a new run of the program) logged in on the shared server, on the main menu.</summary>
    private Game Play(string name, bool register = true)
    {
        // The recording wrapper passes requests on to the real transport while making calls and
        // Idle available for the upload checks.
        var game = new Game(transport: new RecordingTransport(http));
        BaseClient.Configure(server.BaseUrl, game.transport);
        game.Open("Main");
        UiTest.Type(game.scene, "NameInput", name);
        UiTest.Type(game.scene, "PwdInput", "pwd-归来");
        if (register)
        {
            game.Click("RegisterButton");
            // Waits for the exact success text, so a failed registration stops the test here with
            // a timeout naming this step.
            Until(game, () => game.Text("MsgText") == UserClient.Registered, "register");
        }
        game.Click("LoginButton");
        Until(game, () => game.Shown("WorldButton"), "login and the three lists");
        return game;
    }

    /// <summary>
    /// Returns the land's id so that a caller can check that a later run enters the same land, or
    /// look for it among the occupied ones.
    /// </summary>
    private static int EnterFirstLand(Game game)
    {
        game.Click("WorldButton");
        Wait(game, "World");
        var land = game.store.dataWorld.First(w => w.level == 3 && w.isActive && w.reputation == 0);
        WorldCamera.It!.MoveToBarrier(2, land.x, land.y);
        UiActions.Click(WorldManager.It!.Marker(land.id)!);
        Wait(game, "Barrier");
        return land.id;
    }

    /// <summary>Two rows of footmen and archers against the land's first level, until it is won.</summary>
    private static void Fight(Game game)
    {
        var grid = BattleGridManager.It!;
        // Three columns of six rows make 18 placements. The check below asks for at least 12, so
        // the battle may start even if some of them were not taken.
        foreach (var (kind, column) in new[] { ("FootMan06", 5), ("FootMan06", 4), ("Archer04", 2) })
            for (var row = 0; row < 6; row++)
            {
                grid.CheckRole(kind);
                grid.PlaceRoleClick(grid.ourGrid[column][row].worldPos);
            }
        Assert.True(grid.ourRoleList.Count >= 12);
        game.Click("ConfirmButton");
        // A defeat also ends the wait, so a lost battle fails at once in the assert and not after
        // 60 seconds.
        Until(game, () => PanelState.It!.CState is BattleStateType.Victory or BattleStateType.Lose, "the battle's end", 60, network: false);
        Assert.Equal(BattleStateType.Victory, PanelState.It!.CState);
    }

    [Fact]
    public void A_server_that_cannot_be_reached_fails_the_login_and_the_game_runs_on()
    {
        var game = new Game();
        BaseClient.Configure("http://127.0.0.1:1", http); // nothing listens there
        game.Open("Main");
        UiTest.Type(game.scene, "NameInput", "领主");
        UiTest.Type(game.scene, "PwdInput", "pwd-征服");
        game.Click("LoginButton");
        Until(game, () => game.Text("MsgText") != UserClient.LoggingIn, "the failed login");
        // After the failure the button is back and the menu still active, so the player can try
        // again.
        Assert.Equal(("登录失败", true, "Main"), (game.Text("MsgText"), game.Shown("LoginButton"), game.app.activeSceneName));
        game.Click("RegisterButton");
        Until(game, () => game.Text("MsgText") != UserClient.Registering, "the failed register");
        Assert.Equal(UserClient.RegisterFailed, game.Text("MsgText"));
    }

    [Fact]
    public void Winning_every_level_of_a_land_lets_the_player_occupy_it_and_raises_his_reputation()
    {
        var game = new Game();
        BaseClient.Configure(server.BaseUrl, http);
        game.Open("Main");
        UiTest.Type(game.scene, "NameInput", "征服者");
        UiTest.Type(game.scene, "PwdInput", "pwd-征服");
        game.Click("RegisterButton");
        Until(game, () => game.Text("MsgText") == UserClient.Registered, "register");
        game.Click("LoginButton");
        Until(game, () => game.Shown("WorldButton"), "login and the three lists");
        var land = EnterFirstLand(game);

        var levels = game.store.barrierVo.barrierList.Count;
        // At least one level is needed, or the loop below would play nothing and the occupation
        // would prove nothing.
        Assert.InRange(levels, 1, 15);
        for (var i = 0; i < levels; i++)
        {
            // Checked before each battle, so the button is seen hidden with 0 up to levels - 1
            // victories and may appear only after the last one.
            Assert.False(game.Shown("OccupyButton"));
            // Card i can be entered only because the victory before it unlocked it, so the levels
            // have to be played in order.
            UiActions.Click(BarrierPanel.It!.cards[i].gameObject);
            Wait(game, "Battle");
            Fight(game);
            game.Click("SettlementButton");
            Wait(game, "Barrier");
        }
        Assert.True(game.Shown("OccupyButton"));
        Assert.True(game.Shown("Camel"));
        game.Click("OccupyButton");
        Wait(game, "Battle");
        // The occupation counts once the land's id is in the player's list; reputation grows from
        // 0 to 1 with it.
        Until(game, () => game.store.user.userWorldList.Contains(land), "the occupation");
        Assert.Equal(1, game.store.GetReputation());

        // The defence is placed and stored; the level panel then opens on an occupied land.
        var grid = BattleGridManager.It!;
        grid.CheckRole("FootMan06");
        grid.PlaceRoleClick(grid.ourGrid[5][2].worldPos);
        game.Click("ConfirmButton");
        Wait(game, "Barrier");
        // The camel that stood on the finished but unoccupied land is gone once the land is the
        // player's.
        Assert.False(game.Shown("Camel"));
        game.Click("QuitButton"); // an occupied land is left without asking
        Wait(game, "World");
    }
}
