/*
 * Checks the registered unit kinds against the art that must exist for them. The theory takes one
 * registered name at a time and builds its figure, card and projectiles. The facts compare what
 * UnitArt.Faults reports for the full catalogue and for one holding cards alone, and match the
 * witch's weapons to flight sprites and the ghosts to the kinds they copy.
 */
using Warline.Desktop.Art;
using Warline.Desktop.Art.Figures;
using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Render;
using Warline.roles;

namespace Warline.Desktop.Tests.Art;

/// <summary>Every registered unit kind has its art: the check the game runs at start-up, kind by kind.</summary>
public sealed class UnitArtTests
{
    private static readonly SpriteCatalogue Sprites = SpriteSources.Catalogue();

    public static TheoryData<string> Kinds() => new(UnitRegistry.Names);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ARegisteredKindHasItsFigureItsCardAndItsProjectiles(string kind)
    {
        Assert.True(Families.Has(kind), $"{kind} has no figure");
        var figure = Families.Build(kind);
        Assert.NotEmpty(figure.parts);
        Assert.NotNull(Sprites.Find("Cards/" + kind));
        var fly = UnitRegistry.Create(kind)!.FlyName;
        // An empty FlyName skips this check alone; the loop below still covers whatever ShotsOf
        // lists.
        if (fly.Length > 0) Assert.Contains(fly, UnitArt.ShotsOf(kind));
        var drawn = SpriteSources.Catalogue();
        foreach (var shot in UnitArt.ShotsOf(kind))
        {
            Assert.True(drawn.Find("Flight/" + shot) is { fit: SpriteFit.OwnSize }, $"{kind} fires {shot}, which no sprite source lists");
            drawn.Make("Flight/" + shot);
        }
        drawn.Make("Cards/" + kind);
        // Read last, on the catalogue that has just made the shots and the card, so a path noted
        // by any of those calls fails the kind.
        Assert.Empty(drawn.platePaths);
    }

    [Fact]
    public void TheStartUpCheckFindsNothingMissingAndNamesWhatIs()
    {
        Assert.Empty(UnitArt.Faults(Sprites));
        // Without the projectile source every ranged kind is named, and no other.
        var bare = new SpriteCatalogue(new ISpriteSource[] { new CardArt() });
        var ranged = UnitRegistry.Names.Where(k => UnitArt.ShotsOf(k).Any()).ToHashSet();
        Assert.Contains("Archer04", ranged);
        Assert.DoesNotContain("FootMan06", ranged);
        var faults = UnitArt.Faults(bare);
        // The kind is the text before a fault's first space, so "Dwarf07 fires fly_fire, ..."
        // gives Dwarf07. Distinct folds several faults of one kind together, and both sides are
        // sorted because a set promises no order.
        Assert.Equal(ranged.Order(), faults.Select(f => f.Split(' ')[0]).Distinct().Order());
        Assert.Contains("Dwarf07 fires fly_fire, which no sprite source draws", faults);
    }

    [Fact]
    public void EveryWeaponTheWitchsEquipmentGivesHerIsABoltThatIsDrawn()
    {
        var root = Warline.Platform.AssetPaths.FindRoot()!;
        var heroes = Warline.Config.WireJson.FromJson<Warline.Config.HeroConfig>(File.ReadAllText(Path.Combine(root, "Text", "data_hero.json")));
        // The default weapon is appended since the skins need not list it, and Distinct makes the
        // 7 below a count of different bolts.
        var bolts = heroes.heroWitch.SelectMany(p => p.skin).Where(s => s.slot == HeroBase.WeaponSlot).Select(s => s.attachment!).Append(HeroBase.DefaultWeapon).Distinct().ToList();
        Assert.Equal(7, bolts.Count);
        foreach (var bolt in bolts)
            Assert.True(Sprites.Find("Flight/" + bolt) is { fit: SpriteFit.OwnSize }, $"the witch fires {bolt}, which no sprite source lists");
    }

    [Fact]
    public void GhostsWearTheFigureOfTheKindTheyCopy()
    {
        foreach (var ghost in UnitRegistry.Names.Where(n => UnitRegistry.Create(n)!.RoleType == Warline.Config.RoleType.Ghost))
        {
            var copy = Families.GhostOf(ghost);
            Assert.True(copy != null && UnitRegistry.Names.Contains(copy), $"{ghost} copies no registered kind");
            Assert.Equal(copy, Families.Build(ghost).name);
        }
    }
}
