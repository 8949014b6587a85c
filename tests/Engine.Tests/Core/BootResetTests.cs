/*
 * Boots the engine twice in one process and checks that its static state does not leak across.
 * FirstBoot takes a snapshot of every name in StaticNames after a bare reset, then boots and
 * changes each of those statics; Read turns a static into a value that can be compared later. The
 * theory compares the snapshot with the state after a reset, and the facts look at the folder,
 * clock, services and random draws. Everything touched is static, hence the Engine collection, and
 * each test gets two temporary folders of its own.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Tests.Core;

/// <summary>Two boots in a row, as two tests or a reboot do them: the second sees nothing the first one set.</summary>
[Collection("Engine")]
public sealed class BootResetTests : IDisposable
{
    private static readonly DateTime FirstMorning = new(2024, 2, 3, 8, 0, 0, DateTimeKind.Utc);

    private readonly string first = NewFolder();
    private readonly string second = NewFolder();

    public void Dispose()
    {
        // Resets first, so the engine no longer points at the folders when they are deleted.
        GameLoop.Reset();
        Directory.Delete(first, recursive: true);
        Directory.Delete(second, recursive: true);
    }

    /// <summary>Each engine static as a boot or a game leaves it, and whether a reset put it back.</summary>
    private static readonly string[] StaticNames =
    [
        "clock", "data folder", "preferences", "localisation", "text metrics", "bold text metrics", "services",
        "templates", "scenes", "physics layers", "sorting layers", "glyphs", "text resources",
    ];

    /// <summary>
    /// One theory case per name. A new static needs its name in StaticNames, a change in FirstBoot
    /// and an arm in Read, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Statics => [.. StaticNames];

    [Theory]
    [MemberData(nameof(Statics))]
    public void A_reset_leaves_nothing_of_the_first_boot(string which)
    {
        var left = FirstBoot();
        var before = Read(which);

        GameLoop.Reset();

        // Proves that FirstBoot really changed this static; without it, the next check would pass
        // for one that was never touched.
        Assert.NotEqual(before, Read(which));
        Assert.Equal(left[which], Read(which));
    }

    [Fact]
    public void The_second_boot_runs_on_its_own_folder_clock_and_seed()
    {
        FirstBoot();
        Preferences.Default.SetString("coins", "first");
        Preferences.Default.Save();
        var firstDraws = Draws();

        var secondMorning = new DateTime(2025, 9, 1, 7, 0, 0, DateTimeKind.Utc);
        // No reset is called between the boots, so Start itself has to clear what the first one
        // left.
        EngineBoot.Start(new BootSettings { DataDir = second, Seed = 1, Services = new ServiceSettings { AdLoadSeconds = 3f } });
        EngineBoot.Attach(new HeadlessHost(clock: new ManualClock(secondMorning)));

        Assert.Equal(Path.GetFullPath(second), DataDirectory.Current);
        // The first boot saved this key in its own folder, so finding it here would mean the old
        // preferences or folder are still in use.
        Assert.False(Preferences.Default.HasKey("coins"));
        Assert.Equal(secondMorning, Clock.UtcNow);
        Assert.Equal(3f, ServiceRegistry.Settings.AdLoadSeconds);
        Assert.NotEqual(firstDraws, Draws());
    }

    [Fact]
    public void A_reset_drops_the_seeded_random_source()
    {
        FirstBoot();
        var seeded = Draws();
        // Seeds with 3 again to rewind the source: if the seed survived the reset, the next draws
        // would equal the first ones.
        EngineRandom.Seed(3);

        GameLoop.Reset();

        Assert.NotEqual(seeded, Draws());
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_in_every_boot()
    {
        EngineBoot.Start(new BootSettings { DataDir = first, Seed = 5 });
        var once = Draws();
        EngineBoot.Start(new BootSettings { DataDir = second, Seed = 5 });

        Assert.Equal(once, Draws());
    }

    [Fact]
    public void Without_a_folder_or_the_programs_name_there_is_no_data_folder_to_guess()
    {
        GameLoop.Reset();

        // A bare reset supplies neither DataDir nor AppName, so reading the folder throws; Try
        // reads that same exception as "unset".
        Assert.Throws<InvalidOperationException>(() => DataDirectory.Current);
    }

    /// <summary>Boots on the first folder and sets every static to something of its own; returns each static's value after a bare reset.</summary>
    private Dictionary<string, object?> FirstBoot()
    {
        GameLoop.Reset();
        // Must come before Start, as these are the values a reset is expected to bring back;
        // ToDictionary reads them at once.
        var untouched = StaticNames.ToDictionary(name => name, Read);
        EngineBoot.Start(new BootSettings { AppName = "first", DataDir = first, Seed = 3, Services = new ServiceSettings { AdLoadSeconds = 2f } });
        EngineBoot.Attach(new HeadlessHost(clock: new ManualClock(FirstMorning)));
        LocalizationSystem.Default = new LocalizationSystem([new Locale("en", "English")]);
        TextMetrics.Font = new WideFont();
        TextMetrics.BoldFont = new WideFont();
        Templates.Register("first/thing", () => new SceneObject("thing"));
        Scenes.Register(7, () => { });
        PhysicsLayers.Define(9, "Shelf");
        SortingLayers.Define("Back", "Front");
        GlyphSet.Add("★");
        TextResources.Register("first/text", () => "hello");
        return untouched;
    }

    /// <summary>
    /// Lists are joined into strings and a manual clock is read as its time, so a snapshot cannot
    /// change along with the live object behind it. The system clock gives a fixed word because its
    /// time moves between two reads. The layer number 9 and the resource name match those set in
    /// FirstBoot.
    /// </summary>
    private static object? Read(string which) => which switch
    {
        "clock" => Clock.Current is ManualClock manual ? manual.UtcNow : "system clock",
        "data folder" => Try(() => DataDirectory.Current),
        "preferences" => Try(() => Preferences.Default),
        "localisation" => Try(() => LocalizationSystem.Default),
        "text metrics" => TextMetrics.Font,
        "bold text metrics" => TextMetrics.BoldFont,
        "services" => ServiceRegistry.Settings,
        "templates" => string.Join(",", Templates.Paths),
        "scenes" => string.Join(",", Scenes.BuildIndices),
        "physics layers" => PhysicsLayers.LayerToName(9),
        "sorting layers" => string.Join(",", SortingLayers.Names),
        "glyphs" => string.Join(",", GlyphSet.Texts),
        "text resources" => TextResources.TryGet("first/text", out var text) ? text : null,
        _ => throw new ArgumentOutOfRangeException(nameof(which), which, null),
    };

    /// <summary>The value, or the kind of failure when there is none to read.</summary>
    private static object Try(Func<object> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            // Just this exception means that nothing is set; a different one goes through and
            // fails the test.
            return "unset";
        }
    }

    /// <summary>
    /// Each call uses up eight numbers, so two calls match only if the source was seeded alike
    /// before both. Eight draws out of 1000 make a chance match practically impossible.
    /// </summary>
    private static int[] Draws() => [.. Enumerable.Range(0, 8).Select(_ => EngineRandom.Range(0, 1000))];

    private static string NewFolder()
    {
        // The random part keeps the folders of separate tests and runs apart.
        var path = Path.Combine(Path.GetTempPath(), "davozadevor-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>
    /// Has no Equals of its own, so an instance differs from whatever font was set before it.
    /// </summary>
    private sealed class WideFont : IFontMetrics
    {
        public float Advance(int codePoint, float size) => size;

        public float LineHeight(float size) => size * 2f;
    }
}
