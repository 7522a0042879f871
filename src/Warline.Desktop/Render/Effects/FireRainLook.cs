/*
 * Draws a falling fire in two phases, chosen by which child of the effect is active: while the
 * ball child is active the stone is in flight, and afterwards the active smoke child's clock
 * drives the landing. The smoke child's position is the target in both phases, so Ground and Air
 * agree on where the stone comes down. Air hands over to Stone or Burst, which take plain
 * positions and times so that BossFireLook can drive them from a single clock. Nothing is kept
 * between frames.
 */
using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// A burning stone falling from the sky on its slope: a long streak of fire behind it and its
/// target glowing on the ground as it nears; where it lands, a burst of fire, embers and a plume
/// of smoke that rises and thins, over a scorch that fades.
/// </summary>
public class FireRainLook : EffectLook
{
    /// <summary>
    /// Protected because BossFireLook draws its own ground marks with the same palette.
    /// </summary>
    protected readonly FxPalette p;
    private readonly float size;

    public FireRainLook(FxPalette palette, float size = 1)
    {
        p = palette;
        this.size = size;
    }

    public override IEnumerable<string> Pieces => new[] { EffectArt.Rock, EffectArt.Flame, EffectArt.Streak, EffectArt.Puff, EffectArt.Spark, EffectArt.Disc, EffectArt.Halo, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        var smoke = effect.Find(EffectClipNames.SmokeChild);
        var ball = effect.Find(EffectClipNames.BallChild);
        // The smoke child gives the landing point, so nothing can be placed without it; a missing
        // ball merely fails the pattern below and counts as landed.
        if (smoke == null) return;
        var at = smoke.transform.position;
        if (ball is { activeSelf: true })
        {
            // The target: a ring that brightens as the stone comes down.
            var h = ball.transform.position.Y - at.Y;
            // Nearness runs from 0 at nine units or more above the target to 1 at the ground: a
            // height of 4.5 gives 0.5. The clamp keeps the strengths and widths below in range for
            // a higher start.
            var near = Math.Clamp(1 - h / 9f, 0, 1);
            b.Put(EffectArt.Halo, at.X, at.Y, Add(p.main, 0.4f + 0.8f * near), 1.8f * size, 0.9f * size);
            b.Put(EffectArt.Disc, at.X, at.Y, Over(new Vector4(0, 0, 0, 1), 0.15f + 0.3f * near), 0.9f * size * (0.6f + 0.4f * near), 0.35f * size);
            return;
        }
        if (!smoke.activeSelf || FxClock.Of(smoke) is not { } clock) return;
        var fade = 1 - clock.phase;
        b.Put(EffectArt.Disc, at.X, at.Y, Over(new Vector4(0.08f, 0.05f, 0.03f, 1), 0.5f * fade), 1.9f * size, 0.8f * size);
        // Squaring the fade lets the glow die before the scorch: at half fade the scorch keeps
        // half its strength, the glow a quarter.
        b.Put(EffectArt.Disc, at.X, at.Y, Add(p.main, 1.2f * fade * fade), 2.2f * size, 1.0f * size);
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        var smoke = effect.Find(EffectClipNames.SmokeChild);
        var ball = effect.Find(EffectClipNames.BallChild);
        // Seeded from the effect's serial, so the scatter differs between effects yet does not
        // jump from frame to frame.
        var seed = (int)(effect.serial * 389);
        if (ball is { activeSelf: true } && smoke != null)
        {
            var at = new Vector2(ball.transform.position.X, ball.transform.position.Y);
            var end = new Vector2(smoke.transform.position.X, smoke.transform.position.Y);
            var d = end - at;
            // When the ball has reached its target the difference is almost zero and normalising
            // it would give NaN, so the stone then points straight down.
            var dir = d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : new Vector2(0, -1);
            Stone(b, at, dir, seed);
            return;
        }
        if (smoke is { activeSelf: true } && FxClock.Of(smoke) is { } clock)
            Burst(b, new Vector2(smoke.transform.position.X, smoke.transform.position.Y), clock.time, clock.length, seed);
    }

    /// <summary>The stone in flight with its fire, pointing where it goes.</summary>
    protected void Stone(FxBrush b, Vector2 at, Vector2 dir, int seed)
    {
        var back = -dir;
        var turn = MathF.Atan2(dir.Y, dir.X);
        b.Put(EffectArt.Streak, at.X + back.X * 1.5f * size, at.Y + back.Y * 1.5f * size, Over(p.main, 0.7f), 3.2f * size, 3.6f * size, turn);
        b.Put(EffectArt.Streak, at.X + back.X * 0.9f * size, at.Y + back.Y * 0.9f * size, Add(p.core, 0.8f), 1.8f * size, 1.6f * size, turn);
        for (var i = 1; i <= 6; i++)
        {
            var f = i / 6f;
            var wob = MathF.Sin(b.time * 14 + i * 2.1f + seed) * 0.05f;
            // The wobble is applied across the flight line, since (-back.Y, back.X) is
            // perpendicular to back. The flames themselves sit from 0.3 to 1.05 units behind the
            // stone, times size.
            var q = at + back * (0.15f + f * 0.9f) * size + new Vector2(-back.Y, back.X) * wob;
            // The first two flames take the main colour and the other four the deep one.
            // Subtracting a quarter turn makes the angle zero when the trail points straight up.
            b.Put(EffectArt.Flame, q.X, q.Y, Over(f < 0.5f ? p.main : p.deep, 0.9f * (1 - f) + 0.1f), (1.6f - 0.7f * f) * size, (1.9f - 0.8f * f) * size, MathF.Atan2(back.Y, back.X) - MathF.PI / 2);
        }
        b.Put(EffectArt.Glow, at.X, at.Y, Add(p.main, 0.9f), 2.2f * size, 2.2f * size);
        b.Put(EffectArt.Rock, at.X, at.Y, Over(new Vector4(1, 1, 1, 1), 1), 1.9f * size, 1.9f * size, b.time * 5);
        b.Put(EffectArt.Glow, at.X, at.Y, Add(p.core, 0.4f), 1.0f * size, 1.0f * size);
    }

    /// <summary>The landing: a flash, a ball of fire, embers thrown out, then smoke rising and thinning.</summary>
    protected void Burst(FxBrush b, Vector2 at, float time, float length, int seed)
    {
        // Time counts from the landing and length must be above zero, as it divides below.
        // BossFireLook passes 0.2 more than its clip has left, so its embers are not quite faded
        // out when the clip ends.
        var flash = MathF.Max(0, 1 - time / 0.18f);
        var fire = FxClock.Bell(time, 0, length * 0.65f);
        b.Put(EffectArt.Glow, at.X, at.Y + 0.3f, Add(p.core, 2f * flash), 3.5f * size, 2.6f * size);
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.Tau + FxClock.Hash(seed + i);
            var r = (0.15f + time * 1.6f) * size;
            var q = at + new Vector2(MathF.Cos(a) * r, 0.35f * size + MathF.Sin(a) * r * 0.6f + time * 0.6f);
            b.Put(EffectArt.Flame, q.X, q.Y, Over(p.main, 0.9f * fire), 1.8f * size * (1 - time / length * 0.5f), 2.1f * size, a - MathF.PI / 2);
        }
        b.Put(EffectArt.Puff, at.X, at.Y + 0.35f * size, Over(p.deep, 0.8f * fire), 2.2f * size, 1.9f * size, -time);
        b.Put(EffectArt.Puff, at.X, at.Y + 0.35f * size, Over(p.main, 0.95f * fire), 1.9f * size, 1.6f * size, time * 2);
        b.Put(EffectArt.Puff, at.X, at.Y + 0.3f * size, Add(p.core, 1.3f * fire * fire), 1.2f * size, 1.0f * size, -time * 3);
        for (var i = 0; i < 10; i++)
        {
            var a = FxClock.Hash(seed + 40 + i) * MathF.PI;
            var v = 2.5f + FxClock.Hash(seed + 60 + i) * 2.5f;
            // Embers fly as thrown bodies: the angle lies in the upper half circle and the 4.5 t²
            // term pulls them down. One thrown straight up at speed 5 peaks after about 0.56, some
            // 1.7 units above the point.
            var q = at + new Vector2(MathF.Cos(a) * v * time, MathF.Sin(a) * v * time - 4.5f * time * time + 0.3f);
            b.Put(EffectArt.Spark, q.X, q.Y, Add(p.main, 1.5f * (1 - time / length)), 1.3f, 1.3f, a);
        }
        // The smoke: dark puffs that rise, spread and thin out.
        var rise = FxClock.Ramp(time, 0.08f, length);
        for (var i = 0; i < 5; i++)
        {
            var k = i / 4f;
            // Later puffs climb further, from 1.1 units for the first to 2.0 for the last, which
            // draws the smoke out into a plume; the last is also the faintest, at 60% of the
            // first's opacity.
            var q = at + new Vector2((FxClock.Hash(seed + 80 + i) - 0.5f) * 1.1f * size, 0.5f * size + rise * (1.1f + k * 0.9f));
            var scale = (1.3f + rise * 1.4f + k * 0.3f) * size;
            b.Put(EffectArt.Puff, q.X, q.Y, Over(new Vector4(0.22f, 0.2f, 0.2f, 1), 0.6f * FxClock.Bell(time, 0.05f, length) * (1 - k * 0.4f)), scale, scale * 0.85f, i + time);
        }
    }
}
