using System.Globalization;
using Warline.Event;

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
        "without --ours or --enemy the demo formations of assets/Formations are used\n" +
        "--dt S: the fixed step in seconds, from 1/240 (0.0041667) to 1/20 (0.05), default 1/60\n" +
        "--max-seconds S: the battle's time limit, above 0 and at most 86400, default 300";

    /// <summary>Reads the arguments; a fault gives a message that names the option.</summary>
    public static SimOptions Parse(string[] args, out string? error)
    {
        var o = new SimOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            string Value()
            {
                if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"option {arg} needs a value");
                return args[++i];
            }
            try
            {
                switch (arg)
                {
                    case "--ours": o.ours = Value(); break;
                    case "--enemy": o.enemy = Value(); break;
                    case "--double": o.isDouble = true; break;
                    case "--json": o.json = true; break;
                    case "--seed":
                        var seedText = Value();
                        if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out o.seed))
                            throw new FormatException($"option --seed: \"{seedText}\" is not a whole number");
                        break;
                    case "--dt": o.dt = Step(Value()); break;
                    case "--max-seconds": o.maxSeconds = Positive(arg, Value(), MaxSeconds); break;
                    case "--events":
                        o.events = Value().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
                        // A misspelt name would only be logged and skipped in battle; here it is a typing error.
                        foreach (var name in o.events)
                            if (EventRegistry.Find(name) == null)
                                throw new FormatException($"option --events: no battle event is named \"{name}\" (names are case-sensitive)");
                        break;
                    default: throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException e)
            {
                error = e.Message;
                return o;
            }
        }
        return o;
    }

    /// <summary>The ticks that fill the time limit (the last one may end past it).</summary>
    public long MaxTicks => (long)Math.Ceiling(maxSeconds / dt - 1e-3);

    private static float Step(string text)
    {
        // A bound written with a few digits (0.004167, 0.05) is taken as meant.
        const float slack = 1e-3f;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v)
            || v < MinDt * (1 - slack) || v > MaxDt * (1 + slack))
            throw new FormatException($"option --dt: \"{text}\" is not a step the battle holds at: give seconds from 1/240 (0.0041667) to 1/20 (0.05)");
        return v;
    }

    private static float Positive(string option, string text, float max)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0 || v > max)
            throw new FormatException($"option {option}: \"{text}\" is not a number of seconds above 0 and at most {max}");
        return v;
    }
}
