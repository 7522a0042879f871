using System.Numerics;
using Warline.Desktop.Art.Raster;
using static Warline.Desktop.Art.Raster.Rgba;

namespace Warline.Desktop.Art.Sprites;

/// <summary>
/// The painted continent of the world map, pixel by pixel: a height field from a continent shape,
/// value noise and ridged mountain ranges; sea by depth with a sand rim and wave lines; land by
/// region (western plains, southern desert, northern forest, eastern ice) with hill shading from
/// the top left; mountain, tree and dune marks; rivers from the ranges to the coast.
/// </summary>
public static class MapPainter
{
    /// <summary>World size of the map (the widest view), matching the world scene's map object.</summary>
    public const float Width = 40, Height = 22.4f;

    private static readonly (Vector2 at, Vector4 colour)[] Regions =
    {
        (new(-12, 3), Hex(0x86b65a)), (new(-4, -6), Hex(0xb4b060)), (new(1.5f, -6.5f), Hex(0xe0bd72)),
        (new(2.5f, 6), Hex(0x4f8c48)), (new(6, 3), Hex(0x5e8a5a)), (new(13, 1), Hex(0xe6eef6)), (new(12.5f, -6.5f), Hex(0xd4e2ee)),
    };

    private static readonly Vector2[][] Ranges =
    {
        new Vector2[] { new(-7.5f, 8), new(-6, 4), new(-6.8f, 0), new(-6, -3.5f) },
        new Vector2[] { new(8.5f, 4), new(9.5f, 1), new(9, -2.5f), new(10, -5) },
        new Vector2[] { new(-1, 9), new(1.5f, 8.6f), new(5, 9.2f) },
        new Vector2[] { new(5.5f, -2.5f), new(7, -4.5f) },
    };

    /// <summary>Rivers from the ranges to the sea, as polylines with their width at the mouth.</summary>
    public static readonly (Vector2[] points, float width)[] Rivers =
    {
        (new Vector2[] { new(-6.3f, 3.5f), new(-8.5f, 3.2f), new(-10.5f, 1.6f), new(-13.5f, 0.8f), new(-16, -0.5f), new(-19, -1) }, 0.16f),
        (new Vector2[] { new(1, 8.2f), new(0.2f, 5), new(1.2f, 2), new(-0.6f, -1.5f), new(0.8f, -4), new(-1.2f, -8), new(-0.5f, -11) }, 0.2f),
        (new Vector2[] { new(9.6f, 0.5f), new(12, 2.2f), new(14.5f, 2.6f), new(17.5f, 4), new(20, 4.5f) }, 0.14f),
        (new Vector2[] { new(-6.5f, -2), new(-8, -5), new(-10.5f, -6.5f), new(-13, -9), new(-14, -11.5f) }, 0.12f),
    };

    public static Picture Paint(int ppu)
    {
        var w = (int)(Width * ppu);
        var h = (int)(Height * ppu);
        var rgba = new byte[w * h * 4];
        PaintArea(rgba, w, h, -Width / 2, Height / 2, ppu, true);
        return new Picture(w, h, rgba, new Vector2(w / 2f, h / 2f), ppu);
    }

    /// <summary>
    /// Paints a w x h block of the map, its top-left pixel's corner at (left, top) in map units, at a
    /// density, into opaque RGBA bytes. The marks have hard edges, so pixels that differ from a
    /// neighbour are painted again from four samples: edges come out smooth at any density for about a
    /// third more work, where sampling every pixel four times would cost four times as much.
    /// </summary>
    public static void PaintArea(byte[] rgba, int w, int h, float left, float top, float ppu, bool parallel)
    {
        void Rows(Action<int> row)
        {
            if (parallel) Parallel.For(0, h, row);
            else for (var r = 0; r < h; r++) row(r);
        }
        Rows(row =>
        {
            for (var col = 0; col < w; col++)
                Put(rgba, row * w + col, Pixel(left + (col + 0.5f) / ppu, top - (row + 0.5f) / ppu, 1f / ppu));
        });
        // The edges are found on the first painting before any pixel is painted again, so the result
        // does not depend on the order rows are done in; an edge pixel is marked in its alpha, which
        // the comparison does not read.
        Rows(row =>
        {
            for (var col = 0; col < w; col++)
                if (OnEdge(rgba, w, h, col, row)) rgba[(row * w + col) * 4 + 3] = EdgeMark;
        });
        Rows(row =>
        {
            for (var col = 0; col < w; col++)
            {
                if (rgba[(row * w + col) * 4 + 3] != EdgeMark) continue;
                var c = Vector4.Zero;
                foreach (var (sx, sy) in SubSamples)
                    c += Pixel(left + (col + 0.5f + sx) / ppu, top - (row + 0.5f + sy) / ppu, 1f / ppu);
                Put(rgba, row * w + col, c / SubSamples.Length);
            }
        });
    }

    private const byte EdgeMark = 254;

    private static void Put(byte[] rgba, int i, Vector4 c)
    {
        rgba[i * 4] = (byte)(Math.Clamp(c.X, 0, 1) * 255 + 0.5f);
        rgba[i * 4 + 1] = (byte)(Math.Clamp(c.Y, 0, 1) * 255 + 0.5f);
        rgba[i * 4 + 2] = (byte)(Math.Clamp(c.Z, 0, 1) * 255 + 0.5f);
        rgba[i * 4 + 3] = 255;
    }

    /// <summary>A rotated grid of four samples inside a pixel: no two share a row or a column.</summary>
    private static readonly (float x, float y)[] SubSamples = { (-0.375f, -0.125f), (0.125f, -0.375f), (0.375f, 0.125f), (-0.125f, 0.375f) };

    /// <summary>How far apart (summed over the channels, of 765) two neighbours must be for a pixel to count as an edge.</summary>
    private const int EdgeStep = 24;

    private static bool OnEdge(byte[] px, int w, int h, int col, int row)
    {
        var i = row * w + col;
        if (col > 0 && Apart(px, i, i - 1)) return true;
        if (col + 1 < w && Apart(px, i, i + 1)) return true;
        if (row > 0 && Apart(px, i, i - w)) return true;
        return row + 1 < h && Apart(px, i, i + w);
    }

    private static bool Apart(byte[] px, int a, int b) =>
        Math.Abs(px[a * 4] - px[b * 4]) + Math.Abs(px[a * 4 + 1] - px[b * 4 + 1]) + Math.Abs(px[a * 4 + 2] - px[b * 4 + 2]) > EdgeStep;

    private static float Mountains(float x, float y)
    {
        var best = 0f;
        foreach (var range in Ranges)
            for (var i = 0; i + 1 < range.Length; i++)
            {
                var d = SegmentDistance(new Vector2(x, y), range[i], range[i + 1]);
                best = MathF.Max(best, MathF.Exp(-d * d / 1.3f));
            }
        return best * (0.55f + 0.45f * Ridge(x * 0.7f, y * 0.7f));
    }

    public static float Elevation(float x, float y)
    {
        var r = MathF.Sqrt(x * x / (18.2f * 18.2f) + y * y / (9.8f * 9.8f));
        var shape = 0.6f * (1 - MathF.Pow(r, 2.6f));
        var n = (Fbm(x * 0.16f + 11, y * 0.16f - 5) - 0.5f) * 0.75f;
        return shape + n * MathF.Min(1, 0.35f + r) + Mountains(x, y) * 0.45f - 0.04f;
    }

    private static Vector4 Pixel(float x, float y, float px)
    {
        var e = Elevation(x, y);
        var river = RiverDistance(x, y, out var riverWidth);
        if (e < 0) return Sea(x, y, e);
        // Shore: a thin dark coastline, then a sand rim.
        if (e < 0.006f) return Hex(0x2c3e50);
        var ground = Land(x, y, e);
        if (e < 0.025f) ground = Mix(Hex(0xe8d9a4), ground, (e - 0.006f) / 0.019f);
        if (river < riverWidth) return river > riverWidth - 0.03f ? Hex(0x2e5f8a) : Hex(0x4d8fc8);
        return ground;
    }

    private static Vector4 Sea(float x, float y, float e)
    {
        var depth = Math.Clamp(-e / 0.35f, 0, 1);
        var c = Mix(Hex(0x6cb4dc), Hex(0x1d4a80), MathF.Sqrt(depth));
        // Wave lines follow the coast.
        var wave = (-e * 55 + Fbm(x * 0.8f, y * 0.8f) * 2.2f) % 1;
        if (depth < 0.55f && wave < 0.07f) c = Mix(c, Hex(0xd8eef8), 0.35f * (1 - depth));
        var edge = MathF.Max(MathF.Abs(x) / (Width / 2), MathF.Abs(y) / (Height / 2));
        if (edge > 0.93f) c = c.Dark((edge - 0.93f) * 5f);
        return c;
    }

    private static Vector4 Land(float x, float y, float e)
    {
        // Region colours blended by distance, the borders bent by noise.
        var jx = x + (Fbm(x * 0.3f + 40, y * 0.3f) - 0.5f) * 4;
        var jy = y + (Fbm(x * 0.3f, y * 0.3f + 40) - 0.5f) * 4;
        var sum = Vector4.Zero;
        var total = 0f;
        foreach (var (at, colour) in Regions)
        {
            var d2 = (at.X - jx) * (at.X - jx) + (at.Y - jy) * (at.Y - jy);
            var wgt = MathF.Exp(-d2 / 14f) + 1e-6f;
            sum += colour * wgt;
            total += wgt;
        }
        var c = sum / total;
        var snowy = c.X > 0.8f && c.Z > 0.85f;
        var sandy = c.X > 0.8f && c.Z < 0.55f;
        c = Mix(c, c * (0.9f + 0.2f * Fbm(x * 1.5f, y * 1.5f)), 1);
        // Hill shading: light from the top left.
        const float d = 0.05f;
        var gx = (Elevation(x + d, y) - Elevation(x - d, y)) / (2 * d);
        var gy = (Elevation(x, y + d) - Elevation(x, y - d)) / (2 * d);
        var light = Math.Clamp(1 + (-gx + gy) * 0.9f, 0.6f, 1.35f);
        var m = Mountains(x, y);
        if (m > 0.5f)
        {
            var rock = Mix(Hex(0x9a8a72), Hex(0x7a6e62), Fbm(x * 2, y * 2));
            c = Mix(c, rock, Math.Clamp((m - 0.5f) * 4, 0, 1));
            if (m > 0.8f && e > 0.75f) c = Mix(c, Hex(0xf4f6fa), Math.Clamp((e - 0.75f) * 6, 0, 0.8f));
        }
        c = new Vector4(c.X * light, c.Y * light, c.Z * light, 1);
        c = Marks(x, y, c, m, snowy, sandy);
        return c;
    }

    /// <summary>Map marks on a jittered lattice: peaks in the ranges, trees in the green lands, dune strokes in the sand.</summary>
    private static Vector4 Marks(float x, float y, Vector4 c, float m, bool snowy, bool sandy)
    {
        const float cell = 0.55f;
        var cx = (int)MathF.Floor(x / cell);
        var cy = (int)MathF.Floor(y / cell);
        var jx = (cx + 0.2f + 0.6f * Hash(cx, cy)) * cell;
        var jy = (cy + 0.2f + 0.6f * Hash(cy + 77, cx)) * cell;
        var dx = x - jx;
        var dy = y - jy;
        if (m > 0.62f)
        {
            // A peak: left face lit, right face in shade, snow on the top third.
            const float size = 0.42f;
            var up = dy + size * 0.45f;
            if (up >= 0 && up <= size && MathF.Abs(dx) <= (size - up) * 0.62f)
            {
                var face = dx < 0 ? Hex(0xb8a890) : Hex(0x6c5e50);
                if (up > size * 0.62f) face = dx < 0 ? Hex(0xffffff) : Hex(0xcfd6e0);
                if (MathF.Abs(MathF.Abs(dx) - (size - up) * 0.62f) < 0.025f) face = Hex(0x3a3028);
                return face;
            }
            return c;
        }
        var green = c.Y > c.X * 1.12f && c.Y > c.Z * 1.3f;
        if (green && Hash(cx * 3, cy * 5) > 0.45f)
        {
            var r2 = dx * dx + dy * dy;
            if (r2 < 0.11f * 0.11f) return r2 < 0.05f * 0.05f && dx < 0 && dy > 0 ? Hex(0x5fa055) : Hex(0x2f6a34);
            if (MathF.Abs(dx) < 0.02f && dy < -0.09f && dy > -0.16f) return Hex(0x5a4030);
        }
        if (sandy && Hash(cx * 7, cy * 3) > 0.5f && MathF.Abs(dy - MathF.Sin(dx * 9) * 0.05f) < 0.018f && MathF.Abs(dx) < 0.2f)
            return c.Dark(0.22f);
        if (snowy && Hash(cx * 5, cy * 11) > 0.7f && MathF.Abs(dy + dx * 0.6f) < 0.012f && MathF.Abs(dx) < 0.15f)
            return Hex(0xa8bccc);
        return c;
    }

    private static float RiverDistance(float x, float y, out float width)
    {
        var best = float.MaxValue;
        width = 0;
        var p = new Vector2(x, y);
        foreach (var (points, mouth) in Rivers)
            for (var i = 0; i + 1 < points.Length; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                if (x < MathF.Min(a.X, b.X) - 0.5f || x > MathF.Max(a.X, b.X) + 0.5f || y < MathF.Min(a.Y, b.Y) - 0.5f || y > MathF.Max(a.Y, b.Y) + 0.5f) continue;
                // Meanders: the bank wanders a little off the straight line.
                var d = SegmentDistance(p, a, b) + (Fbm(x * 1.3f, y * 1.3f) - 0.5f) * 0.12f;
                if (d < best)
                {
                    best = d;
                    width = 0.05f + mouth * (i + 1f) / points.Length;
                }
            }
        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private static float Noise(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var fx = x - xi;
        var fy = y - yi;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(xi, yi) + (Hash(xi + 1, yi) - Hash(xi, yi)) * fx;
        var b = Hash(xi, yi + 1) + (Hash(xi + 1, yi + 1) - Hash(xi, yi + 1)) * fx;
        return a + (b - a) * fy;
    }

    private static float Fbm(float x, float y)
    {
        float sum = 0, amp = 0.5f;
        for (var i = 0; i < 5; i++)
        {
            sum += Noise(x, y) * amp;
            x = x * 2.03f + 17;
            y = y * 2.03f - 9;
            amp *= 0.5f;
        }
        return sum / 0.97f;
    }

    private static float Ridge(float x, float y) => 1 - MathF.Abs(2 * Fbm(x, y) - 1);
}
