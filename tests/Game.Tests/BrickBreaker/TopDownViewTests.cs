/*
 * Checks the mapping between portrait screen points and board units, and the control rectangles
 * laid out from it. Screen points count upwards from the bottom, while the rectangles count down
 * from the top.
 */
using System.Numerics;
using BrickBreaker;

using DavoZadevor.Engine.UI.Immediate;

namespace Tovik.Tests.BrickBreaker;

public sealed class TopDownViewTests
{
    [Theory]
    [InlineData(270, 480, 0, -1)]
    [InlineData(300, 480, 1, -1)]
    [InlineData(270, 510, 0, 0)]
    [InlineData(0, 0, -9, -17)]
    [InlineData(540, 960, 9, 15)]
    public void Screen_points_map_onto_the_board_with_z_up_the_screen(float sx, float sy, double x, double z)
    {
        // At 30 pixels per unit, X is (sx - 270) / 30 and Z is (sy - 510) / 30, so 480 gives -1.
        var view = TopDownView.ForScreen(540, 960);
        Assert.Equal(30, view.PixelsPerUnit);
        Assert.Equal((x, z), view.ToBoard(new Vector2(sx, sy)));
        Assert.Equal(new Vector2(sx, sy), view.ToScreen(x, z));
    }

    [Fact]
    public void The_pads_sit_at_the_screen_edges_below_the_board_and_the_zones_span_the_width()
    {
        var layout = new ControlLayout(TopDownView.ForScreen(540, 960));
        Assert.Equal(new GuiRect(0, 810, 90, 90), layout.rec6);
        Assert.Equal(new GuiRect(450, 810, 90, 90), layout.rec7);
        // Z -8 lies at 510 - 240 = 270 from the bottom, hence 690 from the top. The zones overhang
        // each side by 60.
        Assert.Equal(new GuiRect(-60, 960 - (510 - 8 * 30), 660, 84), layout.rec22);
        Assert.Equal(new GuiRect(-60, 960 - (510 - 5 * 30), 660, 150), layout.rec30);
    }
}
