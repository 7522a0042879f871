using System.Buffers;
using System.Buffers.Text;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Platform;

namespace Warline.Config;

/// <summary>
/// A formation record as a short text a player can hand on: "WL1." followed, in the URL-safe base-64
/// alphabet, by the length of the packed record, the record packed by Brotli and a CRC-32 of
/// everything before it, the "WL1." included. The packed record is compact JSON that reads back as
/// the same record: members that hold their defaults are left out, and a unit list of plain entries
/// (multipliers 1, cells on the grid) is one text of runs "Name:cells", one character a cell and
/// several in brackets for a larger unit, in the list's order.
/// </summary>
public static class FormationShareCode
{
    public const int Version = 1;
    /// <summary>What every share code begins with, before its version number and a dot.</summary>
    public const string Mark = "WL";
    /// <summary>The most characters a code has, and the most bytes of record text it unpacks to.</summary>
    public const int MaxSize = 1 << 20;

    public static readonly string Prefix = Mark + Version + ".";

    private const int ChecksumSize = 4;
    private const int MaxVersionDigits = 9;
    // 21 bits of length cover every record up to MaxSize.
    private const int MaxLengthBytes = 3;

    /// <summary>The record's share code. Throws <see cref="ShareCodeException"/> (TooLarge) for a record over 1 MiB.</summary>
    public static string Encode(FormationJson record)
    {
        var node = record.ToNode();
        Prune(node, new FormationJson().ToNode());
        foreach (var (key, list) in UnitLists(record))
            if (node.ContainsKey(key) && WriteRuns(list) is { } runs) node[key] = runs;
        var json = Encoding.UTF8.GetBytes(node.ToJsonString(WireJson.Options));
        if (json.Length > MaxSize) throw Refuse(ShareCodeFault.TooLarge, $"the formation record is {json.Length} bytes, over 1 MiB");
        var packed = Pack(json);
        var body = new List<byte>(packed.Length + MaxLengthBytes + ChecksumSize);
        for (var n = (uint)packed.Length; ; n >>= 7)
        {
            body.Add((byte)(n < 0x80 ? n : (n & 0x7f) | 0x80));
            if (n < 0x80) break;
        }
        body.AddRange(packed);
        body.AddRange(Checksum(body.ToArray()));
        var code = Prefix + Base64Url.EncodeToString(body.ToArray());
        if (code.Length > MaxSize) throw Refuse(ShareCodeFault.TooLarge, $"the share code would be {code.Length} characters, over 1 MiB");
        return code;
    }

    /// <summary>
    /// What the loading of a player's own formation reads of a record: the main and the deputy
    /// formation, in their order. The player's levels, heroes, obstacles and traps are his own
    /// wherever the code is pasted, so a code of the arrangement alone places the same formation.
    /// </summary>
    public static FormationJson Arrangement(FormationJson record) => new()
    {
        mList = record.mList.Select(Copy).ToList(),
        dList = record.dList.Select(Copy).ToList(),
    };

    private static BattleGridJson Copy(BattleGridJson e) => new() { name = e.name, hp = e.hp, ap = e.ap, pointList = e.pointList.ToList() };

    /// <summary>
    /// The record a share code carries; surrounding white space is ignored. Throws
    /// <see cref="ShareCodeException"/> naming the fault: not a code, truncated, edited, unknown version,
    /// too large or not a formation record.
    /// </summary>
    public static FormationJson Decode(string? text)
    {
        if (text != null && text.Length > MaxSize) throw Refuse(ShareCodeFault.TooLarge, $"the share code is {text.Length} characters, over 1 MiB");
        var code = text?.Trim() ?? "";
        if (code.Length == 0) throw Refuse(ShareCodeFault.NotACode, "the text is empty, not a share code");
        var version = ReadVersion(code, out var dot);
        if (version == null) throw Refuse(ShareCodeFault.NotACode, $"not a share code (a share code begins with \"{Prefix}\")");
        if (version != Version.ToString()) throw Refuse(ShareCodeFault.UnknownVersion, $"share code version {version} is unknown; this game reads version {Version}");

        var chars = code.AsSpan(dot + 1);
        CheckCharacters(chars, dot + 1);
        var body = ReadBase64(chars, out var canonical);
        var at = 0;
        var length = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (at == body.Length) throw Refuse(ShareCodeFault.Truncated, "the share code is cut short before its length: part of it was lost in copying");
            if (at == MaxLengthBytes) throw Refuse(ShareCodeFault.Edited, "the share code's length is not one a code has: it was edited or mistyped");
            var b = body[at++];
            length |= (b & 0x7f) << shift;
            if (b < 0x80) break;
        }
        var whole = at + length + ChecksumSize;
        // What the characters stand for, whole bytes only, whether or not the last one decodes.
        var present = chars.Length * 6 / 8;
        if (present < whole) throw Refuse(ShareCodeFault.Truncated, $"the share code is cut short: {present} of its {whole} bytes are there (part of it was lost in copying)");
        if (present > whole) throw Refuse(ShareCodeFault.Edited, $"the share code has {present - whole} bytes more than its length says: it was edited or mistyped");
        if (!canonical) throw Refuse(ShareCodeFault.Edited, "the share code's last character is not one a code ends with: it was edited or mistyped");
        if (!Checksum(body.AsSpan(0, at + length)).AsSpan().SequenceEqual(body.AsSpan(at + length)))
            throw Refuse(ShareCodeFault.Edited, "the share code's checksum does not match: it was edited or mistyped");
        return ReadRecord(Unpack(body.AsSpan(at, length)));
    }

    /// <summary>Like <see cref="Decode"/>, with the refusal handed back instead of thrown.</summary>
    public static bool TryDecode(string? text, out FormationJson? record, out ShareCodeException? refusal)
    {
        try
        {
            record = Decode(text);
            refusal = null;
            return true;
        }
        catch (ShareCodeException e)
        {
            record = null;
            refusal = e;
            return false;
        }
    }

    /// <summary>The text begins as a share code does ("WL", a version number, a dot), whatever follows.</summary>
    public static bool LooksLikeCode(string? text) => text != null && ReadVersion(text.Trim(), out _) != null;

    /// <summary>The digits of the version after the mark, up to the dot; null when the text does not begin so.</summary>
    private static string? ReadVersion(string code, out int dot)
    {
        dot = code.IndexOf('.');
        if (!code.StartsWith(Mark, StringComparison.Ordinal) || dot <= Mark.Length || dot - Mark.Length > MaxVersionDigits) return null;
        var digits = code[Mark.Length..dot];
        return digits.All(char.IsAsciiDigit) ? digits : null;
    }

    private static void CheckCharacters(ReadOnlySpan<char> chars, int start)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw Refuse(ShareCodeFault.Edited, $"the share code holds \"{c}\" at character {start + i + 1}, which no code holds: it was edited or mistyped");
        }
    }

    /// <summary>
    /// The bytes the characters stand for. Canonical is false when the last group does not decode as a
    /// code's last group does (a lone character, or bits set that decoding drops); the bytes are then
    /// those of the whole groups before it.
    /// </summary>
    private static byte[] ReadBase64(ReadOnlySpan<char> chars, out bool canonical)
    {
        var groups = chars[..(chars.Length / 4 * 4)];
        canonical = false;
        if (chars.Length % 4 == 1) return Base64Url.DecodeFromChars(groups);
        try
        {
            var body = Base64Url.DecodeFromChars(chars);
            canonical = Base64Url.EncodeToString(body).AsSpan().SequenceEqual(chars);
            return canonical ? body : Base64Url.DecodeFromChars(groups);
        }
        catch (FormatException)
        {
            return Base64Url.DecodeFromChars(groups);
        }
    }

    private static byte[] Checksum(ReadOnlySpan<byte> body)
    {
        var crc = new Crc32();
        crc.Append(Encoding.ASCII.GetBytes(Prefix));
        crc.Append(body);
        return crc.GetCurrentHash();
    }

    /// <summary>
    /// The smallest of Brotli's packings at its upper qualities: on a record of a hundred bytes or two
    /// the highest quality is not always the smallest (one reads all alike).
    /// </summary>
    private static byte[] Pack(byte[] json)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(json.Length)];
        byte[]? best = null;
        for (var quality = 5; quality <= 11; quality++)
        {
            if (!BrotliEncoder.TryCompress(json, packed, out var written, quality, window: 22))
                throw new InvalidOperationException("Brotli could not pack a formation record into its own bound");
            if (best == null || written < best.Length) best = packed[..written];
        }
        return best!;
    }

    private static byte[] Unpack(ReadOnlySpan<byte> packed)
    {
        using var decoder = new BrotliDecoder();
        var output = new byte[Math.Min(MaxSize + 1, Math.Max(4096, packed.Length * 16))];
        var read = 0;
        var written = 0;
        while (true)
        {
            var status = decoder.Decompress(packed[read..], output.AsSpan(written), out var consumed, out var produced);
            read += consumed;
            written += produced;
            // The cap is kept while unpacking: a few bytes of Brotli can stand for gigabytes.
            if (written > MaxSize) throw Refuse(ShareCodeFault.TooLarge, "the share code unpacks to over 1 MiB");
            if (status == OperationStatus.Done) break;
            if (status == OperationStatus.DestinationTooSmall)
            {
                Array.Resize(ref output, Math.Min(MaxSize + 1, output.Length * 2));
                continue;
            }
            throw Refuse(ShareCodeFault.NotAFormation, status == OperationStatus.NeedMoreData
                ? "the share code's content cannot be unpacked (its packed data ends early)"
                : "the share code's content cannot be unpacked (it is not Brotli data)");
        }
        if (read != packed.Length) throw Refuse(ShareCodeFault.NotAFormation, "the share code's content cannot be unpacked (bytes follow the end of its packed data)");
        return output[..written];
    }

    private static FormationJson ReadRecord(byte[] json)
    {
        try
        {
            var node = JsonNode.Parse(new UTF8Encoding(false, true).GetString(json));
            if (node is not JsonObject record)
                throw Refuse(ShareCodeFault.NotAFormation, $"the share code carries a JSON {node?.GetValueKind().ToString().ToLowerInvariant() ?? "null"}, not a formation record");
            // A record read ignores members it does not know; an object with nothing but those is some other record.
            var members = record.Select(m => m.Key).ToList();
            var known = new FormationJson().ToNode();
            if (members.Count > 0 && !members.Any(known.ContainsKey))
                throw Refuse(ShareCodeFault.NotAFormation, $"the share code carries a JSON object with none of a formation record's members (it has {string.Join(", ", members.Take(5))})");
            foreach (var (key, _) in UnitLists(new FormationJson()))
                if (record[key] is JsonValue runs && runs.GetValueKind() == JsonValueKind.String) record[key] = ReadRuns(key, runs.GetValue<string>());
            return WireJson.FromNode<FormationJson>(record);
        }
        catch (Exception e) when (e is DecoderFallbackException or JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw Refuse(ShareCodeFault.NotAFormation, $"the share code does not carry a formation record ({e.Message})");
        }
    }

    private static IEnumerable<(string key, List<BattleGridJson> list)> UnitLists(FormationJson r) =>
        new[] { ("mList", r.mList), ("dList", r.dList), ("oList", r.oList) };

    // The format's grid: 7 columns of 6 rows, cell (x, y) written as the character at x * 6 + y.
    private const int Columns = 7;
    private const int Rows = 6;
    private const string CellChars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdef";

    /// <summary>The list as runs of one kind, or null when an entry is not plain (the list then stays as it is).</summary>
    private static string? WriteRuns(List<BattleGridJson> list)
    {
        var text = new StringBuilder();
        string? last = null;
        foreach (var entry in list)
        {
            if (entry.hp != 1 || entry.ap != 1 || entry.pointList.Count == 0 || string.IsNullOrEmpty(entry.name)
                || !entry.name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
                || entry.pointList.Any(p => p.x is < 0 or >= Columns || p.y is < 0 or >= Rows))
                return null;
            if (entry.name != last) text.Append(last == null ? "" : ",").Append(entry.name).Append(':');
            last = entry.name;
            if (entry.pointList.Count > 1) text.Append('(');
            foreach (var p in entry.pointList) text.Append(CellChars[p.x * Rows + p.y]);
            if (entry.pointList.Count > 1) text.Append(')');
        }
        return text.ToString();
    }

    /// <summary>The entries that runs stand for, in the record's JSON form.</summary>
    private static JsonArray ReadRuns(string key, string text)
    {
        var entries = new JsonArray();
        foreach (var run in text.Split(','))
        {
            var colon = run.IndexOf(':');
            if (colon <= 0 || colon == run.Length - 1) throw new JsonException($"{key}: \"{run}\" is not a run of units");
            var name = run[..colon];
            for (var i = colon + 1; i < run.Length; i++)
            {
                var group = run[i] == '(';
                var end = group ? run.IndexOf(')', i) : i + 1;
                if (group && end < i + 3) throw new JsonException($"{key}: \"{run}\" has a bracket that does not close over two cells or more");
                var points = new JsonArray();
                foreach (var c in run[(group ? i + 1 : i)..end])
                {
                    var cell = CellChars.IndexOf(c);
                    if (cell < 0) throw new JsonException($"{key}: \"{c}\" in \"{run}\" is not a cell");
                    points.Add(new JsonObject { ["x"] = cell / Rows, ["y"] = cell % Rows });
                }
                entries.Add(new JsonObject { ["name"] = name, ["pointList"] = points });
                i = group ? end : i;
            }
        }
        return entries;
    }

    /// <summary>
    /// Leaves out every member equal to the fresh record's (or fresh list entry's): reading the record
    /// gives absent members those defaults, so the code reads back as the same record.
    /// </summary>
    private static void Prune(JsonObject node, JsonObject defaults)
    {
        foreach (var (key, value) in node.ToList())
        {
            if (defaults.TryGetPropertyValue(key, out var fresh) && JsonNode.DeepEquals(value, fresh)) node.Remove(key);
            else if (value is JsonObject inner && fresh is JsonObject innerDefaults) Prune(inner, innerDefaults);
            else if (value is JsonArray list && EntryDefaults(key) is { } entry)
                foreach (var item in list)
                    if (item is JsonObject o) Prune(o, entry);
        }
    }

    private static JsonObject? EntryDefaults(string listName) => listName switch
    {
        "mList" or "dList" or "oList" => WireJson.ToNode(new BattleGridJson()),
        "tList" => WireJson.ToNode(new BattleTrapJson()),
        "pointList" => WireJson.ToNode(new Vector2Int(0, 0)),
        _ => null,
    };

    private static ShareCodeException Refuse(ShareCodeFault fault, string message) => new(fault, message);
}
