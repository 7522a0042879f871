/*
 * Drives the runner through Run with share codes where formation file paths usually go, and
 * compares exit code, output and errors. The good codes are encoded on the spot from the demo
 * formation files, so the tests hold no stored code that could drift from the format. BadCodes
 * damages one such code in several ways for the theory below it, and the last test pins that an
 * existing file wins over a name that begins like a code.
 */
using static Warline.Sim.Tests.Runner;
using Warline.Config;
using Warline.Platform;

namespace Warline.Sim.Tests;

/// <summary>Share codes given to the runner in place of formation files.</summary>
public sealed class SimShareCodeTests
{
    private static string DemoFile(string name) => Path.Combine(AssetPaths.FindRoot()!, "Formations", name + ".json");

    private static string DemoCode(string name) => FormationShareCode.Encode(FormationJson.Parse(File.ReadAllText(DemoFile(name))));

    [Fact]
    public void A_code_plays_the_battle_its_file_plays()
    {
        var files = Run("--ours", DemoFile("demo_ours"), "--enemy", DemoFile("demo_enemy"), "--seed", "4", "--json");
        var codes = Run("--ours", DemoCode("demo_ours"), "--enemy", DemoCode("demo_enemy"), "--seed", "4", "--json");
        Assert.Equal(0, codes.code);
        Assert.Equal(files.output, codes.output);
    }

    public static TheoryData<string, string> BadCodes()
    {
        // Each row breaks one thing: the length, one character, the version prefix, the alphabet.
        // The swap picks y when character 30 is already x, so the text really changes.
        var good = DemoCode("demo_ours");
        return new TheoryData<string, string>
        {
            { good[..^5], "cut short" },
            { good[..30] + (good[30] == 'x' ? 'y' : 'x') + good[31..], "checksum does not match" },
            { "WL3." + good[4..], "version 3 is unknown" },
            { "WL1.not*a*code", "which no code holds" },
        };
    }

    [Theory, MemberData(nameof(BadCodes))]
    public void A_bad_code_is_named_with_its_fault_and_exits_with_2(string code, string fault)
    {
        var (exit, output, errors) = Run("--ours", code, "--enemy", DemoFile("demo_enemy"));
        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.Contains("no such file, and not a share code that can be read", errors);
        Assert.Contains(fault, errors);
        // Long codes are looked for by their first 20 characters only; the 14 characters of
        // WL1.not*a*code must appear whole.
        Assert.Contains(code.Length <= 24 ? code : code[..20], errors);
    }

    [Fact]
    public void A_file_named_like_a_code_is_read_as_a_file()
    {
        // A bare name in the working folder that also begins as a code does.
        var name = $"WL1.{Guid.NewGuid():N}.json";
        File.Copy(DemoFile("demo_ours"), name);
        try
        {
            var (exit, _, errors) = Run("--ours", name, "--max-seconds", "1");
            Assert.True(exit == 0, errors);
        }
        finally
        {
            File.Delete(name);
        }
    }
}
