/*
 * Holds the settings of a campaign run and reads them from the command line. Parse declares the
 * options, lets the shared command-line helpers check them, and copies the values into a new
 * object; ReadLands turns the text of --lands into ids. Each default stands in the field, in Parse
 * and, for several options, in the usage text, so a change must reach all of them.
 */
using System.CommandLine.Parsing;
using System.Globalization;
using Warline.Platform;

namespace Warline.Sim.Campaign;

/// <summary>The command line of <c>warline-sim campaign</c>.</summary>
public sealed class CampaignOptions
{
    /// <summary>
    /// Null selects the world shipped beside the program.
    /// </summary>
    public string? world;
    /// <summary>
    /// Null means every land that has levels.
    /// </summary>
    public List<int>? lands;
    public int budget = 2000;
    public float secondsPerLevel = 120;
    public int battles = 1000;
    public int seeds = 2;
    /// <summary>
    /// Feeds the draw of events and is the seed named in the replay command.
    /// </summary>
    public int seed = 1;
    public int threads = Environment.ProcessorCount;
    public int trivialUnits = 3;
    public string output = ".";

    public const string Usage =
        "usage: warline-sim campaign [--world worlds.json] [--lands ID,...] [--budget N] [--seconds S] [--battles N] [--seeds N] [--seed N] [--threads N] [--trivial N] [--out DIR]\n" +
        "searches every level of the seeded world (or of the lands named) for the cheapest winning formation of what a player has by then;\n" +
        "--seconds (default 120) and --battles (default 1000) bound the search of one level, --seeds (default 2) the seeds a winner must win on,\n" +
        "--trivial (default 3) the most units a level may fall to before it is a fault, --budget (default 2000) the most a formation may cost;\n" +
        "writes campaign.json, campaign.png and the levels' formation records (levels/) into --out, and a table on standard output";

    /// <summary>
    /// On a fault, error holds the first message and the returned object has only defaults, so
    /// callers must look at error before using it. On success error is null.
    /// </summary>
    public static CampaignOptions Parse(string[] args, out string? error)
    {
        var world = CommandLines.Text("--world", "option --world needs a value");
        var lands = CommandLines.Valued<List<int>?>("--lands", "option --lands needs a value", ReadLands, null);
        // The last argument is the value used when the option is left out; it has to agree with
        // the field above.
        var budget = CountOptions.Whole("--budget", 1, 1_000_000, 2000);
        var seconds = CountOptions.Seconds("--seconds", 86400, 120f);
        var battles = CountOptions.Whole("--battles", 1, 1_000_000, 1000);
        var seeds = CountOptions.Whole("--seeds", 1, 100, 2);
        var seed = CountOptions.Whole("--seed", 0, 1_000_000, 1);
        var threads = CountOptions.Whole("--threads", 1, 1024, Environment.ProcessorCount);
        var trivial = CountOptions.Whole("--trivial", 0, 84, 3);
        var output = CommandLines.Text("--out", "option --out needs a value");
        var result = CommandLines.Parse(CommandLines.Root("campaign", world, lands, budget, seconds, battles, seeds, seed, threads, trivial, output), args);
        error = CommandLines.FirstFault(result);
        if (error != null) return new CampaignOptions();
        return new CampaignOptions
        {
            world = result.GetValue(world),
            // The parser hands an empty list, not the fallback, for a list option left out.
            lands = result.GetValue(lands) is { Count: > 0 } named ? named : null,
            budget = result.GetValue(budget),
            secondsPerLevel = result.GetValue(seconds),
            battles = result.GetValue(battles),
            seeds = result.GetValue(seeds),
            seed = result.GetValue(seed),
            threads = result.GetValue(threads),
            trivialUnits = result.GetValue(trivial),
            output = result.GetValue(output) ?? ".",
        };
    }

    /// <summary>
    /// Reads ids parted by commas, ignoring blanks and empty parts: "3, 5,,7" gives 3, 5 and 7. One
    /// bad part rejects the whole list, so "3,x" adds an error naming x. Whether a land exists is
    /// checked later, in CampaignCommand.Run, once the world is loaded.
    /// </summary>
    private static List<int>? ReadLands(ArgumentResult result, string text)
    {
        var ids = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                result.AddError($"option --lands: \"{part}\" is not a land id");
                return null;
            }
            // A repeated id may stay: Run only asks whether the list contains a land, so no level
            // is searched twice.
            ids.Add(id);
        }
        return ids;
    }
}
