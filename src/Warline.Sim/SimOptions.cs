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

    public const string Usage =
        "usage: warline-sim [--ours A.json] [--enemy B.json] [--double] [--seed N] [--dt S] [--max-seconds S] [--events NAME,...] [--json]\n" +
        "without --ours or --enemy the demo formations of assets/Formations are used";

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
                    case "--dt": o.dt = Positive(arg, Value(), 1); break;
                    case "--max-seconds": o.maxSeconds = Positive(arg, Value(), 86400); break;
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

    private static float Positive(string option, string text, float max)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0 || v > max)
            throw new FormatException($"option {option}: \"{text}\" is not a number of seconds above 0 and at most {max}");
        return v;
    }
}
