using System.Globalization;
using System.Text;
using ICU4N;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Warline.Server.Game;

/// <summary>
/// How player names are told apart. Two names are one when their NFKC case folds are equal: full
/// width and other compatibility forms, case, and characters that show nothing make no difference.
/// A new name must also show every character it holds and keep to one script, except that Chinese,
/// Japanese and Korean names may mix their own scripts with Latin letters (Unicode's "highly
/// restrictive" level). Letters of different scripts that look alike, such as Latin "a" and
/// Cyrillic "а", fold apart, so a name may not mix them.
/// </summary>
public static class AccountName
{
    private static readonly Normalizer2 Fold = Normalizer2.NFKCCaseFoldInstance;

    /// <summary>The scripts that are written together with Latin letters in one name.</summary>
    private static readonly int[][] Together =
    {
        new[] { UScript.Latin, UScript.Han, UScript.Bopomofo },
        new[] { UScript.Latin, UScript.Han, UScript.Hiragana, UScript.Katakana },
        new[] { UScript.Latin, UScript.Han, UScript.Hangul },
    };

    /// <summary>The comparison key of a name.</summary>
    public static string Key(string name) => Fold.Normalize(name);

    /// <summary>Why a name cannot be registered, or null when it can (length and control characters are checked before).</summary>
    public static string? Fault(string name)
    {
        var scripts = new HashSet<int>();
        foreach (var rune in name.EnumerateRunes())
        {
            if (IsHidden(rune)) return "userName holds invisible or direction characters";
            var script = UScript.GetScript(rune.Value);
            // A letter newer than the Unicode data of the folding: its script is not known.
            if (script == UScript.Unknown && IsLetter(rune)) return "userName holds letters this server does not know";
            if (script is not (UScript.Common or UScript.Inherited or UScript.Unknown)) scripts.Add(script);
        }
        if (scripts.Count > 1 && !Together.Any(set => scripts.IsSubsetOf(set)))
            return "userName mixes scripts (Latin with Greek or Cyrillic, for example)";
        return null;
    }

    /// <summary>
    /// Characters that show nothing or turn the text around: the default-ignorable ones (joiners,
    /// direction marks and overrides, soft hyphen, variation selectors, fillers), format and
    /// private-use characters, line and paragraph separators, the blank braille cell, and characters
    /// not assigned yet. Spaces of any width are kept: they fold to one.
    /// </summary>
    private static bool IsHidden(Rune rune) =>
        rune.Value == 0x2800
        || UChar.HasBinaryProperty(rune.Value, UProperty.Default_Ignorable_Code_Point)
        || Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.Surrogate or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
            _ => false,
        };

    private static bool IsLetter(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.UppercaseLetter
        or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter;
}
