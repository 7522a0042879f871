/*
 * Opens real battle sessions and drives the share button, the paste key and the code field as a
 * player would. A test opens a battle first, because the clipboard, the panels and the input are
 * reached through static instances. It then acts, and compares the units on the grid and the
 * message in the introduction panel. Sessions are declared with using, so each is disposed when
 * its test ends. FullField supplies the largest formation, for the round trip as well as for
 * making damaged codes.
 */
using Warline.Config;
using Warline.Platform;
using Warline.Platform.UI;
using Warline.UI.Battle;
using Warline.UI.Main;

namespace Warline.Tests.Battle;

/// <summary>Copying the arrangement as a share code and placing a code's formation, in the preparation panel of a real battle.</summary>
public sealed class ShareCodePanelTests
{
    /// <summary>
    /// The cells are stored in the order given, and Arrangement later prints them in the grid's
    /// order, so a changed order shows up as a difference.
    /// </summary>
    private static void Add(FormationJson f, string name, params (int x, int y)[] cells) =>
        f.mList.Add(new BattleGridJson { name = name, pointList = cells.Select(c => new Vector2Int(c.x, c.y)).ToList() });

    /// <summary>
    /// Every cell of the main grid taken as a player fills it, front first, a column or a block of a
    /// kind at a time: knights (2 x 1) around the hero (2 x 2), a column of footmen and one of trolls,
    /// two robots (2 x 2) with archers between them, and the healers at the back.
    /// </summary>
    private static FormationJson FullField()
    {
        // The 29 entries cover 8 cells of knights, 4 of the hero, 6 of footmen, 6 of trolls, 8 of
        // robots, 4 of archers and 6 of healers. That makes 42, which is the grid's 7 columns
        // times 6 rows.
        var f = new FormationJson();
        Add(f, "Knight04", (6, 0), (5, 0));
        Add(f, "Knight04", (6, 1), (5, 1));
        Add(f, "HeroHuman", (6, 2), (5, 2), (6, 3), (5, 3));
        Add(f, "Knight04", (6, 4), (5, 4));
        Add(f, "Knight04", (6, 5), (5, 5));
        for (var y = 0; y < 6; y++) Add(f, "FootMan06", (4, y));
        for (var y = 0; y < 6; y++) Add(f, "Troll04", (3, y));
        Add(f, "Robot06", (2, 0), (1, 0), (2, 1), (1, 1));
        foreach (var (x, y) in new[] { (2, 2), (1, 2), (2, 3), (1, 3) }) Add(f, "Archer04", (x, y));
        Add(f, "Robot06", (2, 4), (1, 4), (2, 5), (1, 5));
        for (var y = 0; y < 6; y++) Add(f, y < 3 ? "Priest05" : "Prophet05", (0, y));
        return f;
    }

    /// <summary>
    /// Without ours the field starts empty. With offered left null the kinds in FullField are all
    /// accepted, so only the test that passes a list checks that limit.
    /// </summary>
    private static BattleSession Open(FormationJson? ours = null, IReadOnlyList<string>? offered = null) => BattleSession.Open(new BattleSetup
    {
        level = new DataBarrier { barrierType = (int)BarrierType.PvE },
        ours = ours,
        offered = offered,
        bookkeeping = false,
    });

    /// <summary>
    /// The cast throws if the data manager holds another kind of clipboard, so no test here can
    /// touch the desktop's own.
    /// </summary>
    private static MemoryClipboard Clipboard => (MemoryClipboard)DataManager.It.clipboard;

    private static string Said => PanelInBattle.It!.IntroductionText;

    /// <summary>
    /// The key has to be down before the step that reads it. Ending the frame afterwards closes the
    /// press, so one call stands for one paste.
    /// </summary>
    private static void PressPaste(BattleSession battle)
    {
        Input.Current.PressKey(Keys.Paste);
        battle.scene.Step(1 / 60f);
        Input.EndFrame();
    }

    /// <summary>Our units by kind and cells, in placement order.</summary>
    private static List<string> Arrangement(BattleSession battle) =>
        battle.grid.ourRoleList.Select(e => $"{e.englishName} {string.Join(" ", e.pointList)} {e.inMain}").ToList();

    [Fact]
    public void A_full_field_goes_to_the_clipboard_in_200_characters_and_comes_back_as_it_was()
    {
        using var battle = Open(FullField());
        Assert.Equal(42, battle.grid.ourRoleList.Sum(e => e.pointList.Count));
        // Taken before the field is cleared, as kinds, cells, main-grid flag and placement order.
        // All four must survive the trip through the text.
        var before = Arrangement(battle);
        UiTest.Click(battle.scene, "ButtonPanel/FmShareButton");
        var code = Clipboard.text!;
        Assert.True(code.Length <= 200, $"{code.Length} characters: {code}");
        Assert.Equal(string.Format(PanelPreparation.CodeCopiedMessage, code.Length), Said);

        // Clearing first proves that the units found later come from the code and are not the ones
        // that stood there before.
        UiTest.Click(battle.scene, "ButtonPanel/FmCleanButton");
        Assert.Empty(battle.grid.ourRoleList);
        PressPaste(battle);
        Assert.Equal(before, Arrangement(battle));
        Assert.Equal(string.Format(PanelPreparation.CodePlacedMessage, before.Count), Said);
    }

    [Fact]
    public void A_pasted_code_holds_to_the_offered_kinds_the_bans_and_the_hero_limit()
    {
        var friend = new FormationJson();
        Add(friend, "HeroHuman", (1, 1), (0, 1), (1, 0), (0, 0));
        Add(friend, "HeroWitch", (1, 4), (0, 4), (1, 3), (0, 3));
        Add(friend, "FootMan06", (3, 0));
        Add(friend, "Archer04", (3, 1));
        Add(friend, "Dragon07", (4, 2), (3, 2));
        Add(friend, "ObstacleRock", (5, 5));
        // The archer and the rock are on the offered list on purpose: the archer can then be
        // refused only for the ban, and the rock only for being an obstacle. The dragon is the one
        // kind left out.
        using var battle = Open(offered: new[] { "HeroHuman", "HeroWitch", "FootMan06", "Archer04", "ObstacleRock" });
        // The ban is added after opening, because PanelPreparation.It is the panel of the battle
        // that is open.
        PanelPreparation.It!.banList.Add("Archer04");
        Clipboard.text = FormationShareCode.Encode(friend);
        PressPaste(battle);
        // The first hero stands, the second is over the one-formation limit; the banned archer, the
        // dragon nobody offered and the obstacle (a player's own obstacles are never loaded) stay off.
        Assert.Equal(new[] { "HeroHuman", "FootMan06" }, battle.grid.ourRoleList.Select(e => e.englishName));
        // Of the six entries two are placed and four skipped, and the message must name both
        // numbers.
        Assert.Equal(string.Format(PanelPreparation.CodeSkippedMessage, 2, 4), Said);
    }

    public static TheoryData<string?, string> NotCodes()
    {
        var good = FormationShareCode.Encode(FullField());
        // The character at index 40 is replaced by A, or by B if it was an A already, so it
        // differs whatever the code contains while the length stays the same.
        var edited = good[..40] + (good[40] == 'A' ? 'B' : 'A') + good[41..];
        // A code begins with the four characters WL1., which good[4..] drops to put another
        // version in front. Text that merely contains them further on counts as something else.
        // The last row has no such beginning and is still refused as too large, so the size is
        // judged before the prefix.
        return new TheoryData<string?, string>
        {
            { null, PanelPreparation.ClipboardEmptyMessage },
            { "", PanelPreparation.ClipboardEmptyMessage },
            { " \r\n", PanelPreparation.ClipboardEmptyMessage },
            { "明天一起打副本", PanelPreparation.ClipboardOtherMessage },
            { "https://example.org/?WL1.abc", PanelPreparation.ClipboardOtherMessage },
            { edited, PanelPreparation.RefusalMessage(ShareCodeFault.Edited) },
            { good[..^3], PanelPreparation.RefusalMessage(ShareCodeFault.Truncated) },
            { "WL9." + good[4..], PanelPreparation.RefusalMessage(ShareCodeFault.UnknownVersion) },
            { "WL1." + new string('A', FormationShareCode.MaxSize + 10), PanelPreparation.RefusalMessage(ShareCodeFault.TooLarge) },
            { new string('x', FormationShareCode.MaxSize + 10), PanelPreparation.RefusalMessage(ShareCodeFault.TooLarge) },
        };
    }

    [Theory, MemberData(nameof(NotCodes))]
    public void A_clipboard_without_a_good_code_places_nothing_and_says_why(string? text, string says)
    {
        var mine = new FormationJson();
        Add(mine, "FootMan06", (2, 2));
        using var battle = Open(mine);
        // ToList fixes the unit objects before the paste. A lazy query would read the grid again
        // afterwards and compare it with itself.
        var standing = battle.grid.ourRoleList.Select(e => e.role).ToList();
        Clipboard.text = text;
        PressPaste(battle);
        Assert.Equal(says, Said);
        Assert.Equal(standing, battle.grid.ourRoleList.Select(e => e.role));
        // Comparing the same objects and their destroyed flag rules out a paste that removes the
        // units and builds equal ones.
        Assert.All(standing, u => Assert.False(u.destroyed));
    }

    [Fact]
    public void The_slot_panel_s_field_places_a_typed_code_and_takes_Ctrl_V_as_typing()
    {
        using var battle = Open();
        UiTest.Click(battle.scene, "ButtonPanel/FmLoadButton");
        var field = UiTest.Get(battle.scene, "FormationPanel/ShareCodeField").GetComponent<InputField>()!;
        // The field is still empty here, so the button must answer with its own message and not
        // look into the clipboard.
        UiTest.Click(battle.scene, "FormationPanel/ShareCodeButton");
        Assert.Equal(PanelPreparation.NoCodeMessage, Said);

        // With the field focused the paste is the field's (the host types the clipboard into it), not the panel's.
        Clipboard.text = FormationShareCode.Encode(FullField());
        field.Focus();
        PressPaste(battle);
        Assert.Empty(battle.grid.ourRoleList);

        // Nothing in the test types for the host, so the text is put in by hand, and the button
        // then places all 42 cells.
        field.text = Clipboard.text;
        UiTest.Click(battle.scene, "FormationPanel/ShareCodeButton");
        Assert.Equal(42, battle.grid.ourRoleList.Sum(e => e.pointList.Count));
    }

    [Fact]
    public void An_empty_field_gives_no_code()
    {
        using var battle = Open();
        // The marker shows that a refused copy leaves the clipboard alone and does not overwrite
        // it with an empty code.
        Clipboard.text = "unchanged";
        UiTest.Click(battle.scene, "ButtonPanel/FmShareButton");
        Assert.Equal("unchanged", Clipboard.text);
        Assert.Equal(PanelPreparation.CodeEmptyFieldMessage, Said);
    }
}
