/*
 * Drives the guide, comic, settings and version screens headlessly through the shared Game
 * harness. Each test builds a Game, lets the setup callback fill the store before a screen opens,
 * then opens the screen by name and clicks or types on named objects. Results are read back from
 * three sides: the drawn text and sprites, the DataManager store, and the headless window or audio
 * source. The setup must come first because the screens show what the store holds when they open.
 */
using Warline.UI.Version;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Guide;
using Warline.UI.Main;
using Warline.UI.Setting;

namespace Warline.Tests.Screens;

public class InfoScreensTests
{
    [Fact]
    public void The_guide_lays_the_roster_out_in_rows_of_five_and_opens_on_the_first_entry()
    {
        var game = new Game(s =>
        {
            // The unknown unit goes in at index 0, so it is the entry the guide opens on and each
            // real card moves one place along. A layout that skipped entries without a card would
            // then put Troll06 one place too early.
            s.roleConfig.roleList.Insert(0, new RoleItem { englishName = "NoSuchUnit", chineseName = "无名之辈" });
            s.user.userWorldList.Add(2);
        }).Open("Guide");
        var roster = game.store.roleConfig.roleList;
        var content = game.scene.FindDeep("SelectionPanel")!.GetComponent<ScrollRect>()!.content!;
        // Five cards to a row and 150 per row, with a part-filled row counted whole: 11 entries
        // give 11 / 5.0 = 2.2, so 3 rows and 450. Dividing by 5 as an integer would lose that last
        // row.
        Assert.Equal(150 * (int)Math.Ceiling(roster.Count / 5.0), content.GetComponent<RectTransform>()!.size.Y);
        // The first entry has no card: its place stays empty, and the guide still shows it.
        Assert.Equal(roster.Count(r => UnitRegistryKnows(r.englishName)), content.childCount);
        Assert.StartsWith("角色：无名之辈", game.Text("InfoPanel/Viewport/Attribute"));

        var i = roster.FindIndex(r => r.englishName == "Troll06");
        var card = content.Find("Card_Troll06")!;
        // Column is i % 5 and row is i / 5. For i = 7 that is column 2, row 1: x = 2 * 148 + 91 =
        // 387 and y = 1 * -150 - 90 = -240. The index is the one in the whole roster, so entries
        // without a card still use up a place.
        Assert.Equal(new System.Numerics.Vector2(i % 5 * 148 + 91, i / 5 * -150 - 90), card.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal("Science/card_active", card.GetComponent<Image>()!.sprite); // land 2 is occupied
        UiTest.Click(card, "Card_Troll06");
        var text = game.Text("InfoPanel/Viewport/Attribute");
        Assert.StartsWith("角色：蓝皮巨魔-", text);
        Assert.Contains("\n种族：兽人族\n兵种：", text);
        Assert.Contains("抚恤金：", text);

        // Picks a unit tied to a land other than 2, the one the setup adds, and known to the
        // registry, because an unknown unit has no card to click.
        var locked = roster.First(r => r.worldId > 0 && r.worldId <= 1000 && r.worldId != 2 && UnitRegistryKnows(r.englishName));
        var lockedCard = content.Find("Card_" + locked.englishName)!;
        Assert.Equal("Science/card_normal", lockedCard.GetComponent<Image>()!.sprite);
        UiTest.Click(lockedCard, lockedCard.name);
        Assert.EndsWith("\n\n暂未开放获取途径\n", game.Text("InfoPanel/Viewport/Attribute"));
    }

    /// <summary>
    /// A roster name may be null; that counts as unknown, so such an entry is expected to have no
    /// card.
    /// </summary>
    private static bool UnitRegistryKnows(string? name) => name != null && Warline.roles.UnitRegistry.Names.Contains(name);

    [Fact]
    public void The_comic_turns_25_pages_and_the_quit_button_closes_it_at_any_page()
    {
        var game = new Game(initialized: false).Open("Comic");
        Assert.Equal("Comic/1", game.scene.FindDeep("ComicButton")!.GetComponent<Image>()!.sprite);
        Assert.False(string.IsNullOrEmpty(game.Text("Caption")));
        game.Click("ComicButton");
        Assert.Equal("Comic/2", game.scene.FindDeep("ComicButton")!.GetComponent<Image>()!.sprite);
        Assert.Equal("2/25", game.Text("PageCount"));
        game.Click("QuitButton");
        // Quitting on page 2 of 25 already marks the player as initialized; the last page need not
        // be reached.
        Assert.True(game.store.GetInitialized());
        // The caption file holds one line per page, so its line count has to move together with
        // the 25 pages.
        var captions = File.ReadAllLines(Path.Combine(game.store.assets.root!, "Text", "comic.txt"));
        Assert.Equal(25, captions.Length);
    }

    [Fact]
    public void Settings_show_the_stored_values_and_store_every_change()
    {
        var game = new Game(s =>
        {
            s.SetScreen(1920, 1080);
            s.SetSysAudio(0.4f);
            s.SetDevImgName("bg_desert");
        }).Open("Setting");
        var panel = SettingPanel.It!;
        // The four switches are compared as one tuple, so the stored 1920 x 1080 must turn on its
        // own switch and leave the other three off.
        Assert.Equal((false, true, false, false), (panel.toggle720!.isOn, panel.toggle1080!.isOn, panel.toggle2K!.isOn, panel.toggleFull!.isOn));
        Assert.Equal(0.4f, panel.audioSlider!.value);
        Assert.Equal("bg_desert", panel.imgNameSelect!.captionText);
        Assert.Equal("0", panel.reputationInput!.text);

        game.Click("Toggle2K");
        Assert.Equal((2560, 1440), (game.store.GetScreenWidth(), game.store.GetScreenHeight()));
        Assert.False(panel.toggle1080.isOn);
        Assert.Equal((2560, 1440, false), ((HeadlessWindow)game.store.window).resolution);
        game.Click("Toggle2K"); // the chosen switch stays on
        Assert.True(panel.toggle2K.isOn);
        // Full screen changes only the flag: the 2560 x 1440 chosen before is kept.
        game.Click("ToggleFull");
        Assert.Equal((2560, 1440, true), ((HeadlessWindow)game.store.window).resolution);
        panel.audioSlider.Drag(0.75f);
        Assert.Equal((0.75f, 0.75f), (game.store.GetSysAudio(), game.store._audioSource.volume));
        // Unit bars and side banners: on for a player who never touched them, off when switched off.
        Assert.True(panel.toggleUnitBars!.isOn);
        game.Click("ToggleUnitBars");
        // The fallback passed to GetInt is 1, so reading 0 proves that the off state was written
        // and not merely missing.
        Assert.Equal((false, 0), (game.store.GetUnitBars(), game.store.settings.GetInt(DataManager.UnitBars, 1)));

        // Folded until asked for: the developer's inputs cannot be typed into.
        Assert.Throws<InvalidOperationException>(() => UiTest.Type(game.scene, "ReputationInput", "12"));
        game.Click("DevOptionsButton");
        UiTest.Type(game.scene, "EnemyNameInput", "测试领主😀");
        Assert.Equal("测试领主😀", game.store.GetDevUsername());
        UiTest.Type(game.scene, "ReputationInput", "12");
        Assert.True(DataManager.GetDevOpen());
        UiTest.Type(game.scene, "ReputationInput", ""); // cleared: developer mode stays as it was
        Assert.Equal(12, DataManager.GetDevReputation());
        // Only a typed zero ends developer mode. The steps run 12 (on), empty (still 12), 0 (off).
        UiTest.Type(game.scene, "ReputationInput", "0");
        Assert.False(DataManager.GetDevOpen());
        panel.imgNameSelect.Select(1);
        Assert.Equal(SettingSceneBuilder.Backgrounds[1], game.store.GetDevImgName());
    }

    [Fact]
    public void Settings_reopened_show_the_stored_resolution()
    {
        var game = new Game().Open("Main");
        // The size is changed in the store while the main menu is showing, so the right switch can
        // be on only if the settings screen reads the store when it loads.
        game.store.SetScreen(1280, 720);
        game.app.scenes.LoadScene("Setting");
        game.RunUntil("Setting");
        Assert.Equal((true, false), (SettingPanel.It!.toggle720!.isOn, SettingPanel.It.toggle1080!.isOn));
    }

    [Fact]
    public void The_version_screen_shows_the_four_texts_in_chinese()
    {
        var game = new Game().Open("Version");
        var shown = new Dictionary<string, string> { ["VersionButton"] = game.Text("InfoPanel/Viewport/Attribute") };
        // VersionButton comes last, so its tab is also checked when it is returned to after the
        // other three.
        foreach (var b in new[] { "TeamButton", "FeatureButton", "TipButton", "VersionButton" })
        {
            game.Click(b);
            shown[b] = game.Text("InfoPanel/Viewport/Attribute");
            // The chosen tab is the one drawn gold.
            Assert.All(VersionPanel.Tabs, t => Assert.Equal(t.button == b ? VersionPanel.SelectedTab : VersionPanel.OtherTab,
                game.scene.FindDeep(t.button)!.GetComponent<Warline.Platform.UI.Image>()!.sprite));
        }
        Assert.StartsWith("战线", shown["VersionButton"]);
        Assert.Contains("制作团队", shown["TeamButton"]);
        Assert.Contains("游戏特色", shown["FeatureButton"]);
        Assert.Contains(">>>", shown["TipButton"]);
        // Counts the characters in the CJK Unified Ideographs block, U+4E00 to U+9FFF. Latin
        // letters, digits and punctuation do not count, so a text left mostly in another language
        // fails.
        Assert.All(shown.Values, t => Assert.True(t.Count(c => c >= 0x4E00 && c <= 0x9FFF) > 40));
    }
}
