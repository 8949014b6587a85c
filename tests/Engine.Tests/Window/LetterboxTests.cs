/*
 * Checks how the 9 by 16 picture is fitted into a window, and how points convert between window
 * pixels, with y down from the top, and screen pixels, with y up from the picture's bottom.
 */
using System.Numerics;
using DavoZadevor.Engine.Raylib;

namespace DavoZadevor.Engine.Tests.Window;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920 by 1080 the height is the limit: 1080 * 9 / 16 is 607.5, expected as 608, and each
    /// bar takes (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(270, 480, 0, 0, 270, 480)]
    [InlineData(1080, 960, 270, 0, 540, 960)] // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // too tall: bars above and below
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(541, 960, 0, 0, 540, 960)] // one spare column is no reason to shrink the picture
    public void The_picture_is_the_largest_centred_9_by_16_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Theory]
    [InlineData(1080, 960)]
    [InlineData(540, 1200)]
    public void Window_pixels_map_to_y_up_screen_pixels_inside_the_picture(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal(Vector2.Zero, box.ToScreen(new Vector2(box.X, box.Y + box.Height)));
        Assert.Equal(new Vector2(box.Width, box.Height), box.ToScreen(new Vector2(box.X + box.Width, box.Y)));
        // Points in the bars are not clamped: in the 1080 wide window this corner maps to (-270,
        // 960).
        Assert.Equal(new Vector2(-box.X, box.Y + box.Height), box.ToScreen(Vector2.Zero));
    }

    [Fact]
    public void Drawing_positions_go_back_to_the_window_pixels_the_pointer_came_from()
    {
        var box = Letterbox.Fit(1080, 960);
        // Becomes (130, 660) on the screen before it is mapped back.
        var window = new Vector2(400, 300);

        Assert.Equal(window, Vector2.Transform(box.ToScreen(window), box.ScreenToFramebuffer));
    }
}
