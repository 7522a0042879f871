using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// A fire point of the boss: a stone falls steeply onto the point until the clip's hit, then bursts
/// there as a falling fire does. Twenty of them rain over the field, many where no one stands.
/// </summary>
public sealed class BossFireLook(FxPalette palette) : FireRainLook(palette, 0.8f)
{
    private static readonly Vector2 Fall = Vector2.Normalize(new Vector2(0.35f, -1));

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = effect.transform.position;
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length / 2;
        if (clock.time < hit)
        {
            var near = clock.time / hit;
            b.Put(EffectArt.Halo, at.X, at.Y, Add(p.main, 0.4f + 0.8f * near), 1.5f, 0.75f);
            return;
        }
        var fade = 1 - (clock.time - hit) / (clock.length - hit);
        b.Put(EffectArt.Disc, at.X, at.Y, Over(new Vector4(0.08f, 0.05f, 0.03f, 1), 0.45f * fade), 1.6f, 0.7f);
        b.Put(EffectArt.Disc, at.X, at.Y, Add(p.main, fade * fade), 1.8f, 0.8f);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect) is not { } clock) return;
        var at = new Vector2(effect.transform.position.X, effect.transform.position.Y);
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length / 2;
        var seed = (int)(effect.serial * 211);
        if (clock.time < hit)
        {
            // Falls 7 units in the time before its hit.
            var left = 1 - clock.time / hit;
            Stone(b, at - Fall * 7 * left, Fall, seed);
            return;
        }
        Burst(b, at, clock.time - hit, clock.length - hit + 0.2f, seed);
    }
}
