/*
 * Places the steel blocks that go with the brick patterns. BuildSteel looks the stage up and runs
 * its entry with a StagePlacer, which sets the steel height; a stage without an entry gets no
 * steel. Shapes used by more than one stage are in the helpers below the table, and many positions
 * are chosen to fall in gaps of the brick pattern.
 */
using static System.Math;
using static BrickBreaker.StagePlacer;

namespace BrickBreaker;

/// <summary>The steel of the stages that have any, by stage index.</summary>
public sealed partial class StageLayouts
{
    /// <summary>
    /// A repeated key would silently replace the earlier entry, since the index initializer assigns
    /// rather than adds.
    /// </summary>
    private static readonly Dictionary<int, Action<StagePlacer>> Steel = new()
    {
        [9] = p =>
        {
            p.Steel(5, -4);
            p.Steel(-2, -4);
        },
        [10] = p => Pairs(p, (4.5, 2.5), (3.5, 7.5), (0.5, -2.5)),
        [11] = p => Pairs(p, (7.5, -3.5), (1.5, -0.5), (6, 10)),
        [12] = p =>
        {
            // Each block fills a diagonal gap of Stage12, where t + |h| leaves 2 when divided by
            // 3: (-1.5, 4.5) is h = -1, t = 7, sum 8.
            foreach (var (x, z) in ((double, double)[])[(-0.5, -0.5), (-1.5, 4.5), (0.5, 4.5), (-0.5, 5.5), (-2.5, 3.5),
                         (1.5, 3.5), (7.5, 3.5), (-7.5, 4.5), (6.5, 4.5), (-6.5, 5.5)])
                p.Steel(x, z);
        },
        [13] = p =>
        {
            foreach (var x in Range(-7.5, 7.5)) p.Steel(x, Abs(x) > 4 ? 5.5 : -0.5);
        },
        [14] = p => Frame(p, 3.5, -1, 3),
        [15] = p =>
        {
            VWall(p);
            p.SteelPair(0.5, -3);
        },
        [16] = p => Crosses(p, 0),
        [17] = p => Pairs(p, (5.5, 10.5), (5.5, 9.5), (4.5, 9.5), (6.5, 0.5), (7.5, 0.5)),
        [21] = p => p.SteelPair(1.5, -2),
        [22] = p => Pairs(p, (0.5, -2), (7.5, 1), (6.5, 1)),
        [23] = p => Pairs(p, (3.5, 0), (3.5, 1), (7.5, -2)),
        [26] = p =>
        {
            p.SteelPair(4.5, 0);
            p.AngledSteel(0, 1.8, 45);
        },
        [27] = p =>
        {
            p.SteelPair(0.5, 2);
            p.AngledSteel(-5, -1, 20);
            p.AngledSteel(5, -1, 70);
        },
        [28] = p =>
        {
            p.SteelPair(2, 5);
            foreach (var (x, yaw) in ((double, double)[])[(-6, 11), (-2, 22), (2, 33), (6, 44)]) p.AngledSteel(x, 0, yaw);
        },
        [29] = p =>
        {
            p.SteelPair(7.5, -5);
            foreach (var k in Range(0, 3))
            {
                // k = 0 to 3 gives x = -6, -2, 2, 6 with yaw 15, 30, 45, 60; the far row turns by
                // 20 to 80.
                p.AngledSteel(4 * k - 6, -1, 15 * k + 15);
                p.AngledSteel(4 * k - 6, 8, 20 * k + 20);
            }
        },
        [30] = p =>
        {
            p.Steel(0, -3);
            p.AngledSteel(0, 5, 80);
            foreach (var k in Range(0, 3))
            {
                p.AngledSteel(-6, 3 * k - 2, 15 * k + 15);
                p.AngledSteel(6, 3 * k - 2, 20 * k + 20);
            }
        },
        [31] = p =>
        {
            p.SteelPair(7.5, 5);
            foreach (var (x, z, yaw) in ((double, double, double)[])[(-6, -2, 25), (6, -2, 36), (-3, 2, 25), (3, 2, 36)])
                p.AngledSteel(x, z, yaw);
        },
        [32] = p =>
        {
            Frame(p, 2.5, -1, 3);
            p.AngledSteel(-5.5, -2, 10);
            p.AngledSteel(5.5, -2, 80);
        },
        [33] = p =>
        {
            VWall(p);
            p.AngledSteel(-1.5, -3, 30);
            p.AngledSteel(1.5, -3, 60);
        },
        [34] = p =>
        {
            Crosses(p, 1);
            foreach (var (x, yaw) in ((double, double)[])[(-5.5, 80), (0, 40), (5.5, 10)]) p.AngledSteel(x, -3, yaw);
        },
    };

    private static void Pairs(StagePlacer p, params (double X, double Z)[] places)
    {
        // A place with x = 0 would get two blocks on one spot, so centre blocks go through Steel
        // instead.
        foreach (var (x, z) in places) p.SteelPair(x, z);
    }

    /// <summary>Blocks on the sides at ±half and along the near row, x in steps of 1.</summary>
    private static void Frame(StagePlacer p, double half, double near, double far)
    {
        // The exact comparisons hold because Range starts at -half and near and steps by 1; half
        // must be a multiple of 0.5 for the right side to be reached.
        foreach (var x in Range(-half, half))
        foreach (var z in Range(near, far))
            if (Abs(x) == half || z == near) p.Steel(x, z);
    }

    /// <summary>The V of steel opening toward the player (50 blocks).</summary>
    private static void VWall(StagePlacer p)
    {
        // Forms a wedge on each side pointing at the centre: at b = 0 it reaches in to |x| = 3.5,
        // at b = -4 and 4 only |x| = 7.5 is left, and b = 5 gives nothing.
        foreach (var a in Range(-7, 8))
        foreach (var b in Range(-4, 5))
            if (Abs(a - 0.5) > Abs(b) + 3) p.Steel(a - 0.5, b + 2);
    }

    /// <summary>Three bars with a stem below each, the bars raised by <paramref name="raise"/>.</summary>
    private static void Crosses(StagePlacer p, double raise)
    {
        // Bars and stems fill the openings that GappedRows leaves, so both must change together.
        foreach (var z in (double[])[7, 4, 1])
        {
            foreach (var x in Range(-3.5, 3.5)) p.Steel(x, z + raise);
            p.Steel(0, z - 1 + raise);
            // The lowest bar, at z = 1, gets a stem of one block instead of two.
            if (z >= 3) p.Steel(0, z - 2 + raise);
        }
    }
}
