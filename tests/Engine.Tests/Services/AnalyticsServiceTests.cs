/*
 * Tests AnalyticsService through ServiceRegistry: the readiness answer, the events kept in memory
 * and the JSON lines appended to a file. Whether a file is written depends on the folder given to
 * Install, so tests that read it pass the temporary one. The clock is shared static state, fixed
 * in the constructor to make the timestamps predictable and put back in Dispose for the tests that
 * follow.
 */
using System.Text.Json;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Tests.Storage;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class AnalyticsServiceTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly TempDirectory folder = new();

    public AnalyticsServiceTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
        Clock.Current = new ManualClock(new DateTime(2024, 3, 5, 10, 30, 0, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        Clock.Current = new SystemClock();
        folder.Dispose();
    }

    [Theory]
    [InlineData(true, AnalyticsReadiness.Available)]
    [InlineData(false, AnalyticsReadiness.Unavailable)]
    public void ReadinessIsAnsweredOnTheMainThreadNextFrame(bool available, AnalyticsReadiness expected)
    {
        ServiceRegistry.Install(new ServiceSettings { AnalyticsAvailable = available });
        AnalyticsReadiness? answer = null;

        ServiceRegistry.Analytics.CheckReadiness(r => answer = r);
        // The answer must not come inside the call itself; it waits for the host to run a frame.
        Assert.Null(answer);
        host.RunFrames(1);

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void EventsAreKeptAndAppendedAsJsonLines()
    {
        // A line left from an earlier run must stay first in the file. An event without a
        // parameter leaves out both the parameter and value fields, as the last expected line
        // shows.
        File.WriteAllText(folder.File(AnalyticsService.FileName), "{\"event\":\"earlier\"}\n");
        ServiceRegistry.Install(new ServiceSettings(), folder.Path);
        var analytics = ServiceRegistry.Analytics;

        analytics.LogEvent("start_game", "internet", "True");
        analytics.LogEvent("session_2");

        Assert.Equal([new AnalyticsEvent("start_game", "internet", "True"), new AnalyticsEvent("session_2")], analytics.Events);
        var lines = File.ReadAllLines(folder.File(AnalyticsService.FileName));
        Assert.Equal(
            [
                "{\"event\":\"earlier\"}",
                "{\"time\":\"2024-03-05T10:30:00Z\",\"event\":\"start_game\",\"parameter\":\"internet\",\"value\":\"True\"}",
                "{\"time\":\"2024-03-05T10:30:00Z\",\"event\":\"session_2\"}",
            ],
            lines);
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void MemoryKeepsTheLatestEventsWhileTheFileGetsThemAll()
    {
        ServiceRegistry.Install(new ServiceSettings(), folder.Path);
        var analytics = ServiceRegistry.Analytics;
        // Sends 25 events more than memory holds. Events 0 to 24 drop out, so the oldest one kept
        // is "25" and the newest is "1024", while the file has a line for every event sent.
        const int sent = AnalyticsService.KeptEvents + 25;

        for (var i = 0; i < sent; i++) analytics.LogEvent("tap", "n", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(AnalyticsService.KeptEvents, analytics.Events.Count);
        Assert.Equal(new AnalyticsEvent("tap", "n", "25"), analytics.Events[0]);
        Assert.Equal(new AnalyticsEvent("tap", "n", "1024"), analytics.Events[^1]);
        Assert.Equal(sent, File.ReadAllLines(folder.File(AnalyticsService.FileName)).Length);
    }

    [Fact]
    public void WithoutADataDirectoryEventsStayInMemory()
    {
        // No folder is passed, so the event can be seen in memory only.
        ServiceRegistry.Install(new ServiceSettings());

        ServiceRegistry.Analytics.LogEvent("play", "count", "2");

        Assert.Equal([new AnalyticsEvent("play", "count", "2")], ServiceRegistry.Analytics.Events);
        Assert.Empty(folder.FileNames());
    }
}
