/*
 * Turns rows of text into linked tiles for the path tests, and runs and prints their searches. The
 * constructor creates all tiles first and links neighbours in a second pass. Coordinates have
 * their origin at the bottom left, with y growing upwards, whereas the rows are written top first.
 */
using System.Collections;
using System.Numerics;
using Tovik.PathFinding;

namespace Tovik.Tests.Toolkit;

internal sealed class GridTile : BaseTile<GridTile>
{
    public GridTile(int id, int x, int y, int slots) : base(id, new Vector3(x, y, 0), x, y) => neighbors = new GridTile?[slots];

    public override string ToString() => $"({gridX},{gridY})";
}

/// <summary>A grid drawn as text, top row first: '.' floor, '#' wall, a digit floor that costs that much to enter.</summary>
internal sealed class PathGrid
{
    /// <summary>
    /// The straight steps come first, so a grid without diagonals uses just the front of this
    /// table.
    /// </summary>
    private static readonly (Direction dir, int dx, int dy)[] Steps =
    [
        (Direction.Left, -1, 0), (Direction.Up, 0, 1), (Direction.Right, 1, 0), (Direction.Down, 0, -1),
        (Direction.UpLeft, -1, 1), (Direction.UpRight, 1, 1), (Direction.DownLeft, -1, -1), (Direction.DownRight, 1, -1),
    ];

    private readonly GridTile[,] tiles;

    public PathGrid(bool diagonals, params string[] rows)
    {
        Height = rows.Length;
        // The first row sets the width; a shorter row after it would fail on indexing.
        Width = rows[0].Length;
        tiles = new GridTile[Width, Height];
        var slots = diagonals ? PathFinding.Constant.EIGHT_NEIGHBOUR : PathFinding.Constant.FOUR_NEIGHBOUR;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                // Flips the rows: with three of them, y = 0 reads the last.
                var mark = rows[Height - 1 - y][x];
                // Ids run row by row from 0 to Size - 1; in a grid five wide, (2,1) has id 7.
                tiles[x, y] = new GridTile(y * Width + x, x, y, slots) { moveable = mark != '#', cost = char.IsDigit(mark) ? mark - '0' : 1 };
            }
        foreach (var tile in tiles)
            for (var i = 0; i < slots; i++)
            {
                var (dir, dx, dy) = Steps[i];
                int nx = tile.gridX + dx, ny = tile.gridY + dy;
                // Steps off the grid are skipped, leaving those neighbour slots null.
                if (nx >= 0 && nx < Width && ny >= 0 && ny < Height) tile.SetNeighbor(dir, tiles[nx, ny]);
            }
    }

    public int Width { get; }
    public int Height { get; }
    public int Size => Width * Height;

    public GridTile this[int x, int y] => tiles[x, y];

    /// <summary>Steps a search routine to its end; returns the frames it waited.</summary>
    public static int Run(IEnumerator routine)
    {
        var frames = 0;
        while (routine.MoveNext())
        {
            // A null yield means waiting one frame, so the count equals the number of yields.
            Assert.Null(routine.Current);
            frames++;
        }
        return frames;
    }

    public static string Text(IEnumerable<GridTile> path) => string.Join(" ", path);
}
