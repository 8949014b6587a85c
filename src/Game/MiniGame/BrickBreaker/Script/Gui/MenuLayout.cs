using DavoZadevor.Engine.UI.Immediate;

namespace BrickBreaker;

/// <summary>The menus', HUD's and stage grid's rectangles, computed once from the view's unit and origin.</summary>
public sealed class MenuLayout
{
    private readonly TopDownView view;

    public MenuLayout(TopDownView view)
    {
        this.view = view;
        n = view.PixelsPerUnit;
        mocOX = view.ToScreen(0, 0).X;
        // The vertical origin of every menu rectangle is the origin's screen x, as the layout has always had it.
        mocOY = mocOX;
        var h = view.ScreenHeight;
        double Sx(double x, double z) => view.ToScreen(x, z).X;
        double Top(double z) => h - view.ToScreen(0, z).Y;
        GuiRect Big(double top) => new(mocOX - 5 * n, mocOY + top * n, 10 * n, 2.8 * n);
        GuiRect Row(double top) => new(mocOX - 4.5 * n, mocOY + top * n, 9 * n, 3 * n);
        GuiRect Hud(double left) => new(mocOX + left * n, mocOY - 4.9 * n, 5 * n, 2 * n);
        (rec10, rec14, rec18) = (Big(7), Big(10.5), Big(14));
        (rec23, rec3, rec4, rec5, rec1) = (Row(0), Row(4), Row(8), Row(12), Row(16));
        (rec15, rec17, rec16) = (Hud(-8), Hud(-2.5), Hud(3));
        for (var k = 0; k < rec13.Length; k++) rec13[k] = new GuiRect(Sx(0, 0) - 3 * n, Top(0) - 0.1 * n, 6 * n, 2 * n);
        rec24 = new GuiRect(Sx(-7, -2.5), Top(14), 2.5 * n, 2.5 * n);
        rec25 = new GuiRect(Sx(4.5, -2.5), Top(14), 2.5 * n, 2.5 * n);
    }

    /// <summary>Pixels per board unit.</summary>
    public double n { get; }

    public double mocOX { get; }
    public double mocOY { get; }

    public GuiRect rec10 { get; }
    public GuiRect rec14 { get; }
    public GuiRect rec18 { get; }
    public GuiRect rec23 { get; }
    public GuiRect rec3 { get; }
    public GuiRect rec4 { get; }
    public GuiRect rec5 { get; }
    public GuiRect rec1 { get; }
    public GuiRect rec15 { get; }
    public GuiRect rec17 { get; }
    public GuiRect rec16 { get; }

    /// <summary>The four effect-name slots where they start; a floating name rises from its catch.</summary>
    public GuiRect[] rec13 { get; } = new GuiRect[4];

    /// <summary>A floating name over board point pos after the given lifts of 0.1n each.</summary>
    public GuiRect NameSlot(BoardVector pos, int lift)
    {
        var at = view.ToScreen(pos.X, pos.Z);
        return new GuiRect(at.X - 3 * n, view.ScreenHeight - at.Y - lift * 0.1 * n, 6 * n, 2 * n);
    }

    public GuiRect rec24 { get; }
    public GuiRect rec25 { get; }

    /// <summary>A box of n units across at (X0 + left, Y0 + top) units.</summary>
    public GuiRect At(double left, double top, double width, double height) =>
        new(mocOX + left * n, mocOY + top * n, width * n, height * n);

    /// <summary>Stage-grid slot of column i, row j.</summary>
    public GuiRect Slot(int i, int j) => At((i - 2.4) * 3.5, (j - 0.59) * 3.2, 2.8, 2.8);
}
