/*
 * Checks the store link, review flow and network query against a fake platform that records what
 * it was asked to do. The constructor resets the game, installs the fake and starts capturing the
 * log; disposal ends the capture. Review steps are completed by the tests themselves, so the flow
 * can be held at any point and advanced by hand. The final test boots a headless game instead and
 * expects the host's own platform to answer.
 */
using DavoZadevor.Engine;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class PlatformServicesTests : IDisposable
{
    private sealed class FakeServices : IPlatformServices
    {
        public readonly List<string> Opened = [];
        public readonly List<string> Steps = [];
        /// <summary>
        /// Both steps start out unfinished, and stay so until a test completes them with a result
        /// code.
        /// </summary>
        public ReviewStep Request = new();
        public ReviewStep Launch = new();

        public bool IsNetworkReachable { get; set; } = true;

        public void OpenUrl(string url) => Opened.Add(url);

        public ReviewStep RequestReviewFlow()
        {
            Steps.Add("request");
            return Request;
        }

        public ReviewStep LaunchReviewFlow(ReviewStep request)
        {
            // The launch must receive the very step that the request returned, not an equal one.
            Assert.Same(Request, request);
            Steps.Add("launch");
            return Launch;
        }
    }

    private readonly FakeServices services = new();

    public PlatformServicesTests()
    {
        GameLoop.Reset();
        // Installed after the reset, so that the reset can't replace it.
        PlatformServices.Current = services;
        Log.StartCapture();
    }

    public void Dispose() => Log.StopCapture();

    /// <summary>
    /// An address needs an explicit http or https scheme; a bare host name or an empty text opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/app?id=1", true)]
    [InlineData("http://store.example.org/app", true)]
    [InlineData("market://details?id=1", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store.example.org/app", false)]
    [InlineData("", false)]
    public void StoreLinkOpensOnlyWebAddresses(string address, bool opened)
    {
        StoreLink.Address = address;

        Utils.OpenStoreLink();

        Assert.Equal(opened ? [address] : [], services.Opened);
    }

    [Fact]
    public void StoreAddressIsBackToTheDefaultAfterAReset()
    {
        StoreLink.Address = "https://elsewhere.example.org";
        GameLoop.Reset();
        // The fake goes in again after the second reset, so that the opened address is still
        // recorded here.
        PlatformServices.Current = services;

        Utils.OpenStoreLink();

        Assert.Equal([StoreLink.DefaultAddress], services.Opened);
    }

    [Theory]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, "request launch", null)]
    [InlineData(ReviewErrorCode.NetworkError, ReviewErrorCode.NoError, "request", "review NetworkError")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.InternalError, "request launch", "review InternalError")]
    public void ReviewFlowWaitsForEachStepAndLogsItsFailure(ReviewErrorCode request, ReviewErrorCode launch, string steps, string? logged)
    {
        var flow = Utils.ShowReview();

        // Two moves with the request pending show that the flow keeps waiting rather than going on
        // after one frame.
        Assert.True(flow.MoveNext());
        Assert.True(flow.MoveNext());
        services.Request.Complete(request);
        // False when the request failed: the flow ends there and never launches. Otherwise it has
        // launched and now waits for the second step, which takes another pending move before
        // completion ends it.
        var more = flow.MoveNext();
        if (more)
        {
            Assert.True(flow.MoveNext());
            services.Launch.Complete(launch);
            Assert.False(flow.MoveNext());
        }

        Assert.Equal(steps, string.Join(" ", services.Steps));
        var errors = Log.CapturedLines().Where(l => l.StartsWith("[error]")).ToArray();
        // A row without an expected message demands that no error line was logged at all.
        Assert.Equal(logged == null ? [] : ["[error] " + logged], errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HasInternetIsThePlatformsAnswer(bool reachable)
    {
        services.IsNetworkReachable = reachable;

        Assert.Equal(reachable, Utils.HasInternet());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_headless_boot_gives_the_game_the_hosts_platform_which_logs_the_store_link_instead_of_opening_it(bool reachable)
    {
        // This boot comes after the constructor's setup, so the host's platform takes over from
        // the fake, while the capture already running still receives its log lines.
        using var game = new TestGame(new DateTime(2025, 1, 2, 3, 0, 0, DateTimeKind.Utc));
        game.Host.Platform.IsNetworkReachable = reachable;

        Utils.OpenStoreLink();

        Assert.Contains("[info] open url " + StoreLink.DefaultAddress, Log.CapturedLines());
        Assert.Equal(reachable, Utils.HasInternet());
    }
}
