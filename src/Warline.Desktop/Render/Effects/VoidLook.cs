using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The void blast: a dark sphere with a violet rim draws everything around it in, shrinking before
/// each of its two hits and collapsing with a flash and a ring thrown outwards.
/// </summary>
public sealed class VoidLook(FxPalette p) : EffectLook
{
    /// <summary>The effect stands this far above its blast point.</summary>
    private const float Raised = 0.3f;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Disc, EffectArt.Halo, EffectArt.Swirl, EffectArt.Spark, EffectArt.Glow, EffectArt.Puff };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var fade = 1 - FxClock.Ramp(clock.time, clock.length - 0.3f, clock.length);
        b.Put(EffectArt.Swirl, at.X, at.Y - Raised, Over(p.deep, 0.7f * fade), 2.2f, 1.1f, -clock.time * 5);
        b.Put(EffectArt.Halo, at.X, at.Y - Raised, Add(p.main, 1.0f * fade), 1.8f, 0.9f, clock.time);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = new Vector2(effect.transform.position.X, effect.transform.position.Y + 0.35f);
        var t = clock.time;
        var seed = (int)(effect.serial * 43);
        var fade = 1 - FxClock.Ramp(t, clock.length - 0.3f, clock.length);
        // The sphere shrinks towards each hit and swells back after it.
        var next = clock.hits.FirstOrDefault(h => h >= t, -1);
        var toHit = next >= 0 ? Math.Clamp((next - t) / 0.4f, 0, 1) : 1;
        var size = (0.55f + 0.55f * toHit) * FxClock.Ramp(t, 0, 0.2f) * fade;
        // The sphere is see-through at its heart, so that the unit it swallows stays in sight.
        b.Put(EffectArt.Glow, at.X, at.Y, Add(p.main, 0.8f * fade), 2.6f * size + 0.6f, 2.6f * size + 0.6f);
        b.Put(EffectArt.Puff, at.X, at.Y, Over(p.deep, 0.55f), 1.5f * size, 1.5f * size, -t * 4);
        b.Put(EffectArt.Halo, at.X, at.Y, Add(p.main, 1.5f * fade), 1.6f * size, 1.6f * size);
        b.Put(EffectArt.Halo, at.X, at.Y, Over(p.deep, 0.8f * fade), 1.68f * size, 1.68f * size);
        b.Put(EffectArt.Swirl, at.X, at.Y, Add(p.main, 0.7f * fade), 2.2f * size, 2.2f * size, -t * 7);
        // Motes drawn in from all around.
        for (var i = 0; i < 12; i++)
        {
            var a = FxClock.Hash(seed + i) * MathF.Tau + t * 2;
            var r = 1.8f * (1 - (t * 1.5f + FxClock.Hash(seed + 30 + i)) % 1);
            b.Put(EffectArt.Spark, at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r * 0.8f, Add(p.core, 1.3f * fade), 1.1f, 1.1f, a);
        }
        foreach (var h in clock.hits)
        {
            var since = t - h;
            if (since is < 0 or > 0.35f) continue;
            var f = 1 - since / 0.35f;
            b.Put(EffectArt.Glow, at.X, at.Y, Add(p.main, 1.0f * f), 2.4f, 2.4f);
            var ring = 0.6f + since * 8;
            b.Put(EffectArt.Halo, at.X, at.Y, Add(p.main, 1.6f * f), ring, ring * 0.8f);
        }
    }
}
