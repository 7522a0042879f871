using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// A rolling fireball crossing the field: a turning ball of flame with a long trail of fire and
/// smoke behind it and its glow on the ground below. The boss's fire wave is a wall of it.
/// </summary>
public sealed class FireBallLook(FxPalette p, float size = 1, float wall = 0) : EffectLook
{
    private const int TrailPuffs = 9;
    /// <summary>How high above the ground the ball flies (it starts at the caster's middle).</summary>
    private const float Height = 0.95f;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Flame, EffectArt.Puff, EffectArt.Disc, EffectArt.Glow, EffectArt.Streak };

    public override void Ground(FxBrush b, GameObject effect)
    {
        var at = effect.transform.position;
        var ground = wall > 0 ? at.Y - wall / 2 : at.Y - Height;
        b.Put(EffectArt.Disc, at.X, ground, Add(p.main, 0.7f), 1.6f * size, 0.5f * size);
        b.Put(EffectArt.Disc, at.X, ground, Over(new Vector4(0.1f, 0.05f, 0.02f, 1), 0.25f), 1.0f * size, 0.3f * size);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        var at = effect.transform.position;
        var dir = effect.transform.localScale.X < 0 ? -1f : 1f;
        var seed = (int)(effect.serial * 613);
        var t = b.time;
        if (wall > 0)
        {
            // A rolling wall of flame as tall as its area: a column of balls.
            var rows = (int)MathF.Ceiling(wall / 0.8f);
            for (var r = 0; r < rows; r++)
                Ball(b, new Vector2(at.X, at.Y - wall / 2 + (r + 0.5f) * wall / rows), dir, seed + r * 17, t, 0.8f);
            return;
        }
        Ball(b, new Vector2(at.X, at.Y), dir, seed, t, 1);
    }

    private void Ball(FxBrush b, Vector2 at, float dir, int seed, float t, float k)
    {
        var s = size * k;
        var back = MathF.PI / 2 * dir;
        // The trail: tongues of flame streaming back, cooling into smoke further behind.
        for (var i = TrailPuffs; i >= 1; i--)
        {
            var f = i / (float)TrailPuffs;
            var wob = MathF.Sin(t * 9 + i * 1.7f + seed) * 0.05f * i * 0.3f;
            var x = at.X - dir * (0.2f + f * 1.6f) * s;
            var y = at.Y + wob + f * 0.1f * s;
            var scale = (1.6f - f * 0.7f) * s;
            if (f > 0.5f) b.Put(EffectArt.Puff, x, y + f * 0.2f, Over(new Vector4(0.28f, 0.24f, 0.22f, 1), 0.5f * (1 - f) + 0.1f), scale * 1.2f, scale * 1.1f, t + i);
            b.Put(EffectArt.Flame, x, y, Over(f < 0.4f ? p.main : p.deep, 0.85f * (1 - f) + 0.1f), scale, scale * 1.3f, back + wob);
        }
        b.Put(EffectArt.Streak, at.X - dir * 0.8f * s, at.Y, Add(p.core, 0.7f), dir * 1.6f * s, 2.0f * s);
        b.Put(EffectArt.Glow, at.X, at.Y, Add(p.main, 0.75f), 2.2f * s, 2.0f * s);
        // The ball: a dark rim, its colour, a white-hot heart, and flames licking back off it.
        b.Put(EffectArt.Puff, at.X, at.Y, Over(p.deep, 0.95f), 1.75f * s, 1.7f * s, -t * 8 * dir);
        b.Put(EffectArt.Puff, at.X + dir * 0.03f, at.Y, Over(p.main, 1), 1.45f * s, 1.4f * s, t * 7 * dir);
        for (var j = 0; j < 3; j++)
        {
            var a = back + (j - 1) * 0.55f + MathF.Sin(t * 13 + j * 2) * 0.15f;
            b.Put(EffectArt.Flame, at.X - dir * 0.12f * s, at.Y + (j - 1) * 0.07f * s, Over(p.main, 0.9f), 1.3f * s, 1.6f * s, a);
        }
        b.Put(EffectArt.Puff, at.X + dir * 0.06f, at.Y + 0.02f, Add(p.core, 1.3f), 0.85f * s, 0.8f * s, t * 6 * dir);
    }
}
