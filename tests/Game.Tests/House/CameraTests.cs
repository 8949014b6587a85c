/*
 * The half-height is 11 units times height over width, halved, but never under 9.6: 1080 x 1920
 * gives 9.78, while 1080 x 1600 would give 8.15.
 */
using Tovik.House;

namespace Tovik.Tests.House;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1080, 1920, 9.7778f)]
    [InlineData(720, 1280, 9.7778f)]
    [InlineData(1440, 3200, 12.2222f)]
    [InlineData(1080, 1600, 9.6f)]
    [InlineData(1536, 2048, 9.6f)]
    public void TheHouseWidthFitsTallScreensAndWideOnesKeepTheLeastSize(float width, float height, float size)
    {
        Assert.Equal(size, HouseCamera.OrthographicSize(width, height), 3);
    }
}
