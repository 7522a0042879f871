/*
 * Tests the scene changes with nearly empty scenes and the real loading screen. LoadScene and
 * ReturnScene only ask for a change; a frame carries it out, so the tests step the app with Frame
 * or RunUntil before they look. The history is a stack of the scenes left behind, newest first,
 * and never holds the loading screen. The last tests call the tip and music choices directly, with
 * seeded random numbers so that the draws repeat.
 */
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Loading;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

public class ShellTests
{
    private const float Dt = 1 / 60f;

    /// <summary>A game whose scenes are empty except the real loading screen.</summary>
    private static GameApp App(string tips = "第一条\n第二条\n")
    {
        var assets = new AssetRegistry();
        assets.Register("Text/dev_tip", () => new TextAsset("Text/dev_tip", tips));
        var app = new GameApp(new DataManager(new SettingsStore(null), assets), seed: 5);
        foreach (var name in new[] { "Main", "World", "Barrier", "Battle", "Setting", "Comic" })
            app.Register(name, s => Canvas.Create(s, "Canvas"));
        app.Register(ScenesManager.SceneLoading, LoadingSceneBuilder.Build);
        app.Start();
        return app;
    }

    /// <summary>
    /// Steps frames until the scene is active and returns the simulated seconds, 0 when it is
    /// active already. The limit makes a scene that never comes fail with a message instead of
    /// looping for ever.
    /// </summary>
    private static float RunUntil(GameApp app, string scene, float maxSeconds = 5)
    {
        var t = 0f;
        while (app.activeSceneName != scene)
        {
            Assert.True(t < maxSeconds, $"scene {scene} did not come; still {app.activeSceneName}");
            app.Frame(Dt);
            t += Dt;
        }
        return t;
    }

    [Fact]
    public void History_follows_the_road_to_a_battle_and_back_through_the_loading_screen()
    {
        var app = App();
        var shell = app.scenes;
        shell.LoadScene("World");
        app.Frame(Dt);
        Assert.Equal("Loading", app.activeSceneName);
        var waited = RunUntil(app, "World");
        // The frame that brought up the loading screen is not counted in the wait. The small
        // margin below 1 allows for rounding when sixtieths are added up as floats.
        Assert.InRange(waited, 1 - 1e-3f, 1 + 3 * Dt); // at least one second, and not much more

        shell.LoadScene("Barrier");
        RunUntil(app, "Barrier");
        shell.LoadScene("Battle");
        RunUntil(app, "Battle");
        Assert.Equal(new[] { "Barrier", "World", "Main" }, shell.history.ToArray());
        Assert.False(ScenesManager.FromMain());

        shell.ReturnScene();
        app.Frame(Dt);
        Assert.Equal("Barrier", app.activeSceneName); // returns skip the loading screen
        shell.ReturnScene();
        app.Frame(Dt);
        shell.ReturnScene();
        app.Frame(Dt);
        Assert.Equal("Main", app.activeSceneName);
        Assert.Empty(shell.history);

        // With an empty history this must neither throw nor change the scene.
        shell.ReturnScene(); // nothing to return to
        app.Frame(Dt);
        Assert.Equal("Main", app.activeSceneName);
    }

    [Fact]
    public void A_battle_opened_from_the_main_menu_is_a_free_battle()
    {
        var app = App();
        app.scenes.LoadScene("Battle");
        RunUntil(app, "Battle");
        Assert.True(ScenesManager.FromMain());
        Assert.Equal(new[] { "Main" }, app.scenes.history.ToArray());
    }

    [Fact]
    public void Light_scenes_load_without_the_loading_screen_and_unknown_ones_change_nothing()
    {
        var app = App();
        // The scene object is kept because app.current points to the new scene after the change.
        var mainScene = app.current;
        app.scenes.LoadScene("Setting");
        app.Frame(Dt);
        Assert.Equal("Setting", app.activeSceneName);
        Assert.True(mainScene!.unloaded);

        app.scenes.LoadScene("Science"); // not built into this game
        app.Frame(Dt);
        Assert.Equal("Setting", app.activeSceneName);
        // The failed load must not push Setting, or a later return would lead to the scene that is
        // already open.
        Assert.Equal(new[] { "Main" }, app.scenes.history.ToArray());
    }

    [Fact]
    public void The_first_change_of_a_frame_wins()
    {
        var app = App();
        app.scenes.LoadScene("World");
        // If this call counted too, World would stand in the history a second time and the check
        // below would fail.
        app.scenes.LoadScene("World"); // a double press
        RunUntil(app, "World");
        app.scenes.LoadScene("Barrier");
        RunUntil(app, "Barrier");
        Assert.Equal(new[] { "World", "Main" }, app.scenes.history.ToArray());

        app.scenes.ReturnScene();
        app.scenes.ReturnScene(); // two failures answered in the same frame go back once
        app.Frame(Dt);
        // Had both returns counted, the app would be at Main with an empty history.
        Assert.Equal(("World", 1), (app.activeSceneName, app.scenes.history.Count));
    }

    [Fact]
    public void The_camel_crosses_the_screen_during_the_first_second()
    {
        var app = App();
        app.scenes.LoadScene("World");
        app.Frame(Dt);
        var camel = LoadingPanel.It!.gameObject.FindDeep("Camel01")!.GetComponent<RectTransform>()!;
        for (var i = 0; i < 30; i++) app.Frame(Dt);
        // The camel starts at x = -700 and moves 1400 a second, so after 30 frames it is near 0.
        // The range of about -23 to 23 allows one frame either way.
        Assert.InRange(camel.anchoredPosition.X, -700 + 29 * Dt * 1400, -700 + 31 * Dt * 1400);
        Assert.Contains(UiTest.TextOf(app.current!, "Attribute/Text"), new[] { "第一条", "第二条" });
    }

    /// <summary>
    /// Text is cut at line breaks and the last piece dropped, except when it is the only one: a
    /// single line without a break is still shown. Empty text gives an empty tip.
    /// </summary>
    [Theory]
    [InlineData("只有一条", "只有一条")]
    [InlineData(">>>提示：布阵>>>\n", "提示：布阵")]
    [InlineData("", "")]
    public void Tips_drop_the_last_piece_and_the_marks(string tips, string shown)
    {
        var random = new IntRandom(1);
        Assert.Equal(shown, LoadingPanel.PickTip(tips, random));
    }

    [Fact]
    public void Every_line_but_the_last_piece_can_be_drawn()
    {
        var random = new IntRandom(7);
        // The text ends in a line break, so its last piece is empty. Equal sets show both that
        // each line comes up and that the empty piece is never drawn.
        var seen = Enumerable.Range(0, 200).Select(_ => LoadingPanel.PickTip("a\nb\nc\n", random)).ToHashSet();
        Assert.Equal(new HashSet<string> { "a", "b", "c" }, seen);
    }

    [Fact]
    public void Scene_music_is_a_war_tune_in_battle_and_the_comic_and_city_elsewhere()
    {
        var random = new IntRandom(3);
        // Fifty draws from a fixed seed are enough for both tunes to turn up; one draw could show
        // only one of them.
        var battle = Enumerable.Range(0, 50).Select(_ => ScenesManager.ClipFor("Battle", random)).ToHashSet();
        Assert.Equal(new HashSet<string> { "war1", "war2" }, battle);
        Assert.StartsWith("war", ScenesManager.ClipFor("Comic", random));
        Assert.Equal("city", ScenesManager.ClipFor("World", random));
        Assert.Equal("city", ScenesManager.ClipFor("Main", random));
    }
}
