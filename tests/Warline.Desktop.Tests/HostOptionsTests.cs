/*
 * Checks HostOptions.Parse on argument arrays alone: a bad line gives null and an error compared
 * word for word, a good one gives options and a null error.
 */
using Warline.Desktop.Host;

namespace Warline.Desktop.Tests;

/// <summary>The game's command line, read without opening a window.</summary>
public class HostOptionsTests
{
    /// <summary>
    /// In the third row --ours is not taken as the value of --enemy, so the fault names --enemy. In
    /// the last, the valid first --seed does not excuse the second.
    /// </summary>
    public static TheoryData<string[], string> BadLines => new()
    {
        { new[] { "--speed", "2" }, "unknown option --speed" },
        { new[] { "--script" }, "--script needs a value" },
        { new[] { "--enemy", "--ours", "o.json" }, "--enemy needs a value" },
        { new[] { "--bench-frames", "0" }, "--bench-frames needs a positive count" },
        { new[] { "--width", "abc" }, "--width: \"abc\" is not a whole number" },
        // Past the int range: once an unhandled overflow that stopped the game with a stack trace.
        { new[] { "--width", "99999999999" }, "--width: \"99999999999\" is not a whole number" },
        { new[] { "--seed", "1", "--seed" }, "--seed needs a value" },
    };

    [Theory, MemberData(nameof(BadLines))]
    public void Bad_options_give_no_options_and_a_message_naming_the_fault(string[] args, string fault)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Equal(fault, error);
    }

    [Fact]
    public void Options_are_read_and_the_last_of_a_repeated_one_wins()
    {
        // Both spellings, --scene=Setting and --width 800, are mixed in one line; --seed 3
        // followed by --seed 4 leaves 4.
        var o = HostOptions.Parse(new[] { "--scene=Setting", "--width", "800", "--height", "450", "--seed", "3", "--seed", "4", "--bench-frames", "20" }, out var error);
        Assert.Null(error);
        Assert.Equal(("Setting", 800, 450, 4, 20), (o!.scene, o.width, o.height, o.seed, o.benchFrames));
        var bench = HostOptions.Parse(new[] { "--scene", "BenchBattle", "--enemy", "boss.json", "--ours=ours.json" }, out error);
        Assert.Null(error);
        Assert.Equal(("boss.json", "ours.json"), (bench!.enemy, bench.ours));
        // With no arguments the width stays null, so an unset width can be told from a chosen one.
        var plain = HostOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal(("Main", null, 1, 0, null, null), (plain.scene, plain.width, plain.seed, plain.benchFrames, plain.script, plain.enemy));
    }
}
