/*
 * Pins down the saved text form of a formation: member order, defaults, tolerance for gaps, and
 * refusal of bad input. Sample builds a filled record that the golden-file and round-trip tests
 * share, while other tests parse short literals. Writing is checked against golden files, so
 * renaming, reordering or adding a member changes the expected text. Parsing is lenient about
 * absent, null and unknown members but throws a JsonException for broken syntax, wrong types and
 * numbers beyond the float range.
 */
using System.Text.Json;
using Warline.Config;
using Warline.Platform;

namespace Warline.Tests.Data;

public class FormationJsonTests
{
    /// <summary>
    /// Reads from the build output folder, so a golden file has to be copied there to be found.
    /// </summary>
    private static string Golden(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "golden", name));

    /// <summary>A 2 x 2 unit, an obstacle, a trap saved at x = -3.5 (stored mirrored), and some levels.</summary>
    internal static FormationJson Sample()
    {
        // Only some members are set; the rest keep their defaults, so the golden text covers both
        // kinds. Each call builds a new record, which lets a test compare a parsed copy with a
        // fresh one.
        var f = new FormationJson { userName = "张三", reputation = 3, ap = 2, wh = 1, Normalap = 1, Heavyer = 4 };
        f.mList.Add(new BattleGridJson
        {
            name = "Troll10",
            pointList = { new Vector2Int(3, 4), new Vector2Int(2, 4), new Vector2Int(3, 3), new Vector2Int(2, 3) },
        });
        f.dList.Add(new BattleGridJson { name = "Archer04", pointList = { new Vector2Int(0, 0) } });
        f.oList.Add(new BattleGridJson { name = "Barricade", pointList = { new Vector2Int(6, 2) } });
        f.tList.Add(new BattleTrapJson { name = "TrapSpike", pos = new BattleTrapPos { x = 3.5f, y = -1.25f, z = 0 } });
        f.HeroOrc.equip = "OrcAxe";
        f.HeroOrc.skill.AddRange(new[] { "SkillFireBall", "SkillHeal" });
        f.HeroOrc.sp = 2;
        return f;
    }

    [Fact]
    public void Text_form_matches_the_golden_file_byte_for_byte()
    {
        Assert.Equal(Golden("formation.json"), Sample().ToText());
    }

    [Fact]
    public void Empty_record_writes_every_member_with_defaults_and_nulls()
    {
        var text = new FormationJson().ToText();
        Assert.Equal(Golden("formation_empty.json"), text);
        using var doc = JsonDocument.Parse(text);
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The order is part of the format: Assert.Equal compares the two sequences position by
        // position. Science and rune keys come from the same arrays that name them elsewhere,
        // between the fixed members and the three heroes.
        var expected = new[] { "mList", "dList", "oList", "tList", "userName", "reputation", "imgName", "fog" }
            .Concat(FormationJson.ScienceKeys).Concat(FormationJson.RuneKeys)
            .Concat(new[] { "HeroHuman", "HeroOrc", "HeroWitch" });
        Assert.Equal(expected, names);
        // The two text members differ when unset: imgName is written as null, userName as an empty
        // string.
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("imgName").ValueKind);
        Assert.Equal("", doc.RootElement.GetProperty("userName").GetString());
        var hero = doc.RootElement.GetProperty("HeroWitch").EnumerateObject().Select(p => p.Name);
        Assert.Equal(new[] { "equip", "skill" }.Concat(HeroData.SinsKeys), hero);
    }

    [Fact]
    public void Round_trip_keeps_every_member()
    {
        var back = FormationJson.Parse(Sample().ToText());
        // Comparing the two texts covers each written member at once; the checks below look at
        // parsed values directly.
        Assert.Equal(Sample().ToText(), back.ToText());
        Assert.Equal(new[] { new Vector2Int(3, 4), new Vector2Int(2, 4), new Vector2Int(3, 3), new Vector2Int(2, 3) }, back.mList[0].pointList);
        Assert.Equal(3.5f, back.tList[0].pos.x);
        Assert.Equal("OrcAxe", back.HeroOrc.equip);
    }

    [Fact]
    public void Parse_keeps_defaults_for_absent_members_and_ignores_unknown_ones()
    {
        var f = FormationJson.Parse("""{"mList":[{"name":"FootMan06","pointList":[{"x":1,"y":2}],"rank":9}],"extra":{"a":[1]},"fog":true}""");
        Assert.True(f.fog);
        var unit = Assert.Single(f.mList);
        // The unit carries no hp or ap, and both must become 1, unlike the science and rune
        // levels, which default to 0. The unknown "rank" is skipped.
        Assert.Equal((1, 1), (unit.hp, unit.ap));
        Assert.Equal(new Vector2Int(1, 2), unit.pointList[0]);
        Assert.Empty(f.dList);
        Assert.Empty(f.oList);
        Assert.Empty(f.tList);
        Assert.Equal("", f.userName);
        Assert.Null(f.imgName);
        // Goes through ToNode so that the levels can be looked up by key name instead of one
        // property at a time.
        Assert.All(FormationJson.ScienceKeys.Concat(FormationJson.RuneKeys), k => Assert.Equal(0, (int)f.ToNode()[k]!));
        Assert.Equal("", f.HeroHuman.equip);
        Assert.Empty(f.HeroWitch.skill);
    }

    [Fact]
    public void Stored_nulls_and_float_numbers_are_tolerated()
    {
        // Covers null for a list, a hero and a nested point list; each must come back as an empty
        // object and not as null. The position also mixes an integer with a fraction and leaves
        // out z, which reads as 0.
        var f = FormationJson.Parse("""{"mList":null,"tList":[{"name":"TrapSpike","pos":{"x":2,"y":1.5}}],"HeroOrc":null,"oList":[{"name":"Rock","pointList":null}]}""");
        Assert.Empty(f.mList);
        Assert.NotNull(f.HeroOrc);
        Assert.Empty(f.oList[0].pointList);
        Assert.Equal((2f, 1.5f, 0f), (f.tList[0].pos.x, f.tList[0].pos.y, f.tList[0].pos.z));
    }

    /// <summary>
    /// The first text is broken JSON, the second valid JSON with an array at the root. The largest
    /// float is about 3.4e38, so 1e39 and -3.5e38 overflow it although a double could hold them,
    /// while 1e400 exceeds both. The last row shows that a quoted number is not converted.
    /// </summary>
    public static TheoryData<string> NotFormations => new()
    {
        "{\"mList\": [ }",
        "[1,2]",
        // Numbers too large for a float read as infinity, which no writer can turn back into text.
        """{"tList":[{"name":"TrapFire","pos":{"x":1e39,"y":0,"z":0}}]}""",
        """{"tList":[{"name":"TrapFire","pos":{"x":0,"y":-3.5e38,"z":0}}]}""",
        """{"tList":[{"name":"TrapFire","pos":{"x":0,"y":0,"z":1e400}}]}""",
        // A sins level may be any number a float holds (the battle holds it to the sins table), no more.
        """{"HeroOrc":{"ap":1e39}}""",
        """{"HeroOrc":{"ap":"9"}}""",
    };

    [Theory, MemberData(nameof(NotFormations))]
    public void Text_that_is_not_a_formation_is_refused(string text)
    {
        // ThrowsAny also accepts subclasses, which matters because the JSON reader throws a type
        // derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => FormationJson.Parse(text));
    }
}
