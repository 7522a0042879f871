using System.Numerics;

namespace Warline.Flight;

/// <summary>
/// Keeps the floating numbers that land on one unit in the same instant readable: the first stands
/// where the rules put it, each further one a step higher and to alternate sides. A short ring of the
/// latest numbers' places, so nothing is allocated per hit.
/// </summary>
public sealed class NumberSpread
{
    /// <summary>Numbers this close in time count as one instant (a volley, a splash, a skill's blow).</summary>
    public const float Instant = 0.12f;
    private const int Kept = 32;
    /// <summary>After this many the places start over (they have risen apart by then).</summary>
    private const int Places = 6;

    private readonly Vector3[] anchors = new Vector3[Kept];
    private readonly float[] times = new float[Kept];
    private int next;
    private int count;

    /// <summary>Records a number at the unit's place; returns how many landed there just before it.</summary>
    public int Place(Vector3 anchor, float time)
    {
        var before = 0;
        for (var i = 0; i < count; i++)
            if (time - times[i] <= Instant && time >= times[i] && Vector3.DistanceSquared(anchors[i], anchor) < 1e-4f) before++;
        anchors[next] = anchor;
        times[next] = time;
        next = (next + 1) % Kept;
        count = Math.Min(count + 1, Kept);
        return before % Places;
    }

    /// <summary>The k-th further number's step from the first: up by a line, to the right and left in turn.</summary>
    public static Vector3 Offset(int k)
    {
        if (k <= 0) return Vector3.Zero;
        var side = k % 2 == 1 ? 1 : -1;
        return new Vector3(side * 0.32f * ((k + 1) / 2), 0.24f * k, 0);
    }
}
