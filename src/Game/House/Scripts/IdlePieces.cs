namespace Tovik.House;

/// <summary>
/// Bought pieces waiting to be dragged. Later ones draw on top and win a pick; a piece flying in from the
/// shop cannot be picked until it has arrived, so no drag fights its tween.
/// </summary>
public sealed class IdlePieces
{
    private const int FirstSortingOrder = 3;

    private readonly Dictionary<int, int> indexById = [];
    private readonly HashSet<int> arrived = [];
    private int nextIndex;

    /// <summary>A piece loaded idle is already at the waiting spot.</summary>
    public void AddArrived(DecoPiece piece)
    {
        Add(piece);
        Arrive(piece);
    }

    /// <summary>A piece just bought, still on its way to the waiting spot.</summary>
    public void Add(DecoPiece piece) => indexById[piece.Id] = nextIndex++;

    public void Arrive(DecoPiece piece)
    {
        if (indexById.ContainsKey(piece.Id)) arrived.Add(piece.Id);
    }

    public void Remove(DecoPiece piece)
    {
        indexById.Remove(piece.Id);
        arrived.Remove(piece.Id);
    }

    public bool IsPickable(DecoPiece piece) => arrived.Contains(piece.Id);

    public int SortingOrder(DecoPiece piece) => indexById[piece.Id] + FirstSortingOrder;

    /// <summary>Of the pieces under the pointer, the pickable one made idle last; none when no piece is pickable.</summary>
    public DecoPiece? Pick(IEnumerable<DecoPiece> underPointer) =>
        underPointer.Where(IsPickable).MaxBy(piece => indexById[piece.Id]);
}
