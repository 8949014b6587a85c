using System.Diagnostics;

namespace DavoZadevor.Bench;

/// <summary>
/// The built program started with --frames 1, headless and in the window, several times each: the median time
/// from starting the process to its exit after the first frame. Run under a display.
/// </summary>
internal static class StartupBenchmark
{
    private const int Runs = 7;

    public static int Run(string program)
    {
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-start-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first start makes the data directory and the first save, as a new player's does.
            var headlessFirst = Time(program, folder, "--headless");
            var headless = Median(program, folder, "--headless");
            var window = Median(program, folder, "");
            Console.WriteLine($"start-up of {program}, start to exit after one frame (median of {Runs})");
            Console.WriteLine($"  headless: {headless:F0} ms (first start with an empty data directory {headlessFirst:F0} ms)");
            Console.WriteLine($"  window:   {window:F0} ms");
            return 0;
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static double Median(string program, string folder, string mode)
    {
        var times = Enumerable.Range(0, Runs).Select(_ => Time(program, folder, mode)).Order().ToArray();
        return times[Runs / 2];
    }

    private static double Time(string program, string folder, string mode)
    {
        var start = new ProcessStartInfo(program, $"{mode} --frames 1 --data-dir {folder}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return watch.Elapsed.TotalMilliseconds;
    }
}
