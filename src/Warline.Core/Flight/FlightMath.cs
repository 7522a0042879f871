/*
 * Moves a point one capped step along a straight line towards a target.
 */
using System.Numerics;

namespace Warline.Flight;

/// <summary>Straight-line movement that lands exactly on its target.</summary>
public static class FlightMath
{
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // Returning target itself lets callers test arrival with ==, free of rounding error.
        if (distance <= maxDistance || distance == 0) return target;
        return current + delta / distance * maxDistance;
    }
}
