using System.Numerics;

namespace Warline.Desktop.Art.Raster;

/// <summary>
/// A small software rasteriser: shapes in figure units (y up) are sampled per pixel into a
/// premultiplied RGBA buffer, with outlines, one shade and one highlight tone (light from the top left).
/// </summary>
internal sealed class Canvas
{
    private readonly Vector4[] px;
    private readonly Matrix3x2 view;
    /// <summary>The rows this canvas draws into: all of them, or a strip of a shared picture.</summary>
    private readonly int rowFrom, rowTo;

    /// <param name="view">Maps figure units to pixels.</param>
    public Canvas(int width, int height, Matrix3x2 view) : this(width, height, view, new Vector4[width * height], 0, height)
    {
    }

    private Canvas(int width, int height, Matrix3x2 view, Vector4[] px, int rowFrom, int rowTo)
    {
        this.width = width;
        this.height = height;
        this.view = view;
        this.px = px;
        this.rowFrom = rowFrom;
        this.rowTo = rowTo;
    }

    /// <summary>
    /// The same picture drawn only in rows [from, to): every pixel depends on the shapes alone, so
    /// strips can be drawn on separate threads with exactly the result of one pass.
    /// </summary>
    public Canvas Strip(int from, int to) => new(width, height, view, px, Math.Max(0, from), Math.Min(height, to));

    public int width { get; }
    public int height { get; }

    public Vector4[] Pixels => px;

    private Transformed Place(Shape s) => new(s, view);

    public void Fill(Shape s, Vector4 c) => Run(Place(s), c, 0, Vector4.Zero, false);

    public void Paint(Shape s, Vector4 c, Vector4 ink, float width, bool shade) => Run(Place(s), c, width, ink, shade);

    public void Glow(Shape s, Vector4 c, float radius)
    {
        var t = Place(s);
        Scan(t, radius, (i, p) =>
        {
            var d = t.Distance(p);
            var a = d <= 0 ? 1 : MathF.Max(0, 1 - d / radius);
            a = a * a * c.W;
            Over(i, new Vector4(c.X, c.Y, c.Z, 1) * a);
        });
    }

    /// <summary>
    /// Fills a shape with a linear gradient from colour a at one point to b at another (in units),
    /// dithered by less than one step of 8-bit colour either way, so that a wide, gentle gradient shows no bands.
    /// </summary>
    public void Gradient(Shape s, Vector2 fromUnits, Vector2 toUnits, Vector4 a, Vector4 b)
    {
        var t = Place(s);
        var from = Vector2.Transform(fromUnits, view);
        var to = Vector2.Transform(toUnits, view);
        var along = to - from;
        var length2 = MathF.Max(along.LengthSquared(), 1e-6f);
        Scan(t, 1, (i, p) =>
        {
            var fc = Math.Clamp(0.5f - t.Distance(p), 0, 1);
            if (fc <= 0) return;
            var c = Rgba.Mix(a, b, Math.Clamp(Vector2.Dot(p - from, along) / length2, 0, 1));
            var x = i % width;
            var y = i / width;
            // Triangular noise of one level's width: rounding then spreads each step over its neighbours.
            var n = (Dither(x, y, 0) + Dither(x, y, 1) - 1) / 255f;
            var rgb = new Vector3(c.X + n, c.Y + n, c.Z + n);
            Over(i, new Vector4(rgb, 1) * (fc * c.W));
        });
    }

    private static float Dither(int x, int y, int salt)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + salt * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Draws a picture over the box of a rectangle shape, sampled bilinearly.</summary>
    public void Image(Shape box, Picture p)
    {
        var t = Place(box);
        var (min, max) = t.Bounds;
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        Scan(t, 0, (i, q) =>
        {
            var u = (q.X - min.X) / w * p.width - 0.5f;
            var v = (q.Y - min.Y) / h * p.height - 0.5f;
            if (u < -0.5f || v < -0.5f || u > p.width - 0.5f || v > p.height - 0.5f) return;
            var x0 = Math.Clamp((int)MathF.Floor(u), 0, p.width - 1);
            var y0 = Math.Clamp((int)MathF.Floor(v), 0, p.height - 1);
            var x1 = Math.Min(x0 + 1, p.width - 1);
            var y1 = Math.Min(y0 + 1, p.height - 1);
            var fx = Math.Clamp(u - x0, 0, 1);
            var fy = Math.Clamp(v - y0, 0, 1);
            var c = Vector4.Lerp(Vector4.Lerp(Texel(p, x0, y0), Texel(p, x1, y0), fx), Vector4.Lerp(Texel(p, x0, y1), Texel(p, x1, y1), fx), fy);
            Over(i, c);
        });
    }

    private static Vector4 Texel(Picture p, int x, int y)
    {
        var j = (y * p.width + x) * 4;
        return new Vector4(p.rgba[j], p.rgba[j + 1], p.rgba[j + 2], p.rgba[j + 3]) / 255f;
    }

    private void Run(Shape s, Vector4 c, float ow, Vector4 ink, bool shade)
    {
        var (bmin, bmax) = s.Bounds;
        var size = MathF.Min(bmax.X - bmin.X, bmax.Y - bmin.Y);
        var k = Math.Clamp(size * 0.2f, 1.5f, 26f);
        var h = Math.Clamp(size * 0.08f, 1f, 8f);
        var shadeC = c.Dark(0.28f);
        var lightC = c.Light(0.3f);
        Scan(s, ow + 1, (i, p) =>
        {
            var d = s.Distance(p);
            if (ow > 0)
            {
                var oc = Math.Clamp(0.5f - (d - ow), 0, 1) * ink.W;
                if (oc > 0) Over(i, new Vector4(ink.X, ink.Y, ink.Z, 1) * oc);
            }
            var fc = Math.Clamp(0.5f - d, 0, 1);
            if (fc <= 0) return;
            var col = c;
            if (shade)
            {
                var sd = s.Distance(p + new Vector2(k, k));
                var st = Math.Clamp(0.5f + sd, 0, 1);
                col = Rgba.Mix(col, shadeC, st);
                var hd = s.Distance(p - new Vector2(h, h));
                var ht = Math.Clamp(0.5f + hd, 0, 1) * (1 - st);
                col = Rgba.Mix(col, lightC, ht);
            }
            var a = fc * col.W;
            Over(i, new Vector4(col.X, col.Y, col.Z, 1) * a);
        });
    }

    private void Scan(Shape s, float margin, Action<int, Vector2> shade)
    {
        var (min, max) = s.Bounds;
        var x0 = Math.Max(0, (int)MathF.Floor(min.X - margin));
        var y0 = Math.Max(rowFrom, (int)MathF.Floor(min.Y - margin));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X + margin));
        var y1 = Math.Min(rowTo - 1, (int)MathF.Ceiling(max.Y + margin));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                shade(y * width + x, new Vector2(x + 0.5f, y + 0.5f));
    }

    /// <summary>Premultiplied "over".</summary>
    private void Over(int i, Vector4 src) => px[i] = src + px[i] * (1 - src.W);

    /// <summary>Multiplies every pixel's alpha (and so its colour) by a factor.</summary>
    public void Fade(float k)
    {
        for (var i = rowFrom * width; i < rowTo * width; i++) px[i] *= k;
    }

    /// <summary>Pixels outside [0, 1] are clamped when read out.</summary>
    public byte[] ToBytes()
    {
        var b = new byte[px.Length * 4];
        for (var i = 0; i < px.Length; i++)
        {
            var v = Vector4.Clamp(px[i], Vector4.Zero, Vector4.One);
            var a = v.W;
            b[i * 4] = (byte)(MathF.Min(v.X, a) * 255 + 0.5f);
            b[i * 4 + 1] = (byte)(MathF.Min(v.Y, a) * 255 + 0.5f);
            b[i * 4 + 2] = (byte)(MathF.Min(v.Z, a) * 255 + 0.5f);
            b[i * 4 + 3] = (byte)(a * 255 + 0.5f);
        }
        return b;
    }
}
