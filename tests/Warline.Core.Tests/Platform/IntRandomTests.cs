using Warline.Platform;

namespace Warline.Tests.Platform;

public class IntRandomTests
{
    // The picks of saved battles were drawn by System.Random: the generator must draw the same numbers,
    // over narrow, wide and wider-than-int ranges, from any seed, fresh or seeded again in place.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(104729)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(-7919 * 3)]
    public void Draws_as_system_random_of_the_same_seed(int seed)
    {
        var reseeded = new IntRandom(seed ^ 0x5a5a);
        reseeded.Range(0, 100);
        reseeded.Seed(seed);
        foreach (var generator in new[] { new IntRandom(seed), reseeded })
        {
            var expected = new System.Random(seed);
            var ranges = new (int min, int max)[] { (0, 2), (0, 7), (-9, 9), (0, 1000), (-60, 60), (int.MinValue, int.MaxValue), (-5, int.MaxValue) };
            for (var i = 0; i < 400; i++)
            {
                var (min, max) = ranges[i % ranges.Length];
                Assert.Equal(expected.Next(min, max), generator.Range(min, max));
            }
        }
    }

    [Fact]
    public void A_generator_seeded_in_place_takes_the_seed_a_new_one_would_have()
    {
        var made = new RandomSource(11);
        var reused = new RandomSource(11);
        var spare = new IntRandom(0);
        for (var n = 0; n < 3; n++)
        {
            var fresh = made.NewIntRandom();
            var again = reused.SeedAsNew(spare);
            for (var i = 0; i < 20; i++) Assert.Equal(fresh.Range(0, 1000), again.Range(0, 1000));
        }
    }
}
