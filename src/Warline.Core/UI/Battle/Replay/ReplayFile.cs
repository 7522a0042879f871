using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Warline.Config;

namespace Warline.UI.Battle.Replay;

/// <summary>
/// Replay records as small JSON files in a folder of their own: written with a checksum, the newest
/// <see cref="Kept"/> kept, and read back with every fault of the file named (too big, empty, cut
/// short, not JSON, of an unknown layout, edited, or holding values no battle has).
/// </summary>
public static class ReplayFile
{
    /// <summary>A replay is a few kilobytes; a file over this is no replay and is not read.</summary>
    public const long MaxBytes = 1 << 20;

    public const int Kept = 50;

    private const string Prefix = "replay-";
    private const string Extension = ".json";

    /// <summary>The record's text with its checksum set.</summary>
    public static string ToText(BattleReplay replay)
    {
        replay.checksum = null;
        var node = WireJson.ToNode(replay);
        replay.checksum = Checksum(node);
        return WireJson.ToJson(replay);
    }

    /// <summary>
    /// Writes the record as a new file of the folder (made when missing) and removes the oldest past
    /// the newest <see cref="Kept"/>; returns the file. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot be written.
    /// </summary>
    public static string Write(string folder, BattleReplay replay, DateTime utcNow)
    {
        Directory.CreateDirectory(folder);
        var stem = Prefix + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + Extension);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}{Extension}");
        Warline.Platform.AtomicFile.Write(path, ToText(replay));
        Prune(folder);
        return path;
    }

    /// <summary>The replay files of the folder, newest first; none when the folder is missing or unreadable.</summary>
    public static List<string> List(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return new List<string>();
            return Directory.GetFiles(folder, Prefix + "*" + Extension)
                .OrderByDescending(f => Path.GetFileName(f), StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new List<string>();
        }
    }

    private static void Prune(string folder)
    {
        foreach (var old in List(folder).Skip(Kept))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The next write tries again.
            }
        }
    }

    /// <summary>Reads a replay file; <see cref="ReplayFault"/> names what is wrong with it.</summary>
    public static BattleReplay Read(string path)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxBytes) throw new ReplayFault(TooBig(length));
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFault($"回放文件无法读取（{e.Message}）");
        }
        return Parse(bytes);
    }

    public static BattleReplay Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    public static BattleReplay Parse(byte[] bytes)
    {
        if (bytes.Length > MaxBytes) throw new ReplayFault(TooBig(bytes.Length));
        if (bytes.All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) throw new ReplayFault("回放文件是空的");
        CheckWhole(bytes);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException e)
        {
            throw new ReplayFault($"回放文件不是 JSON（{e.Message}）");
        }
        if (root is not JsonObject record) throw new ReplayFault("回放文件不是回放记录（应是一个 JSON 对象）");
        var format = Whole(record["formatVersion"]);
        if (format == null) throw new ReplayFault("回放记录没有格式版本（formatVersion）");
        if (format < 1 || format > BattleReplay.CurrentFormat)
            throw new ReplayFault($"回放记录的格式版本 {format} 未知（本游戏读取版本 1 到 {BattleReplay.CurrentFormat}）");
        foreach (var side in new[] { "ours", "enemy" })
            if (record[side] is not JsonObject) throw new ReplayFault($"回放记录缺少阵型（{side}）");
        var stated = record["checksum"] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
        if (stated == null) throw new ReplayFault("回放记录没有校验码（checksum）");
        var copy = (JsonObject)record.DeepClone();
        copy.Remove("checksum");
        if (!string.Equals(stated, Checksum(copy), StringComparison.OrdinalIgnoreCase))
            throw new ReplayFault("回放文件写入后被改动过（校验码不符）");
        BattleReplay replay;
        try
        {
            replay = WireJson.FromNode<BattleReplay>(record);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            throw new ReplayFault($"回放记录无法读取（{e.Message}）");
        }
        Check(replay);
        return replay;
    }

    /// <summary>The checksum of a record's JSON object (without its checksum member).</summary>
    public static string Checksum(JsonObject record)
    {
        var copy = (JsonObject)record.DeepClone();
        copy.Remove("checksum");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(copy.ToJsonString(WireJson.Options))));
    }

    private static string TooBig(long length) =>
        $"回放文件有 {length} 字节，超过 1 MiB（{MaxBytes} 字节）的上限，不是回放";

    /// <summary>A file cut short reads as JSON up to its end and stops inside a value: that is told apart from text that is no JSON.</summary>
    private static void CheckWhole(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            while (reader.Read())
            {
                // A whole value at the top: an object or array closed, or a text, true, false or null.
                if (reader.CurrentDepth == 0 && reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray
                        or JsonTokenType.String or JsonTokenType.True or JsonTokenType.False or JsonTokenType.Null)
                    return;
            }
        }
        catch (JsonException e)
        {
            throw new ReplayFault($"回放文件不是 JSON（{e.Message}）");
        }
        if (reader.BytesConsumed == 0 && reader.TokenType == JsonTokenType.None && !LooksLikeJson(bytes))
            throw new ReplayFault("回放文件不是 JSON");
        throw new ReplayFault($"回放文件被截断了（{bytes.Length} 字节处记录未完）");
    }

    private static bool LooksLikeJson(byte[] bytes)
    {
        foreach (var b in bytes)
        {
            if (b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or 0xEF or 0xBB or 0xBF) continue;
            return b is (byte)'{' or (byte)'[';
        }
        return false;
    }

    private static int? Whole(JsonNode? node)
    {
        if (node is not JsonValue value) return null;
        if (value.TryGetValue<int>(out var i)) return i;
        if (value.TryGetValue<JsonElement>(out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var j)) return j;
        return null;
    }

    /// <summary>Values the game never writes: a cast before the fight or off any field, no formation.</summary>
    private static void Check(BattleReplay replay)
    {
        replay.events ??= new List<string>();
        replay.casts ??= new List<ReplayCast>();
        replay.autoSwitches ??= new List<long>();
        for (var i = 0; i < replay.casts.Count; i++)
        {
            var cast = replay.casts[i];
            if (cast == null) throw new ReplayFault($"回放记录的第 {i + 1} 次施法是空的");
            if (cast.step < 0) throw new ReplayFault($"回放记录的第 {i + 1} 次施法在第 {cast.step} 步，早于战斗开始");
            if (!float.IsFinite(cast.x) || !float.IsFinite(cast.y)) throw new ReplayFault($"回放记录的第 {i + 1} 次施法的位置不是有限数");
        }
        if (replay.autoSwitches.Any(s => s < 0)) throw new ReplayFault("回放记录的自动施法开关早于战斗开始");
        // Steps in order: the clock casts each before its step.
        replay.casts = replay.casts.OrderBy(c => c.step).ToList();
        replay.autoSwitches.Sort();
    }
}
