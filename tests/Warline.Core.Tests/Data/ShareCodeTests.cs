/*
 * Checks the share codes that carry a formation record as text: a prefix with the version, then
 * URL-safe Base64 of a length, the Brotli-packed JSON and a CRC-32. One group of tests sends real
 * and odd records through Encode and Decode and compares their text. Another damages DemoCode
 * character by character and expects a refusal. Forge builds codes with a right checksum around
 * any content, so that BadCodes can reach the checks behind the checksum, and so that the decoder
 * is tested without leaning on the encoder.
 */
using System.Buffers.Text;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Warline.Config;
using Warline.Platform;
using Warline.Server.Storage;

namespace Warline.Tests.Data;

public class ShareCodeTests
{
    /// <summary>
    /// Reads the file from the assets folder on disk; when FindRoot finds no root, Path.Combine
    /// throws on the null.
    /// </summary>
    private static FormationJson Demo(string name) =>
        FormationJson.Parse(File.ReadAllText(Path.Combine(AssetPaths.FindRoot()!, "Formations", name + ".json")));

    /// <summary>
    /// Record looks a level up by this key with Single, so two levels with the same id and name, or
    /// two demon groups' levels of the same name, would make their cases throw.
    /// </summary>
    private static IEnumerable<(string key, SeedLevel level)> SeededLevels()
    {
        var seed = SeedData.LoadEmbedded();
        return seed.places.SelectMany(p => p.levels.Select(l => ($"land {p.id} {l.chineseName}", l)))
            .Concat(seed.demonGroups.SelectMany(g => g).Select(l => ($"demons {l.chineseName}", l)));
    }

    /// <summary>
    /// Every formation the game ships (the runner's demo pair, every seeded level and demon group), the
    /// record with every kind of member, and entries that cannot be written as runs of cells.
    /// </summary>
    public static TheoryData<string> Records()
    {
        // The theory gets keys, and Record turns each into its record. A new fixed key needs its
        // own arm there, otherwise it falls through to the seeded levels, where Single finds
        // nothing and throws.
        var data = new TheoryData<string> { "asset demo_ours", "asset demo_enemy", "every member", "odd entries" };
        foreach (var (key, _) in SeededLevels()) data.Add(key);
        return data;
    }

    /// <summary>
    /// Arms are tried from the top: fixed keys, then the "asset " prefix, then the last arm, which
    /// takes everything else for a seeded level.
    /// </summary>
    private static FormationJson Record(string key) => key switch
    {
        "every member" => FormationJsonTests.Sample(),
        // Multipliers, a cell off the grid, no cells, no name: such lists are kept as entries, each as it is.
        "odd entries" => FormationJson.Parse("""
            {"mList":[{"name":"FootMan06","hp":10,"ap":0,"pointList":[{"x":0,"y":0}]},{"name":"Troll04","pointList":[{"x":9,"y":-1}]}],
             "dList":[{"name":"Archer04","pointList":[]},{"name":null,"pointList":[{"x":1,"y":1}]},{"name":"名字","pointList":[{"x":2,"y":2}]}],
             "oList":[{"name":"ObstacleRock","pointList":[{"x":6,"y":5},{"x":0,"y":0}]}],"userName":null,"imgName":"","fog":true}
            """),
        _ when key.StartsWith("asset ", StringComparison.Ordinal) => Demo(key["asset ".Length..]),
        _ => FormationJson.Parse(SeededLevels().Single(l => l.key == key).level.FormationText()),
    };

    [Theory, MemberData(nameof(Records))]
    public void A_record_reads_back_from_its_code_as_the_same_record(string key)
    {
        var record = Record(key);
        var code = FormationShareCode.Encode(record);
        Assert.StartsWith("WL1.", code);
        // The first four characters are skipped because the dot of the prefix is not in the
        // URL-safe alphabet.
        Assert.All(code[4..], c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '_', $"'{c}' is not URL-safe"));
        Assert.Equal(record.ToText(), FormationShareCode.Decode(code).ToText());
        // A code pasted with the line end or spaces around it.
        Assert.Equal(record.ToText(), FormationShareCode.Decode($"  {code}\r\n").ToText());
    }

    [Fact]
    public void The_arrangement_keeps_both_formations_in_order_and_nothing_else()
    {
        var sample = FormationJsonTests.Sample();
        // The sample has every kind of member, so whatever Arrangement failed to drop would show
        // up against a record that has only the two lists set.
        var shared = FormationShareCode.Decode(FormationShareCode.Encode(FormationShareCode.Arrangement(sample)));
        var expected = new FormationJson { mList = sample.mList, dList = sample.dList };
        Assert.Equal(expected.ToText(), shared.ToText());
    }

    private static readonly string DemoCode = FormationShareCode.Encode(FormationShareCode.Arrangement(Demo("demo_ours")));

    /// <summary>Where a character is changed: the mark, the version, the dot, the length, the packed record, the checksum, the last character.</summary>
    public static TheoryData<int> Positions()
    {
        var n = DemoCode.Length;
        // The four checksum bytes always lie within the last six characters, so n - 6 to n - 1
        // cover them and, depending on the length, a few bits of the packed record too.
        return new TheoryData<int> { 0, 1, 2, 3, 4, 5, 6, n / 2, n - 6, n - 5, n - 2, n - 1 };
    }

    [Theory, MemberData(nameof(Positions))]
    public void A_code_with_one_changed_character_is_refused(int position)
    {
        // Besides the 64 characters of the alphabet this tries the plain Base64 signs, a dot, a
        // space and a non-ASCII letter, so both a wrong value and a foreign character are covered.
        // The character already in place is left out, since that would be no change.
        const string replacements = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_.+/=! 阵";
        foreach (var c in replacements.Where(c => c != DemoCode[position]))
        {
            var changed = DemoCode[..position] + c + DemoCode[(position + 1)..];
            var refusal = Assert.Throws<ShareCodeException>(() => FormationShareCode.Decode(changed));
            // In the body only the length may read as a code cut short (and a space at the end, which is trimmed); all else is an edit.
            if (position >= 7 && c != ' ') Assert.Equal(ShareCodeFault.Edited, refusal.fault);
        }
    }

    [Fact]
    public void Every_position_changed_to_its_neighbour_in_the_alphabet_is_refused()
    {
        for (var i = 0; i < DemoCode.Length; i++)
        {
            var c = DemoCode[i];
            // Mostly the next character code: A becomes B, while Z becomes [, which is outside the
            // alphabet. In the last character a step from A to B may alter only spare bits that
            // belong to no byte, and this too must be refused, so a checksum over the decoded
            // bytes is not enough by itself.
            var other = c == 'z' ? 'A' : c == '9' ? '-' : (char)(c + 1);
            var changed = DemoCode[..i] + other + DemoCode[(i + 1)..];
            Assert.False(FormationShareCode.TryDecode(changed, out var record, out _), $"changed at {i}, read as {record?.ToText()}");
        }
    }

    /// <summary>A code of any content with a right checksum, as only a forger (or a newer game) makes one.</summary>
    private static string Forge(byte[] content, string prefix = "WL1.", bool pack = true)
    {
        var packed = pack ? Brotli(content) : content;
        var body = new List<byte>();
        // Writes the packed length seven bits at a time, lowest first, with the high bit set while
        // more follow. A length of 300 gives 0xAC (44 + 0x80) and then 0x02; a length under 128
        // takes a single byte.
        for (var n = (uint)packed.Length; ; n >>= 7)
        {
            body.Add((byte)(n < 0x80 ? n : (n & 0x7f) | 0x80));
            if (n < 0x80) break;
        }
        body.AddRange(packed);
        var crc = new Crc32();
        // The checksum covers the prefix as well as length and packed bytes, so a code moved to
        // another version no longer matches. It has to be taken before its own four bytes join the
        // body.
        crc.Append(Encoding.ASCII.GetBytes(prefix));
        crc.Append(body.ToArray());
        body.AddRange(crc.GetCurrentHash());
        return prefix + Base64Url.EncodeToString(body.ToArray());
    }

    private static string Forge(string json) => Forge(Encoding.UTF8.GetBytes(json));

    private static byte[] Brotli(byte[] content)
    {
        using var packed = new MemoryStream();
        // The Brotli stream must be disposed before ToArray, because closing it writes the final
        // block; without that the packed bytes would be incomplete.
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) brotli.Write(content);
        return packed.ToArray();
    }

    /// <summary>
    /// Each row holds a text, the expected fault and a piece of the message. Rows cut from DemoCode
    /// fail on form, length or version, and "AAAA" adds three bytes behind the checksum. Forged
    /// rows have a right length and checksum, so they get as far as unpacking and reading the
    /// record. In pack: false the bytes are no Brotli stream at all.
    /// </summary>
    public static TheoryData<string, ShareCodeFault, string> BadCodes() => new()
    {
        { "", ShareCodeFault.NotACode, "empty" },
        { " \n", ShareCodeFault.NotACode, "empty" },
        { "我的阵型很强", ShareCodeFault.NotACode, "begins with \"WL1.\"" },
        { "{\"mList\":[]}", ShareCodeFault.NotACode, "not a share code" },
        { "WLx.abc", ShareCodeFault.NotACode, "not a share code" },
        { DemoCode[..^1], ShareCodeFault.Truncated, "cut short" },
        { DemoCode[..^4], ShareCodeFault.Truncated, "cut short" },
        { DemoCode[..(DemoCode.Length / 2)], ShareCodeFault.Truncated, "cut short" },
        { "WL1.", ShareCodeFault.Truncated, "cut short" },
        { DemoCode + "AAAA", ShareCodeFault.Edited, "more than its length says" },
        { DemoCode[..10] + " " + DemoCode[10..], ShareCodeFault.Edited, "which no code holds" },
        { "WL2." + DemoCode[4..], ShareCodeFault.UnknownVersion, "version 2 is unknown" },
        { "WL0." + DemoCode[4..], ShareCodeFault.UnknownVersion, "version 0 is unknown" },
        { Forge(Encoding.UTF8.GetBytes("{}"), "WL17."), ShareCodeFault.UnknownVersion, "version 17 is unknown" },
        { "WL1." + new string('A', FormationShareCode.MaxSize), ShareCodeFault.TooLarge, "over 1 MiB" },
        // Two megabytes of spaces pack into a few bytes: the cap holds while unpacking.
        { Forge(new string(' ', 2 << 20)), ShareCodeFault.TooLarge, "unpacks to over 1 MiB" },
        { Forge("[1,2]"), ShareCodeFault.NotAFormation, "JSON array" },
        { Forge("\"mList\""), ShareCodeFault.NotAFormation, "JSON string" },
        { Forge("{\"mList\": ["), ShareCodeFault.NotAFormation, "does not carry a formation record" },
        { Forge("{\"outcome\":\"Victory\",\"ticks\":9}"), ShareCodeFault.NotAFormation, "none of a formation record's members" },
        { Forge("{\"mList\":\"FootMan06:z\"}"), ShareCodeFault.NotAFormation, "is not a cell" },
        { Forge("{\"mList\":\"FootMan06:(0\"}"), ShareCodeFault.NotAFormation, "bracket" },
        { Forge("{\"mList\":\":01\"}"), ShareCodeFault.NotAFormation, "not a run of units" },
        { Forge("{\"mList\":[{\"name\":\"FootMan06\",\"hp\":1e12}]}"), ShareCodeFault.NotAFormation, "does not carry a formation record" },
        { Forge(new byte[] { 0xff, 0xfe, 0x7b }), ShareCodeFault.NotAFormation, "does not carry a formation record" },
        { Forge(new byte[] { 1, 2, 3, 4, 5 }, pack: false), ShareCodeFault.NotAFormation, "cannot be unpacked" },
    };

    [Theory, MemberData(nameof(BadCodes))]
    public void Bad_codes_are_refused_naming_the_fault(string text, ShareCodeFault fault, string says)
    {
        var refusal = Assert.Throws<ShareCodeException>(() => FormationShareCode.Decode(text));
        Assert.Equal(fault, refusal.fault);
        Assert.Contains(says, refusal.Message);
    }

    [Fact]
    public void A_forged_code_of_a_record_reads_like_a_made_one()
    {
        // The runs and the entries read alike: the format is what the decoder reads, not what this encoder happens to write.
        var record = FormationShareCode.Decode(Forge("""{"mList":"Knight04:(C0),FootMan06:1","dList":[{"name":"Archer04","pointList":[{"x":6,"y":5}]}],"ap":3}"""));
        Assert.Equal(new[] { "Knight04", "FootMan06" }, record.mList.Select(e => e.name));
        // A run's bracket keeps several cells in one entry and in written order: C reads as (2, 0)
        // and 0 as (0, 0). Without a bracket, 1 is the single cell (0, 1).
        Assert.Equal(new[] { new Vector2Int(2, 0), new Vector2Int(0, 0) }, record.mList[0].pointList);
        Assert.Equal(new Vector2Int(0, 1), record.mList[1].pointList.Single());
        // A run has no place for multipliers, so both come out as 1.
        Assert.Equal((1, 1), (record.mList[0].hp, record.mList[0].ap));
        Assert.Equal(new Vector2Int(6, 5), record.dList.Single().pointList.Single());
        Assert.Equal(3, record.ap);
    }

    [Fact]
    public void A_record_over_1_MiB_gets_no_code()
    {
        // The name alone reaches the limit and the JSON around it goes over. A million equal
        // letters would pack into very little, so the limit must apply to the text before packing.
        var record = new FormationJson { userName = new string('x', FormationShareCode.MaxSize) };
        Assert.Equal(ShareCodeFault.TooLarge, Assert.Throws<ShareCodeException>(() => FormationShareCode.Encode(record)).fault);
    }

    /// <summary>
    /// Only the start counts, after trimming: WL, a version and a dot. An unknown version still
    /// passes, so that Decode can name the fault, while "WL1" lacks the dot and the path has its
    /// WL1. in the middle.
    /// </summary>
    [Theory]
    [InlineData("WL1.abc", true)]
    [InlineData(" WL1.x\n", true)]
    [InlineData("WL2.", true)]
    [InlineData("demo_ours.json", false)]
    [InlineData("WL1", false)]
    [InlineData("/tmp/WL1.json", false)]
    [InlineData("", false)]
    public void Looks_like_a_code(string text, bool looks) => Assert.Equal(looks, FormationShareCode.LooksLikeCode(text));
}
