using System.Numerics;
using Warline.Desktop.Art.Raster;
using Warline.Desktop.Render;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The pieces the skill effects are built from: beams, flames, puffs, sparks, blades, rings,
/// crystals, cracks, missiles. Most are white, so that one piece serves every level's colour by
/// its tint; the few that carry their own colours (the meteor rock, the skull, the ice shard) do
/// not change with the level. All at their own size, centred, scaled by the effect that draws them.
/// </summary>
public sealed class EffectArt : ISpriteSource
{
    public const string Beam = "fx/skill/beam";
    public const string Flame = "fx/skill/flame";
    public const string Puff = "fx/skill/puff";
    public const string Spark = "fx/skill/spark";
    public const string Crescent = "fx/skill/crescent";
    public const string Halo = "fx/skill/halo";
    public const string Rock = "fx/skill/rock";
    public const string Skull = "fx/skill/skull";
    public const string Snowflake = "fx/skill/snowflake";
    public const string Shard = "fx/skill/shard";
    public const string Crack = "fx/skill/crack";
    public const string Cross = "fx/skill/cross";
    public const string Veil = "fx/skill/veil";
    public const string Swirl = "fx/skill/swirl";
    public const string Streak = "fx/skill/streak";
    public const string Disc = "fx/skill/disc";
    /// <summary>The soft round glow every effect lights with (shared with the units' auras).</summary>
    public const string Glow = "fx/glow";

    public static readonly string[] Pieces = { Beam, Flame, Puff, Spark, Crescent, Halo, Rock, Skull, Snowflake, Shard, Crack, Cross, Veil, Swirl, Streak, Disc };

    public IReadOnlyList<SpriteSpec> Sprites { get; } = Pieces.Select(p => new SpriteSpec(p, SpriteFit.OwnSize, SpriteMade.AtStartUp)).ToArray();

    private static readonly Vector4 White = Hex(0xffffff);

    /// <summary>
    /// Drawn with the clear border cut off: the pieces are placed by their pivots, and every clear
    /// pixel of a quad still costs a software renderer a blended pixel.
    /// </summary>
    public Picture? Make(string path) => Draw(path)?.Trim();

    private static Picture? Draw(string path)
    {
        var s = new Sketch();
        switch (path)
        {
            case Beam:
                // One unit long, stretched along each segment of a bolt: a hard core in a soft sheath.
                s.Glow(new Capsule(new(-0.5f, 0), new(0.5f, 0), 0.03f), Hex(0xffffff, 0.55f), 0.09f);
                s.Fill(new Capsule(new(-0.5f, 0), new(0.5f, 0), 0.032f), White);
                return s.Render(96, -0.62f, -0.14f, 0.62f, 0.14f);
            case Flame:
                // A tongue of fire pointing up (+y), white at the heart, fading at the edge.
                s.Glow(new Polygon(new(0, 0.42f), new(0.16f, 0.02f), new(0.1f, -0.18f), new(-0.1f, -0.18f), new(-0.16f, 0.02f)), Hex(0xffffff, 0.5f), 0.08f);
                s.Fill(new Union(new Ellipse(new(0, -0.06f), new(0.17f, 0.16f)), new Polygon(new(0, 0.4f), new(0.15f, 0.0f), new(-0.15f, 0.0f))), Hex(0xffffff, 0.85f));
                s.Fill(new Union(new Ellipse(new(0, -0.08f), new(0.09f, 0.09f)), new Polygon(new(0, 0.18f), new(0.08f, -0.04f), new(-0.08f, -0.04f))), White);
                break;
            case Puff:
                // A lumpy ball of smoke: several soft blobs.
                foreach (var (x, y, r) in new[] { (0f, 0f, 0.2f), (0.14f, 0.06f, 0.14f), (-0.14f, 0.05f, 0.15f), (0.05f, 0.16f, 0.13f), (-0.06f, -0.12f, 0.12f) })
                    s.Glow(new Ellipse(new(x, y), new(r)), Hex(0xffffff, 0.8f), 0.1f);
                break;
            case Spark:
                s.Glow(new Ellipse(Vector2.Zero, new(0.02f)), Hex(0xffffff, 0.8f), 0.06f);
                s.Fill(new Polygon(new(0, 0.1f), new(0.018f, 0.018f), new(0.1f, 0), new(0.018f, -0.018f), new(0, -0.1f), new(-0.018f, -0.018f), new(-0.1f, 0), new(-0.018f, 0.018f)), White);
                break;
            case Crescent:
                // A blade's cut: a crescent one unit across, sharp at both tips, opening to -x.
                var blade = new Intersect(new Ellipse(Vector2.Zero, new(0.5f)), new Inverted(new Ellipse(new(-0.16f, 0), new(0.5f, 0.56f))));
                s.Glow(blade, Hex(0xffffff, 0.6f), 0.07f);
                s.Fill(blade, Hex(0xffffff, 0.9f));
                s.Fill(new Intersect(new Ellipse(Vector2.Zero, new(0.47f)), new Inverted(new Ellipse(new(-0.07f, 0), new(0.47f, 0.52f)))), White);
                break;
            case Halo:
                // A glowing ring one unit across, seen from above; squashed by the effects onto the ground.
                s.Glow(new Arc(Vector2.Zero, 0.44f, 0, MathF.Tau, 0.015f), Hex(0xffffff, 0.7f), 0.06f);
                s.Fill(new Arc(Vector2.Zero, 0.44f, 0, MathF.Tau, 0.022f), White);
                break;
            case Disc:
                // A soft filled disc one unit across: light pools, frost patches, scorch marks.
                s.Glow(new Ellipse(Vector2.Zero, new(0.3f)), Hex(0xffffff, 1f), 0.2f);
                break;
            case Rock:
                // The burning stone at the head of a falling fire: dark, with glowing cracks.
                s.Paint(new Polygon(new(-0.14f, -0.1f), new(-0.05f, -0.16f), new(0.12f, -0.12f), new(0.17f, 0.02f), new(0.08f, 0.15f), new(-0.1f, 0.13f), new(-0.17f, 0.02f)), Hex(0x4a2a1c), Hex(0x1a0c06), 2.5f);
                s.Fill(new Capsule(new(-0.08f, 0.06f), new(0.03f, -0.02f), 0.015f), Hex(0xffb030));
                s.Fill(new Capsule(new(0.03f, -0.02f), new(0.1f, 0.05f), 0.012f), Hex(0xffd060));
                s.Fill(new Capsule(new(0.03f, -0.02f), new(0.0f, -0.11f), 0.012f), Hex(0xff9020));
                break;
            case Skull:
                // The cursed skull a wood missile carries, facing +x.
                s.Paint(new Union(new Ellipse(new(0, 0.02f), new(0.13f, 0.12f)), new RoundRect(new(-0.02f, -0.12f), new(0.11f, -0.02f), 0.03f)), Hex(0xefe8d0), Hex(0x202818), 2.5f);
                s.Fill(new Ellipse(new(0.05f, 0.02f), new(0.032f, 0.036f)), Hex(0x102008));
                s.Fill(new Ellipse(new(-0.03f, 0.02f), new(0.028f, 0.034f)), Hex(0x102008));
                s.Fill(new Ellipse(new(0.05f, 0.02f), new(0.012f)), Hex(0xd0ff80));
                s.Fill(new Ellipse(new(-0.03f, 0.02f), new(0.011f)), Hex(0xd0ff80));
                for (var i = 0; i < 3; i++) s.Fill(new RoundRect(new(0.0f + i * 0.035f, -0.1f), new(0.02f + i * 0.035f, -0.06f), 0.005f), Hex(0x303828));
                break;
            case Snowflake:
                for (var i = 0; i < 3; i++)
                {
                    var m = Matrix3x2.CreateRotation(i * MathF.PI / 3);
                    s.Fill(new Transformed(new RoundRect(new(-0.012f, -0.16f), new(0.012f, 0.16f), 0.01f), m), White);
                    foreach (var y in new[] { -0.09f, 0.09f })
                        foreach (var side in new[] { -1f, 1f })
                            s.Fill(new Transformed(new Capsule(new(0, y), new(side * 0.05f, y + Math.Sign(y) * 0.05f), 0.009f), m), White);
                }
                s.Glow(new Ellipse(Vector2.Zero, new(0.05f)), Hex(0xffffff, 0.5f), 0.1f);
                break;
            case Shard:
                // An ice spike breaking out of the ground, its foot at the origin.
                s.Paint(new Polygon(new(-0.16f, 0), new(-0.05f, 0.62f), new(0.03f, 0.78f), new(0.1f, 0.5f), new(0.18f, 0)), Hex(0xc8eeff, 0.92f), Hex(0x2a6a98), 2.5f);
                s.Fill(new Polygon(new(-0.03f, 0.05f), new(0.02f, 0.7f), new(0.06f, 0.45f), new(0.05f, 0.05f)), Hex(0xffffff, 0.75f));
                s.Paint(new Polygon(new(0.1f, 0), new(0.26f, 0.34f), new(0.3f, 0.02f)), Hex(0xa8def8, 0.9f), Hex(0x2a6a98), 2);
                s.Paint(new Polygon(new(-0.12f, 0), new(-0.3f, 0.26f), new(-0.26f, 0)), Hex(0xa8def8, 0.9f), Hex(0x2a6a98), 2);
                return s.Render(96, -0.36f, -0.04f, 0.36f, 0.82f);
            case Crack:
                // A web of cracks in the ground, two units across, drawn flat and squashed onto the field.
                var rnd = new Random(11);
                for (var arm = 0; arm < 7; arm++)
                {
                    var a = arm * MathF.Tau / 7 + (float)rnd.NextDouble() * 0.5f;
                    var p = Vector2.Zero;
                    for (var k = 0; k < 5; k++)
                    {
                        a += ((float)rnd.NextDouble() - 0.5f) * 0.9f;
                        var q = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.12f + (float)rnd.NextDouble() * 0.1f);
                        s.Fill(new Capsule(p, q, 0.034f - k * 0.005f), White);
                        if (k == 2) s.Fill(new Capsule(q, q + new Vector2(MathF.Cos(a + 1.1f), MathF.Sin(a + 1.1f)) * 0.16f, 0.016f), White);
                        p = q;
                    }
                }
                return s.Render(96, -1.05f, -1.05f, 1.05f, 1.05f);
            case Cross:
                s.Glow(new Union(new RoundRect(new(-0.03f, -0.1f), new(0.03f, 0.1f), 0.02f), new RoundRect(new(-0.1f, -0.03f), new(0.1f, 0.03f), 0.02f)), Hex(0xffffff, 0.6f), 0.05f);
                s.Fill(new Union(new RoundRect(new(-0.03f, -0.1f), new(0.03f, 0.1f), 0.02f), new RoundRect(new(-0.1f, -0.03f), new(0.1f, 0.03f), 0.02f)), White);
                break;
            case Veil:
                // A soft-edged square one unit across: stretched over the field for frost and dust.
                s.Glow(new RoundRect(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.05f), Hex(0xffffff, 1f), 0.2f);
                return s.Render(24, -0.5f, -0.5f, 0.5f, 0.5f);
            case Swirl:
                // Three arms winding in to the centre (the void and the summoning smoke).
                for (var arm = 0; arm < 3; arm++)
                    for (var k = 0; k < 14; k++)
                    {
                        var t = k / 13f;
                        var a = arm * MathF.Tau / 3 + t * 3.2f;
                        var r = 0.06f + t * 0.4f;
                        s.Glow(new Ellipse(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, new(0.02f + t * 0.03f)), Hex(0xffffff, 0.9f - t * 0.5f), 0.03f);
                    }
                break;
            case Streak:
                // A tapering trail one unit long, bright at its head (+x), for fast things.
                s.Glow(new Capsule(new(-0.5f, 0), new(0.45f, 0), 0.004f, 0.05f), Hex(0xffffff, 0.7f), 0.05f);
                s.Fill(new Capsule(new(-0.45f, 0), new(0.45f, 0), 0.002f, 0.04f), White);
                return s.Render(96, -0.56f, -0.12f, 0.56f, 0.12f);
            default:
                return null;
        }
        return s.Render(96);
    }
}
