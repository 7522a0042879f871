namespace Warline.Platform;

/// <summary>
/// An integer generator for random picks among candidates. It draws exactly as System.Random made with
/// the same seed (the same subtractive generator), but can be seeded again in place, so a generator
/// made before a fight serves it without a new one mid-fight.
/// </summary>
public sealed class IntRandom
{
    private const int FirstSeed = 161803398;
    private readonly int[] table = new int[56];
    private int next;
    private int nextFar;

    public IntRandom(int seed) => Seed(seed);

    /// <summary>Starts the draws again as a new generator of this seed would.</summary>
    internal void Seed(int seed)
    {
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = FirstSeed - subtraction;
        table[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = table[ii];
        }
        for (var k = 1; k < 5; k++)
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                table[i] -= table[1 + n];
                if (table[i] < 0) table[i] += int.MaxValue;
            }
        next = 0;
        nextFar = 21;
    }

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var range = (long)max - min;
        return range <= int.MaxValue
            ? (int)(Draw() * (1.0 / int.MaxValue) * range) + min
            : (int)((long)(LargeRangeDraw() * range) + min);
    }

    private int Draw()
    {
        if (++next >= 56) next = 1;
        if (++nextFar >= 56) nextFar = 1;
        var value = table[next] - table[nextFar];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        table[next] = value;
        return value;
    }

    // A draw in [0, 1) with more than 31 bits of spread, for ranges wider than int.MaxValue.
    private double LargeRangeDraw()
    {
        var value = Draw();
        if (Draw() % 2 == 0) value = -value;
        double d = value;
        d += int.MaxValue - 1;
        d /= 2.0 * int.MaxValue - 1;
        return d;
    }
}
