using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// Lightning from the sky onto the aimed point: the ground marks the struck area and charges up,
/// each hit is a jagged bolt with its forks and a flash, and the ground smoulders after.
/// </summary>
public sealed class BoltLook(FxPalette p) : EffectLook
{
    private const int Segments = 9;
    private const float Sky = 6.5f;
    private const float StrikeTime = 0.16f;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Beam, EffectArt.Halo, EffectArt.Disc, EffectArt.Spark, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var since = clock.SinceHit;
        var charge = since < 0 ? FxClock.Ramp(clock.time, 0, clock.hits.Count > 0 ? clock.hits[0] : 0.3f) : 1;
        var fade = 1 - FxClock.Ramp(clock.time, clock.length - 0.25f, clock.length);
        // The struck area, 1.6 by 0.8: a ring that tightens as the bolt gathers.
        var ring = 1.9f - 0.3f * charge;
        b.Put(EffectArt.Halo, at.X, at.Y, Add(p.main, 0.9f * fade), ring, ring * 0.5f);
        b.Put(EffectArt.Halo, at.X, at.Y, Over(p.deep, 0.35f * fade), ring * 1.04f, ring * 0.52f);
        var hot = since >= 0 ? MathF.Max(0, 1 - since / 0.45f) : 0;
        b.Put(EffectArt.Disc, at.X, at.Y, Add(p.main, (0.25f + 0.9f * hot) * fade), 1.9f, 0.95f);
        b.Put(EffectArt.Disc, at.X, at.Y, Over(new Vector4(0.08f, 0.06f, 0.04f, 1), 0.22f * FxClock.Ramp(clock.time, clock.hits.Count > 0 ? clock.hits[0] : 0, clock.length) * fade), 1.3f, 0.55f);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = new Vector2(effect.transform.position.X, effect.transform.position.Y);
        var seed = (int)(effect.serial * 7919);
        // Sparks gather on the point before each strike.
        var next = clock.hits.FirstOrDefault(h => h > clock.time, -1);
        if (next > 0 && next - clock.time < 0.3f)
        {
            var k = 1 - (next - clock.time) / 0.3f;
            for (var i = 0; i < 6; i++)
            {
                var a = FxClock.Hash(seed + i) * MathF.Tau + b.time * 3;
                var r = 0.9f * (1 - k) + 0.1f;
                b.Put(EffectArt.Spark, at.X + MathF.Cos(a) * r, at.Y + 0.2f + MathF.Sin(a) * r * 0.5f, Add(p.main, 1.2f), 1.2f, 1.2f, a);
            }
        }
        for (var h = 0; h < clock.hits.Count; h++)
        {
            var since = clock.time - clock.hits[h];
            if (since < -0.04f || since > StrikeTime + 0.2f) continue;
            // A faint leader just before, the full bolt at the hit, an afterglow fading after.
            var strength = since < 0 ? 0.35f : since < StrikeTime ? 1 : 1 - (since - StrikeTime) / 0.2f;
            Strike(b, at, seed + h * 101 + (int)(b.time * 30) % 3, strength);
            if (since >= 0 && since < 0.25f)
            {
                var flash = 1 - since / 0.25f;
                b.Put(EffectArt.Glow, at.X, at.Y + 0.3f, Add(p.main, 0.8f * flash), 3.2f, 2.4f);
                b.Put(EffectArt.Glow, at.X, at.Y + 0.05f, Add(p.core, 0.7f * flash), 1.4f, 0.8f);
                for (var i = 0; i < 8; i++)
                {
                    var a = FxClock.Hash(seed + h * 13 + i) * MathF.PI;
                    var r = 0.3f + since * 4;
                    b.Put(EffectArt.Spark, at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r * 0.8f, Add(p.core, 1.5f * flash), 1.1f, 1.1f, a);
                }
            }
        }
    }

    /// <summary>One bolt from above the screen to the point, its kinks and two forks from the seed.</summary>
    private void Strike(FxBrush b, Vector2 at, int seed, float strength)
    {
        var top = new Vector2(at.X + (FxClock.Hash(seed) - 0.5f) * 1.2f, at.Y + Sky);
        var prev = top;
        for (var i = 1; i <= Segments; i++)
        {
            var t = i / (float)Segments;
            var wobble = i == Segments ? 0 : (FxClock.Hash(seed + i * 31) - 0.5f) * 0.75f * (1 - t * 0.5f);
            var next = Vector2.Lerp(top, at, t) + new Vector2(wobble, 0);
            Segment(b, prev, next, strength, 1);
            if (i is 3 or 6)
            {
                var dir = FxClock.Hash(seed + i) < 0.5f ? -1 : 1;
                var fork = next + new Vector2(dir * (0.5f + FxClock.Hash(seed + i * 7)), -0.9f);
                Segment(b, next, fork, strength * 0.7f, 0.55f);
                Segment(b, fork, fork + new Vector2(dir * 0.3f, -0.5f), strength * 0.5f, 0.4f);
            }
            prev = next;
        }
    }

    private void Segment(FxBrush b, Vector2 a, Vector2 c, float strength, float width)
    {
        b.Line(EffectArt.Beam, a, c, 2.6f * width, Add(p.main, 1.1f * strength));
        // A dark sheath inside the glow keeps the white core readable over frost, snow and bright skies.
        b.Line(EffectArt.Beam, a, c, 1.5f * width, Over(p.deep * 0.55f + new Vector4(0, 0, 0, 0.45f), 0.7f * strength));
        b.Line(EffectArt.Beam, a, c, 0.9f * width, Over(p.core, strength));
    }
}
