using System.Text;
using Warline.Config;
using Warline.Platform;

namespace Warline.LoadBench;

/// <summary>
/// Formation records of a chosen size, built as the game writes them (indented record text), and
/// each one a new player could field: the server stores no other.
/// </summary>
public static class FormationText
{
    private static readonly string[] Kinds = { "FootMan06", "Archer04", "Troll04" };
    private const int Cells = 7 * 6;

    /// <summary>
    /// The largest fieldable record text of at most <paramref name="maxBytes"/> UTF-8 bytes: soldiers on
    /// every cell of the main and the deputy formation, obstacles on every cell, a trap on every cell, in
    /// that order while they fit; each <paramref name="variant"/> orders the kinds differently, so its
    /// text differs all through.
    /// </summary>
    public static string UpTo(string owner, int maxBytes, int variant = 0)
    {
        var record = new FormationJson { userName = owner, reputation = 1 };
        var text = record.ToText();
        if (Bytes(text) > maxBytes) throw new ArgumentOutOfRangeException(nameof(maxBytes), "too small for a record");
        for (var n = 0; n < 4 * Cells; n++)
        {
            Add(record, n, variant);
            var next = record.ToText();
            if (Bytes(next) > maxBytes) break;
            text = next;
        }
        return text;
    }

    private static int Bytes(string text) => Encoding.UTF8.GetByteCount(text);

    private static void Add(FormationJson record, int n, int variant)
    {
        var cell = new Vector2Int(n % 7, n / 7 % 6);
        switch (n / Cells)
        {
            case 0: record.mList.Add(new BattleGridJson { name = Kinds[(n + variant) % Kinds.Length], pointList = { cell } }); break;
            case 1: record.dList.Add(new BattleGridJson { name = Kinds[(n + variant + 1) % Kinds.Length], pointList = { cell } }); break;
            case 2: record.oList.Add(new BattleGridJson { name = "ObstacleTub", pointList = { cell } }); break;
            default: record.tList.Add(new BattleTrapJson { name = "TrapFire", pos = new BattleTrapPos { x = -cell.x - 1, y = cell.y - 2.5f } }); break;
        }
    }
}
