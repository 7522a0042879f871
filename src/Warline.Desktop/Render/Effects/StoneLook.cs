/*
 * Draws a wave of cracks and dust that crosses the field up to the hit, then a short flash and
 * sparks on each opposing unit. Ground and Air each derive the same hit time, direction and wave
 * progress from the clip and the effect's scale, so a change to one of these must be made in both.
 * Positions come from hashes of the effect's serial, which keeps them still from frame to frame
 * without stored state.
 */
using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The stone age: grey cracks run over the ground from the caster's side and dust rises along
/// them; at the hit every opposing unit is struck through with a grey flash and turns to stone
/// (the rules' stone tint does the rest).
/// </summary>
public sealed class StoneLook(FxPalette p) : EffectLook
{
    /// <summary>
    /// Cracks share out the 19-unit span evenly, so 14 of them stand about 1.36 units apart.
    /// </summary>
    private const int Webs = 14;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Crack, EffectArt.Puff, EffectArt.Veil, EffectArt.Glow, EffectArt.Spark };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        // Without an attack event in the clip, the hit is taken at 66% of its length.
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length * 0.66f;
        var dir = effect.transform.localScale.X < 0 ? -1f : 1f;
        var run = FxClock.Ramp(clock.time, 0, hit);
        var fade = 1 - FxClock.Ramp(clock.time, hit + 0.15f, clock.length);
        var seed = (int)(effect.serial * 83);
        b.Put(EffectArt.Veil, 0, -0.6f, Over(p.deep, 0.18f * run * fade), 21, 9.5f);
        for (var i = 0; i < Webs; i++)
        {
            var reach = (i + 0.5f) / Webs;
            // A crack starts when run passes 0.9 of its reach and is full 0.2 later: for i = 7,
            // reach is 0.536, so it grows from run 0.482 to 0.682. The fade then shrinks it again
            // after the hit.
            var grow = Math.Clamp((run - reach * 0.9f) * 5, 0, 1) * fade;
            if (grow <= 0) continue;
            // Reach counts from the caster's edge; dir mirrors it, so the first crack is at -8.82
            // or 8.82.
            var x = dir * (-9.5f + reach * 19);
            var y = -3.2f + FxClock.Hash(seed + i) * 5.6f;
            var s = (1.6f + FxClock.Hash(seed + 30 + i)) * grow;
            b.Put(EffectArt.Crack, x, y, Over(p.deep, 0.85f), s, s * 0.45f, FxClock.Hash(seed + 60 + i) * 3);
            // The pale copy repeats the hash seed of the turn above, so it lies along the dark
            // crack as a lit edge.
            b.Put(EffectArt.Crack, x + 0.02f, y + 0.02f, Over(p.core, 0.35f), s, s * 0.45f, FxClock.Hash(seed + 60 + i) * 3);
        }
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length * 0.66f;
        var dir = effect.transform.localScale.X < 0 ? -1f : 1f;
        var seed = (int)(effect.serial * 89);
        var run = FxClock.Ramp(clock.time, 0, hit);
        for (var i = 0; i < 12; i++)
        {
            var reach = FxClock.Hash(seed + i);
            // Life is measured in wave progress, not seconds: a puff with reach 0.2 lives from run
            // 0.2 to about 0.53.
            var life = (run - reach) * 3;
            if (life is < 0 or > 1) continue;
            var x = dir * (-9.5f + reach * 19);
            var y = -3.2f + FxClock.Hash(seed + 20 + i) * 5.6f + life * 0.8f;
            b.Put(EffectArt.Puff, x, y, Over(p.main, 0.5f * MathF.Sin(life * MathF.PI)), 1.2f + life, 0.9f + life * 0.6f, i + life);
        }
        var since = clock.time - hit;
        if (since is < 0 or > 0.4f) return;
        var f = 1 - since / 0.4f;
        // OpposingList takes the caster's side, read here from the same direction that drives the
        // wave.
        var side = dir > 0 ? Warline.Config.RoleTag.OurSideRole : Warline.Config.RoleTag.EnemySideRole;
        foreach (var unit in EffectTargets.OpposingList(side))
        {
            var q = unit.transform.position;
            b.Put(EffectArt.Glow, q.X, q.Y + 0.5f, Add(p.core, 1.1f * f), 1.6f, 2.0f);
            for (var i = 0; i < 4; i++)
            {
                // Four sparks leave a quarter turn apart, reaching 0.8 units by the end; the
                // serial turns the cross differently between units.
                var a = i * MathF.PI / 2 + (float)(unit.gameObject.serial % 7);
                b.Put(EffectArt.Spark, q.X + MathF.Cos(a) * since * 2, q.Y + 0.5f + MathF.Sin(a) * since * 2, Over(p.core, f), 1.2f, 1.2f, a);
            }
        }
    }
}
