namespace Tovik.Wool;

/// <summary>The wool puzzle's match, block, score and level rules.</summary>
public static class GameUtils
{
    public static bool CheckMatchColor(IEnumerable<Tile> tiles) => tiles.Any(t => t.HasMatchColor());

    /// <summary>One block per same-coloured group, built from the centres in list order.</summary>
    public static List<List<Tile>> CreateBlocks(IEnumerable<Tile> centres)
    {
        var blocks = new List<List<Tile>>();
        foreach (var tile in centres)
        {
            if (blocks.Any(b => b.Contains(tile))) continue;
            blocks.Add(CreateBlockFrom(tile));
        }
        return blocks;
    }

    /// <summary>The origin's same-coloured neighbours, then the origin, then every tile linked to them by colour.</summary>
    public static List<Tile> CreateBlockFrom(Tile origin)
    {
        var neighbors = origin.FindMatchNeighbors();
        var block = new List<Tile>(neighbors) { origin };
        SpreadByColor(neighbors, block);
        return block;
    }

    /// <summary>Appends to <paramref name="reached"/> every tile linked to the seeds, link by link, through tiles of one colour.</summary>
    public static void SpreadByColor(IEnumerable<Tile> seeds, List<Tile> reached)
    {
        var queue = new Queue<Tile>(seeds);
        while (queue.Count > 0)
        {
            var tile = queue.Dequeue();
            foreach (var neighbor in tile.neighbors)
            {
                if (neighbor is null || neighbor.color != tile.color || reached.Contains(neighbor)) continue;
                reached.Add(neighbor);
                queue.Enqueue(neighbor);
            }
        }
    }

    /// <summary>Each block scores by its size, plus a bonus when it holds the big tile (which counts as one tile).</summary>
    public static int CalculateScore(IEnumerable<List<Tile>> blocks, Tile? bigTile) =>
        blocks.Sum(block => BlockScore(block.Count) + (bigTile is not null && block.Contains(bigTile) ? Config.BigTilePlusScore : 0));

    /// <summary>The level table; Expert and Zen share the harder column. At level 1 the target is the span whatever the score.</summary>
    public static LevelConfig GetConfig(int level, PlayType playType, int score)
    {
        var classic = playType == PlayType.Classic;
        return level switch
        {
            1 => classic ? new(0, 0, 500, 500) : new(5, 5, 900, 900),
            2 => classic ? new(5, 5, score + 1500, 1500) : new(10, 5, score + 2000, 2000),
            _ => classic
                ? new(AtLeast(3 * level + 3, 20), AtLeast(2 * level, 15), score + 700 * level, 700 * level)
                : new(AtLeast(4 * level + 5, 25), AtLeast(3 * level, 20), score + 900 * level, 900 * level),
        };
    }

    /// <summary>
    /// Evens out two columns of recycled tiles under a new big tile: <paramref name="taller"/> holds
    /// <paramref name="dist"/> more; both are sorted from low to high.
    /// </summary>
    public static void Rearrange(List<Tile> taller, List<Tile> shorter, int dist, int width)
    {
        foreach (var tile in shorter) tile.Pos = tile.Pos with { Y = tile.posY + 2 * dist };
        for (var i = 0; i < taller.Count; i++)
        {
            var tile = taller[taller.Count - 1 - i];
            tile.Pos = tile.Pos with { Y = i < dist ? 2 * width + 2 * i : tile.posY + 2 * dist };
        }
    }

    private static int BlockScore(int size) => size switch
    {
        3 => Config.Match3Score,
        4 => Config.Match4Score,
        5 => Config.Match5Score,
        6 => Config.Match6Score,
        _ => Config.Match7Score,
    };

    private static int AtLeast(int value, int floor) => value > floor ? value : floor;
}
