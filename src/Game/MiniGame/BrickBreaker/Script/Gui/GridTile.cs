namespace BrickBreaker;

/// <summary>A stage-grid tile on the board at (x, z), 2.8 across: <paramref name="Colour"/> a brick colour, -1 steel.</summary>
public readonly record struct GridTile(double X, double Z, int Colour)
{
    public const double Size = 2.8;
}
