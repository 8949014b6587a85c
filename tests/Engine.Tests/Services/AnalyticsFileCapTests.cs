/*
 * Checks that an analytics file which has reached the size limit is moved aside to a ".1" file
 * before the next event is written to a new one.
 */
using DavoZadevor.Engine.Services;
using DavoZadevor.Engine.Tests.Storage;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class AnalyticsFileCapTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public AnalyticsFileCapTests() => Clock.Current = new ManualClock(new DateTime(2024, 3, 5, 10, 30, 0, DateTimeKind.Utc));

    public void Dispose()
    {
        Clock.Current = new SystemClock();
        folder.Dispose();
    }

    [Fact]
    public void AFullAnalyticsFileIsRotatedBeforeTheNextEvent()
    {
        var path = folder.File(AnalyticsService.FileName);
        // An ASCII character takes one byte, so the file is exactly at the limit, which already
        // counts as full.
        File.WriteAllText(path, new string('x', (int)Log.MaxFileBytes));
        ServiceRegistry.Install(new ServiceSettings(), folder.Path);

        ServiceRegistry.Analytics.LogEvent("session_2");

        Assert.Equal(Log.MaxFileBytes, new FileInfo(path + ".1").Length);
        Assert.Equal("{\"time\":\"2024-03-05T10:30:00Z\",\"event\":\"session_2\"}", Assert.Single(File.ReadAllLines(path)));
    }
}
