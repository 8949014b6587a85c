namespace Tovik.Wool;

/// <summary>
/// The move search after a turn and on every new board. The colour patterns can be wrong both ways, so the
/// slides played on a copy of the board decide; the patterns' answer is kept beside it to be compared.
/// </summary>
public static class MoveSearch
{
    public static MoveSearchResult CheckGameOver(WoolBoard board) =>
        new(MovePatterns.HasMove(board), MoveSimulation.HasMove(board));
}

/// <summary>The patterns' answer and the slides' answer; the slides' is the one the game acts on.</summary>
public readonly record struct MoveSearchResult(bool byPatterns, bool bySlides)
{
    public bool HasMove => bySlides;

    public bool Disagree => byPatterns != bySlides;
}
