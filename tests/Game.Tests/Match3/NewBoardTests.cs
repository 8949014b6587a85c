/*
 * Checks that a match never begins with a ready-made group, both through `MatchGame.Play` and by
 * calling `BoardFixUp` directly on boards built for the purpose. Groups are measured with the
 * board's own `GetLinkedMatch`. Clock and random source are static, so the game loop is reset
 * around each test.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Match;

namespace Tovik.Tests.Match3;

using Constant = Tovik.Match.Constant;

[Collection("Game")]
public sealed class NewBoardTests : IDisposable
{
    public NewBoardTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    private static int LargestGroup(Board board) => board.Tiles.Max(t => board.GetLinkedMatch(t).Count);

    [Theory]
    [InlineData(6, 0, 0)]
    [InlineData(6, 417, 21)]
    [InlineData(7, 999, 5)]
    [InlineData(8, 123, 77)]
    public void ANewGameNeverStartsWithAGroup(int kinds, int millisecond, int seed)
    {
        // Clock and seed are both pinned, so the boards drawn in each row repeat from run to run.
        Clock.Current = new ManualClock(new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc).AddMilliseconds(millisecond));
        EngineRandom.Seed(seed);
        var game = new MatchGame(kinds, new ClockDraws(), new FakeStore(), new RecordingView(), _ => Vector2.Zero);

        for (var replay = 0; replay < 50; replay++)
        {
            game.Play();
            Assert.True(LargestGroup(game.Board) < Constant.MinMatchCount, $"a group on replay {replay}");
            Assert.All(game.Board.Tiles, t => Assert.InRange(t.TypeId, 0, kinds - 1));
        }
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    public void TheFixUpBreaksEvenABoardOfOneKindAndLeavesEveryReKindedTileUnlikeItsNeighbours(int kinds, int seed)
    {
        // A fresh array is all zeros, so the whole board starts as a single group of kind 0.
        var board = new Board(kinds, new int[Board.CellCount]);

        BoardFixUp.CheckInitialMatch(board, new Random(seed));

        Assert.True(LargestGroup(board) < Constant.MinMatchCount);
        var neighbors = new List<MatchTile>();
        // Since every tile began as kind 0, any other kind marks a tile the fix-up changed.
        foreach (var tile in board.Tiles.Where(t => t.TypeId != 0))
        {
            neighbors.Clear();
            board.GetNeighbors(tile, neighbors);
            Assert.All(neighbors, n => Assert.NotEqual(tile.TypeId, n.TypeId));
        }
    }

    [Fact]
    public void TilesOutsideGroupsKeepTheirKinds()
    {
        // The three A tiles form a group, while the H pair below them is one short of it and must
        // survive.
        var kinds = BoardPicture.Kinds(BoardPicture.Corner("A", "AA", ".HH"));
        var board = new Board(BoardPicture.KindCount, kinds);

        BoardFixUp.CheckInitialMatch(board, new FirstChoiceRandom());

        var changed = Enumerable.Range(0, Board.CellCount).Where(i => board.Tiles[i].TypeId != kinds[i]).ToArray();
        // Expected cells are listed in ascending index order, row by row from the bottom, to match
        // the sorted result.
        Assert.Equal([Board.GetTileIdx(0, 1), Board.GetTileIdx(1, 1), Board.GetTileIdx(0, 2)], changed.Order());
        Assert.Equal(7, board.GetTile(1, 0)!.TypeId);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void FewerThanSixKindsAreRefusedAtStart(int kinds)
    {
        // The refusal comes from the constructor, before any `Play`; 5 is the largest count
        // refused.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            new MatchGame(kinds, new ClockDraws(), new FakeStore(), new RecordingView(), _ => Vector2.Zero));

        Assert.Contains("at least 6", error.Message);
    }
}
