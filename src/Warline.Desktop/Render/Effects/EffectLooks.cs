using Warline.Flight;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The look of every effect asset, by the asset's name (the effect object's name). The game does not
/// start while an effect asset of the rules has no look or a look draws with a piece no sprite source
/// lists, so an effect added to the rules without its drawing is caught at once.
/// </summary>
public static class EffectLooks
{
    private static readonly Dictionary<string, EffectLook> looks = new(StringComparer.Ordinal)
    {
        ["SkillBolt01"] = new BoltLook(FxPalette.Gold),
        ["SkillBolt02"] = new BoltLook(FxPalette.Ice),
        ["SkillBolt03"] = new BoltLook(FxPalette.Violet),
        ["SkillBossFire"] = new BossFireLook(FxPalette.BossFire),
        ["SkillBossIce"] = new FrostLook(FxPalette.Ice),
        ["SkillBossStone"] = new StoneLook(FxPalette.Stone),
        ["SkillFireBall01"] = new FireBallLook(FxPalette.Fire),
        ["SkillFireBall02"] = new FireBallLook(FxPalette.BlueFire),
        ["SkillFireBall03"] = new FireBallLook(FxPalette.VioletFire),
        // The fire turtle's wave: as tall as its six-unit area.
        ["SkillFireBall05"] = new FireBallLook(FxPalette.BossFire, 1.2f, 5.2f),
        ["SkillFireRain01"] = new FireRainLook(FxPalette.Fire),
        ["SkillFireRain02"] = new FireRainLook(FxPalette.BlueFire),
        ["SkillFireRain03"] = new FireRainLook(FxPalette.VioletFire),
        ["SkillFirstaid"] = new FirstaidLook(FxPalette.Life),
        ["SkillGhost"] = new GhostLook(FxPalette.Spirit),
        ["SkillShock01"] = new SwordLook(FxPalette.Steel),
        ["SkillShock02"] = new SwordLook(FxPalette.Sorrow),
        ["SkillShock03"] = new SwordLook(FxPalette.Wind),
        ["SkillShock04"] = new SwordLook(FxPalette.Fate),
        ["SkillWood01"] = new WoodLook(FxPalette.Venom),
        ["SkillWood02"] = new WoodLook(FxPalette.Bone),
        ["SkillWood03"] = new WoodLook(FxPalette.Abyss),
        ["SkillXuKong"] = new VoidLook(FxPalette.Void),
    };

    /// <summary>The look of an effect asset; null for a name that has none.</summary>
    public static EffectLook? For(string assetName) => looks.GetValueOrDefault(assetName);

    /// <summary>Every piece some look (or the target marker of aimed skills) draws with.</summary>
    public static IEnumerable<string> Pieces => looks.Values.SelectMany(l => l.Pieces).Concat(AimMarker.Pieces).Distinct();

    /// <summary>What is missing, one line each; empty when every effect asset is drawn.</summary>
    public static IReadOnlyList<string> Faults(SpriteCatalogue sprites)
    {
        var faults = new List<string>();
        foreach (var name in EffectPrefabs.Names)
            if (!looks.ContainsKey(name)) faults.Add($"the effect {name} has no look");
        foreach (var name in looks.Keys)
            if (EffectPrefabs.ShapeOf(name) == null) faults.Add($"the look of {name} names no effect asset");
        foreach (var piece in Pieces)
            if (sprites.Find(piece) is not { fit: SpriteFit.OwnSize }) faults.Add($"an effect draws with {piece}, which no sprite source lists at its own size");
        return faults;
    }
}
