using System.Globalization;

namespace Warline.Util;

/// <summary>Random object names, text to integer, substring counts.</summary>
public static class StringUtil
{
    public const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    [ThreadStatic] private static Random? random;

    private static Random Source => random ??= new Random(20241019);

    /// <summary>Starts the name source again from a seed, so that runs repeat.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    public static string RandomString(int length)
    {
        if (length <= 0) return "";
        // Written straight into the new string: no character array besides it.
        return string.Create(length, 0, static (chars, _) =>
        {
            for (var i = 0; i < chars.Length; i++) chars[i] = Characters[Source.Next(Characters.Length)];
        });
    }

    /// <summary>
    /// A new random name written over <paramref name="owned"/>, drawn as <see cref="RandomString"/> of its
    /// length draws. Only for a string its caller made for this and hands nobody to keep (a kept
    /// object's name, made before the fight): strings are otherwise never changed.
    /// </summary>
    public static void RandomInto(string owned)
    {
        var chars = System.Runtime.InteropServices.MemoryMarshal.AsMemory(owned.AsMemory()).Span;
        for (var i = 0; i < chars.Length; i++) chars[i] = Characters[Source.Next(Characters.Length)];
    }

    /// <summary>The whole number in the text, clamped to 0..100000; FormatException when it is not one.</summary>
    public static int ToInt(string? text)
    {
        var t = (text ?? throw new FormatException("no text")).Trim();
        var digits = t.StartsWith('-') || t.StartsWith('+') ? t[1..] : t;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit))
            throw new FormatException($"\"{text}\" is not a whole number");
        if (t.StartsWith('-')) return 0; // negative numbers clamp to the floor
        var significant = digits.TrimStart('0');
        if (significant.Length > 6) return 100000;
        var value = significant.Length == 0 ? 0 : int.Parse(significant, CultureInfo.InvariantCulture);
        return Math.Clamp(value, 0, 100000);
    }

    /// <summary>Non-overlapping ordinal occurrences of the needle; 0 when either is empty.</summary>
    public static int Count(string? haystack, string? needle)
    {
        if (string.IsNullOrEmpty(haystack) || string.IsNullOrEmpty(needle)) return 0;
        var count = 0;
        for (var at = haystack.IndexOf(needle, StringComparison.Ordinal); at >= 0;
             at = haystack.IndexOf(needle, at + needle.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
