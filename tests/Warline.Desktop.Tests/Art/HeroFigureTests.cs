using System.Security.Cryptography;
using Warline.Config;
using Warline.Desktop.Art.Figures;

namespace Warline.Desktop.Tests.Art;

/// <summary>The heroes dressed in the pieces of the hero table: each piece is seen on its hero.</summary>
public sealed class HeroFigureTests
{
    private static readonly HeroConfig Table = WireJson.FromJson<HeroConfig>(
        File.ReadAllText(Path.Combine(Warline.Platform.AssetPaths.FindRoot()!, "Text", "data_hero.json")));

    public static TheoryData<string> Heroes() => new(HeroName.HeroList);

    /// <summary>The figure's parts as drawn, as one fingerprint.</summary>
    private static string Drawn(FigureDef f) =>
        Convert.ToHexString(SHA256.HashData(f.parts.SelectMany(p => p.sketch.Render().rgba).ToArray()));

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Every_piece_of_a_heros_table_dresses_him_in_a_figure_of_its_own(string hero)
    {
        var bare = Drawn(HeroFigures.Build(hero));
        Assert.Equal(bare, Drawn(Families.Build(hero)));
        var seen = new HashSet<string> { bare };
        foreach (var piece in Table.EquipOf(hero)!)
        {
            var key = HeroFigures.Key(hero, piece.skin.Select(s => (s.slot ?? "", s.attachment)));
            Assert.True(HeroFigures.IsDressed(key), key);
            Assert.True(seen.Add(Drawn(HeroFigures.Build(key))), $"{piece.englishName} looks like the bare hero or another piece");
        }
    }

    [Fact]
    public void A_dressed_name_holds_each_slot_once_in_slot_order_and_nothing_else_is_a_dressed_hero()
    {
        Assert.Equal("HeroOrc|body=orc_armor4|l_weapon=orc_weapon2",
            HeroFigures.Key(HeroName.HeroOrc, new[] { ("l_weapon", (string?)"orc_weapon1"), ("body", "orc_armor4"), ("l_weapon", "orc_weapon2"), ("wing", null), ("", "x") }));
        Assert.Equal(HeroName.HeroWitch, HeroFigures.Key(HeroName.HeroWitch, Array.Empty<(string, string?)>()));
        // A name of the attachments that holds the separator is left off rather than read as another slot.
        Assert.Equal(HeroName.HeroHuman, HeroFigures.Key(HeroName.HeroHuman, new[] { ("body", (string?)"a|l_weapon=b") }));
        foreach (var name in new[] { "HeroHuman", "FootMan06|body=x", "|body=x", "HeroWitchling|wing=witch_wing2" })
            Assert.False(HeroFigures.IsDressed(name), name);
        // Attachments without a tier, or of tiers the table does not have, still dress the hero.
        Assert.NotEmpty(HeroFigures.Build("HeroWitch|wing=witch_wing|l_weapon=altas5_witch_weapon99").parts);
    }
}
