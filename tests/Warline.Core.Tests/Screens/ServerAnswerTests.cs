/*
 * Plays the server's part by hand: a click makes the game send a request, the test answers it
 * through game.transport, and later frames show what the screen made of it. Answer takes the
 * oldest pending request whose path starts with the given text and throws when there is none, so
 * each answer also proves that the request was sent. The tests follow the login form, the lists
 * loaded after login, the world map, the level panel and the gate. Status 0 stands for no response
 * at all.
 */
using Warline.Client;
using Warline.Config;
using Warline.Platform;
using Warline.UI.Barrier;
using Warline.UI.Main;
using Warline.UI.World;

namespace Warline.Tests.Screens;

/// <summary>How the screens take the server's answers and its failures (the server is a recording stand-in here).</summary>
public class ServerAnswerTests
{
    /// <summary>
    /// Fills the store as a finished login would need it: a token, one land with id 11, one group
    /// of demons and one stock entry. Tests can then enter the world or the gate without answering
    /// the login requests.
    /// </summary>
    private static Game LoggedIn(int reputation = 0) => new Game(s =>
    {
        s.user.authorization = "token";
        s.user.userWorldList.AddRange(Enumerable.Range(1, reputation));
        s.dataWorld.Add(Game.Land(11, "沙丘镇"));
        s.demonList.Add(new List<DataBarrier> { new() { chineseName = "魔军" } });
        s.stockList.Add(new DataStock());
    });

    [Theory]
    [InlineData(500, "Internal Server Error")]
    [InlineData(0, "No Response")] // no server at all
    public void A_failed_login_gives_the_buttons_back_with_its_message(int status, string reason)
    {
        var game = new Game().Open("Main");
        // The name is far over the 16 allowed characters and holds an emoji, which takes two chars
        // in a string; the form must still send it.
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", "领主🐪" + new string('长', 100));
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", "😀😀");
        game.Click("LoginButton");
        // The request is still pending here, so this is the waiting state: message shown, button
        // hidden.
        Assert.Equal(UserClient.LoggingIn, game.Text("MsgText"));
        Assert.False(game.Shown("LoginButton"));
        game.transport.Answer("/user/login", new HttpOutcome(false, status, reason, ""));
        game.Frame();
        Assert.Equal((UserClient.LoginFailed, true, true), (game.Text("MsgText"), game.Shown("LoginButton"), game.Shown("RegisterButton")));
        Assert.Equal("Main", game.app.activeSceneName);
    }

    [Theory]
    [InlineData(42, "尝试次数过多，请稍后再试（约42秒后）")]
    [InlineData(null, "尝试次数过多，请稍后再试")]
    public void Too_many_tries_says_so_with_the_wait(int? wait, string message)
    {
        var game = new Game().Open("Main");
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", "领主");
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", "pwd123");
        game.Click("LoginButton");
        // The last argument is the wait in seconds. With null the message drops the part in
        // brackets.
        game.transport.Answer("/user/login", new HttpOutcome(false, 429, "Too Many Requests", "", wait));
        game.Frame();
        Assert.Equal(message, game.Text("MsgText"));
    }

    [Fact]
    public void Typing_clears_an_old_message_and_a_cut_name_says_so()
    {
        var game = new Game().Open("Main");
        // Both fields are empty, so the form answers by itself. The single login call counted at
        // the end shows that this click sent nothing.
        game.Click("LoginButton");
        Assert.Equal(MainPanel.Incomplete, game.Text("MsgText"));
        var name = game.scene.FindDeep("NameInput")!.GetComponent<Warline.Platform.UI.InputField>()!;
        name.Type("领");
        Assert.Equal("", game.Text("MsgText"));
        // Type adds to the "领" already there, which makes 21 characters, and the field keeps the
        // first 16.
        name.Type(new string('主', 20));
        Assert.Equal("领主名最多16个字", game.Text("MsgText"));
        Assert.Equal(16, name.text.Length);

        // Enter sends the form, once, as the login button does.
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", "pwd123");
        Warline.Platform.UI.Input.Current.PressKey(Warline.Platform.UI.Keys.Enter);
        game.Frame();
        // The first login is still unanswered, so a second Enter must not send another.
        Warline.Platform.UI.Input.Current.PressKey(Warline.Platform.UI.Keys.Enter);
        game.Frame();
        Assert.Single(game.calls, c => c.StartsWith("POST /user/login"));
    }

    [Fact]
    public void A_world_list_that_fails_after_login_keeps_the_game_buttons_hidden_and_the_menu_running()
    {
        var game = new Game().Open("Main");
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", "新领主");
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", "pwd");
        game.Click("LoginButton");
        game.transport.Answer("/user/login", RecordingTransport.Ok(WireJson.ToJson(new User { id = 3, userName = "新领主", authorization = "t", version = GameVersion.Text })));
        game.Frame();
        Assert.Equal(UserClient.LoggedIn, game.Text("MsgText"));
        // Login sets off these three list requests. Two succeed, so the failed world list alone
        // must keep the game buttons hidden.
        game.transport.Answer("/gold/stock/list", RecordingTransport.Ok("[{\"id\":1}]"));
        game.transport.Answer("/data/demon/list", RecordingTransport.Ok("[[{\"id\":1}]]"));
        game.transport.Answer("/data/world/list", RecordingTransport.Fail(404, "Not Found"));
        game.Frame(3);
        Assert.Equal("Main", game.app.activeSceneName);
        Assert.False(game.Shown("WorldButton"));
        Assert.True(game.Shown("LoginPanel"));
    }

    [Fact]
    public void A_failed_upload_on_the_world_map_returns_to_the_main_menu()
    {
        var game = LoggedIn().Open("Main");
        // "/user" matches any path that begins with it. This answers the request pending on the
        // main menu, so the failure below reaches the one sent on the world map.
        game.transport.Answer("/user", RecordingTransport.Ok(""));
        game.Click("WorldButton");
        game.RunUntil("World");
        game.transport.Answer("/user", RecordingTransport.Fail());
        game.RunUntil("Main");
        // Going back takes Main off the history again, and nothing may be left behind.
        Assert.Empty(game.app.scenes.history);
    }

    [Fact]
    public void A_land_click_opens_the_level_panel_when_its_levels_arrive_and_a_failure_goes_back()
    {
        var game = LoggedIn().Open("Main");
        game.Click("WorldButton");
        game.RunUntil("World");
        WorldCamera.It!.ReSetCameraZoom(2);
        Warline.Platform.UI.UiActions.Click(WorldManager.It!.Marker(11)!);
        var levels = new List<DataBarrier> { new() { id = 5, chineseName = "第一关", barrierData = "" } };
        game.transport.Answer("/data/barrier/list?id=11", RecordingTransport.Ok(WireJson.ToJson(levels)));
        game.RunUntil("Barrier");
        Assert.Equal("沙丘镇", game.Text("BarrierTitle"));
        // The history is a stack with the newest scene first; Reverse puts it in the order the
        // scenes were visited.
        Assert.Equal(new[] { "Main", "World" }, game.app.scenes.history.Reverse());

        game.Click("QuitButton");
        game.Click("QuitPanel/Yes");
        game.RunUntil("World");
        // The first request was removed when it was answered, so this click has to send a new one
        // for the next line to find.
        Warline.Platform.UI.UiActions.Click(WorldManager.It!.Marker(11)!);
        game.transport.Answer("/data/barrier/list?id=11", RecordingTransport.Fail(0, "No Response"));
        game.RunUntil("Main"); // the default failure: one scene back
    }

    [Fact]
    public void The_gate_fills_its_cards_when_the_demon_data_arrives_and_keeps_the_events()
    {
        var game = LoggedIn(reputation: 5);
        // The gate has to be the current world before the Barrier scene opens, since that decides
        // that demon data is requested and not a land's levels.
        game.store.cWorld = WorldPanel.ChallengeGate();
        // The answer below carries no events, so this one survives only if the screen takes over
        // the answer's fields without replacing the event list.
        game.store.barrierVo.bEventList.Add(new EventItem { chineseName = "沙暴" });
        game.Open("Barrier");
        var vo = new BarrierVo { userList = new() { new DataBarrier { id = 9, chineseName = "邻居" } }, demonCount = new() { 0 }, morale = 2400 };
        game.transport.Answer("/data/demon?reputation=5", RecordingTransport.Ok(WireJson.ToJson(vo)));
        game.Frame();
        // Cards not in use stay in the list switched off, so only active ones count. The store's
        // demon comes first, then the user from the answer.
        var shown = BarrierPanel.It!.cards.Where(c => c.gameObject.activeSelf).Select(c => c._dataBarrier.chineseName).ToList();
        Assert.Equal(new[] { "魔军", "邻居" }, shown);
        Assert.Single(game.store.barrierVo.bEventList);
        game.Click("EventButton");
        Assert.Contains("魔族军团节节败退！！！守军士气：2400/2333", game.Text("EventPanel/Attribute/Viewport/EventPanel"));
    }
}
