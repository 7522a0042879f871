/*
 * Ties three things together: the hero table on disk, the attachment names HeroSkins knows, and
 * the figures Families builds from a hero's key. The first test compares names in both directions,
 * the second compares rendered pixels, and the last follows one piece from a spawned hero's
 * skeleton to its key.
 */
using System.Security.Cryptography;
using Warline.Config;
using Warline.Desktop.Art.Figures;
using Warline.roles;
using Warline.UI.Battle;

namespace Warline.Desktop.Tests.Art;

/// <summary>The heroes' equipment shows on their figures: every piece of the hero table draws its hero differently.</summary>
public sealed class HeroSkinTests
{
    private static HeroConfig Table()
    {
        var root = Warline.Platform.AssetPaths.FindRoot()!;
        return WireJson.FromJson<HeroConfig>(File.ReadAllText(Path.Combine(root, "Text", "data_hero.json")));
    }

    [Fact]
    public void EveryAttachmentOfTheHeroTableIsDrawnAndEveryDrawnOneIsInTheTable()
    {
        var table = Table();
        // Flattens heroes to pieces to skin entries; the set drops attachments that several pieces
        // share.
        var used = HeroName.HeroList.SelectMany(h => table.EquipOf(h)!).SelectMany(p => p.skin).Select(s => s.attachment!).ToHashSet();
        Assert.Empty(used.Where(a => !HeroSkins.Knows(a)));
        Assert.Empty(HeroSkins.Known.Where(a => !used.Contains(a)));
    }

    public static TheoryData<string> Heroes() => new(HeroName.HeroList);

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EachPieceDrawsItsHeroDifferently(string hero)
    {
        var keys = HeroSkins.Worn(Table()).Where(k => HeroSkins.Split(k).hero == hero).ToList();
        // Six different keys per hero are required first, so that the count of looks below cannot
        // fall short merely because two pieces share a key.
        Assert.Equal(6, keys.Distinct().Count());
        var looks = keys.Append(hero).Select(k =>
        {
            Assert.True(Families.Has(k), $"no figure for {k}");
            // Hashes the pixels of all parts in order, so two looks are equal only if they draw
            // the same bytes.
            return Convert.ToHexString(SHA256.HashData(Families.Build(k).parts.SelectMany(p => p.sketch.Render().rgba).ToArray()));
        }).ToList();
        // Six pieces and the plain hero make seven.
        Assert.Equal(7, looks.Distinct().Count());
    }

    [Fact]
    public void AHeroSetUpInAPieceWearsThatPiecesFigure()
    {
        using var battle = BattleSession.Open(new BattleSetup());
        var hero = (HeroBase)battle.Spawn(HeroName.HeroHuman, -4, 0, true);
        var piece = Table().heroHuman[3];
        hero.InitPowerAndSkeleton(piece, new HeroData());
        // The key is built from what the skeleton wears after set-up, not from the table entry, so
        // it shows that the piece was really put on.
        var key = HeroSkins.Key(hero.EnglishName, hero.skeletonPose!.Attachments);
        Assert.Equal("HeroHuman#body=human_armor4,l_weapon=human_weapon4,r_weapon=human_weapon4", key);
        Assert.Contains(key, HeroSkins.Worn(Table()));
        // A hero without a piece, or one whose pieces name nothing drawn, wears the plain figure.
        Assert.Equal("HeroOrc", HeroSkins.Key("HeroOrc", new Dictionary<string, string?> { ["l_weapon"] = null, ["cape"] = "no_such_thing" }));
    }
}
