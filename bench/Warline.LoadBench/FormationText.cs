using System.Text;
using Warline.Config;
using Warline.Platform;

namespace Warline.LoadBench;

/// <summary>Formation records of a chosen size, built as the game writes them (indented record text).</summary>
public static class FormationText
{
    private static readonly string[] Kinds = { "FootMan06", "Archer04", "Troll04" };

    /// <summary>
    /// The largest record text of at most <paramref name="maxBytes"/> UTF-8 bytes, with units spread over
    /// the grid; each <paramref name="variant"/> orders the kinds differently, so its text differs all through.
    /// </summary>
    public static string UpTo(string owner, int maxBytes, int variant = 0)
    {
        var record = new FormationJson { userName = owner, reputation = 1 };
        var text = record.ToText();
        Add(record, variant);
        var entryBytes = Bytes(record.ToText()) - Bytes(text);
        // The entries are alike: add all but the last few at once, then one at a time while they fit.
        for (var n = (maxBytes - Bytes(text)) / entryBytes - 2; n > 1; n--) Add(record, variant);
        while (Bytes(record.ToText()) <= maxBytes)
        {
            text = record.ToText();
            Add(record, variant);
        }
        return Bytes(text) <= maxBytes ? text : throw new ArgumentOutOfRangeException(nameof(maxBytes), "too small for a record");
    }

    private static int Bytes(string text) => Encoding.UTF8.GetByteCount(text);

    private static void Add(FormationJson record, int variant)
    {
        var n = record.mList.Count;
        var entry = new BattleGridJson { name = Kinds[(n + variant) % Kinds.Length] };
        entry.pointList.Add(new Vector2Int(n % 7, n / 7 % 6));
        record.mList.Add(entry);
    }
}
