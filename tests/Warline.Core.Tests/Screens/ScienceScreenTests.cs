/*
 * Drives the science screen through its buttons and compares the card texts and pictures with the
 * levels and the used-point counter in the store. Player builds a game with a chosen reputation
 * and table, Click presses a card's plus or minus, and Pictures reads which of the two is lit. Two
 * budgets limit a raise: the reputation must reach the threshold of the next level, and an unspent
 * point must remain, the points being reputation minus points used. Levels a case starts from are
 * put into the store before the screen is opened. The last tests cover developer mode, which keeps
 * its own levels and counter.
 */
using System.Numerics;
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Main;
using Warline.UI.Science;

namespace Warline.Tests.Screens;

/// <summary>The science screen over the game's tables, or a small table where a case needs its own thresholds.</summary>
public class ScienceScreenTests
{
    /// <summary>
    /// The entry at index L is the reputation needed to go from level L to L + 1, so four entries
    /// allow levels 0 to 3 and the last entry is shown but never lets a level rise.
    /// </summary>
    private static readonly List<int> Steps0246 = new() { 0, 2, 4, 6 };

    /// <summary>A player with the given reputation; the science table replaced by the given items when some are given.</summary>
    private static Game Player(int reputation, params ScienceItem[] items) => new(s =>
    {
        // Reputation is the number of entries in userWorldList, so the values 1 to n matter only
        // by their count; 0 adds none.
        s.user.authorization = "token";
        s.user.userWorldList.AddRange(Enumerable.Range(1, reputation));
        if (items.Length == 0) return;
        s.roleConfig.scienceList.Clear();
        s.roleConfig.scienceList.AddRange(items);
    });

    private static ScienceItem Item(string key, List<int> levels) =>
        new() { englishName = key, chineseName = "科技" + key, introduce = "说明" + key, levelList = levels };

    private static void Click(Game game, string key, string button, int times)
    {
        for (var i = 0; i < times; i++) game.Click($"Science_{key}/{button}");
    }

    /// <summary>
    /// Single throws when no card or more than one has the key, so a duplicate card fails the test
    /// too.
    /// </summary>
    private static ScienceCard Card(Game game, string key) => SciencePanel.It!.cardList.Single(c => c.englishName == key);

    [Fact]
    public void Cards_stand_two_to_a_row_with_their_picture_level_description_and_the_two_budgets()
    {
        var game = Player(2).Open(ScenesManager.SceneScience);
        var items = game.store.roleConfig.scienceList;
        var content = UiTest.Get(game.scene, "ScienceView").GetComponent<ScrollRect>()!.content!;
        // A row is 350 high and an odd count still takes a full row: 5 items give 3 rows and 1050.
        Assert.Equal(350 * (int)Math.Ceiling(items.Count / 2.0), content.GetComponent<RectTransform>()!.size.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var card = UiTest.Get(content, "Science_" + items[i].englishName);
            // Integer division gives the row and the remainder the column: item 3 stands at x =
            // 740 + 370 = 1110, y = -350 - 175 = -525.
            Assert.Equal(new Vector2(i % 2 * 740 + 370, i / 2 * -350 - 175), card.GetComponent<RectTransform>()!.anchoredPosition);
            Assert.Equal("Science/" + items[i].englishName, UiTest.Get(card, "Image").GetComponent<Image>()!.sprite);
        }
        var ap = items[0];
        // The first item of the game's table must be "ap" for this to hold. At level 0 the text
        // names the entry at index 0.
        Assert.Equal($"{ap.chineseName}Lv0\n{ap.introduce}\n\n下一级需要达到{ap.levelList[0]}声望", game.Text("Science_ap/Introduce"));
        Assert.Equal(("当前声望：2", "剩余科技：2"), (game.Text("UserReputation"), game.Text("CostReputation")));
        Assert.Equal((LevelCard.Reduce0, LevelCard.Plus1), Pictures(game, "ap"));
    }

    /// <summary>
    /// The pair is the minus picture first, then the plus, so Item2 is the plus in the tests below.
    /// </summary>
    private static (string?, string?) Pictures(Game game, string key) =>
        (UiTest.Get(game.scene, $"Science_{key}/ReduceButton").GetComponent<Image>()!.sprite,
            UiTest.Get(game.scene, $"Science_{key}/PlusButton").GetComponent<Image>()!.sprite);

    /// <summary>
    /// Points left is reputation minus level, as one card spends them all. With reputation 3, the
    /// raises want 0, 2 and then 4, so the level stops at 2 and 1 point is left.
    /// </summary>
    public static TheoryData<int, int[], int, int, int> Raising() => new()
    {
        // reputation, thresholds, plus clicks, level reached, points left
        { 0, new[] { 0, 2, 4, 6 }, 3, 0, 0 }, // a new player: the threshold is reached, but no point is there
        { 5, new[] { 0, 2, 4, 6 }, 6, 3, 2 }, // the highest level is the table's length minus one
        { 3, new[] { 0, 2, 4, 6 }, 6, 2, 1 }, // level 2 to 3 wants reputation 4
        { 2, new[] { 0, 0, 0, 0, 0 }, 6, 2, 0 }, // the points run out first
        { 9, new[] { 0 }, 2, 0, 9 }, // a table of one entry has nothing to raise
    };

    [Theory]
    [MemberData(nameof(Raising))]
    public void Raising_stops_at_the_threshold_of_the_next_level_or_when_no_point_is_left(int reputation, int[] thresholds, int clicks, int reached, int left)
    {
        var game = Player(reputation, Item("ap", thresholds.ToList())).Open(ScenesManager.SceneScience);
        Click(game, "ap", "PlusButton", clicks);
        // With a single card in the table the level and the used points must move together; a
        // click that is refused may change neither.
        Assert.Equal((reached, reached), (game.store.GetScienceLevel("ap"), game.store.GetUsedSciencePoint()));
        Assert.Equal($"剩余科技：{left}", game.Text("CostReputation"));
        Assert.StartsWith($"科技apLv{reached}\n", game.Text("Science_ap/Introduce"));
        // Once nothing more can be raised the plus is dark, whichever budget stopped it.
        Assert.Equal(LevelCard.Plus0, Pictures(game, "ap").Item2);
        Assert.Equal(reached > 0 ? LevelCard.Reduce1 : LevelCard.Reduce0, Pictures(game, "ap").Item1);
    }

    [Fact]
    public void A_point_spent_on_one_card_darkens_the_plus_of_the_others()
    {
        // Both cards draw on the one point that reputation 1 gives. Their first threshold is 0, so
        // only the points can stop them here.
        var game = Player(1, Item("ap", Steps0246), Item("hp", Steps0246)).Open(ScenesManager.SceneScience);
        Assert.Equal(LevelCard.Plus1, Pictures(game, "hp").Item2);
        Click(game, "ap", "PlusButton", 1);
        Assert.Equal(LevelCard.Plus0, Pictures(game, "hp").Item2);
        // The plus is dark now, and pressing it must leave hp at 0.
        Click(game, "hp", "PlusButton", 1);
        Assert.Equal((1, 0), (game.store.GetScienceLevel("ap"), game.store.GetScienceLevel("hp")));
        // The refund makes the point free again, and hp can then take it.
        Click(game, "ap", "ReduceButton", 1);
        Click(game, "hp", "PlusButton", 1);
        Assert.Equal((0, 1, 1), (game.store.GetScienceLevel("ap"), game.store.GetScienceLevel("hp"), game.store.GetUsedSciencePoint()));
    }

    [Fact]
    public void Lowering_refunds_a_point_without_asking_the_thresholds_but_keeps_the_counter_within_the_reputation()
    {
        // Level 3 stands above what reputation 4 could raise now (thresholds of 9).
        var game = Player(4, Item("ap", new List<int> { 0, 9, 9, 9 }));
        // Level and counter are set together to agree, since the screen reads them separately.
        game.store.SetScienceLevel("ap", 3);
        game.store.ChangeUsedSciencePoint(3);
        game.Open(ScenesManager.SceneScience);
        Click(game, "ap", "ReduceButton", 1);
        Assert.Equal((2, 2, "剩余科技：2"), (game.store.GetScienceLevel("ap"), game.store.GetUsedSciencePoint(), game.Text("CostReputation")));
        // Going from 2 to 3 wants the entry at index 2, which is 9, and reputation is 4; the two
        // free points do not help.
        Click(game, "ap", "PlusButton", 1);
        Assert.Equal(2, game.store.GetScienceLevel("ap"));

        // A counter already above the reputation (an edited record): a refund that leaves it above is refused.
        var over = Player(1, Item("ap", Steps0246));
        over.store.SetScienceLevel("ap", 3);
        over.store.config[DataManager.UsedSciencePoint] = 3;
        over.Open(ScenesManager.SceneScience);
        // The refund would bring the counter from 3 to 2, still above reputation 1, so level and
        // counter both stay. The points left then read 1 - 3 = -2.
        Click(over, "ap", "ReduceButton", 1);
        Assert.Equal((3, 3), (over.store.GetScienceLevel("ap"), over.store.GetUsedSciencePoint()));
        Assert.Equal("剩余科技：-2", over.Text("CostReputation"));
    }

    /// <summary>
    /// 50 is held to 3 and the minus stores 2. -7 is shown as 0, where the minus has nothing to
    /// lower, so the stored -7 stays. 3 is within the table and gets no note.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 2)]
    [InlineData(-7, 0, -7)]
    [InlineData(3, 3, 2)]
    public void A_stored_level_outside_the_table_is_held_to_it_and_said_so(int stored, int shown, int afterMinus)
    {
        var game = Player(5, Item("ap", Steps0246));
        game.store.SetScienceLevel("ap", stored);
        // Three used points against reputation 5 let the refund through, so only the level decides
        // what the minus does.
        game.store.config[DataManager.UsedSciencePoint] = 3;
        game.Open(ScenesManager.SceneScience);
        var text = game.Text("Science_ap/Introduce");
        Assert.StartsWith($"科技apLv{shown}\n说明ap\n\n下一级需要达到{Steps0246[shown]}声望", text);
        Assert.Equal(stored != shown, text.EndsWith($"\n（存档等级{stored}超出0～3级）", StringComparison.Ordinal));
        Assert.Equal(shown, Card(game, "ap").level);
        // The minus works from the level shown, and stores a level of the table.
        Click(game, "ap", "ReduceButton", 1);
        Assert.Equal(afterMinus, game.store.GetScienceLevel("ap"));
    }

    [Fact]
    public void A_table_without_levels_shows_a_card_that_raises_nothing()
    {
        // With an empty list there is no entry at index 0 to name as the next threshold, so the
        // card needs its own text.
        var game = Player(3, Item("ap", new List<int>())).Open(ScenesManager.SceneScience);
        Assert.Equal("科技apLv0\n说明ap\n\n暂无可提升的等级", game.Text("Science_ap/Introduce"));
        Click(game, "ap", "PlusButton", 2);
        Click(game, "ap", "ReduceButton", 1);
        Assert.Equal((0, 0), (game.store.GetScienceLevel("ap"), game.store.GetUsedSciencePoint()));
    }

    [Fact]
    public void In_developer_mode_the_levels_and_points_are_the_developer_copies_and_the_players_own_stay()
    {
        var game = Player(1, Item("ap", Steps0246));
        // The player's own level and point must be stored before SetDevReputation, because after
        // it the store's science calls work on the developer copies.
        game.store.SetScienceLevel("ap", 1);
        game.store.ChangeUsedSciencePoint(1);
        game.store.SetDevReputation(5);
        game.Open(ScenesManager.SceneScience);
        Assert.Equal(("当前声望：5", "剩余科技：5"), (game.Text("UserReputation"), game.Text("CostReputation")));
        // The raises want 0, 2 and 4, all within reputation 5; the fourth click finds level 3 at
        // the top of the table.
        Click(game, "ap", "PlusButton", 4);
        Assert.Equal((3, 3), (game.store.settings.GetInt("DevConfigap"), game.store.settings.GetInt("DevConfigUsedSciencePoint")));
        Assert.Equal((1, 1), ((int)game.store.config["ap"]!, (int)game.store.config[DataManager.UsedSciencePoint]!));

        // Reputation 0 ends developer mode. The player's own level 1 shows again, and its one used
        // point leaves 1 - 1 = 0.
        game.store.SetDevReputation(0);
        game.Open(ScenesManager.SceneScience);
        Assert.StartsWith("科技apLv1\n", game.Text("Science_ap/Introduce"));
        Assert.Equal("剩余科技：0", game.Text("CostReputation"));
    }

    [Fact]
    public void The_developers_editors_on_the_settings_screen_store_held_levels_only_in_developer_mode()
    {
        var game = Player(2).Open(ScenesManager.SceneSetting);
        game.Click("DevOptionsButton");
        var editors = UiTest.Get(game.scene, SettingSceneBuilderHolder);
        Assert.Equal(game.store.roleConfig.scienceList.Count, editors.childCount);
        var ap = UiTest.Get(editors, "ScienceSetting_ap/Input").GetComponent<InputField>()!;
        Assert.Equal("Science/ap", UiTest.Get(editors, "ScienceSetting_ap/Image").GetComponent<Image>()!.sprite);
        // Developer mode off: locked, so the player's own science is never set here.
        Assert.False(ap.IsActive());
        // Text set on the locked field must not reach the store.
        ap.text = "7";
        Assert.Equal(0, game.store.GetScienceLevel("ap"));

        UiTest.Type(game.scene, "ReputationInput", "5");
        Assert.True(ap.IsActive());
        Assert.Equal("0", ap.text);
        // The entries run in order on one field, so "" and "abc" keep the 12 stored before them.
        // Numbers are held to 0 to 999, and "007" is read as 7.
        foreach (var (typed, level) in new[] { ("12", 12), ("", 12), ("abc", 12), ("5000", 999), ("-3", 0), ("007", 7) })
        {
            UiTest.Type(game.scene, "ScienceSetting_ap/Input", typed);
            Assert.Equal(level, game.store.GetScienceLevel("ap"));
        }
        // Typed levels cost nothing: the developer counter is still 0.
        Assert.Equal((0, 0), (game.store.settings.GetInt("DevConfigUsedSciencePoint"), game.store.GetOlConfig("ap")));
        // The list grew to hold the editors below the other settings.
        var content = UiTest.Get(game.scene, "ConfigPanel/Viewport").GetComponent<ScrollRect>()!;
        Assert.True(content.MaxScrollY > 0);

        UiTest.Type(game.scene, "ReputationInput", "0");
        Assert.False(ap.IsActive());
        // The developer copy was left at 7, so a 0 here shows that the store reads the player's
        // own level again.
        Assert.Equal(0, game.store.GetScienceLevel("ap"));
    }

    private const string SettingSceneBuilderHolder = Warline.UI.Setting.SettingSceneBuilder.ScienceHolder;
}
