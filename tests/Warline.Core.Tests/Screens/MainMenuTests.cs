/*
 * Tests the main menu in its different states: logged in, logged out, waiting for data, offline
 * and first start. Ready fills the store with a token, a number of occupied lands and one entry in
 * each of the three lists, which together make the menu replace the login form. The tests then
 * check which buttons show and where they stand, what the form says, which requests were recorded
 * in game.calls, and which scene a button leads to. RunUntil plays frames until the named scene is
 * reached, so it has to follow a click that changes scene.
 */
using Warline.Config;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

public class MainMenuTests
{
    /// <summary>
    /// Open to a logged-in player from the lowest reputation tested here, which is 1.
    /// </summary>
    private static readonly string[] Always = { "WorldButton", "SettingButton", "VersionButton" };
    /// <summary>
    /// Closed at reputation 1 and open from 2. Battle is the exception when offline, where it opens
    /// without a login.
    /// </summary>
    private static readonly string[] Later =
        { "BattleButton", "StoryButton", "GoldButton", "GuideButton", "ScienceButton", "HeroHumanButton", "HeroOrcButton", "HeroWitchButton" };

    /// <summary>A player logged in with the three lists arrived and the given reputation.</summary>
    private static void Ready(DataManager s, int reputation)
    {
        s.user.authorization = "token";
        // Reputation is not set directly: it follows from the number of occupied lands. A
        // reputation of 2 gives the land ids 1 and 2.
        s.user.userWorldList.AddRange(Enumerable.Range(1, reputation));
        // One entry per list is enough, because the menu waits only for the lists to be filled.
        s.dataWorld.Add(Game.Land(1, "沙丘镇"));
        s.demonList.Add(new List<DataBarrier> { new() });
        s.stockList.Add(new DataStock());
    }

    /// <summary>
    /// The rows stand on both sides of each change: the later buttons open between 1 and 2, and the
    /// camel leaves between 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(2, true, true, true)]
    [InlineData(4, true, true, false)]
    public void Buttons_open_with_the_reputation(int reputation, bool always, bool later, bool camel)
    {
        var game = new Game(s => Ready(s, reputation)).Open("Main");
        Assert.All(Always, b => Assert.Equal(always, game.Shown(b)));
        Assert.All(Later, b => Assert.Equal(later, game.Shown(b)));
        Assert.Equal(camel, game.Shown("Camel"));
        Assert.False(game.Shown("LoginPanel"));
        Assert.Contains("PUT /user", game.calls);
    }

    [Theory]
    [InlineData(1, new[] { "WorldButton", "SettingButton", "VersionButton", "LogoutButton", "QuitGameButton" }, MainPanel.FirstHint)]
    [InlineData(2, new[] { "WorldButton", "BattleButton", "GoldButton", "ScienceButton", "GuideButton", "StoryButton", "SettingButton", "VersionButton", "LogoutButton", "QuitGameButton" }, MainPanel.OpenedHint)]
    public void The_column_shows_its_open_buttons_without_gaps_and_the_player_is_named(int reputation, string[] column, string hint)
    {
        var game = new Game(s => { Ready(s, reputation); s.user.userName = "沙漠领主"; s.user.gold = 970; }).Open("Main");
        var tops = column.Select(b => game.scene.FindDeep(b)!.GetComponent<Warline.Platform.UI.RectTransform>()!.anchoredPosition.Y).ToArray();
        // The n-th open button stands n steps below the top, whichever buttons are hidden. At
        // reputation 1 SettingButton is second and so sits at ColumnTop - 1 * ColumnStep; at
        // reputation 2 it is seventh, at ColumnTop - 6 * ColumnStep.
        Assert.Equal(tops.Select((_, i) => MainSceneBuilder.ColumnTop - i * MainSceneBuilder.ColumnStep), tops);
        Assert.Equal($"领主：沙漠领主　声望：{reputation}　骆驼币：970", game.Text("PlayerInfo"));
        Assert.Equal(hint, game.Text("Camel/Text"));
    }

    [Fact]
    public void Logging_out_brings_the_form_back_without_the_password_and_quit_closes_the_game()
    {
        var game = new Game(s => { Ready(s, 2); s.SaveLocalUser("沙漠领主", "pwd123"); }).Open("Main");
        game.Click("LogoutButton");
        Assert.True(game.Shown("LoginPanel"));
        Assert.False(game.Shown("LogoutButton"));
        // Logging out clears the token and the stored password but keeps the name, so the form
        // comes back with only the password to type. A null token counts the same as an empty one.
        Assert.Equal(("", "", "沙漠领主", ""), (game.store.user.authorization ?? "", game.store.GetLocalPwd(), game.Text("NameInput"), game.Text("PwdInput")));
        Assert.Equal(MainPanel.LoggedOut, game.Text("MsgText"));
        game.Click("QuitGameButton");
        Assert.True(((Warline.Platform.HeadlessWindow)game.store.window).quitAsked);
    }

    [Fact]
    public void Before_the_lists_arrive_only_the_login_form_shows()
    {
        var game = new Game(s =>
        {
            Ready(s, 3);
            s.stockList.Clear(); // one list still on its way
            s.SaveLocalUser("老领主", "密码🐪");
        }).Open("Main");
        Assert.True(game.Shown("LoginPanel"));
        // A token and two filled lists are not enough; even the buttons open at reputation 1 stay
        // hidden until the third list is there.
        Assert.All(Always.Concat(Later), b => Assert.False(game.Shown(b)));
        Assert.Equal(("老领主", "密码🐪"), (game.Text("NameInput"), game.Text("PwdInput")));
        Assert.True(game.Shown("LoginButton"));
        Assert.Equal("", game.Text("MsgText"));
    }

    [Fact]
    public void A_repaired_save_is_told_on_the_first_menu_only()
    {
        const string notice = "存档文件已损坏（不是数据库文件），已恢复 2026-12-24 08:40 的备份。";
        var game = new Game(s => s.localDataNotice = notice).Open("Main");
        Assert.True(game.Shown("NoticePanel"));
        Assert.Equal(notice, game.Text("NoticeText"));
        // Opens the menu a second time in the same game: the notice is used up by its first
        // showing.
        game.Open("Main");
        Assert.False(game.Shown("NoticePanel"));
    }

    [Fact]
    public void Offline_the_login_names_the_folder_and_the_free_battle_opens()
    {
        const string reason = "数据文件夹 /home/驼/data 无法写入";
        var game = new Game(s => s.offlineReason = reason).Open("Main");
        Assert.Equal(reason, game.Text("MsgText"));
        Assert.True(game.Shown("BattleButton"));
        Assert.False(game.Shown("WorldButton"));
        // The form is filled in completely, so the missing requests below come from being offline
        // and not from the check for empty fields.
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", "领主");
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", "驼铃-2024");
        game.Click("LoginButton");
        game.Click("RegisterButton");
        Assert.Equal(reason, game.Text("MsgText"));
        Assert.Empty(game.calls);
        game.Click("BattleButton");
        game.RunUntil("Loading");
    }

    [Theory]
    [InlineData("", "pwd")]
    [InlineData("name", "")]
    public void An_incomplete_form_is_not_sent(string name, string pwd)
    {
        var game = new Game().Open("Main");
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", name);
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", pwd);
        game.Click("LoginButton");
        Assert.Equal(MainPanel.Incomplete, game.Text("MsgText"));
        game.Click("RegisterButton");
        // Covers both clicks: neither the login nor the registration reaches the transport.
        Assert.Empty(game.calls);
    }

    [Theory]
    [InlineData("12345", false)]
    [InlineData("😀😀😀😀😀", false)] // ten UTF-16 units, five characters
    [InlineData("驼铃-2024", true)]
    public void A_new_password_needs_six_characters_while_a_login_takes_any(string pwd, bool sent)
    {
        var game = new Game().Open("Main");
        Warline.Platform.UI.UiTest.Type(game.scene, "NameInput", "新领主");
        Warline.Platform.UI.UiTest.Type(game.scene, "PwdInput", pwd);
        game.Click("RegisterButton");
        Assert.Equal(sent ? Warline.Client.UserClient.Registering : MainPanel.PasswordTooShort, game.Text("MsgText"));
        Assert.Equal(sent, game.calls.Contains("POST /user/register"));
        // An accepted registration ends here. The rows with a short password go on to show that
        // login has no such minimum, so an account with an old short password can still get in.
        if (sent) return;
        Assert.True(game.Shown("RegisterButton"));
        game.Click("LoginButton");
        Assert.Contains("POST /user/login", game.calls);
    }

    [Fact]
    public void A_first_start_opens_the_comic_and_its_end_brings_the_login_form()
    {
        var game = new Game(initialized: false).Open("Main");
        // On a first start the comic comes before any request is sent.
        Assert.Empty(game.calls);
        game.RunUntil("Comic");
        Assert.StartsWith("war", ((Warline.Platform.HeadlessAudioPlayer)game.store._audioSource).clip!.name);
        // The opening shows page 1; 24 clicks reach page 25 and the next one (the 26th turn) closes it.
        for (var i = 0; i < 24; i++) game.Click("ComicButton");
        game.Frame();
        Assert.Equal(("Comic", 25), (game.app.activeSceneName, Warline.UI.Comic.ComicPanel.It!.currentPage));
        game.Click("ComicButton");
        game.RunUntil("Main");
        // The comic marks the player as initialized when it closes, which is why the menu now
        // shows the login form and does not open the comic again.
        Assert.True(game.store.GetInitialized());
        Assert.True(game.Shown("LoginPanel"));
        Assert.Equal("city", ((Warline.Platform.HeadlessAudioPlayer)game.store._audioSource).clip!.name);
    }

    [Fact]
    public void The_free_battle_and_the_hero_buttons_set_the_selections()
    {
        var game = new Game(s =>
        {
            Ready(s, 2);
            // Leftovers of an earlier battle: a level, an enemy formation and the occupy flag. The
            // free battle must clear all three, or it would start against the old enemy.
            s.cBarrier = new DataBarrier { id = 5 };
            s.formation = new FormationJson { userName = "旧敌" };
            s.occupy = true;
        }).Open("Main");
        game.Click("HeroOrcButton");
        Assert.Equal(HeroName.HeroOrc, game.store.cHeroName);
        game.RunUntil("Hero");
        Assert.Equal("铁牙怒兽", game.Text("HeroPanel/Title"));
        game.Click("QuitButton");
        game.RunUntil("Main");
        game.Click("BattleButton");
        Assert.Equal((0, "", false), (game.store.cBarrier.id, game.store.formation.userName, game.store.occupy));
        game.RunUntil("Battle");
        // Records where the battle was entered from; a battle entered from a land's level gives
        // false here.
        Assert.True(ScenesManager.FromMain());
    }

    [Fact]
    public void Every_menu_button_opens_its_screen_and_its_quit_comes_back()
    {
        // A new game for each button, so the scene history checked at the end holds only this one
        // round trip.
        foreach (var (button, scene) in new[]
                 {
                     ("SettingButton", "Setting"), ("VersionButton", "Version"), ("GuideButton", "Guide"), ("StoryButton", "Comic"),
                     ("ScienceButton", "Science"), ("HeroWitchButton", "Hero"),
                 })
        {
            var game = new Game(s => Ready(s, 2)).Open("Main");
            game.Click(button);
            game.RunUntil(scene);
            game.Click("QuitButton");
            game.RunUntil("Main");
            // Quitting goes back along the history and does not add to it, so repeated visits
            // leave nothing behind.
            Assert.Empty(game.app.scenes.history);
        }
    }
}
