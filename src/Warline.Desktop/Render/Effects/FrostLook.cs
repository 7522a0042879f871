using System.Numerics;
using Warline.Desktop.Art.Sprites;
using Warline.Flight;
using Warline.Platform;
using static Warline.Desktop.Render.Effects.FxColor;

namespace Warline.Desktop.Render.Effects;

/// <summary>
/// The ice age: frost creeps over the whole field from the caster's side, crystals forming on the
/// ground and snow falling, until the final ice bursts up in spikes under every opposing unit at
/// the hit; then it shatters and thaws.
/// </summary>
public sealed class FrostLook(FxPalette p) : EffectLook
{
    private const int Columns = 11, Rows = 5;

    public override IEnumerable<string> Pieces => new[] { EffectArt.Veil, EffectArt.Snowflake, EffectArt.Shard, EffectArt.Disc, EffectArt.Spark, EffectArt.Glow };

    public override void Ground(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect, EffectClipNames.IceFinalChild) is not { } clock) return;
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length * 0.8f;
        var creep = FxClock.Ramp(clock.time, 0, hit);
        var thaw = 1 - FxClock.Ramp(clock.time, hit + 0.1f, clock.length);
        var ours = (effect.GetComponent<SEBossIce>()?.sourceTag ?? "") != Warline.Config.RoleTag.EnemySideRole;
        // The frost spreading from the caster's edge across the field.
        var width = 21 * creep;
        var x = ours ? -10.5f + width / 2 : 10.5f - width / 2;
        // The frost sheet, pale ice tinted with the level's colour in one piece: it covers the field.
        b.Put(EffectArt.Veil, x, -0.6f, Both(Over(new Vector4(0.86f, 0.95f, 1, 1), 0.42f * thaw), Add(p.main, 0.12f * thaw)), width, 9.5f);
        var seed = (int)(effect.serial * 53);
        // The creeping edge: a line of crystals where the frost is spreading now.
        if (creep < 1)
        {
            var edge = ours ? -10.5f + width : 10.5f - width;
            for (var i = 0; i < 12; i++)
            {
                var y = -4 + i * 0.62f + (FxClock.Hash(seed + 300 + i) - 0.5f) * 0.3f;
                var s = (1.2f + FxClock.Hash(seed + 320 + i) * 0.8f) * thaw;
                b.Put(EffectArt.Snowflake, edge, y, Over(p.deep, 0.55f), s * 1.15f, s * 0.6f, i);
                b.Put(EffectArt.Snowflake, edge, y, Over(p.core, 0.95f), s, s * 0.52f, i);
            }
        }
        for (var c = 0; c < Columns; c++)
            for (var r = 0; r < Rows; r++)
            {
                var cx = -9 + c * 1.8f + (FxClock.Hash(seed + c * 7 + r) - 0.5f) * 1.2f;
                var reach = ours ? (cx + 10) / 20 : (10 - cx) / 20;
                var grow = Math.Clamp((creep - reach) * 4, 0, 1) * thaw;
                if (grow <= 0) continue;
                var cy = -3.4f + r * 1.35f + (FxClock.Hash(seed + 90 + c * 5 + r) - 0.5f) * 0.8f;
                b.Put(EffectArt.Snowflake, cx, cy, Over(p.deep, 0.4f * grow), 1.75f * grow, 0.88f * grow, c + r);
                b.Put(EffectArt.Snowflake, cx, cy, Over(p.core, 0.9f * grow), 1.6f * grow, 0.8f * grow, c + r);
            }
    }

    public override void Air(FxBrush b, GameObject effect)
    {
        if (FxClock.Of(effect, EffectClipNames.IceFinalChild) is not { } clock) return;
        var hit = clock.hits.Count > 0 ? clock.hits[0] : clock.length * 0.8f;
        var seed = (int)(effect.serial * 61);
        var thaw = 1 - FxClock.Ramp(clock.time, hit + 0.1f, clock.length);
        // Snow falling over the field.
        for (var i = 0; i < 36; i++)
        {
            var x = -10 + FxClock.Hash(seed + i) * 20 + MathF.Sin(clock.time * 2 + i) * 0.3f;
            var y = 5 - ((FxClock.Hash(seed + 50 + i) * 10 + clock.time * (1.2f + FxClock.Hash(seed + 100 + i))) % 10);
            b.Put(EffectArt.Spark, x, y, Add(p.core, 0.9f * thaw), 1, 1, clock.time + i);
        }
        var since = clock.time - hit;
        if (since < 0) return;
        // The final ice: spikes burst up under every unit the frost reaches, then shatter.
        var tag = effect.GetComponent<SEBossIce>()?.sourceTag ?? Warline.Config.RoleTag.OurSideRole;
        var grow = Math.Clamp(since / 0.12f, 0, 1);
        var left = 1 - FxClock.Ramp(since, 0.25f, clock.length - hit);
        b.Put(EffectArt.Veil, 0, -0.6f, Add(p.core, 0.5f * MathF.Max(0, 1 - since / 0.2f)), 21, 11.5f);
        foreach (var unit in EffectTargets.OpposingList(tag))
        {
            var q = unit.transform.position;
            var n = (int)(unit.gameObject.serial % 3);
            for (var s = 0; s < 3; s++)
            {
                var dx = (s - 1) * 0.28f + (n - 1) * 0.05f;
                var h = (s == 1 ? 2.0f : 1.4f) * grow;
                b.Put(EffectArt.Shard, q.X + dx * 1.3f, q.Y - 0.05f, FxColor.Over(Vector4.One, 0.95f * left), (s == 1 ? 1.5f : 1.1f) * (s == 0 ? -1 : 1), h, (s - 1) * -0.25f);
            }
            b.Put(EffectArt.Glow, q.X, q.Y + 0.5f, Add(p.main, 0.9f * left), 1.8f, 2.0f);
        }
    }
}
