/*
 * Builds command-line options whose text is parsed and range-checked in one step. The two option
 * builders hand the parsing overloads of the same names to the command-line library as callbacks,
 * and a refusal is recorded on the argument result instead of thrown.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Warline.Platform;

namespace Warline.Sim;

/// <summary>The level tools' numeric options: a whole number or a number of seconds within limits, each fault naming its option.</summary>
public static class CountOptions
{
    public static Option<int> Whole(string name, int min, int max, int fallback) =>
        CommandLines.Valued(name, $"option {name} needs a value", (r, t) => Whole(r, name, t, min, max), fallback);

    public static Option<float> Seconds(string name, float max, float fallback) =>
        CommandLines.Valued(name, $"option {name} needs a value", (r, t) => Seconds(r, name, t, max), fallback);

    public static int Whole(ArgumentResult result, string option, string text, int min, int max)
    {
        // Both limits are allowed values. Digit grouping is refused, so "1,000" is a fault.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        result.AddError($"option {option}: \"{text}\" is not a whole number from {min} to {max}");
        // Only lets the conversion finish; the recorded error is what marks the input as refused.
        return min;
    }

    public static float Seconds(ArgumentResult result, string option, string text, float max)
    {
        // Exponents are accepted, so "1e2" is 100. "NaN" and "Infinity" also parse, hence the
        // finite check.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && v > 0 && v <= max) return v;
        result.AddError($"option {option}: \"{text}\" is not a number of seconds above 0 and at most {max}");
        return 1;
    }
}
