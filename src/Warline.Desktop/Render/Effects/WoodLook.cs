using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// A cursed skull thrown on its arc from behind the caster's lines: it turns along its path and
/// trails wisps that follow the same arc; where it lands a burst of the curse's colour rises from a
/// glyph on the ground.
/// </summary>
public sealed class WoodLook(FxPalette p) : EffectLook
{
    private const int Wisps = 10;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Skull, EffectArt.Puff, EffectArt.Spark, EffectArt.Halo, EffectArt.Disc, EffectArt.Swirl, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (effect.GetComponent<SEWoodBase>() is not { } wood) return;
        var target = wood.targetPos;
        var smoke = effect.Find(EffectClipNames.SmokeChild);
        if (!wood.finish)
        {
            var t = Progress(wood, effect.transform.position);
            b.Put(EffectArt.Halo, target.X, target.Y, Add(p.main, 0.3f + 0.7f * t), 1.7f, 0.85f);
            b.Put(EffectArt.Halo, target.X, target.Y, Over(p.deep, 0.35f * t), 1.75f, 0.88f);
            return;
        }
        if (smoke is not { activeSelf: true } || FxClock.Of(smoke) is not { } clock) return;
        var fade = 1 - clock.phase;
        b.Put(EffectArt.Swirl, target.X, target.Y, Over(p.deep, 0.55f * fade), 2.6f, 1.2f, clock.time * 3);
        b.Put(EffectArt.Disc, target.X, target.Y, Add(p.main, 1.1f * fade), 2.0f, 0.9f);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (effect.GetComponent<SEWoodBase>() is not { } wood) return;
        var seed = (int)(effect.serial * 157);
        if (!wood.finish)
        {
            var t = Progress(wood, effect.transform.position);
            // The wisps follow the arc the skull has come along.
            for (var i = Wisps; i >= 1; i--)
            {
                var k = i / (float)Wisps;
                var q = Arc(wood, t - k * 0.16f);
                var wob = MathF.Sin(b.time * 11 + i * 1.3f + seed) * 0.05f;
                b.Put(EffectArt.Puff, q.X, q.Y + wob, Over(p.deep, 0.45f * (1 - k)), (0.9f - 0.5f * k), (0.9f - 0.5f * k), b.time + i);
                b.Put(EffectArt.Puff, q.X, q.Y + wob, Add(p.main, 1.1f * (1 - k)), (0.7f - 0.4f * k), (0.7f - 0.4f * k), -b.time + i);
            }
            var at = Arc(wood, t);
            var ahead = Arc(wood, t + 0.01f) - at;
            var facing = ahead.X < 0 ? -1f : 1f;
            var turn = MathF.Atan2(ahead.Y, MathF.Abs(ahead.X)) * facing;
            b.Put(EffectArt.Glow, at.X, at.Y, Add(p.main, 1.3f), 1.5f, 1.5f);
            b.Put(EffectArt.Skull, at.X, at.Y, FxColor.Over(Vector4.One, 1), 1.7f * facing, 1.7f, turn);
            return;
        }
        var smoke = effect.Find(EffectClipNames.SmokeChild);
        if (smoke is not { activeSelf: true } || FxClock.Of(smoke) is not { } clock) return;
        var target = new Vector2(wood.targetPos.X, wood.targetPos.Y);
        var time = clock.time;
        var flash = MathF.Max(0, 1 - time / 0.2f);
        b.Put(EffectArt.Glow, target.X, target.Y + 0.4f, Add(p.core, 1.6f * flash), 2.8f, 2.2f);
        var burst = FxClock.Bell(time, 0, clock.length * 0.7f);
        b.Put(EffectArt.Puff, target.X, target.Y + 0.45f, Over(p.deep, 0.6f * burst), 2.0f, 1.8f, time);
        b.Put(EffectArt.Puff, target.X, target.Y + 0.45f, Add(p.main, 1.3f * burst), 1.6f, 1.5f, -time * 2);
        // Wisps of the curse rise from the glyph.
        for (var i = 0; i < 8; i++)
        {
            var x = (FxClock.Hash(seed + i) - 0.5f) * 1.5f;
            var rise = time * (1.2f + FxClock.Hash(seed + 20 + i) * 1.2f);
            b.Put(EffectArt.Spark, target.X + x, target.Y + 0.1f + rise, Add(p.main, 1.6f * (1 - clock.phase)), 1.3f, 1.3f, i);
        }
    }

    /// <summary>How far along its flight the missile is, from where it stands.</summary>
    private static float Progress(SEWoodBase wood, System.Numerics.Vector3 at)
    {
        var dx = wood.targetPos.X - wood.sourcePos.X;
        return Math.Abs(dx) < 1e-4f ? 1 : Math.Clamp((at.X - wood.sourcePos.X) / dx, 0, 1);
    }

    /// <summary>The missile's arc: the straight line from its start to its target raised by a sine, 3 units at the top.</summary>
    private static Vector2 Arc(SEWoodBase wood, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var s = wood.sourcePos;
        var e = wood.targetPos;
        return new Vector2(s.X + (e.X - s.X) * t, s.Y + (e.Y - s.Y) * t + MathF.Sin(t * MathF.PI) * SEWoodBase.ParabolaHeight);
    }
}
