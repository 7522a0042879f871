/*
 * Drives whole screens with key presses and button clicks to check what Escape, Enter and Shift do
 * to them. Player builds the saved state, At opens a scene by way of the main menu, and Press
 * feeds one key and runs the frames that react to it. The first tests follow exact paths: a
 * screen, a field, the level panel and a battle, where the topmost pop-up must go first. The last
 * test is a sweep: it opens what it can on each scene and uses HalfOpen after every key to look
 * for a dim layer with no way out.
 */
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>Escape goes back one step everywhere; Escape, Enter and Shift never break a screen.</summary>
public class BackKeyTests
{
    /// <summary>
    /// Gives the player a token, gold, three worlds, a land, levels and a stock, so that the
    /// screens have content to show and pop-ups to open. The 5000 gold is compared later to prove
    /// that Escape buys nothing.
    /// </summary>
    private static Game Player() => new(s =>
    {
        s.user.authorization = "token";
        s.user.userName = "领主";
        s.user.gold = 5000;
        s.user.userWorldList.AddRange(Enumerable.Range(1, 3));
        s.dataWorld.Add(Game.Land(11, "沙丘镇"));
        s.cWorld = Game.Land(11, "沙丘镇");
        s.barrierVo = new BarrierVo
        {
            barrierList = Enumerable.Range(0, 3).Select(i => new DataBarrier { id = 100 + i, chineseName = $"第{i + 1}关", barrierData = new FormationJson().ToText() }).ToList(),
        };
        s.stockList.Add(new DataStock { id = 1, chineseName = "骆驼股份", gold = 10 });
        // A tough enemy at the back: the fight lasts while the test looks at it.
        s.formation = new FormationJson { mList = { new BattleGridJson { name = "FootMan06", hp = 200, pointList = { new Vector2Int(0, 2) } } } };
    });

    /// <summary>The game on the main menu, then the scene opened from it as a player would.</summary>
    private static Game At(string sceneName)
    {
        // Main is opened first so that the tested scene has a screen to go back to.
        var game = Player().Open("Main");
        if (sceneName == "Main") return game;
        game.app.scenes.LoadScene(sceneName);
        game.RunUntil(sceneName);
        return game;
    }

    /// <summary>
    /// The key only takes effect in the frames that follow, so a check made right after PressKey
    /// without a frame would see the old state.
    /// </summary>
    private static void Press(Game game, string key, int frames = 2)
    {
        Input.Current.PressKey(key);
        game.Frame(frames);
    }

    [Theory]
    [InlineData("Main", "Main")]      // the main menu does nothing
    [InlineData("World", "Main")]
    [InlineData("Gold", "Main")]
    [InlineData("Science", "Main")]
    [InlineData("Hero", "Main")]
    [InlineData("Guide", "Main")]
    [InlineData("Setting", "Main")]
    [InlineData("Version", "Main")]
    [InlineData("Comic", "Main")]
    [InlineData("Battle", "Main")]    // a free battle's preparation leaves as 取消 does
    public void Escape_returns_from_a_screen_as_its_own_back_button_does(string from, string to)
    {
        var game = At(from);
        Press(game, Keys.Escape);
        game.RunUntil(to);
        Assert.Equal(to, game.app.activeSceneName);
    }

    /// <summary>
    /// Two separate games: in the first only the field's focus is lost, in the second the unfolded
    /// list closes and the Setting scene stays.
    /// </summary>
    [Fact]
    public void Escape_in_a_field_only_ends_its_editing_and_a_folded_list_goes_before_the_screen()
    {
        var game = At("Main");
        UiActions.Click(game.scene.FindDeep("NameInput")!);
        Press(game, Keys.Escape);
        Assert.Null(UiActions.Focused(game.scene));

        game = At("Setting");
        game.Click("DevOptionsButton");
        var list = FirstDropdown(game.scene);
        UiActions.Click(list.gameObject);
        Assert.True(list.expanded);
        Press(game, Keys.Escape);
        Assert.Equal((false, "Setting"), (list.expanded, game.app.activeSceneName));
    }

    /// <summary>
    /// Walks depth first, and ??= keeps the first dropdown met. Inactive objects are searched too.
    /// The ! means a scene without a dropdown yields null, which fails where the caller uses it.
    /// </summary>
    private static Dropdown FirstDropdown(Scene scene)
    {
        Dropdown? found = null;
        void Walk(GameObject o)
        {
            found ??= o.GetComponent<Dropdown>();
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var r in scene.Roots) Walk(r);
        return found!;
    }

    [Fact]
    public void On_the_level_panel_Escape_closes_the_question_then_the_list_then_asks_to_leave()
    {
        var game = At("World");
        game.app.scenes.LoadScene("Barrier");
        game.RunUntil("Barrier");
        game.Click("EventButton");
        game.Click("Add");
        Assert.True(game.Shown("PurchasePanel"));
        Press(game, Keys.Escape);
        // Only the question on top has closed: the event list below is still open and the gold is
        // still 5000, so Escape counted as a no.
        Assert.Equal((false, true, 5000), (game.Shown("PurchasePanel"), game.Shown("EventPanel"), game.store.user.gold));
        Press(game, Keys.Escape);
        Assert.False(game.Shown("EventPanel"));
        Press(game, Keys.Escape);
        Assert.True(game.Shown("QuitPanel")); // the leave dialog, as 离开 opens it
        // On the leave dialog Escape answers no, so the player stays on the level panel.
        Press(game, Keys.Escape);
        Assert.Equal((false, "Barrier"), (game.Shown("QuitPanel"), game.app.activeSceneName));
        // With nothing open, Escape brings the leave dialog up again; this time yes is clicked and
        // the visit ends in World.
        Press(game, Keys.Escape);
        game.Click("QuitPanel/Yes");
        game.RunUntil("World");
    }

    [Fact]
    public void In_battle_退出_and_Escape_ask_first_and_only_yes_leaves()
    {
        // The route World, Barrier, Battle matters, because leaving the battle is expected to end
        // in Barrier.
        var game = At("World");
        game.app.scenes.LoadScene("Barrier");
        game.RunUntil("Barrier");
        game.app.scenes.LoadScene("Battle");
        game.RunUntil("Battle");
        game.Click("ButtonPanel/FmSaveButton");
        Assert.True(game.Shown("FormationPanel"));
        // During preparation Escape closes the slot panel first and does not leave the battle.
        Press(game, Keys.Escape);
        Assert.Equal((false, "Battle"), (game.Shown("FormationPanel"), game.app.activeSceneName));

        // The grid is fetched once Battle is open. One of our units has to be chosen and placed
        // before ConfirmButton starts the fight.
        var grid = BattleGridManager.It!;
        grid.CheckRole("FootMan06");
        grid.PlaceRoleClick(grid.ourGrid[5][2].worldPos);
        game.Click("ConfirmButton");
        game.Frame(3);
        Assert.Equal(BattleStateType.InBattle, PanelState.It!.CState);

        game.Click("PanelInBattle/QuitButton");
        Assert.True(game.Shown("QuitAsk"));
        // Opening the question must not yet ask for the return; only its yes may do that.
        Assert.Equal(0, BattleData.returnRequests);
        game.Click("QuitNo");
        Assert.False(game.Shown("QuitAsk"));
        Press(game, Keys.Escape);
        Assert.True(game.Shown("QuitAsk"));
        // Escape toggles the question: one press opens it, the next closes it as QuitNo does, and
        // the battle goes on.
        Press(game, Keys.Escape);
        Assert.Equal((false, "Battle"), (game.Shown("QuitAsk"), game.app.activeSceneName));
        Press(game, Keys.Escape);
        game.Click("QuitYes");
        game.RunUntil("Barrier");
    }

    [Fact]
    public void A_battle_that_ends_while_the_question_is_open_takes_it_away()
    {
        var game = At("World");
        game.app.scenes.LoadScene("Barrier");
        game.RunUntil("Barrier");
        game.app.scenes.LoadScene("Battle");
        game.RunUntil("Battle");
        var grid = BattleGridManager.It!;
        grid.CheckRole("FootMan06");
        grid.PlaceRoleClick(grid.ourGrid[5][2].worldPos);
        game.Click("ConfirmButton");
        game.Frame(3);
        Press(game, Keys.Escape);
        Assert.True(game.Shown("QuitAsk"));
        PanelState.It!.CState = BattleStateType.Lose; // the wall falls while the player makes up his mind
        game.Frame();
        // One frame after the defeat the settlement is up and the question gone, so the two never
        // compete for the next Escape.
        Assert.Equal((true, false), (PanelState.It!.settlementShown, game.Shown("QuitAsk")));
        Press(game, Keys.Escape); // the settlement leaves as its button does
        game.RunUntil("Barrier");
    }

    /// <summary>
    /// Includes Loading and Barrier, which the table of the first theory leaves out.
    /// </summary>
    public static TheoryData<string> Scenes => new(new[]
    {
        ScenesManager.SceneMain, ScenesManager.SceneLoading, ScenesManager.SceneWorld, ScenesManager.SceneBarrier,
        ScenesManager.SceneBattle, ScenesManager.SceneGold, ScenesManager.SceneScience, ScenesManager.SceneHero,
        ScenesManager.SceneGuide, ScenesManager.SceneComic, ScenesManager.SceneSetting, ScenesManager.SceneVersion,
    });

    /// <summary>
    /// Every scene, its pop-ups opened by clicking every button in view, then Escape, Enter and Shift in
    /// turn, many times: nothing throws, and no dimmed layer is left without a button to close it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Escape_Enter_and_Shift_anywhere_never_break_a_screen(string sceneName)
    {
        var game = Player().Open("Main");
        Assert.True(game.app.HasScene(sceneName));
        if (sceneName != "Main")
        {
            game.app.scenes.LoadScene(sceneName);
            // Gives the scene up to 30 frames to open. Running out is not a failure here: the
            // rounds then go on with whatever scene is active.
            for (var i = 0; i < 30 && game.app.activeSceneName != sceneName; i++) game.Frame();
        }
        // Rounds 0 and 2 press the keys on the screen as it stands; rounds 1 and 3 first open its
        // pop-ups. With five keys a round, each scene is checked 20 times.
        for (var round = 0; round < 4; round++)
        {
            if (round % 2 == 1) OpenEverything(game);
            foreach (var key in new[] { Keys.Escape, Keys.Enter, "Shift", Keys.Escape, Keys.Escape })
            {
                if (key == "Shift")
                {
                    // Shift is a held state and not a key press, so it is switched on for two
                    // frames and then released; left on, it would colour the keys that follow.
                    Input.Current.shiftHeld = true;
                    game.Frame(2);
                    Input.Current.shiftHeld = false;
                }
                else Press(game, key);
                Assert.Empty(HalfOpen(game.scene));
            }
        }
    }

    /// <summary>Clicks the buttons in view that open something on the same screen (not those that leave it).</summary>
    private static void OpenEverything(Game game)
    {
        var scene = game.scene;
        // Buttons are gathered before any is clicked, because a click can open or close parts of
        // the tree while it is being walked.
        var buttons = new List<GameObject>();
        void Walk(GameObject o)
        {
            if (!o.activeInHierarchy) return;
            if (o.GetComponent<Button>() != null && !Leaves(o.name)) buttons.Add(o);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var r in scene.Roots) Walk(r);
        foreach (var b in buttons)
        {
            // A click may still have changed the scene; the remaining buttons belong to the old
            // one and must not be clicked.
            if (game.scene != scene) return;
            UiActions.Click(b);
        }
        game.Frame();
    }

    /// <summary>
    /// Matches parts of names, so PurchaseYes and OccupyButton are passed over while PurchaseNo is
    /// clicked. A new button that leaves its screen needs a name caught here or in IsSceneButton,
    /// or the sweep will walk off the scene.
    /// </summary>
    private static bool Leaves(string name) => name.Contains("Quit") || name.Contains("Cancel") || name.Contains("Logout")
        || name.Contains("Yes") || name.Contains("Confirm") || name.Contains("Occupy") || IsSceneButton(name);

    // The main menu's buttons open other scenes; the walk stays on the scene it tests.
    private static bool IsSceneButton(string name) => name is "WorldButton" or "BattleButton" or "GoldButton" or "ScienceButton" or "GuideButton"
        or "SettingButton" or "VersionButton" or "ComicButton" or "HeroHumanButton" or "HeroOrcButton" or "HeroWitchButton";

    /// <summary>Open full-canvas dim layers that hold no button a player could close them with.</summary>
    private static List<string> HalfOpen(Scene scene)
    {
        var found = new List<string>();
        void Walk(GameObject o)
        {
            if (!o.activeInHierarchy) return;
            // A dim layer is known by having no sprite and exactly the colour ScreenLayout.Dim;
            // one drawn in another colour would go unnoticed.
            if (o.GetComponent<Image>() is { sprite: null } image && image.color == ScreenLayout.Dim && !HasButton(o)) found.Add(o.name);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var r in scene.Roots) Walk(r);
        return found;
    }

    /// <summary>
    /// Looks at the descendants and not at the object itself. An inactive child ends its branch,
    /// since a button beneath it cannot be seen or clicked.
    /// </summary>
    private static bool HasButton(GameObject o) =>
        o.Children.Any(c => c.activeInHierarchy && (c.GetComponent<Button>() != null || HasButton(c)));
}
