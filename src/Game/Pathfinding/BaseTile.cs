using System.Numerics;

namespace Tovik.PathFinding;

/// <summary>A grid tile as the searches see it; ids run from 0 up to the size given to a search.</summary>
public abstract class BaseTile(int id, Vector3 pos, int gridX, int gridY)
{
    public readonly int id = id;
    public Vector3 pos = pos;
    public readonly int gridX = gridX;
    public readonly int gridY = gridY;
    public float cost = 1;
    public bool moveable = true;
}

/// <summary>A tile with neighbour slots indexed by <see cref="Direction"/>; a derived tile allocates 4 or 8 and fills them.</summary>
public abstract class BaseTile<T>(int id, Vector3 pos, int gridX, int gridY) : BaseTile(id, pos, gridX, gridY)
    where T : BaseTile<T>
{
    private const float DiagonalStep = 1.4f;

    public T?[] neighbors = [];

    public void SetNeighbor(Direction dir, T? block) => neighbors[(int)dir] = block;

    public T? GetNeighbor(Direction direction) => neighbors[(int)direction];

    /// <summary>The direction from this tile to <paramref name="other"/> (y grows upwards).</summary>
    public Direction Dir(T other)
    {
        var dx = other.gridX - gridX;
        var dy = other.gridY - gridY;
        if (dy > 0) return dx < 0 ? Direction.UpLeft : dx > 0 ? Direction.UpRight : Direction.Up;
        if (dy < 0) return dx < 0 ? Direction.DownLeft : dx > 0 ? Direction.DownRight : Direction.Down;
        return dx < 0 ? Direction.Left : dx > 0 ? Direction.Right : Direction.Center;
    }

    /// <summary>Grid distance: diagonal steps cost 1.4, straight steps 1.</summary>
    public virtual float Distance(T other)
    {
        var a = Math.Abs(other.gridX - gridX);
        var b = Math.Abs(other.gridY - gridY);
        return Math.Min(a, b) * DiagonalStep + Math.Abs(a - b);
    }

    public static Direction GetReverse(Direction dir) => dir switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        _ => Direction.Center,
    };
}
