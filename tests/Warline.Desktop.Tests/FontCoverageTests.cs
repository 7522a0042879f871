/*
 * Gathers the texts the game can show and looks up each character in the character maps of the
 * Latin and CJK fonts, listing those found in neither. Texts supplies the strings with their
 * files, Strings walks the JSON for it, and a second test checks the map reader itself on known
 * characters.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Warline.Desktop.Text;

namespace Warline.Desktop.Tests;

/// <summary>FontStashSharp draws a missing glyph as a blank, so every character the game shows must be in one of its fonts.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test's output folder until a folder holds Warline.sln, so the tests work at
    /// any build depth below it.
    /// </summary>
    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Warline.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root was not found");
    }

    /// <summary>The texts the game shows: quoted strings of the game's sources, the JSON tables and the art's captions.</summary>
    private static IEnumerable<(string where, string text)> Texts(string root)
    {
        // A backslash takes the next character with it, so an escaped quote does not end the
        // string. Escapes stay as written: \n arrives as a backslash and an n.
        var literal = new Regex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"");
        foreach (var dir in new[] { "src/Warline.Core", "src/Warline.Desktop" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, dir), "*.cs", SearchOption.AllDirectories))
            {
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                // Only literals with a character beyond ASCII are kept, which leaves out plain
                // keys and paths.
                foreach (Match m in literal.Matches(File.ReadAllText(file)))
                    if (m.Groups[1].Value.Any(c => c > 127)) yield return (file, m.Groups[1].Value);
            }
        var textDir = Path.Combine(root, "assets", "Text");
        if (Directory.Exists(textDir))
            foreach (var file in Directory.EnumerateFiles(textDir, "*.*", SearchOption.AllDirectories))
            {
                var raw = File.ReadAllText(file);
                if (file.EndsWith(".json", StringComparison.Ordinal))
                {
                    using var doc = JsonDocument.Parse(raw);
                    foreach (var s in Strings(doc.RootElement)) yield return (file, s);
                }
                else yield return (file, raw);
            }
    }

    /// <summary>
    /// Yields string values at any depth; property names, numbers and booleans are passed over.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString()!; break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in Strings(x)) yield return s; break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) foreach (var s in Strings(p.Value)) yield return s; break;
        }
    }

    [Fact]
    public void Every_shown_character_is_in_the_fonts()
    {
        var root = Root();
        var fonts = Path.Combine(root, "assets", "fonts");
        var covered = TrueTypeCmap.Read(Path.Combine(fonts, Fonts.Latin));
        // One merged set, so a character passes when either font has it.
        covered.UnionWith(TrueTypeCmap.Read(Path.Combine(fonts, Fonts.Cjk)));
        var missing = new SortedDictionary<int, string>();
        var count = 0;
        foreach (var (where, text) in Texts(root))
        {
            count++;
            for (var i = 0; i < text.Length; i++)
            {
                // Reads a whole code point: an emoji takes two chars, and the next line steps over
                // the second. A lone surrogate would throw here.
                var cp = char.ConvertToUtf32(text, i);
                if (char.IsSurrogatePair(text, i)) i++;
                if (cp < 32 || cp == '\n' || covered.Contains(cp)) continue;
                // TryAdd keeps the first place a character was seen, so each is reported once, in
                // code point order.
                missing.TryAdd(cp, $"{Path.GetFileName(where)}: \"{text}\"");
            }
        }
        // Without this, a scan that found no texts would pass with nothing missing.
        Assert.True(count > 50, $"only {count} texts were found; the scan is looking in the wrong place");
        Assert.True(missing.Count == 0, "characters without a glyph:\n" + string.Join("\n", missing.Select(kv => $"U+{kv.Key:X4} '{char.ConvertFromUtf32(kv.Key)}' in {kv.Value}")));
    }

    [Fact]
    public void The_cmap_reader_sees_known_characters()
    {
        var fonts = Path.Combine(Root(), "assets", "fonts");
        var latin = TrueTypeCmap.Read(Path.Combine(fonts, Fonts.Latin));
        var cjk = TrueTypeCmap.Read(Path.Combine(fonts, Fonts.Cjk));
        Assert.Contains('A', latin);
        Assert.Contains('战', cjk);
        Assert.Contains('线', cjk);
        // Shows that the reader tells the fonts apart instead of accepting everything.
        Assert.DoesNotContain('战', latin);
    }
}
