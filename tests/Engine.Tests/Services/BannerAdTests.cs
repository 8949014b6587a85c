/*
 * Checks the banner ad by running the engine without a window and reading back what it would draw.
 * Each test installs services with a chosen load time, creates a banner through
 * ServiceRegistry.Ads, advances simulated time on the host, then builds a fresh DrawList to
 * measure the strip or its text. The engine state is static, so the constructor resets it for
 * every case, and the shared xUnit collection keeps these tests from running beside others in it.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Services;

namespace DavoZadevor.Engine.Tests.Services;

[Collection("Engine")]
public sealed class BannerAdTests
{
    private const int HeightPixels = 64;

    public BannerAdTests() => GameLoop.Reset();

    /// <summary>
    /// Finds the first solid item tinted with StandInUi.Paper and maps the unit square's corners
    /// (0,0) and (1,1) through its transform to get the rectangle. Null means that no strip is
    /// drawn.
    /// </summary>
    private static RectF? DrawnStrip()
    {
        var list = new DrawList();
        list.Build();
        foreach (var item in list.Items)
        {
            if (item.Kind != DrawKind.Solid || item.Tint != StandInUi.Paper) continue;
            var low = Vector2.Transform(Vector2.Zero, item.Quad);
            var high = Vector2.Transform(Vector2.One, item.Quad);
            return new RectF(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        }
        return null;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(800, 960)]
    public void StripSpansTheBottomAtItsHeightInPixels(int width, int height)
    {
        var host = new HeadlessHost(width, height);
        ServiceRegistry.Install(new ServiceSettings { AdLoadSeconds = 0.5f, BannerHeightPixels = HeightPixels });
        var banner = ServiceRegistry.Ads.CreateBanner("banner");

        banner.Load();
        // The load takes 0.5 s: at 0.4 s nothing may be drawn yet, and at 0.6 s the strip must be
        // there.
        host.RunSeconds(0.4f);
        Assert.Null(DrawnStrip());
        host.RunSeconds(0.2f);

        var strip = DrawnStrip() ?? throw new InvalidOperationException("no banner drawn");
        Assert.True(banner.IsLoaded);
        Assert.Equal(HeightPixels, banner.HeightInPixels);
        // Y is 0 for a strip at the bottom edge, and rounding to two decimals absorbs float error
        // from the transform.
        Assert.Equal(new RectF(0f, 0f, width, HeightPixels), strip with
        {
            X = MathF.Round(strip.X, 2), Y = MathF.Round(strip.Y, 2),
            Width = MathF.Round(strip.Width, 2), Height = MathF.Round(strip.Height, 2),
        });
    }

    /// <summary>
    /// Single throws unless exactly one text item is drawn, so the banner must be the only source
    /// of text.
    /// </summary>
    private static float DrawnTextPixels()
    {
        var list = new DrawList();
        list.Build();
        return list.Items.Single(item => item.Kind == DrawKind.Text).FontSize;
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(540, 960, 800, 960)]
    public void TheStripsTextKeepsItsSizeInPixelsThroughAResizeAndBack(int width, int height, int resizedWidth, int resizedHeight)
    {
        var host = new HeadlessHost(width, height);
        // The game's own banner height.
        var settings = new ServiceSettings { AdLoadSeconds = 0.1f };
        ServiceRegistry.Install(settings);
        ServiceRegistry.Ads.CreateBanner("banner").Load();
        host.RunSeconds(0.3f);
        var before = DrawnTextPixels();

        Screen.SetSize(resizedWidth, resizedHeight);
        host.RunFrames(2);
        var resized = DrawnTextPixels();
        Screen.SetSize(width, height);
        host.RunFrames(2);

        // The font size is 0.45 of the banner height, so a 100 pixel banner would give 45.
        Assert.Equal(settings.BannerHeightPixels * 0.45f, before, 2);
        Assert.Equal(before, resized, 2);
        Assert.Equal(before, DrawnTextPixels(), 2);
    }

    [Fact]
    public void DestroyRemovesTheStripAndCancelsALoad()
    {
        var host = new HeadlessHost();
        ServiceRegistry.Install(new ServiceSettings { AdLoadSeconds = 0.5f });
        var shown = ServiceRegistry.Ads.CreateBanner("shown");
        var pending = ServiceRegistry.Ads.CreateBanner("pending");
        shown.Load();
        host.RunSeconds(0.6f);

        pending.Load();
        shown.Destroy();
        pending.Destroy();
        // One second is longer than the 0.5 s load, so a load that Destroy had failed to cancel
        // would finish and show its strip here.
        host.RunSeconds(1f);

        Assert.False(shown.IsLoaded);
        Assert.False(pending.IsLoaded);
        Assert.Null(DrawnStrip());
    }
}
