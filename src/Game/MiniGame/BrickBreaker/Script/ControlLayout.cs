namespace BrickBreaker;

/// <summary>The pads and touch zones, computed once from the view's unit and origin.</summary>
public sealed class ControlLayout
{
    public ControlLayout(TopDownView view)
    {
        var n = view.PixelsPerUnit;
        var origin = view.ToScreen(0, 0);
        var x0 = origin.X;
        // The menus' vertical origin is the origin's screen x, as the layout has always had it.
        var y0 = origin.X;
        var h = view.ScreenHeight;
        var w = view.ScreenWidth;
        double Row(double z) => h - view.ToScreen(0, z).Y;
        rec6 = new ScreenRect(x0 - 9 * n, y0 + 18 * n, 3 * n, 3 * n);
        rec7 = new ScreenRect(x0 + 6 * n, y0 + 18 * n, 3 * n, 3 * n);
        rec8 = new ScreenRect(x0 - 9 * n, y0 + 14.5 * n, 3 * n, 3 * n);
        rec9 = new ScreenRect(x0 + 6 * n, y0 + 14.5 * n, 3 * n, 3 * n);
        rec11 = new ScreenRect(x0 - 9 * n, y0 + 11 * n, 3 * n, 3 * n);
        rec12 = new ScreenRect(x0 + 6 * n, y0 + 11 * n, 3 * n, 3 * n);
        rec22 = new ScreenRect(-2 * n, Row(-8), w + 4 * n, 2.8 * n);
        rec21 = new ScreenRect(-2 * n, Row(-2.5), w + 4 * n, 5 * n);
        rec30 = new ScreenRect(-2 * n, Row(-5), w + 4 * n, 5 * n);
    }

    /// <summary>Move left, move right.</summary>
    public ScreenRect rec6 { get; }
    public ScreenRect rec7 { get; }

    /// <summary>Tilt pads: rec8 and rec12 tilt right, rec9 and rec11 tilt left.</summary>
    public ScreenRect rec8 { get; }
    public ScreenRect rec9 { get; }
    public ScreenRect rec11 { get; }
    public ScreenRect rec12 { get; }

    /// <summary>Classic touch: the move strip and the aim zone.</summary>
    public ScreenRect rec22 { get; }
    public ScreenRect rec21 { get; }

    /// <summary>Draw mode: the draw zone.</summary>
    public ScreenRect rec30 { get; }
}
