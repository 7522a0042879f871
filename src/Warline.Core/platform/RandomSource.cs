namespace Warline.Platform;

/// <summary>
/// The shared uniform draw source in [0, 1], both ends included, and the factory of the separate
/// integer generators. Seedable; tests may queue exact draws.
/// </summary>
public sealed class RandomSource
{
    private const int Steps = 1 << 24;
    private System.Random draws;
    private readonly Queue<float> scripted = new();
    private int seed;
    private int generators;

    public RandomSource(int seed)
    {
        this.seed = seed;
        draws = new System.Random(seed);
    }

    /// <summary>Starts both the draws and the generator sequence again from a seed.</summary>
    public void Reseed(int newSeed)
    {
        seed = newSeed;
        draws = new System.Random(newSeed);
        generators = 0;
        scripted.Clear();
    }

    /// <summary>The seed the draws and the generator sequence started from.</summary>
    public int Seed => seed;

    /// <summary>
    /// Starts the draws and the generator sequence again from a seed, keeping the draws a test queued:
    /// a fight starts from the same draws however long its preparation ran and whatever it drew.
    /// </summary>
    public void Restart(int newSeed)
    {
        seed = newSeed;
        draws = new System.Random(newSeed);
        generators = 0;
    }

    /// <summary>A uniform draw in [0, 1]; chances succeed when draw ≤ chance.</summary>
    public float Value()
    {
        if (scripted.Count > 0) return scripted.Dequeue();
        return draws.Next(Steps + 1) / (float)Steps;
    }

    /// <summary>Makes the next draws return exactly these values (tests).</summary>
    public void Queue(params float[] values)
    {
        foreach (var v in values) scripted.Enqueue(v);
    }

    public int QueuedCount => scripted.Count;

    /// <summary>A new integer generator, independent of the draws, seeded from this source's seed.</summary>
    public IntRandom NewIntRandom() => new(NextGeneratorSeed());

    /// <summary>Seeds a generator made earlier as <see cref="NewIntRandom"/> would seed a new one now.</summary>
    internal IntRandom SeedAsNew(IntRandom generator)
    {
        generator.Seed(NextGeneratorSeed());
        return generator;
    }

    /// <summary>The seed <see cref="NewIntRandom"/> would give its next generator, taken as it would take it.</summary>
    internal int NextGeneratorSeed() => unchecked(seed * 7919 + (++generators) * 104729);
}
