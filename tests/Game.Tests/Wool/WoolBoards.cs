using Tovik.Wool;

namespace Tovik.Tests.Wool;

/// <summary>
/// Boards drawn as text, top row first. '.' is a background colour that never gives a tile a same-coloured
/// neighbour, a digit is that colour, 'B' marks the big tile's four cells. The tiles go into the list column by
/// column from the bottom, as a generated board has them; the big tile comes last, with its four hidden tiles
/// out of play above the board.
/// </summary>
internal static class WoolBoards
{
    /// <summary>A colour the background never uses.</summary>
    public const int Wool = 7;

    /// <summary>The big tile's colour unless a test says otherwise: no tile shares it.</summary>
    public const int Loner = 8;

    public static readonly string[] Plain = [.. Enumerable.Repeat("......", WoolBoard.Width)];

    /// <summary>A plus of five wool tiles around cell (2, 2).</summary>
    public static readonly string[] Plus =
    [
        "......",
        "......",
        "..7...",
        ".777..",
        "..7...",
        "......",
    ];

    /// <summary>A 2 x 2 square of wool tiles over columns 1 and 2, rows 1 and 2.</summary>
    public static readonly string[] Square =
    [
        "......",
        "......",
        "......",
        ".77...",
        ".77...",
        "......",
    ];

    /// <summary>Cell (0, 2) makes a column of three once its row slides one cell right.</summary>
    public static readonly string[] GroupOneCellRight =
    [
        "......",
        "......",
        ".7....",
        "7.....",
        ".7....",
        "......",
    ];

    /// <summary>The big tile over columns 2 and 3, rows 2 and 3.</summary>
    public static readonly string[] BigTileInTheMiddle =
    [
        "......",
        "......",
        "..BB..",
        "..BB..",
        "......",
        "......",
    ];

    public static int Background(int column, int row) => (column + 2 * row) % 7;

    public static WoolBoard Parse(string[] rowsTopFirst, int bigColor = Loner, bool parkedBigTile = false)
    {
        var board = new WoolBoard();
        var bigCells = new List<(int c, int r)>();
        for (var c = 0; c < WoolBoard.Width; c++)
        {
            for (var r = 0; r < WoolBoard.Width; r++)
            {
                var mark = rowsTopFirst[WoolBoard.Width - 1 - r][c];
                if (mark == 'B')
                {
                    bigCells.Add((c, r));
                    continue;
                }
                var color = mark == '.' ? Background(c, r) : mark - '0';
                board.allTiles.Add(new Tile(new(2 * c, 2 * r)) { color = color });
            }
        }
        if (bigCells.Count > 0)
        {
            var big = new Tile(new(2 * bigCells.Min(b => b.c) + 1, 2 * bigCells.Min(b => b.r) + 1)) { type = TileType.Big, color = bigColor };
            board.allTiles.Add(big);
            board.bigTile = big;
            TilePos[] hidden = [new(big.posX - 1, 12), new(big.posX + 1, 12), new(big.posX - 1, 14), new(big.posX + 1, 14)];
            board.outgameTiles.AddRange(hidden.Select((pos, i) => new Tile(pos) { color = i, isUnused = true }));
        }
        else if (parkedBigTile)
        {
            board.outgameTiles.Add(new Tile(WoolBoard.ParkedBigTilePos) { type = TileType.Big, isUnused = true });
        }
        board.FindAllNeighbors();
        return board;
    }

    /// <summary>A level-1 save of the board with one life and the usual colours.</summary>
    public static JWool ToRecord(this WoolBoard board) =>
        new() { tiles = BoardRecord.Tiles(board), level = 1, totalLife = 1, totalTileType = 7 };

    /// <summary>A new Classic game that goes on on this board.</summary>
    public static WoolGame ClassicGameOn(this WoolBoard board)
    {
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);
        game.PlayNew();
        game.LoadGame(board.ToRecord());
        return game;
    }

    public static Tile At(this WoolBoard board, int column, int row) =>
        board.allTiles.Single(t => !t.IsBig && t.Pos == new TilePos(2 * column, 2 * row));

    public static List<TilePos> Positions(this WoolBoard board) => [.. board.allTiles.Select(t => t.Pos)];
}
