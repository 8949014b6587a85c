namespace Tovik.Claw;

/// <summary>
/// The pairs of points lying closer than a reach along x, found by sorting along x instead of trying every pair,
/// in the order a loop over every pair would meet them: by the first index, then the second.
/// </summary>
internal sealed class NearPairs
{
    private readonly List<(float X, int Index)> byX = [];
    private readonly List<(int First, int Second)> pairs = [];

    public List<(int First, int Second)> Find(List<float> xs, float reach)
    {
        byX.Clear();
        pairs.Clear();
        for (var i = 0; i < xs.Count; i++) byX.Add((xs[i], i));
        byX.Sort();
        for (var k = 0; k < byX.Count; k++)
        {
            for (var m = k + 1; m < byX.Count && byX[m].X - byX[k].X < reach; m++)
            {
                var (a, b) = (byX[k].Index, byX[m].Index);
                pairs.Add(a < b ? (a, b) : (b, a));
            }
        }
        pairs.Sort();
        return pairs;
    }
}
