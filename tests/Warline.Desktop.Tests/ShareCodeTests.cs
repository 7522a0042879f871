/*
 * Checks that a formation survives being turned into a share code and back, and that the game
 * accepts such codes in its own window. The round trips run in process and compare ToText before
 * and after, so a record counts as equal when its text form is. The window tests start the game
 * through GameProcess with a script, then judge it by exit code, error output and screenshot. The
 * last test feeds the rows of Tails to UiRenderer.VisibleTail.
 */
using StbImageSharp;
using Warline.Config;
using Warline.Desktop.Host;
using Warline.Desktop.Render;

namespace Warline.Desktop.Tests;

/// <summary>Share codes in the window (the system clipboard under Xvfb) and of the host's own formations.</summary>
public sealed class ShareCodeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_benchmark_s_enemy_reads_back_from_its_code(int seed)
    {
        var record = DemoBattle.EnemyRecord(seed);
        Assert.Equal(record.ToText(), FormationShareCode.Decode(FormationShareCode.Encode(record)).ToText());
    }

    [Fact]
    public void The_heroes_battle_formations_read_back_from_their_codes()
    {
        var demo = HeroBattle.Demo();
        foreach (var record in new[] { demo.ours!, demo.enemy, HeroBattle.Bench(3).ours!, HeroBattle.Bench(3).enemy })
            Assert.Equal(record.ToText(), FormationShareCode.Decode(FormationShareCode.Encode(record)).ToText());
    }

    [Fact]
    public void A_code_is_copied_and_pasted_through_the_system_clipboard()
    {
        var (dir, script) = GameProcess.ShippedScript("sharecode", "sharecode");
        var (code, _, errors) = GameProcess.Run("--scene", HeroBattle.SceneName, "--script", script);
        Assert.True(code == 0, errors);
        // Checked apart from the exit code, so this message on the error output fails the test
        // even if the run ends with 0.
        Assert.DoesNotContain("SDL2 was not found", errors);
        var img = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(dir, "share-code.png")), ColorComponents.RedGreenBlue);
        Assert.Equal((1920, 1080), (img.Width, img.Height));
    }

    [Fact]
    public void The_benchmark_battle_takes_a_code_for_a_formation_and_stops_on_a_bad_one()
    {
        var work = GameProcess.TempHome();
        var enemy = FormationShareCode.Encode(FormationJson.Parse("""{"mList":[{"name":"Troll04","pointList":[{"x":0,"y":2}]}]}"""));
        var script = GameProcess.Script(work, "wait 0.2", "quit");
        var (code, _, errors) = GameProcess.RunIn(work, "--scene", "BenchBattle", "--enemy", enemy, "--script", script);
        Assert.True(code == 0, errors);

        (code, _, errors) = GameProcess.RunIn(work, "--scene", "BenchBattle", "--enemy", "WL9." + enemy[4..]);
        // Only the first four characters of the valid code are swapped, from its version prefix to
        // "WL9.", so the version is what the run must object to, with its own exit code 4.
        Assert.Equal(4, code);
        Assert.Contains("--enemy: no such file, and not a share code that can be read: share code version 9 is unknown", errors);
    }

    /// <summary>
    /// Each row is a text, the room and the tail expected. In the emoji text of six chars, room 3
    /// would start at index 3, the emoji's second half, so only "cd" is left; room 4 starts at
    /// index 2 and keeps the emoji whole.
    /// </summary>
    public static TheoryData<string, float, string> Tails() => new()
    {
        { "WL1.abcdef", 100, "WL1.abcdef" },
        { "WL1.abcdef", 4, "cdef" },
        { "WL1.abcdef", 0, "" },
        { "", 10, "" },
        // The emoji takes two chars; a tail never starts inside it.
        { "ab\U0001F600cd", 3, "cd" },
        { "ab\U0001F600cd", 4, "\U0001F600cd" },
    };

    [Theory, MemberData(nameof(Tails))]
    public void A_long_field_shows_the_end_of_its_text_that_fits(string text, float room, string shown)
    {
        // One unit a char: the width is the count of chars.
        Assert.Equal(shown, UiRenderer.VisibleTail(text, t => t.Length, room));
    }
}
