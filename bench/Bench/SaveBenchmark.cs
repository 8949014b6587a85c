using System.Diagnostics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Storage;
using Tovik;

namespace DavoZadevor.Bench;

/// <summary>
/// A save of the three records with a storage of 200 entries, as a claim makes it on the main thread: the first
/// save of the process (the records' JSON contracts are built then), then 200 more. Time per save, split into the
/// JSON text and the file write (temporary file, fsync, rename, folder fsync), the bytes written, and a load of
/// the same file.
/// </summary>
internal static class SaveBenchmark
{
    private const int Saves = 200;
    private const int StorageEntries = 200;
    private const double FrameMs = 1000.0 / 60;

    public static int Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "davozadevor-bench-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            GameLoop.Reset();
            Clock.Current = new ManualClock(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));
            Preferences.Default = new Preferences(folder);
            DataManager.Load();
            Fill(DataManager.userData);

            var first = Stopwatch.StartNew();
            DataManager.Stage();
            var firstText = first.Elapsed.TotalMilliseconds;
            Preferences.Default.Save();
            first.Stop();

            // Written before returning, as a save does without a background writer.
            var text = new double[Saves];
            var write = new double[Saves];
            for (var i = 0; i < Saves; i++)
            {
                DataManager.userData.coin++;
                var watch = Stopwatch.StartNew();
                DataManager.Stage();
                text[i] = watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                Preferences.Default.Save();
                write[i] = watch.Elapsed.TotalMilliseconds;
            }
            var bytes = new FileInfo(Path.Combine(folder, Preferences.FileName)).Length;

            // The same saves as the game makes them, the file written on a background thread.
            var background = new Preferences(folder) { WritesInBackground = true };
            Preferences.Default = background;
            var handOff = new double[Saves];
            for (var i = 0; i < Saves; i++)
            {
                DataManager.userData.coin++;
                var watch = Stopwatch.StartNew();
                DataManager.SaveAll();
                handOff[i] = watch.Elapsed.TotalMilliseconds;
            }
            background.Flush();
            var handOffs = handOff.Order().ToArray();

            // A reset forgets the records, so the next load reads the file again.
            GameLoop.Reset();
            var load = Stopwatch.StartNew();
            Preferences.Default = new Preferences(folder);
            DataManager.Load();
            load.Stop();

            var totals = text.Zip(write, (a, b) => a + b).Order().ToArray();
            Console.WriteLine($"saves: three records, storage of {StorageEntries} entries, {bytes:N0} bytes per save, {Saves} saves");
            Console.WriteLine($"  first save of the process: {first.Elapsed.TotalMilliseconds:F2} ms, of it JSON text {firstText:F2} ms");
            Console.WriteLine($"  later saves: median {totals[Saves / 2]:F3} ms, 95th {totals[Saves * 95 / 100]:F3} ms, max {totals[^1]:F3} ms");
            Console.WriteLine($"    JSON text {Median(text):F3} ms, file write with fsync {Median(write):F3} ms (median)");
            Console.WriteLine($"  saves over a {FrameMs:F1} ms frame: {totals.Count(t => t > FrameMs)} of {Saves}");
            Console.WriteLine($"  written in the background: main thread median {handOffs[Saves / 2]:F3} ms, 95th {handOffs[Saves * 95 / 100]:F3} ms, max {handOffs[^1]:F3} ms");
            Console.WriteLine($"  load of the saved file (salvaging reader): {load.Elapsed.TotalMilliseconds:F2} ms");
            return 0;
        }
        finally
        {
            Clock.Current = new SystemClock();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Median(double[] values) => values.Order().ElementAt(values.Length / 2);

    private static void Fill(UserData user)
    {
        for (var i = 0; i < StorageEntries; i++) user.storage.Add(new CollectionItem(10 + i, 1 + i % 7));
        for (var i = 0; i < 30; i++) user.pumoList.Add($"pumo_{i:D2}");
        for (var i = 0; i < 6; i++) user.orders.Add(new OrderData { items = [new CollectionItem(10 + i, 1), new CollectionItem(100 + i, 2)], price = 400 });
    }
}
