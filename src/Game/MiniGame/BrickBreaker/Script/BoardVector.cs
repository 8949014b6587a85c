namespace BrickBreaker;

/// <summary>A point or direction on the board: x right, y up, z away from the player.</summary>
public readonly record struct BoardVector(double X, double Y, double Z)
{
    public static readonly BoardVector Zero = new(0, 0, 0);

    public double Length => Math.Sqrt(X * X + Y * Y + Z * Z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public BoardVector Normalized
    {
        get
        {
            var length = Length;
            return length < 1e-15 ? Zero : new BoardVector(X / length, Y / length, Z / length);
        }
    }

    public override string ToString() => $"({X}, {Y}, {Z})";

    public static BoardVector operator +(BoardVector a, BoardVector b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static BoardVector operator -(BoardVector a, BoardVector b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static BoardVector operator *(BoardVector a, double k) => new(a.X * k, a.Y * k, a.Z * k);
}
