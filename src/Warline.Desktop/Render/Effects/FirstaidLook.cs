/*
 * Draws the healing effect from its clip's clock alone, and draws nothing when the effect has no
 * clock. Ground lays the rings and Air adds the column, the floating pieces and the glow; both
 * lower the effect's position by Raised and use the same closing fade, so the two layers stay
 * aligned and end together.
 */
using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The healing light around its caster: a ring of light opens on the ground over the healed area,
/// a column of light rises, and sparkles and crosses float up through the area, pouring out at the
/// hit.
/// </summary>
public sealed class FirstaidLook(FxPalette p) : EffectLook
{
    /// <summary>The effect stands at the caster's attack height; the ground is about this far below.</summary>
    private const float Raised = 0.8f;
    /// <summary>Half the healed box (3.4 units).</summary>
    private const float Reach = 1.7f;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Halo, EffectArt.Disc, EffectArt.Beam, EffectArt.Spark, EffectArt.Cross, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var y = at.Y - Raised;
        var open = FxClock.Ramp(clock.time, 0, 0.35f);
        // Stays at 1 until 0.35 before the clip's end, then falls to 0 exactly at the end.
        var fade = 1 - FxClock.Ramp(clock.time, clock.length - 0.35f, clock.length);
        // Despite its letter this is a full width: it opens from 1.7 to 3.4 units, the whole
        // healed box, over the first 0.35.
        var r = Reach * 2 * (0.5f + 0.5f * open);
        b.Put(EffectArt.Disc, at.X, y, Add(p.main, 0.35f * fade), r * 1.1f, r * 0.5f);
        b.Put(EffectArt.Halo, at.X, y, Over(p.core, 0.9f * fade), r, r * 0.42f, clock.time * 0.5f);
        b.Put(EffectArt.Halo, at.X, y, Over(p.deep, 0.6f * fade), r * 1.04f, r * 0.445f);
        var since = clock.SinceHit;
        // A negative value means no hit yet. The extra ring grows from 0.4 to 1.4 times the main
        // ring's width while it fades out.
        if (since is >= 0 and < 0.5f)
            b.Put(EffectArt.Halo, at.X, y, Over(p.core, 0.9f * (1 - since / 0.5f)), r * (0.4f + since * 2), r * (0.18f + since * 0.9f));
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var y = at.Y - Raised;
        var seed = (int)(effect.serial * 271);
        var fade = 1 - FxClock.Ramp(clock.time, clock.length - 0.35f, clock.length);
        // Scales both the width and the strength of the beams, so the column thins as it dims.
        var column = FxClock.Bell(clock.time, 0.05f, clock.length);
        b.Line(EffectArt.Beam, new Vector2(at.X, y), new Vector2(at.X, y + 2.6f), 6f * column, Add(p.main, 0.3f * column));
        b.Line(EffectArt.Beam, new Vector2(at.X, y), new Vector2(at.X, y + 2.2f), 1.6f * column, Add(p.core, 0.45f * column));
        for (var i = 0; i < 16; i++)
        {
            // Each piece starts somewhere in the first 0.6 and lives 0.7, so the last is gone by
            // 1.3. One starting at 0.3 is halfway up at 0.65.
            var start = FxClock.Hash(seed + i) * 0.6f;
            var life = (clock.time - start) / 0.7f;
            if (life is < 0 or > 1) continue;
            // Spreads pieces at most 1.53 units to either side, which keeps them inside Reach even
            // with the sway of 0.08.
            var x = at.X + (FxClock.Hash(seed + 40 + i) - 0.5f) * Reach * 1.8f;
            var q = new Vector2(x + MathF.Sin(life * 6 + i) * 0.08f, y + 0.1f + life * 2.0f);
            // The sine is zero at both ends of a life, so pieces neither pop in nor vanish
            // abruptly.
            var alpha = MathF.Sin(life * MathF.PI) * fade;
            if (i % 3 == 0)
            {
                // The larger, darker cross goes under the bright one and shows as its outline.
                b.Put(EffectArt.Cross, q.X, q.Y, Over(p.deep, 0.9f * alpha), 2.0f, 2.0f);
                b.Put(EffectArt.Cross, q.X, q.Y, Over(p.core, alpha), 1.5f, 1.5f);
            }
            else b.Put(EffectArt.Spark, q.X, q.Y, Add(p.main, 1.6f * alpha), 1.4f, 1.4f, b.time * 2 + i);
        }
        var since = clock.SinceHit;
        if (since is >= 0 and < 0.35f)
            b.Put(EffectArt.Glow, at.X, y + 0.3f, Add(p.main, 0.35f * (1 - since / 0.35f)), 3.6f, 1.6f);
    }
}
