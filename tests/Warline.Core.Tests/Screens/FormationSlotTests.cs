/*
 * Checks how formations are offered again, saved and loaded while a battle is being prepared. Land
 * builds the player's state, and InBattle walks through the scenes to Battle, either by way of a
 * land or straight from the menu as a free battle. The last formation is kept in the store's
 * config under the land's id, while the numbered slots go through requests that each test answers
 * by hand. Entry writes a formation's units and Ours reads back those standing on the grid, so
 * both sides can be compared.
 */
using System.Text.RegularExpressions;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>上次阵型 and the save and load slot panels, in the battle of a land as the player reaches it.</summary>
public class FormationSlotTests
{
    /// <summary>
    /// The user id 42 reappears in the load requests answered below, and land 11 is the key under
    /// which the last formation is kept.
    /// </summary>
    private static Game Land() => new(s =>
    {
        s.user.authorization = "token";
        s.user.id = 42;
        s.user.userName = "领主";
        s.user.gold = 5000;
        s.user.userWorldList.AddRange(Enumerable.Range(1, 3)); // FootMan07 needs land 6: not offered
        s.cWorld = Game.Land(11, "沙丘镇");
        s.barrierVo = new BarrierVo { barrierList = { new DataBarrier { id = 100, chineseName = "第1关", barrierData = new FormationJson().ToText() } } };
        s.formation = new FormationJson { mList = { new BattleGridJson { name = "FootMan06", hp = 200, pointList = { new Vector2Int(0, 2) } } } };
    });

    /// <summary>
    /// A game passed in can already hold a kept formation; otherwise a fresh one is made. Skipping
    /// World and Barrier is what makes the battle a free one.
    /// </summary>
    private static Game InBattle(Game? game = null, bool free = false)
    {
        game ??= Land();
        game.Open("Main");
        if (!free)
        {
            game.app.scenes.LoadScene("World");
            game.RunUntil("World");
            game.app.scenes.LoadScene("Barrier");
            game.RunUntil("Barrier");
        }
        game.app.scenes.LoadScene("Battle");
        game.RunUntil("Battle");
        return game;
    }

    private static BattleGridJson Entry(string name, params (int x, int y)[] cells) =>
        new() { name = name, pointList = cells.Select(c => new Vector2Int(c.x, c.y)).ToList() };

    /// <summary>
    /// Turns each placed unit into its name and cells, so two line-ups can be compared as plain
    /// lists, order included.
    /// </summary>
    private static List<string> Ours() => BattleGridManager.It!.ourRoleList.Select(e => $"{e.englishName} {string.Join(" ", e.pointList)}").ToList();

    [Fact]
    public void The_formation_fought_with_on_a_land_is_offered_there_next_time_and_placed_in_one_click()
    {
        var game = InBattle();
        Assert.False(game.Shown("ButtonPanel/FmLastButton")); // nothing fought here yet
        var grid = BattleGridManager.It!;
        grid.CheckRole("FootMan06");
        grid.PlaceRoleClick(grid.ourGrid[5][2].worldPos);
        grid.CheckRole("Archer04");
        grid.PlaceRoleClick(grid.ourGrid[2][4].worldPos);
        // Noted before the fight starts, as the line-up the button must restore later.
        var fought = Ours();
        game.Click("ConfirmButton");
        game.Frame();
        // The formation is already kept one frame after ConfirmButton, before the battle has any
        // result.
        Assert.NotNull(game.store.config[DataManager.LastFormations]?["11"]);

        game.app.scenes.ReturnScene();
        game.RunUntil("Barrier");
        game.app.scenes.LoadScene("Battle");
        game.RunUntil("Battle");
        Assert.Empty(Ours()); // the rules' empty grid stays; the button sits beside it
        game.Click("ButtonPanel/FmLastButton");
        Assert.Equal(fought, Ours());
        Assert.Equal(string.Format(PanelPreparation.LastPlacedMessage, 2), PanelInBattle.It!.IntroductionText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_column_has_no_gaps_where_hidden_buttons_would_be(bool fought)
    {
        var game = Land();
        // Kept before the battle opens, so the column is laid out with the extra button from the
        // start.
        if (fought) game.store.KeepLastFormation(11, new FormationJson { mList = { Entry("FootMan06", (5, 2)) } });
        InBattle(game);
        var column = game.scene.FindDeep("ButtonPanel")!;
        var shown = column.Children.Where(c => c.activeSelf).ToList();
        Assert.Equal(fought, shown.Any(c => c.name == "FmLastButton"));
        // The n-th visible button must stand at ButtonY(n). Hidden ones are not counted, so a gap
        // left for one would shift those below it and fail.
        Assert.Equal(shown.Select((_, n) => BattleLayout.ButtonY(n)), shown.Select(c => c.GetComponent<RectTransform>()!.anchoredPosition.Y));
        var rect = column.GetComponent<RectTransform>()!;
        // Centre plus half the height is the top edge: it stays at -110, and the column grows
        // downwards with the number of buttons.
        Assert.Equal((-110f, BattleLayout.ButtonColumnHeight(shown.Count)), (rect.anchoredPosition.Y + rect.size.Y / 2, rect.size.Y));
    }

    [Fact]
    public void The_last_formation_goes_through_the_rules_loading_so_the_roster_and_the_hero_limit_hold()
    {
        var game = Land();
        // Two of the four entries break a rule. FootMan07 is not in the roster yet and HeroOrc is
        // one hero too many, so only FootMan06 and HeroHuman may be placed.
        game.store.KeepLastFormation(11, new FormationJson
        {
            mList =
            {
                Entry("FootMan06", (5, 2)),
                Entry("FootMan07", (5, 3)),                                   // not offered yet
                Entry("HeroHuman", (3, 0), (2, 0), (3, 1), (2, 1)),
                Entry("HeroOrc", (3, 4), (2, 4), (3, 5), (2, 5)),             // a second hero on a one-formation level
            },
        });
        InBattle(game);
        game.Click("ButtonPanel/FmLastButton");
        Assert.Equal(new[] { "FootMan06", "HeroHuman" }, BattleGridManager.It!.ourRoleList.Select(e => e.englishName));
        // Two units placed and two left out, and the message tells the player both numbers.
        Assert.Equal(string.Format(PanelPreparation.LastSkippedMessage, 2, 2), PanelInBattle.It!.IntroductionText);
    }

    [Fact]
    public void A_free_battle_offers_no_last_formation_and_keeps_none()
    {
        var game = Land();
        // Land 11 has a kept formation and is still the current land in the store, so only the
        // free battle can be the reason for the missing button.
        game.store.KeepLastFormation(11, new FormationJson { mList = { Entry("FootMan06", (5, 2)) } });
        InBattle(game, free: true);
        Assert.False(game.Shown("ButtonPanel/FmLastButton"));

        // A damaged record is not offered either, and says so in the log.
        game.store.config[DataManager.LastFormations]!["11"] = "{ broken";
        var lines = Log.Capture();
        // Unreadable data gives null and a log line instead of an exception, so the capture has to
        // begin before this call.
        Assert.Null(game.store.LastFormation(11));
        Log.StopCapture();
        Assert.Contains(lines, l => l.Contains("land 11 cannot be read"));
    }

    [Fact]
    public void The_slot_panels_have_a_title_a_close_button_their_used_slots_and_say_when_a_save_was_answered()
    {
        var game = InBattle();
        game.Click("ButtonPanel/FmSaveButton");
        Assert.Equal(PanelPreparation.SaveTitle, game.Text("FormationPanel/FormationTitle"));
        Assert.Equal("阵型3\n空", game.Text("FormationPanel/FmCard3/Text"));
        game.Click("FormationPanel/FmCard3");
        // The save is confirmed only once this answer arrives; the click alone just sends the
        // request.
        game.transport.Answer("/data/user/fm", Warline.Tests.Screens.RecordingTransport.Ok(""));
        game.Frame();
        // The time comes from the clock, so only its shape is compared.
        Assert.Matches(new Regex(@"^已保存：阵型3（\d\d-\d\d \d\d:\d\d）$"), PanelInBattle.It!.IntroductionText);

        game.Click("ButtonPanel/FmLoadButton");
        Assert.Equal(PanelPreparation.LoadTitle, game.Text("FormationPanel/FormationTitle"));
        Assert.Matches(new Regex(@"^阵型3\n\d\d-\d\d \d\d:\d\d$"), game.Text("FormationPanel/FmCard3/Text"));
        Assert.StartsWith("已保存：阵型3", game.Text("FormationPanel/FormationSaved"));
        // Another machine's save comes to light when it loads; a slot found empty is marked so.
        game.Click("FormationPanel/FmCard7");
        // Slot 7 was filled elsewhere, so its time of saving is unknown here: once loaded it is
        // marked 已使用 and not with a time.
        game.transport.Answer("/data/user/fm?id=42&fmIndex=7", RecordingTransport.Ok(new FormationJson { mList = { Entry("FootMan06", (5, 1)) } }.ToText()));
        game.Frame();
        game.Click("ButtonPanel/FmLoadButton");
        Assert.Equal("阵型7\n已使用", game.Text("FormationPanel/FmCard7/Text"));
        game.Click("FormationPanel/FmCard3");
        // The empty answer outweighs the mark left by the earlier save, and slot 3 reads 空 again.
        game.transport.Answer("/data/user/fm?id=42&fmIndex=3", RecordingTransport.Ok(""));
        game.Frame();
        game.Click("ButtonPanel/FmLoadButton");
        Assert.Equal("阵型3\n空", game.Text("FormationPanel/FmCard3/Text"));

        game.Click("FormationPanel/CloseButton");
        Assert.False(game.Shown("FormationPanel"));
        // The marks are the player's own: another account on this machine sees its own slots.
        game.store.user.id = 43;
        // Slot 7 was marked as used for user 42; for user 43 the same slot is empty.
        Assert.Equal("空", game.store.SlotUse(7));
    }
}
