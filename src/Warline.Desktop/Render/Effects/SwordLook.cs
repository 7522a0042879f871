using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// A blade strike on the area ahead of where the caster stood: two crossing cuts sweep over it at
/// the hit, with speed lines and sparks, and the ground under it is marked for a moment.
/// </summary>
public sealed class SwordLook(FxPalette p) : EffectLook
{
    public override IEnumerable<string> Pieces => new[] { EffectArt.Crescent, EffectArt.Streak, EffectArt.Spark, EffectArt.Puff };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (effect.GetComponent<SESwordBase>() is not { } sword || FxClock.Of(effect) is not { } clock) return;
        var (centre, box) = Area(sword);
        var hit = clock.hits.Count > 0 ? clock.hits[0] : 0.3f;
        var since = clock.time - hit;
        if (since < 0) return;
        // Dust thrown up along the foot of the struck area.
        var seed = (int)(effect.serial * 337);
        var f = 1 - since / (clock.length - hit);
        for (var i = 0; i < 6; i++)
        {
            var x = centre.X + (i / 5f - 0.5f) * box.X * 0.9f;
            var y = centre.Y - box.Y * 0.5f + since * 0.4f;
            var s = 0.9f + since * 2 + FxClock.Hash(seed + i) * 0.4f;
            b.Put(EffectArt.Puff, x, y, Over(new Vector4(0.55f, 0.5f, 0.4f, 1), 0.45f * f), s, s * 0.55f, i);
        }
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (effect.GetComponent<SESwordBase>() is not { } sword || FxClock.Of(effect) is not { } clock) return;
        var (centre, box) = Area(sword);
        var dir = effect.transform.localScale.X < 0 ? -1f : 1f;
        var hit = clock.hits.Count > 0 ? clock.hits[0] : 0.3f;
        var t = clock.time;
        var k = box.Y / 1.6f;
        var seed = (int)(effect.serial * 331);
        // The wind-up: light gathers on the blade at the near edge of the area.
        var gather = FxClock.Ramp(t, 0, hit - 0.1f) * (1 - FxClock.Ramp(t, hit - 0.1f, hit));
        if (gather > 0)
        {
            var edge = new Vector2(centre.X - dir * box.X * 0.45f, centre.Y + box.Y * 0.2f);
            b.Put(EffectArt.Spark, edge.X, edge.Y, Add(p.core, 1.8f * gather), 2.5f * gather, 2.5f * gather, t * 6);
            b.Put(EffectArt.Streak, edge.X, edge.Y, Over(p.main, 0.8f * gather), dir * 1.2f * k, 1.2f);
        }
        // Two cuts crossing the area: the first falls from high behind, the second rises a moment later.
        for (var cut = 0; cut < 2; cut++)
        {
            var start = hit - 0.12f + cut * 0.08f;
            var sweep = (t - start) / 0.28f;
            if (sweep is < 0 or > 1) continue;
            var alpha = MathF.Min(1, MathF.Sin(sweep * MathF.PI) * 1.6f);
            var x = centre.X + dir * (sweep - 0.5f) * box.X * 0.6f;
            var tilt = (cut == 0 ? -0.55f : 0.6f) * dir;
            var sx = dir * 1.7f * k;
            var sy = 2.6f * k;
            for (var i = 3; i >= 1; i--)
                b.Put(EffectArt.Crescent, x - dir * i * 0.3f * k, centre.Y, Over(p.main, 0.3f * alpha / i), sx * 0.9f, sy * (1 - i * 0.05f), tilt);
            b.Put(EffectArt.Crescent, x, centre.Y, Over(p.deep, 0.85f * alpha), sx * 1.12f, sy * 1.08f, tilt);
            b.Put(EffectArt.Crescent, x + dir * 0.03f, centre.Y, Over(p.main, alpha), sx, sy, tilt);
            b.Put(EffectArt.Crescent, x + dir * 0.08f, centre.Y, Over(p.core, alpha), sx * 0.78f, sy * 0.92f, tilt);
        }
        var since = t - hit;
        if (since is >= 0 and < 0.35f)
        {
            var f = 1 - since / 0.35f;
            for (var i = 0; i < 6; i++)
            {
                var y = centre.Y + (FxClock.Hash(seed + i) - 0.5f) * box.Y;
                var x = centre.X + dir * ((FxClock.Hash(seed + 10 + i) - 0.3f) * box.X * 0.6f + since * 6);
                b.Put(EffectArt.Streak, x, y, Over(p.core, 0.9f * f), dir * 1.4f * k, 0.9f);
            }
            for (var i = 0; i < 10; i++)
            {
                var a = FxClock.Hash(seed + 30 + i) * MathF.Tau;
                var r = since * (3 + FxClock.Hash(seed + 50 + i) * 3) * k;
                var q = new Vector2(centre.X + (FxClock.Hash(seed + 70 + i) - 0.5f) * box.X * 0.7f, centre.Y + (FxClock.Hash(seed + 90 + i) - 0.5f) * box.Y * 0.6f);
                b.Put(EffectArt.Spark, q.X + MathF.Cos(a) * r, q.Y + MathF.Sin(a) * r, Add(p.core, 1.6f * f), 1.3f, 1.3f, a);
            }
        }
    }

    /// <summary>The struck area: its centre and size, as the strike computes them.</summary>
    private static (Vector2 centre, Vector2 box) Area(SESwordBase sword) => (sword.AttackCentre, sword.AttackBox);
}
