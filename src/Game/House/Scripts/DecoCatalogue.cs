namespace Tovik.House;

/// <summary>
/// The house's pieces, part level by part level. Ids run over all levels in listed order and are the save
/// identity, so a piece once shipped never moves in the list.
/// </summary>
public sealed class DecoCatalogue
{
    private readonly List<DecoPiece> pieces = [];
    private readonly Dictionary<int, DecoPiece> byId = [];

    /// <summary>The first list is part level 1, the second part level 2.</summary>
    public DecoCatalogue(IReadOnlyList<IReadOnlyList<DecoEntry>> levels)
    {
        for (var k = 0; k < levels.Count; k++)
        {
            foreach (var entry in levels[k])
            {
                var piece = new DecoPiece(pieces.Count, k + 1, entry.Cost, entry.Spot);
                pieces.Add(piece);
                byId.Add(piece.Id, piece);
            }
        }
        LevelCount = levels.Count;
    }

    public IReadOnlyList<DecoPiece> Pieces => pieces;

    public int LevelCount { get; }

    public DecoPiece? Find(int id) => byId.GetValueOrDefault(id);

    public int CountAt(int level) => pieces.Count(piece => piece.Level == level);
}
