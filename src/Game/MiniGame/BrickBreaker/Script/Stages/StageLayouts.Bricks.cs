/*
 * Lays out the bricks of stages 0 to 34 as loops over board columns and rows. BuildBricks calls
 * the table entry at the stage number with a StagePlacer that already carries the brick height,
 * and the method passes it a level, x and z for each brick. Range includes both ends, and half
 * positions mostly come from whole counters shifted by 0.5. Several patterns leave gaps that the
 * Steel table fills, so the two must be changed together.
 */
using static System.Math;
using static BrickBreaker.StagePlacer;

namespace BrickBreaker;

/// <summary>The bricks of the rule-built stages, by stage index.</summary>
public sealed partial class StageLayouts
{
    /// <summary>
    /// The position here is the stage number, and BuildBricks indexes it without another check, so
    /// it needs FirstListedStage entries in stage order.
    /// </summary>
    private static readonly Action<StagePlacer>[] Bricks =
    [
        Stage0, Stage1, Stage2, Stage3, Stage4, Stage5, Stage6, Stage7, Stage8, Stage9,
        Stage10, Stage11, Stage12, Stage13, Stage14, Stage15, Stage16, Stage17, Stage18, Stage19,
        Stage20, Stage21, Stage22, Stage23, Stage24, Stage25, Stage26, Stage27, Stage28, Stage29,
        Stage30, Stage31, Stage32, Stage33, Stage34,
    ];

    private static void Stage0(StagePlacer p)
    {
        foreach (var x in Range(-6, 6))
        foreach (var z in Range(3, 9)) p.Brick(0, x, z);
    }

    private static void Stage1(StagePlacer p)
    {
        foreach (var f in Range(-7, 8).Where(f => f is not (-4 or -3 or -2 or 3 or 4 or 5)))
        foreach (var h in Range(2, 9)) p.Brick(Mod(h, 2), f - 0.5, h + 0.5);
    }

    private static void Stage2(StagePlacer p)
    {
        foreach (var e in Range(4, 10))
        foreach (var h in Range(-6, 7))
        {
            var x = h - 0.5;
            // Four flat middle columns, then wings that climb one unit per column: for e = 4, z is
            // -2.5 at x = 1.5, -1.5 at 2.5 and 2.5 at 6.5.
            p.Brick(Mod(e, 3), x, Abs(x) > 2 ? e - 8 + Abs(x) : e - 6.5);
        }
    }

    private static void Stage3(StagePlacer p)
    {
        foreach (var d in Range(1, 9))
        foreach (var h in Range(-7, 8))
        {
            var x = h - 0.5;
            // Sets the row width: d = 1 gives nothing, d = 2 keeps |x| < 2 (4 bricks), and d = 5
            // to 7 fill all 16 columns.
            if (Abs(x) / 2 < 5 - Abs(6 - d)) p.Brick(Mod(d + Abs(h), 3), x, d - 2);
        }
    }

    private static void Stage4(StagePlacer p)
    {
        foreach (var c in Range(-6, 7).Where(c => c is not (-4 or -3 or 4 or 5)))
        foreach (var z in (double[])[-1, 0, 1, 4, 5, 6, 9]) p.Brick(Mod(Abs(c + z), 4), c + 0.5, z);
    }

    private static void Stage5(StagePlacer p)
    {
        foreach (var (z, lv) in ((double, int)[])[(10.5, 1), (5.5, 3), (0.5, 1)])
        foreach (var x in Range(-6, 6)) p.Brick(lv, x, z);
        foreach (var z in (double[])[8, 3])
        foreach (var i in Range(-7, 8)) p.Brick(Mod(Abs(i), 4), i - 0.5, z);
    }

    private static void Stage6(StagePlacer p)
    {
        // The row remainder is 0 to 2 but the column remainder 0 to 3, so columns with |x| of 3 or
        // 7 stay empty.
        foreach (var b in Range(1, 11))
        foreach (var x in Range(-7, 7))
            if (Mod(b, 3) == Mod(Abs(x), 4)) p.Brick(Mod(Abs(b + x), 5), x, b - 2.5);
    }

    private static void Stage7(StagePlacer p)
    {
        foreach (var a in Range(1, 11))
        foreach (var x in Range(-6, 6))
            if (Mod(a, 3) == Mod(Abs(x), 3)) p.Brick(Mod(Abs(x), 5), x, a - 2.5);
    }

    private static void Stage8(StagePlacer p)
    {
        foreach (var w in Range(1, 10))
        foreach (var a in Range(-7, 8))
        {
            // Keeps a diamond: w = 1 and 2 give nothing, w = 3 only a = 0, and w = 7 is widest
            // with a from -4 to 4.
            if (Abs(a) >= 5 - Abs(7 - w)) continue;
            p.Brick(Mod(w + Abs(a), 6), a, w + 0.5);
            // The two shifted copies each lose their outer tip at w = 7, which would lie at x =
            // -8.5 or 8.5, beyond the outermost column at 7.5.
            if (a > -4) p.Brick(Mod(w + Abs(a - 1), 3), a - 4.5, w - 6);
            if (a < 4) p.Brick(Mod(w + Abs(a - 2), 3), a + 4.5, w - 6);
        }
    }

    private static void Stage9(StagePlacer p)
    {
        // Each column sits half a unit higher than the one to its left: z is -2 to 4 at v = -6 and
        // 4 to 10 at v = 6.
        foreach (var v in Range(-6, 6))
        foreach (var h in Range(4, 10)) p.Brick(Mod(h, 4), v, h - 6 + (v + 6) / 2);
    }

    private static void Stage10(StagePlacer p)
    {
        foreach (var u in Range(-7, 8).Where(u => u is not (-4 or -3 or 4 or 5)))
        foreach (var h in (double[])[0, 1, 4, 5, 6, 9]) p.Brick(h <= 1 ? (int)h : Mod(Abs(u + h), 4), u - 0.5, h + 0.5);
    }

    private static void Stage11(StagePlacer p)
    {
        foreach (var g in Range(3, 9))
        foreach (var h in Range(-7, 8))
        {
            var x = h - 0.5;
            // The middle counts z up with g and the wings count it down: g = 3 is z = -0.5 in the
            // middle, but 11.5 at |x| = 2.5, falling to 6.5 at |x| = 7.5.
            p.Brick(g < 6 ? Mod(Abs(g + h), 5) : Mod(Abs(h - g), 3), x, Abs(x) > 2 ? 17 - g - Abs(x) : g - 3.5);
        }
    }

    private static void Stage12(StagePlacer p)
    {
        foreach (var t in Range(2, 10))
        foreach (var h in Range(-7, 8))
            if (Mod(t + Abs(h), 3) != 2) p.Brick(t < 5 ? Mod(Abs(h - t), 2) : Mod(Abs(h + t + 1), 4), h - 0.5, t - 2.5);
    }

    private static void Stage13(StagePlacer p)
    {
        foreach (var r in Range(-7, 8))
        {
            var x = r - 0.5;
            // The four outer columns on each side hold z 6.5 to 8.5, the eight inner ones 0.5 to
            // 4.5; the steel runs one unit below each part.
            var (from, offset) = Abs(x) > 4 ? (2, 4.5) : (0, 0.5);
            foreach (var h in Range(from, 4)) p.Brick(Mod(Abs(r + h + 6), 3), x, h + offset);
        }
    }

    private static void Stage14(StagePlacer p)
    {
        foreach (var m in Range(-2, 3))
        foreach (var h in Range(0, 3))
        {
            p.Brick(0, m - 0.5, h);
            // Without m = -2 and h = 0, 5 by 3 counters remain for the side blocks: the left at z
            // 4 to 6, the right at 8.5 to 10.5.
            if (m < -1 || h < 1) continue;
            p.Brick(h == 3 ? 0 : (int)h + 1, m - 6.5, h + 3);
            p.Brick(Mod(Abs(m), 4), m + 4.5, h + 7.5);
        }
    }

    private static void Stage15(StagePlacer p)
    {
        foreach (var o in Range(1, 11))
        foreach (var h in Range(-8, 9))
        {
            var x = h - 0.5;
            // A diamond of 50: rows of 2, 4, 6, 8, 10, 8, 6, 4 and 2 bricks for o = 2 to 10, none
            // for o = 1 and 11.
            if (Abs(x) < 5 - Abs(6 - o)) p.Brick(Mod(Abs(h), 4) + 1, x, o + 0.5);
        }
    }

    /// <summary>Rows of bricks with gaps in the middle, and a pair of blocks either side (stages 16 and 34).</summary>
    private static void GappedRows(StagePlacer p, int first, int last, double zOffset, Func<double, int> rowLevel, Func<int, int> sideLevel)
    {
        foreach (var h in Range(first, last).Select(h => (int)h))
        {
            // Rows 1, 4 and 7 and, up to row 6, the column x = 0 stay open for the bars and stems
            // of Crosses, so zOffset must equal the raise given there.
            if (h is not (1 or 4 or 7))
                foreach (var x in Range(-4, 4).Where(x => x != 0 || h > 6)) p.Brick(rowLevel(x), x, h + zOffset);
            // In the bar rows the side bricks move half a unit inward.
            var sides = Mod(h, 3) == 1 ? (double[])[-5.5, -4.5, 4.5, 5.5] : [-6, -5, 5, 6];
            foreach (var x in sides) p.Brick(sideLevel(h), x, h + zOffset);
        }
    }

    private static void Stage16(StagePlacer p) =>
        GappedRows(p, 1, 9, 0, x => Mod(Abs(x), 3), h => Mod(h, 5));

    private static void Stage17(StagePlacer p)
    {
        // Leaves x = -5.5 and 5.5 open for the steel pair at z = 10.5.
        foreach (var l in Range(-7, 8).Where(l => Abs(l - 0.5) != 5.5)) p.Brick(Mod(Abs(l), 3), l - 0.5, 10.5);
        // A checkerboard without the columns i = -4, 0, 4 and 8, that is x = -7.5, -3.5, 0.5 and
        // 4.5.
        foreach (var h in Range(2, 10))
        foreach (var i in Range(-4, 10))
            if (Mod(h, 2) == Mod(Abs(i - 3), 2) && Mod(i, 4) != 0) p.Brick(Mod(Abs(h + i - 3), 5), i - 3.5, h - 2.5);
    }

    private static void Stage18(StagePlacer p)
    {
        foreach (var z in Range(5, 8))
        foreach (var x in Range(-6, 6)) p.Brick(Mod(z + 1, 2), x, z);
        foreach (var x in Range(-6, 6, 2)) p.Angled(0, x, 2, 30);
        foreach (var x in Range(-6, 6)) p.Brick(0, x, -0.5);
    }

    private static void Stage19(StagePlacer p)
    {
        foreach (var z in (double[])[-1, 3, 7])
        foreach (var x in Range(-6, 6)) p.Brick(Mod(Abs(x), 2), x, z);
        foreach (var z in (double[])[1, 5, 9])
        foreach (var x in Range(-6, 6, 2)) p.Angled(Mod(Abs(x / 2), 2), x, z, 30);
    }

    private static void Stage20(StagePlacer p)
    {
        foreach (var x in (double[])[-6, -2, 2, 6])
        foreach (var (z, lv, yaw) in ((double, int, double)[])[(1, 0, 30), (3, 0, 30), (5, 1, 60), (7, 2, 30), (9, 3, 60)])
            p.Angled(lv, x, z, yaw);
        foreach (var x in (double[])[-4, 0, 4])
        foreach (var z in (double[])[-1, 1, 3, 5, 7]) p.Brick(0, x, z);
    }

    private static void Stage21(StagePlacer p)
    {
        foreach (var z in (double[])[3.5, 4.5, 5.5])
        foreach (var x in Range(-6, 6)) p.Brick(Mod(Abs(x), 4), x, z);
        foreach (var x in Range(-6, 6)) p.Brick(Mod(Abs(x), 2), x, -1);
        foreach (var x in Range(-6, 6, 2))
        {
            p.Angled(2, x, 1, 30);
            p.Angled(5, x, 8, 30);
        }
    }

    private static void Stage22(StagePlacer p)
    {
        foreach (var (z, lv) in ((double, int)[])[(4, 0), (5, 1), (6, 2)])
        foreach (var x in Range(-6, 6)) p.Brick(lv, x, z);
        foreach (var x in Range(-4, 4)) p.Brick(Mod(Abs(x), 2) + 2, x, -1);
        foreach (var x in Range(-6, 6, 2))
        {
            // The ends of this row stay free because steel stands beside them, at |x| = 6.5 and
            // 7.5 and z = 1.
            if (Abs(x) != 6) p.Angled(1, x, 1.5, 30);
            p.Angled(2, x, 8.5, 45);
        }
    }

    private static void Stage23(StagePlacer p)
    {
        foreach (var k in Range(-7, 8)) p.Brick(Mod(Abs(k), 2) + 2, k - 0.5, -1);
        foreach (var x in Range(-6, 6, 2))
        {
            // x is even, so the three rows use only levels 0 and 2, the middle one opposite to the
            // others: 0, 2, 0 at x = -6.
            p.Angled(Mod(Abs(x + 2), 4), x, 3.5, 75);
            p.Angled(Mod(Abs(x + 4), 4), x, 6, 15);
            p.Angled(Mod(Abs(x + 6), 4), x, 8.5, 45);
        }
        foreach (var h in Range(0, 3))
        foreach (var x in (double[])[h - 7.5, h + 4.5])
        {
            p.Brick((int)h, x, 0);
            p.Brick(h == 3 ? 0 : (int)h + 1, x, 1);
        }
    }

    private static void Stage24(StagePlacer p)
    {
        foreach (var (z, yaw) in ((double, double)[])[(-3, 20), (1.5, 60), (6, 30)]) p.Angled(6, 0, z, yaw);
        foreach (var z in Range(3, 9))
        foreach (var h in Range(0, 2))
        {
            p.Brick(Mod(Abs(z + h - 6), 6), h - 7.5, z);
            p.Brick(Mod(z + 6 - h, 6), h + 5.5, z);
        }
    }

    private static void Stage25(StagePlacer p)
    {
        foreach (var x in Range(-6, 6, 2))
        {
            var half = x / 2;
            p.Angled(Mod(Abs(half), 5), x, 1.5, 25);
            p.Angled(Mod(Abs(half + 5), 5), x, 6.5, 25);
            // This row and the one at z = 9 get the same levels, 3, 2, 1, 0, 4, 3, 2 from left to
            // right, as 5 and 10 are both multiples of 5.
            p.Angled(Mod(Abs(half - 5), 5), x, 4, 75);
            p.Angled(Mod(Abs(half - 10), 5), x, 9, 75);
        }
    }

    private static void Stage26(StagePlacer p)
    {
        foreach (var c in Range(3, 7))
        foreach (var h in Range(-7, 8))
        {
            var x = h - 0.5;
            // At |x| = 2.5 the wings span z 5 to 9 like the flat middle, then fall one unit per
            // column.
            p.Brick(c < 6 ? Mod(c, 5) : Mod(Abs(h), 3), x, Abs(x) > 2 ? 14.5 - c - Abs(x) : c + 2);
        }
        foreach (var (z, lv) in ((double, int)[])[(-1, 2), (-2, 1)])
        foreach (var x in Range(-7.5, 7.5)) p.Brick(lv, x, z);
    }

    private static void Stage27(StagePlacer p)
    {
        foreach (var x in (double[])[-7.5, -6.5, -5.5, 5.5, 6.5, 7.5])
        foreach (var z in Range(2, 8)) p.Brick(Mod(z - 2, 6), x, z);
        foreach (var i in Range(5, 11))
        foreach (var x in Range(-3, 3))
            if (Mod(i + x, 2) == 0) p.Brick(Mod(x + 3, 5) + 1, x, i - 0.5);
    }

    private static void Stage28(StagePlacer p)
    {
        foreach (var x in (double[])[-4, 0, 4]) p.Brick(6, x, -1.5);
        foreach (var z in Range(3, 9))
        foreach (var i in Range(-7, 8))
            if (z >= 8 || i < -4 || i > 5) p.Brick(Mod(Abs(z + i), 5) + 1, i - 0.5, z);
    }

    private static void Stage29(StagePlacer p)
    {
        // One pair of rows uses h - n and the other n + h, so their stripes lean opposite ways;
        // adding 1 makes the levels 1 to 6.
        foreach (var n in (double[])[2, 3, 5, 6])
        foreach (var h in Range(-7, 8)) p.Brick(n > 4 ? Mod(Abs(n + h), 6) + 1 : Mod(Abs(h - n), 6) + 1, h - 0.5, n - 0.5);
        foreach (var x in Range(-7.5, 7.5)) p.Brick(3, x, 10.5);
    }

    private static void Stage30(StagePlacer p)
    {
        // A ring two bricks thick; its opening, x -1.5 to 1.5 and z 3.5 to 6.5, holds the angled
        // steel at (0, 5).
        foreach (var n in Range(2, 9))
        foreach (var h in Range(-3, 4))
            if (!(n is >= 4 and <= 7 && h is >= -1 and <= 2)) p.Brick(Mod(Abs(9 - n + h - 9), 6) + 1, h - 0.5, n - 0.5);
        foreach (var h in Range(-7, 8))
        {
            p.Brick(Mod(h + 7, 3), h - 0.5, 10.5);
            p.Brick(Mod(h + 1, 4), h - 0.5, 9.5);
        }
    }

    private static void Stage31(StagePlacer p)
    {
        foreach (var z in Range(6, 9))
        foreach (var h in Range(0, 4))
        {
            p.Brick(Mod(z - h, 6) + 1, h - 7.5, z);
            p.Brick(Mod(z + h, 6) + 1, h + 3.5, z);
        }
        foreach (var z in Range(1, 4))
        {
            p.Brick(Mod(z, 3) + 2, -7.5, z);
            p.Brick(Mod(z - 1, 3) + 2, -6.5, z);
            p.Brick(Mod(z, 4) + 1, 6.5, z);
            p.Brick(Mod(z + 1, 4) + 1, 7.5, z);
        }
        // Here z + 1 is zero or negative, which Mod turns into a valid level: z = -3, -2 and -1
        // give 2, 3 and 0.
        foreach (var x in Range(-3, 3))
        foreach (var z in Range(-3, -1)) p.Brick(Mod(z + 1, 4), x, z);
    }

    private static void Stage32(StagePlacer p)
    {
        foreach (var z in (double[])[9, 7, 5])
        foreach (var h in Range(0, 6))
        {
            p.Brick(Mod(Abs(h - z), 6) + 1, h - 7.5, z);
            p.Brick(Mod(z + h, 6) + 1, h + 1.5, z);
        }
        // These bricks sit inside the steel Frame, whose sides are at x = -2.5 and 2.5.
        foreach (var z in (double[])[0, 1, 2])
        foreach (var (x, lv) in ((double, int)[])[(-1.5, 0), (-0.5, 1), (0.5, 0), (1.5, 1)]) p.Brick(lv, x, z);
    }

    private static void Stage33(StagePlacer p)
    {
        foreach (var n in Range(1, 11))
        foreach (var h in Range(0, 17))
        {
            var x = h - 8.5;
            if (Abs(x) < 5 - Abs(6 - n)) p.Brick(Mod(n + h, 7), x, n + 0.5);
        }
        // A stem of two columns that ends one unit below the diamond's lowest row at z = 2.5.
        foreach (var x in (double[])[-0.5, 0.5])
        foreach (var z in (double[])[-0.5, 0.5, 1.5]) p.Brick(5, x, z);
    }

    /// <summary>
    /// The offset 1 matches the raise of Crosses in this stage. Level 0 would fall on x = 0, which
    /// stays open, so the levels run 2, 3, 4, 5 on the left and 1, 2, 3, 4 on the right.
    /// </summary>
    private static void Stage34(StagePlacer p) =>
        GappedRows(p, 1, 7, 1, x => Mod(x + 4 + 2, 6), _ => 6);
}
