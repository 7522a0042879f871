using System.Numerics;

namespace Warline.Platform;

/// <summary>
/// Overlap queries over the scene's box colliders. Results come in creation order of the
/// colliders' objects, whatever the broad phase (buckets along x) does.
/// </summary>
public sealed class Physics2D
{
    private const float BucketWidth = 2f;
    private const int BucketCount = 40; // covers x from -40 to 40; further out falls in the edge buckets
    private readonly List<BoxCollider>[] buckets = new List<BoxCollider>[BucketCount];
    private float maxHalfWidth = 0.5f;
    private int count;

    public Physics2D()
    {
        for (var i = 0; i < BucketCount; i++) buckets[i] = new List<BoxCollider>();
    }

    public int Count => count;

    /// <summary>Every active collider overlapping the box (edges touching count), in creation order.</summary>
    public List<BoxCollider> OverlapBox(Vector2 center, Vector2 size)
    {
        var result = new List<BoxCollider>();
        OverlapBox(center, size, result);
        return result;
    }

    /// <summary>As <see cref="OverlapBox(Vector2, Vector2)"/>, filling a caller's list to spare allocations.</summary>
    public void OverlapBox(Vector2 center, Vector2 size, List<BoxCollider> result)
    {
        result.Clear();
        var reach = size.X * 0.5f + maxHalfWidth;
        var first = BucketOf(center.X - reach);
        var last = BucketOf(center.X + reach);
        for (var b = first; b <= last; b++)
        {
            var list = buckets[b];
            for (var i = 0; i < list.Count; i++)
            {
                var box = list[i];
                if (!box.enabled || box.destroyed || !box.gameObject.activeInHierarchy) continue;
                if (box.Overlaps(center, size)) result.Add(box);
            }
        }
        if (first != last) result.Sort(BySerial);
    }

    private static readonly Comparison<BoxCollider> BySerial = (a, b) =>
    {
        var c = a.gameObject.serial.CompareTo(b.gameObject.serial);
        return c != 0 ? c : a.GetHashCode().CompareTo(b.GetHashCode());
    };

    internal void Add(BoxCollider box)
    {
        maxHalfWidth = MathF.Max(maxHalfWidth, box.size.X * 0.5f + MathF.Abs(box.offset.X));
        box.bucket = BucketOf(box.center.X);
        Insert(buckets[box.bucket], box);
        count++;
    }

    internal void Remove(BoxCollider box)
    {
        if (box.bucket == int.MinValue) return;
        buckets[box.bucket].Remove(box);
        box.bucket = int.MinValue;
        count--;
    }

    /// <summary>Called when a collider's object (or a parent) moved.</summary>
    internal void Moved(BoxCollider box)
    {
        if (box.bucket == int.MinValue) return;
        maxHalfWidth = MathF.Max(maxHalfWidth, box.size.X * 0.5f + MathF.Abs(box.offset.X));
        var b = BucketOf(box.center.X);
        if (b == box.bucket) return;
        buckets[box.bucket].Remove(box);
        box.bucket = b;
        Insert(buckets[b], box);
    }

    private static void Insert(List<BoxCollider> list, BoxCollider box)
    {
        var serial = box.gameObject.serial;
        var i = list.Count;
        while (i > 0 && list[i - 1].gameObject.serial > serial) i--;
        list.Insert(i, box);
    }

    private static int BucketOf(float x)
    {
        var b = (int)MathF.Floor(x / BucketWidth) + BucketCount / 2;
        return Math.Clamp(b, 0, BucketCount - 1);
    }
}
