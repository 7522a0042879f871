using System.Numerics;

namespace Warline.Desktop.Art.Raster;

/// <summary>
/// Records shapes in figure units (1 = one grid cell, y up, origin where the picture is pinned),
/// then renders them at a pixel density into a picture whose size fits what was drawn.
/// </summary>
public sealed class Sketch
{
    private enum Kind { Fill, Paint, Glow, Image, Gradient }
    private readonly record struct Op(Kind kind, Shape shape, Vector4 colour, Vector4 ink, float width, bool shade, Picture? image = null, Vector2 from = default, Vector2 to = default);

    private readonly List<Op> ops = new();
    private readonly Stack<Matrix3x2> saved = new();
    private Matrix3x2 local = Matrix3x2.Identity;

    /// <summary>Outline width in pixels at the reference density (96 pixels a unit).</summary>
    public float outline = 2.5f;

    public bool IsEmpty => ops.Count == 0;

    public void Push(Matrix3x2 m) { saved.Push(local); local = m * local; }
    public void Pop() => local = saved.Pop();
    public void Translate(float x, float y) => Push(Matrix3x2.CreateTranslation(x, y));

    /// <summary>Turns following shapes by degrees (counter-clockwise) around a pivot.</summary>
    public void Rotate(float degrees, Vector2 pivot) => Push(Matrix3x2.CreateRotation(degrees * MathF.PI / 180, pivot));

    /// <summary>Scales following shapes around a pivot (a negative x mirrors).</summary>
    public void Scale(float sx, float sy, Vector2 pivot) => Push(Matrix3x2.CreateScale(sx, sy, pivot));

    private Shape Place(Shape s) => local.IsIdentity ? s : new Transformed(s, local);

    public void Fill(Shape s, Vector4 c) => ops.Add(new Op(Kind.Fill, Place(s), c, default, 0, false));

    /// <summary>The figure style: dark outline, fill, shade and highlight.</summary>
    public void Paint(Shape s, Vector4 c, bool shade = true) => ops.Add(new Op(Kind.Paint, Place(s), c, Rgba.Ink(c), outline, shade));

    public void Paint(Shape s, Vector4 c, Vector4 ink, float width, bool shade = true) =>
        ops.Add(new Op(Kind.Paint, Place(s), c, ink, width, shade));

    /// <summary>
    /// Fills a shape with a smooth, lightly dithered gradient from colour a at one point to b at
    /// another (in units; no transform applies), the colours held beyond the two points.
    /// </summary>
    public void Gradient(Shape s, Vector2 from, Vector4 a, Vector2 to, Vector4 b) =>
        ops.Add(new Op(Kind.Gradient, s, a, b, 0, false, null, from, to));

    /// <summary>A soft glow falling off over the radius (in units) outside the shape.</summary>
    public void Glow(Shape s, Vector4 c, float radius) => ops.Add(new Op(Kind.Glow, Place(s), c, default, radius, false));

    /// <summary>Draws a picture centred on a point, scaled by a factor of its own size in units (no transform applies).</summary>
    public void Picture(Picture p, Vector2 centre, float scale)
    {
        var half = new Vector2(p.width, p.height) / p.ppu * scale / 2;
        ops.Add(new Op(Kind.Image, new RoundRect(centre - half, centre + half, 0), default, default, 0, false, p));
    }

    /// <summary>Renders at the density; the picture's pivot is where the origin lies.</summary>
    public Picture Render(float ppu = 96, float minX = float.NaN, float minY = float.NaN, float maxX = float.NaN, float maxY = float.NaN)
    {
        var scale = ppu / 96f;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var op in ops)
        {
            var (a, b) = op.shape.Bounds;
            var m = op.kind == Kind.Glow ? op.width : (op.width + 2) / ppu;
            lo = Vector2.Min(lo, a - new Vector2(m));
            hi = Vector2.Max(hi, b + new Vector2(m));
        }
        if (ops.Count == 0) { lo = Vector2.Zero; hi = new Vector2(0.1f); }
        if (!float.IsNaN(minX)) { lo = new Vector2(minX, minY); hi = new Vector2(maxX, maxY); }
        var w = Math.Max(1, (int)MathF.Ceiling((hi.X - lo.X) * ppu));
        var h = Math.Max(1, (int)MathF.Ceiling((hi.Y - lo.Y) * ppu));
        var view = new Matrix3x2(ppu, 0, 0, -ppu, -lo.X * ppu, hi.Y * ppu);
        var canvas = new Canvas(w, h, view);
        // Large pictures (story pages, grounds, the map) are drawn in strips on several threads.
        var strips = w * h >= StripPixels ? Math.Clamp(h / StripRows, 1, Environment.ProcessorCount * 2) : 1;
        if (strips == 1) Draw(canvas, scale, ppu);
        else Parallel.For(0, strips, k => Draw(canvas.Strip(h * k / strips, h * (k + 1) / strips), scale, ppu));
        return new Picture(w, h, canvas.ToBytes(), new Vector2(-lo.X * ppu, hi.Y * ppu), ppu);
    }

    private const int StripPixels = 256 * 256;
    private const int StripRows = 32;

    private void Draw(Canvas canvas, float scale, float ppu)
    {
        foreach (var op in ops)
        {
            switch (op.kind)
            {
                case Kind.Fill: canvas.Fill(op.shape, op.colour); break;
                case Kind.Paint: canvas.Paint(op.shape, op.colour, op.ink, op.width * scale, op.shade); break;
                case Kind.Glow: canvas.Glow(op.shape, op.colour, op.width * ppu); break;
                case Kind.Image: canvas.Image(op.shape, op.image!); break;
                case Kind.Gradient: canvas.Gradient(op.shape, op.from, op.to, op.colour, op.ink); break;
            }
        }
    }
}
