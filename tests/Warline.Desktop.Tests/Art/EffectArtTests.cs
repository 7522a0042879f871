using Warline.Desktop.Art.Sprites;
using Warline.Desktop.Host;
using Warline.Desktop.Render;
using Warline.Desktop.Render.Effects;
using Warline.Flight;
using Warline.Platform;

namespace Warline.Desktop.Tests.Art;

/// <summary>
/// Every effect asset of the rules is drawn: the start-up check, and each cast played on a small field
/// with its look asked to draw every tenth of a second, as the renderer does.
/// </summary>
public sealed class EffectArtTests
{
    public static TheoryData<string> Casts() => new(EffectStage.Casts);

    [Fact]
    public void TheStartUpCheckFindsNothingMissingAndNamesWhatIs()
    {
        var sprites = SpriteSources.Catalogue();
        Assert.Empty(EffectLooks.Faults(sprites));
        foreach (var piece in EffectLooks.Pieces) sprites.Make(piece);
        Assert.Empty(sprites.platePaths);
        // Without the effect art every piece but the shared glow and the cursor's rings is named.
        var bare = new SpriteCatalogue(new ISpriteSource[] { new FxArt(), new UiArt() });
        var faults = EffectLooks.Faults(bare);
        Assert.Equal(EffectLooks.Pieces.Count(p => p.StartsWith("fx/skill/", StringComparison.Ordinal)), faults.Count);
        Assert.Contains($"an effect draws with {EffectArt.Beam}, which no sprite source lists at its own size", faults);
    }

    [Fact]
    public void EveryEffectAssetIsCastOnTheStage()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var cast in EffectStage.Casts)
        {
            using var battle = EffectStage.Open(cast);
            for (var i = 0; i < 60; i++)
            {
                foreach (var effect in SpecialEffects.It!.Effects) shown.Add(effect.name);
                battle.Step(1 / 60f);
            }
        }
        Assert.Equal(EffectPrefabs.Names.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Casts))]
    public void AnEffectIsDrawnThroughItsLifeOnTheField(string cast)
    {
        using var battle = EffectStage.Open(cast);
        var brush = new FxBrush();
        var frames = 0;
        var drawnFrames = 0;
        var misplaced = new List<string>();
        for (var step = 0; step < 6 * 60; step++)
        {
            var effects = SpecialEffects.It!.Effects.Where(e => !e.destroyed && e.activeSelf).ToList();
            if (effects.Count == 0 && step > 12) break;
            if (step % 6 == 0 && effects.Count > 0)
            {
                frames++;
                brush.Begin(null, null, battle.scene);
                foreach (var effect in effects)
                {
                    var look = EffectLooks.For(effect.name);
                    Assert.True(look != null, $"{effect.name} has no look");
                    look!.Ground(brush, effect);
                    look.Air(brush, effect);
                    Assert.All(brush.placed!, p => Assert.Contains(p.piece, look.Pieces));
                }
                if (brush.drawn > 0) drawnFrames++;
                misplaced.AddRange(brush.placed!.Where(p => !OnScreen(p.at)).Select(p => $"{p.piece} at ({p.at.X:0.0}, {p.at.Y:0.0}) after {step} frames"));
            }
            battle.Step(1 / 60f);
        }
        Assert.True(frames >= 3, $"{cast}: its effects lived only {frames} tenths of a second");
        // A look that finds nothing to draw (a child renamed, a state it no longer reads) shows as blank
        // frames; only the very first and the faded last may be empty.
        Assert.True(drawnFrames >= frames - 2, $"{cast}: drawn in {drawnFrames} of {frames} frames");
        Assert.True(misplaced.Count == 0, $"{cast}: pieces off the field:\n" + string.Join("\n", misplaced.Take(10)));
    }

    /// <summary>The view with a margin: the bolt starts above the screen, the falling fire at height 7.</summary>
    private static bool OnScreen(System.Numerics.Vector2 p) => p.X is > -12 and < 12 && p.Y is > -8 and < 13;
}
