using Tovik.Claw;

namespace Tovik.Tests.Claw;

/// <summary>Sorting along x finds the same close pairs, in the same order, as trying every pair.</summary>
public sealed class NearPairsTests
{
    [Theory]
    [InlineData(1, 12, 0.3f)]
    [InlineData(2, 12, 3f)]
    [InlineData(3, 200, 0.3f)]
    [InlineData(4, 2, 0.3f)]
    [InlineData(5, 0, 0.3f)]
    public void TheSweepMeetsThePairsEveryPairLoopMeets(int seed, int count, float reach)
    {
        var random = new Random(seed);
        // Points on a coarse grid, so some share an x.
        var xs = Enumerable.Range(0, count).Select(_ => random.Next(-40, 40) / 10f).ToList();
        var expected = new List<(int, int)>();
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
                if (MathF.Abs(xs[i] - xs[j]) < reach) expected.Add((i, j));

        Assert.Equal(expected, new NearPairs().Find(xs, reach));
    }
}
