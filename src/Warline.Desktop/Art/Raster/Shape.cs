using System.Numerics;

namespace Warline.Desktop.Art.Raster;

/// <summary>
/// A filled 2D shape given by its signed distance (negative inside) in its own coordinates.
/// The canvas samples it per pixel, which gives anti-aliased edges and outlines for free.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the edge, in the shape's units.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box (min, max) that holds the whole shape.</summary>
    public abstract (Vector2 min, Vector2 max) Bounds { get; }
}

/// <summary>An axis-aligned ellipse (a circle when both radii agree).</summary>
public sealed class Ellipse(Vector2 centre, Vector2 radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        if (MathF.Abs(radius.X - radius.Y) < 1e-4f) return q.Length() - radius.X;
        // First-order distance: the implicit value over its gradient; exact enough for edges.
        var k = new Vector2(q.X / radius.X, q.Y / radius.Y);
        var f = k.LengthSquared() - 1;
        var g = new Vector2(2 * q.X / (radius.X * radius.X), 2 * q.Y / (radius.Y * radius.Y));
        var gl = g.Length();
        if (gl < 1e-6f) return -MathF.Min(radius.X, radius.Y);
        var d = f / gl;
        // Far outside the first-order form over-estimates; clamp with a cheap bound.
        return MathF.Max(d, (q.Length() - MathF.Max(radius.X, radius.Y)));
    }

    public override (Vector2 min, Vector2 max) Bounds => (centre - radius, centre + radius);
}

/// <summary>A rectangle with rounded corners.</summary>
public sealed class RoundRect(Vector2 min, Vector2 max, float corner) : Shape
{
    public override float Distance(Vector2 p)
    {
        var c = (min + max) / 2;
        var h = (max - min) / 2;
        var r = MathF.Min(corner, MathF.Min(h.X, h.Y));
        var q = Vector2.Abs(p - c) - h + new Vector2(r);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    public override (Vector2 min, Vector2 max) Bounds => (min, max);
}

/// <summary>A thick line segment with round ends (a stroke, a limb, a shaft).</summary>
public sealed class Capsule(Vector2 a, Vector2 b, float ra, float rb) : Shape
{
    public Capsule(Vector2 a, Vector2 b, float r) : this(a, b, r, r) { }

    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        var len2 = ba.LengthSquared();
        var h = len2 < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0, 1);
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var r = MathF.Max(ra, rb);
            return (Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));
        }
    }
}

/// <summary>A polygon by its corners (any winding, convex or not).</summary>
public sealed class Polygon : Shape
{
    private readonly Vector2[] pts;
    private readonly (Vector2 min, Vector2 max) bounds;

    public Polygon(params Vector2[] points)
    {
        pts = points;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in points) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        bounds = (min, max);
    }

    public override float Distance(Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, pts[0]);
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
        {
            var e = pts[j] - pts[i];
            var w = p - pts[i];
            var t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-8f), 0, 1);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        var dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    public override (Vector2 min, Vector2 max) Bounds => bounds;
}

/// <summary>A band along a circular arc (a bow, a halo, a crescent of a slash).</summary>
public sealed class Arc(Vector2 centre, float radius, float from, float to, float thickness) : Shape
{
    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        var a = MathF.Atan2(q.Y, q.X);
        var mid = (from + to) / 2;
        var half = (to - from) / 2;
        var rel = MathF.IEEERemainder(a - mid, MathF.Tau);
        if (MathF.Abs(rel) <= half) return MathF.Abs(q.Length() - radius) - thickness / 2;
        var e1 = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        var e2 = centre + radius * new Vector2(MathF.Cos(to), MathF.Sin(to));
        return MathF.Min(Vector2.Distance(p, e1), Vector2.Distance(p, e2)) - thickness / 2;
    }

    public override (Vector2 min, Vector2 max) Bounds =>
        (centre - new Vector2(radius + thickness), centre + new Vector2(radius + thickness));
}

/// <summary>A shape moved, turned and scaled (uniformly) by an affine transform.</summary>
public sealed class Transformed : Shape
{
    private readonly Shape inner;
    private readonly Matrix3x2 inverse;
    private readonly float scale;
    private readonly (Vector2 min, Vector2 max) bounds;

    public Transformed(Shape inner, Matrix3x2 m)
    {
        this.inner = inner;
        Matrix3x2.Invert(m, out inverse);
        scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var (a, b) = inner.Bounds;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in new[] { a, b, new Vector2(a.X, b.Y), new Vector2(b.X, a.Y) })
        {
            var t = Vector2.Transform(c, m);
            min = Vector2.Min(min, t); max = Vector2.Max(max, t);
        }
        bounds = (min, max);
    }

    public override float Distance(Vector2 p) => inner.Distance(Vector2.Transform(p, inverse)) * scale;

    public override (Vector2 min, Vector2 max) Bounds => bounds;
}

/// <summary>The part of one shape that lies inside another (a stripe on a drum, a visor slit).</summary>
public sealed class Intersect(Shape a, Shape b) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
    public override (Vector2 min, Vector2 max) Bounds => a.Bounds;
}

/// <summary>Several shapes as one (outlined once, around the whole).</summary>
public sealed class Union(params Shape[] parts) : Shape
{
    public override float Distance(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s.Distance(p));
        return d;
    }

    public override (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var s in parts) { var (a, b) = s.Bounds; min = Vector2.Min(min, a); max = Vector2.Max(max, b); }
            return (min, max);
        }
    }
}

/// <summary>Everything outside a shape (for cutting holes with <see cref="Intersect"/>).</summary>
public sealed class Inverted(Shape inner) : Shape
{
    public override float Distance(Vector2 p) => -inner.Distance(p);

    public override (Vector2 min, Vector2 max) Bounds => inner.Bounds;
}
