/*
 * Exercises the hero screen with its equipment, skill and sins views, checking both what is drawn
 * and what is kept in the hero's record. Open seeds lands, shop purchases and the chosen hero,
 * then starts the scene. Tests select a card, press the shared action button of that view and read
 * the result through Record, Check and Bordered. All three depend on the store's current hero or
 * the current scene, so a change of hero needs the scene opened again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Warline.Config;
using Warline.Platform.UI;
using Warline.UI.Hero;
using Warline.UI.Main;

namespace Warline.Tests.Screens;

/// <summary>The hero screen over the game's hero table: the equipment, skill and sins views of the hero the menu named.</summary>
public class HeroScreenTests
{
    /// <summary>A player of the given lands and medal-shop ids, on the hero screen of a hero.</summary>
    private static Game Open(string hero, int lands = 0, string achieve = "", Action<DataManager>? more = null)
    {
        // Twelve named lands exist, of which the player holds 1 to the given count, so an unlock
        // text can name a land that isn't held yet. The extra setup runs last and before the scene
        // starts, so it can change records and tables the screen is built from.
        var game = new Game(s =>
        {
            s.user.authorization = "token";
            s.user.userWorldList.AddRange(Enumerable.Range(1, lands));
            s.user.achieve = achieve;
            s.dataWorld.AddRange(Enumerable.Range(1, 12).Select(i => Game.Land(i, "领地" + i)));
            s.cHeroName = hero;
            more?.Invoke(s);
        });
        return game.Open(ScenesManager.SceneHero);
    }

    /// <summary>
    /// Reads the record anew for whichever hero is current, so after a switch of cHeroName it
    /// returns the other hero's record.
    /// </summary>
    private static HeroData Record(Game game) => game.store.GetHeroData(game.store.cHeroName);

    /// <summary>
    /// The equipment and skill views both have a button at this path, so the view name is needed to
    /// tell them apart.
    /// </summary>
    private static string Check(Game game, string view) => game.Text($"{view}/InfoFrame/CheckButton/Text");

    /// <summary>
    /// Looks at the border's own flag, not at whether it is visible on screen, so the answer
    /// doesn't depend on which view is open.
    /// </summary>
    private static bool Bordered(Game game, string card) => UiTest.Get(game.scene, card + "/Border").activeSelf;

    [Fact]
    public void The_screen_opens_on_the_equipment_view_with_the_first_piece_selected_and_its_bonuses()
    {
        // With no lands and no purchases the first piece can already be worn, which is why its
        // button offers to put it on.
        var game = Open(HeroName.HeroHuman);
        Assert.Equal("双刃狂徒", game.Text("HeroPanel/Title"));
        Assert.True(game.Shown("EquipView"));
        Assert.False(game.Shown("SkillView") || game.Shown("SinsView"));
        var pieces = game.store.heroConfig.heroHuman;
        var content = UiTest.Get(game.scene, "EquipView/SelectFrame/SelectPanel").GetComponent<ScrollRect>()!.content!;
        // Five cards fill a row of 138 units, and a part-filled row counts in full: seven pieces
        // need two rows, 276 units.
        Assert.Equal(138 * (int)Math.Ceiling(pieces.Count / 5.0), content.GetComponent<RectTransform>()!.size.Y);
        for (var i = 0; i < pieces.Count; i++)
        {
            var card = UiTest.Get(content, "Card_" + pieces[i].englishName);
            // The column is i % 5 and the row i / 5. Card 0 sits at (91, -80) and card 6, second
            // in the second row, at (236, -218).
            Assert.Equal(new Vector2(i % 5 * 145 + 91, i / 5 * -138 - 80), card.GetComponent<RectTransform>()!.anchoredPosition);
            Assert.Equal("Hero/" + pieces[i].englishName, UiTest.Get(card, "Image").GetComponent<Image>()!.sprite);
        }
        // 锈蚀双刃: attack 10, critical-hit rate 0.05; every line is written, the fractions as percentages.
        Assert.Equal("锈蚀双刃\n\n攻击力 + 10\n攻击速度 + 0%\n暴击率 + 5%\n暴击伤害 + 0%\n重击率 + 0%\n冰冻率 + 0%\n虚弱率 + 0%\n流血率 + 0%\n"
            + "技能伤害增加 + 0%\n技能冷却缩减 + 0%\n生命偷取 + 0%\n生命值 + 0\n命中率 + 0%\n闪避率 + 0%\n格挡率 + 0%\n坚体 + 0%\n移动速度 + 0%",
            game.Text("EquipView/InfoFrame/InfoPanel/Viewport/Attribute"));
        Assert.Equal(("立即穿上", HeroPickView.Blank1), (Check(game, "EquipView"), UiTest.Get(game.scene, "EquipView/InfoFrame/CheckButton").GetComponent<Image>()!.sprite));
        Assert.Equal(("未穿戴装备", HeroPanel.EmptySlot), (game.Text("WornText"), UiTest.Get(game.scene, "Slot0").GetComponent<Image>()!.sprite));
    }

    /// <summary>
    /// A float such as 0.15f is slightly more than 0.15, so a plain multiplication by 100 can leave
    /// stray digits. The rows ask for rounding that removes them but keeps real decimals such as
    /// 2.5 and 33.3, and that works above 1 and below 0.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "15")]
    [InlineData(0.1f, "10")]
    [InlineData(0.025f, "2.5")]
    [InlineData(0.333f, "33.3")]
    [InlineData(1.2f, "120")]
    [InlineData(-0.05f, "-5")]
    public void Fractions_read_as_the_percentages_they_are_written_as(float fraction, string shown) =>
        Assert.Equal(shown, EquipView.Percent(fraction));

    [Fact]
    public void Wearing_changing_and_taking_off_a_piece_moves_the_border_and_the_figure_wears_it()
    {
        // Land 3 opens the second piece; the fifth is a medal-shop piece not bought.
        var game = Open(HeroName.HeroHuman, lands: 3);
        var pieces = game.store.heroConfig.heroHuman;
        game.Click("EquipView/InfoFrame/CheckButton");
        Assert.Equal(pieces[0].englishName, Record(game).equip);
        Assert.True(Bordered(game, "Card_" + pieces[0].englishName));
        Assert.Equal("卸下装备", Check(game, "EquipView"));
        var figure = HeroPanel.It!.figure!;
        // Wearing a piece changes the figure on screen as well as the record: the piece's
        // attachment now sits in the weapon slot.
        Assert.Equal((HeroName.HeroHuman, "human_weapon1"), (figure.heroName, figure.In("l_weapon")));
        Assert.Equal("装备：" + pieces[0].chineseName, game.Text("WornText"));

        // Selecting a card only changes what the button refers to. The border stays on the worn
        // piece until the button is pressed.
        game.Click("Card_" + pieces[1].englishName);
        Assert.Equal("立即穿上", Check(game, "EquipView"));
        Assert.True(Bordered(game, "Card_" + pieces[0].englishName));
        game.Click("EquipView/InfoFrame/CheckButton");
        Assert.Equal(pieces[1].englishName, Record(game).equip);
        Assert.False(Bordered(game, "Card_" + pieces[0].englishName));
        Assert.True(Bordered(game, "Card_" + pieces[1].englishName));
        // Compares slot and attachment pairs in order, so nothing of the previous piece may remain
        // on the figure.
        Assert.Equal(pieces[1].skin.Select(s => (s.slot, s.attachment)), figure.skin.Select(s => (s.slot, s.attachment)));

        // The selected piece is now the worn one, so the same button takes it off and leaves an
        // empty name in the record.
        game.Click("EquipView/InfoFrame/CheckButton");
        Assert.Equal("", Record(game).equip);
        Assert.Empty(figure.skin);
        Assert.All(pieces, p => Assert.False(Bordered(game, "Card_" + p.englishName)));
        Assert.Equal(("立即穿上", "未穿戴装备"), (Check(game, "EquipView"), game.Text("WornText")));

        // Not yet obtained: the button says how, and a click does nothing.
        game.Click("Card_" + pieces[4].englishName);
        Assert.Equal(("功勋商店获取", HeroPickView.Blank0), (Check(game, "EquipView"), UiTest.Get(game.scene, "EquipView/InfoFrame/CheckButton").GetComponent<Image>()!.sprite));
        game.Click("EquipView/InfoFrame/CheckButton");
        Assert.Equal("", Record(game).equip);
        game.Click("Card_" + pieces[3].englishName);
        // The fourth piece needs land 12 while the player holds 1 to 3, so the button names that
        // land as the condition.
        Assert.Equal("通关【领地12】后解锁", Check(game, "EquipView"));
    }

    [Fact]
    public void In_developer_mode_every_piece_and_skill_can_be_chosen_and_the_record_lives_in_the_settings()
    {
        // No lands and no purchases are given, so the developer reputation alone has to open the
        // piece and the skill.
        var game = Open(HeroName.HeroWitch, more: s => s.SetDevReputation(3));
        var piece = game.store.heroConfig.heroWitch[5];
        game.Click("Card_" + piece.englishName);
        game.Click("EquipView/InfoFrame/CheckButton");
        game.Click("SkillButton");
        game.Click("Card_SkillBanMagic");
        Assert.Equal("学习技能", Check(game, "SkillView"));
        game.Click("SkillView/InfoFrame/CheckButton");
        // In developer mode the record is kept as JSON text in the settings under the hero's name.
        // The config entry of the same name must stay empty, so that trying things out doesn't
        // touch the normal save.
        var stored = JsonNode.Parse(game.store.settings.GetString(HeroName.HeroWitch))!;
        Assert.Equal((piece.englishName, "SkillBanMagic"), ((string?)stored["equip"], (string?)stored["skill"]![0]));
        Assert.Null(game.store.config[HeroName.HeroWitch]);
    }

    [Fact]
    public void A_fourth_skill_is_refused_and_learning_comes_back_after_forgetting_one()
    {
        var game = Open(HeroName.HeroOrc);
        game.Click("SkillButton");
        Assert.True(game.Shown("SkillView") && !game.Shown("EquipView"));
        Assert.Equal("崩裂巨刃\n\n对前方4*2范围内的敌方单位造成100%伤害和2秒眩晕\n\n冷却时间：15秒", game.Text("SkillView/InfoFrame/InfoPanel/Viewport/Attribute"));
        // These three can be learned without any land. Pressing the button turns it from learn to
        // forget, so a second press on the same card would undo the first.
        foreach (var skill in new[] { "SkillShock01", "SkillFireBall01", "SkillFirstaid01" })
        {
            game.Click("Card_" + skill);
            Assert.Equal("学习技能", Check(game, "SkillView"));
            game.Click("SkillView/InfoFrame/CheckButton");
            Assert.Equal("遗忘技能", Check(game, "SkillView"));
            Assert.True(Bordered(game, "Card_" + skill));
        }
        Assert.Equal("Hero/SkillFireBall01", UiTest.Get(game.scene, "Slot1").GetComponent<Image>()!.sprite);

        // A fourth skill that is available (its land now occupied) meets the limit.
        game.store.user.userWorldList.Add(1);
        game.Click("Card_SkillBolt01");
        Assert.Equal(("每位英雄最多只能掌握三个技能", HeroPickView.Blank0), (Check(game, "SkillView"), UiTest.Get(game.scene, "SkillView/InfoFrame/CheckButton").GetComponent<Image>()!.sprite));
        game.Click("SkillView/InfoFrame/CheckButton");
        // The refused click leaves the three skills and their order as they were.
        Assert.Equal(new[] { "SkillShock01", "SkillFireBall01", "SkillFirstaid01" }, Record(game).skill);
        Assert.False(Bordered(game, "Card_SkillBolt01"));

        game.Click("Card_SkillFireBall01");
        game.Click("SkillView/InfoFrame/CheckButton");
        // Forgetting the middle skill closes the gap: the third moves up to second place, so the
        // last slot is the one that becomes empty. A skill learned next goes to the end.
        Assert.Equal(new[] { "SkillShock01", "SkillFirstaid01" }, Record(game).skill);
        Assert.Equal(HeroPanel.EmptySlot, UiTest.Get(game.scene, "Slot2").GetComponent<Image>()!.sprite);
        game.Click("Card_SkillBolt01");
        Assert.Equal("学习技能", Check(game, "SkillView"));
        game.Click("SkillView/InfoFrame/CheckButton");
        Assert.Equal(new[] { "SkillShock01", "SkillFirstaid01", "SkillBolt01" }, Record(game).skill);

        // A skill not yet obtained tells how, before the limit.
        game.Click("Card_SkillXuKong");
        // Three skills are learned at this point, so the limit applies too. The text on how to
        // obtain the skill takes precedence.
        Assert.Equal("功勋商店获取", Check(game, "SkillView"));
    }

    [Fact]
    public void Sins_points_are_counted_per_hero_against_the_whole_reputation()
    {
        // Three lands give a reputation of 3, and that is also the number of points each hero may
        // spend.
        var game = Open(HeroName.HeroHuman, lands: 3);
        game.Click("SinsButton");
        Assert.True(game.Shown("SinsView") && !game.Shown("EquipView"));
        var items = game.store.heroConfig.sinsList;
        var content = UiTest.Get(game.scene, "SinsView/SelectFrame/SelectPanel").GetComponent<ScrollRect>()!.content!;
        // Two cards share a row of 350 units. The second card, checked next, is in the right
        // column at 740 + 370 = 1110.
        Assert.Equal(350 * (int)Math.Ceiling(items.Count / 2.0), content.GetComponent<RectTransform>()!.size.Y);
        Assert.Equal(new Vector2(1110, -175), UiTest.Get(content, "Sins_" + items[1].englishName).GetComponent<RectTransform>()!.anchoredPosition);
        Assert.Equal("Hero/ap", UiTest.Get(content, "Sins_ap/Image").GetComponent<Image>()!.sprite);
        Assert.Equal(("当前声望：3", "剩余原罪：3"), (game.Text("SinsView/UserReputation"), game.Text("SinsView/CostReputation")));
        Assert.Equal(SinsView.NoEquipHint, game.Text("SinsView/Hint"));
        var ap = items.Single(i => i.englishName == "ap");
        Assert.Equal($"{ap.chineseName}Lv0\n{ap.introduce}\n\n下一级需要达到0声望", game.Text("Sins_ap/Introduce"));

        // Five clicks meet a budget of three points, so the last two must do nothing: the level
        // and the used points both stop at 3.
        for (var i = 0; i < 5; i++) game.Click("Sins_ap/PlusButton");
        Assert.Equal((3, 3, "剩余原罪：0"), (Record(game).ap, game.store.GetUsedSinsPoint(HeroName.HeroHuman), game.Text("SinsView/CostReputation")));
        // With the budget spent, the plus on another card turns blank as well, because the points
        // are shared by all sins of the hero.
        Assert.Equal(LevelCardPlus0(), UiTest.Get(game.scene, "Sins_hp/PlusButton").GetComponent<Image>()!.sprite);
        // Taking a level back frees its point for another sin: ap 2 and hp 1 use the same three
        // points.
        game.Click("Sins_ap/ReduceButton");
        game.Click("Sins_hp/PlusButton");
        Assert.Equal((2, 1), (Record(game).ap, Record(game).hp));

        // The orc's budget is untouched.
        game.store.cHeroName = HeroName.HeroOrc;
        // The scene is opened again because the hero is read from the store when the screen is
        // built.
        game.Open(ScenesManager.SceneHero);
        game.Click("SinsButton");
        Assert.Equal("剩余原罪：3", game.Text("SinsView/CostReputation"));
        game.Click("Sins_ap/PlusButton");
        // The orc has spent one point, while the human's count still stands at 3.
        Assert.Equal((1, 1, 3), (Record(game).ap, game.store.GetUsedSinsPoint(HeroName.HeroOrc), game.store.GetUsedSinsPoint(HeroName.HeroHuman)));
    }

    /// <summary>
    /// The sins cards use the same blank plus picture as the level cards of the science screen, so
    /// the expected value is taken from there.
    /// </summary>
    private static string LevelCardPlus0() => Warline.UI.Science.LevelCard.Plus0;

    [Fact]
    public void A_record_of_names_outside_the_tables_and_levels_far_outside_them_leaves_the_screen_usable()
    {
        // The record names a piece and skills the tables don't have and lists one skill twice. Its
        // levels are too high, negative and fractional. The screen has to open on it without an
        // exception.
        var game = Open(HeroName.HeroHuman, lands: 2, more: s => s.config[HeroName.HeroHuman] = new JsonObject
        {
            ["equip"] = "HeroHumanEquip99",
            ["skill"] = new JsonArray("SkillNope", "SkillBossFire", "SkillShock01", "SkillShock01"),
            ["ap"] = 9999, ["cr"] = -40, ["hp"] = 2.7,
        });
        Assert.All(game.store.heroConfig.heroHuman, p => Assert.False(Bordered(game, "Card_" + p.englishName)));
        // A name outside the table counts as wearing nothing, so the first piece can still be put
        // on.
        Assert.Equal(("立即穿上", "未穿戴装备"), (Check(game, "EquipView"), game.Text("WornText")));
        Assert.Empty(HeroPanel.It!.figure!.skin);

        // Only the table's skills show and count: one learned, two more may come; the first change keeps the record to them.
        game.Click("SkillButton");
        Assert.True(Bordered(game, "Card_SkillShock01"));
        Assert.Equal("Hero/SkillShock01", UiTest.Get(game.scene, "Slot0").GetComponent<Image>()!.sprite);
        game.Click("Card_SkillFireBall01");
        game.Click("SkillView/InfoFrame/CheckButton");
        // Learning a skill rewrites the list: the two unknown names are gone, the double entry is
        // kept once and the new skill follows it.
        Assert.Equal(new[] { "SkillShock01", "SkillFireBall01" }, Record(game).skill);

        // Sins levels are held to their tables on the cards and said to be; the minus works from there.
        game.Click("SinsButton");
        var ap = game.store.heroConfig.sinsList.Single(i => i.englishName == "ap");
        // Levels count from 0, so the highest is one less than the length of the list.
        var highest = ap.levelList.Count - 1;
        Assert.StartsWith($"{ap.chineseName}Lv{highest}\n", game.Text("Sins_ap/Introduce"));
        // The card shows the highest level but also says that the record holds 9999, so the
        // difference isn't hidden from the player.
        Assert.EndsWith($"（存档等级9999超出0～{highest}级）", game.Text("Sins_ap/Introduce"));
        Assert.StartsWith(game.store.heroConfig.sinsList.Single(i => i.englishName == "cr").chineseName + "Lv0\n", game.Text("Sins_cr/Introduce"));
        // The number of used points is an entry of its own in the config and isn't derived from
        // the levels, so the test writes one before it presses minus.
        game.store.config[DataManager.UsedSinsPoint + HeroName.HeroHuman] = 1;
        game.Click("Sins_ap/ReduceButton");
        // The minus starts from the level shown, not from the stored 9999, and so ends at one
        // below the highest instead of 9998.
        Assert.Equal(highest - 1, Record(game).ap);
    }

    [Fact]
    public void A_hero_table_without_pieces_shows_an_empty_view_without_an_action()
    {
        // The table is emptied during setup, before the scene builds its cards. With nothing to
        // select, the action button is hidden and the text is empty, while the skill view works as
        // usual.
        var game = Open(HeroName.HeroOrc, more: s => s.heroConfig.heroOrc.Clear());
        Assert.False(game.Shown("EquipView/InfoFrame/CheckButton"));
        Assert.Equal("", game.Text("EquipView/InfoFrame/InfoPanel/Viewport/Attribute"));
        game.Click("SkillButton");
        Assert.True(game.Shown("SkillView/InfoFrame/CheckButton"));
    }
}
