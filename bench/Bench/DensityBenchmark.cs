/*
 * Compares the texture density each hub sprite gets with the density the screen asks of it.
 * Measure loads the hub, stops at three frames to build a draw list, and lets Note raise the
 * largest needs seen per sprite in a shared dictionary. Only after the last stop does it turn
 * those needs into densities and byte sizes, because an earlier need could still grow.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Raylib;
using DavoZadevor.Engine.Rendering;
using Tovik;

namespace DavoZadevor.Bench;

/// <summary>
/// The hub in the window at frames 1, 150 and 400: for every sprite drawn, the density its texture is made at
/// against the largest pixels per unit it needs on the screen, and for a 9-sliced sprite the pixels per unit
/// its borders need (they keep their size while the middle stretches). Run under a display.
/// </summary>
internal static class DensityBenchmark
{
    /// <summary>
    /// A class rather than a struct, so that Note can change the entry in place after looking it
    /// up.
    /// </summary>
    private sealed class Seen
    {
        public float Need;
        public float BorderNeed;
        public bool Sliced;
    }

    public static int Run() => WindowBoot.InFreshFolder("density", Measure);

    private static void Measure(string folder)
    {
        using var host = WindowBoot.Start(folder, "DavoZadevor densities");
        Scenes.LoadNow(GameScenes.Hub);
        var seen = new Dictionary<Sprite, Seen>();
        var drawList = new DrawList();
        var frame = 0;
        foreach (var at in new[] { 1, 150, 400 })
        {
            // The stops are absolute frame numbers, so only the difference is run: 1, then 149,
            // then 250 frames.
            host.RunFrames(at - frame);
            frame = at;
            drawList.Build();
            foreach (var item in drawList.Items)
                if (item.Kind == DrawKind.Sprite && item.Sprite is Sprite sprite) Note(seen, item, sprite);
        }

        var over = 0;
        var bytes = 0L;
        var slicedBytes = 0L;
        var slicedCapped = 0L;
        foreach (var (sprite, s) in seen.OrderBy(p => p.Key.Name, StringComparer.Ordinal))
        {
            var density = sprite.DensityFor(s.Need);
            var size = Bytes(sprite, density);
            bytes += size;
            // Strictly above twice the need: for a need of 40, a density of 80 is not counted and
            // 81 is.
            if (density > 2f * s.Need) over++;
            if (!s.Sliced) continue;
            var capped = sprite.DensityFor(s.BorderNeed);
            slicedBytes += size;
            slicedCapped += Bytes(sprite, capped);
            Console.WriteLine($"  sliced {sprite.Name,-28} need {s.Need,7:F2} px/unit, density {density,6:F2}, borders need {s.BorderNeed,5:F2} -> {capped,5:F2}");
        }
        Console.WriteLine($"densities of the hub's {seen.Count} sprites drawn at frames 1, 150, 400 ({bytes / 1048576.0:F1} MiB of textures)");
        Console.WriteLine($"  above twice their largest need: {over}");
        Console.WriteLine($"  9-sliced: {slicedBytes / 1048576.0:F1} MiB at their density, {slicedCapped / 1048576.0:F1} MiB if capped at what their borders need");
    }

    /// <summary>
    /// Keeps maxima, so the order of items and frames does not matter. A border's need is the
    /// length of a quad axis over the item's size on that axis: an axis 300 long on an item 100
    /// wide gives 3.
    /// </summary>
    private static void Note(Dictionary<Sprite, Seen> seen, in DrawItem item, Sprite sprite)
    {
        if (!seen.TryGetValue(sprite, out var s)) seen.Add(sprite, s = new Seen());
        var xAxis = new Vector2(item.Quad.M11, item.Quad.M12).Length();
        var yAxis = new Vector2(item.Quad.M21, item.Quad.M22).Length();
        s.Need = MathF.Max(s.Need, TextureNeed.PixelsPerUnit(item, sprite));
        // Leaves before the divisions below, which a zero size would turn into infinity or NaN.
        if (!item.Sliced || item.Size.X <= 0f || item.Size.Y <= 0f) return;
        s.Sliced = true;
        s.BorderNeed = MathF.Max(s.BorderNeed, MathF.Max(xAxis / item.Size.X, yAxis / item.Size.Y));
    }

    /// <summary>
    /// Counts 4 bytes per pixel with padding on both sides of each axis. The factors are long, so
    /// large textures do not overflow an int.
    /// </summary>
    private static long Bytes(Sprite sprite, float density) =>
        4L * (long)MathF.Ceiling(sprite.Width * density + 2 * VectorRasterizer.Padding) * (long)MathF.Ceiling(sprite.Height * density + 2 * VectorRasterizer.Padding);
}
