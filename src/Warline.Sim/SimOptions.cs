using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Warline.Event;
using Warline.Platform;

namespace Warline.Sim;

/// <summary>The runner's command line.</summary>
public sealed class SimOptions
{
    public string? ours;
    public string? enemy;
    public bool isDouble;
    public int seed = 1;
    public float dt = 1 / 60f;
    public float maxSeconds = 300;
    public List<string> events = new();
    public bool json;
    /// <summary>A replay file to play instead of two formations.</summary>
    public string? replay;

    /// <summary>
    /// The steps the battle rules hold at: below 1/240 s a battle takes millions of ticks for nothing,
    /// above 1/20 s a charging knight moves further in one tick than its lance reaches and passes
    /// its enemy (and the wall) without a blow.
    /// </summary>
    public const float MinDt = 1 / 240f;
    public const float MaxDt = 1 / 20f;

    public const float MaxSeconds = 86400;

    public const string Usage =
        "usage: warline-sim [--ours A.json] [--enemy B.json] [--double] [--seed N] [--dt S] [--max-seconds S] [--events NAME,...] [--json]\n" +
        "       warline-sim --replay FILE [--json]: plays a replay the game wrote and prints its result\n" +
        "without --ours or --enemy the demo formations of assets/Formations are used\n" +
        "--dt S: the fixed step in seconds, from 1/240 (0.0041667) to 1/20 (0.05), default 1/60\n" +
        "--max-seconds S: the battle's time limit, above 0 and at most 86400, default 300";

    /// <summary>Reads the arguments; a fault gives a message that names the option.</summary>
    public static SimOptions Parse(string[] args, out string? error)
    {
        var ours = CommandLines.Text("--ours", "option --ours needs a value");
        var enemy = CommandLines.Text("--enemy", "option --enemy needs a value");
        var isDouble = CommandLines.Switch("--double");
        var seed = CommandLines.Valued("--seed", "option --seed needs a value", ReadSeed, 1);
        var dt = CommandLines.Valued("--dt", "option --dt needs a value", Step, 1 / 60f);
        var maxSeconds = CommandLines.Valued("--max-seconds", "option --max-seconds needs a value",
            (result, text) => Positive(result, "--max-seconds", text, MaxSeconds), 300f);
        var events = CommandLines.Valued("--events", "option --events needs a value", ReadEvents, new List<string>());
        var json = CommandLines.Switch("--json");
        var replay = CommandLines.Text("--replay", "option --replay needs a value");
        var result = CommandLines.Parse(CommandLines.Root("warline-sim", ours, enemy, isDouble, seed, dt, maxSeconds, events, json, replay), args);
        error = CommandLines.FirstFault(result);
        // A replay carries its own formations, seed, events, level and step.
        if (error == null && result.GetResult(replay) is { Implicit: false })
        {
            var other = new Option[] { ours, enemy, isDouble, seed, dt, events }.FirstOrDefault(o => result.GetResult(o) is { Implicit: false });
            if (other != null) error = $"option --replay plays the replay's own battle: {other.Name} cannot go with it";
        }
        if (error != null) return new SimOptions();
        return new SimOptions
        {
            ours = result.GetValue(ours),
            enemy = result.GetValue(enemy),
            isDouble = result.GetValue(isDouble),
            seed = result.GetValue(seed),
            dt = result.GetValue(dt),
            maxSeconds = result.GetValue(maxSeconds),
            events = result.GetValue(events) ?? new List<string>(),
            json = result.GetValue(json),
            replay = result.GetValue(replay),
        };
    }

    /// <summary>The ticks that fill the time limit (the last one may end past it).</summary>
    public long MaxTicks => (long)Math.Ceiling(maxSeconds / dt - 1e-3);

    private static int ReadSeed(ArgumentResult result, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) return seed;
        result.AddError($"option --seed: \"{text}\" is not a whole number");
        return 1;
    }

    private static float Step(ArgumentResult result, string text)
    {
        // A bound written with a few digits (0.004167, 0.05) is taken as meant.
        const float slack = 1e-3f;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v)
            || v < MinDt * (1 - slack) || v > MaxDt * (1 + slack))
            result.AddError($"option --dt: \"{text}\" is not a step the battle holds at: give seconds from 1/240 (0.0041667) to 1/20 (0.05)");
        return v;
    }

    private static float Positive(ArgumentResult result, string option, string text, float max)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0 || v > max)
            result.AddError($"option {option}: \"{text}\" is not a number of seconds above 0 and at most {max}");
        return v;
    }

    private static List<string> ReadEvents(ArgumentResult result, string text)
    {
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        // A misspelt name would only be logged and skipped in battle; here it is a typing error.
        var unknown = names.FirstOrDefault(name => EventRegistry.Find(name) == null);
        if (unknown != null) result.AddError($"option --events: no battle event is named \"{unknown}\" (names are case-sensitive)");
        return names;
    }
}
