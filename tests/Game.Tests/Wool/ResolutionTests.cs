/*
 * Checks MatchResolver.ClearTiles, which turns the matches on a board into a score, effects and
 * tiles to recycle. Cleared tiles are not thrown away: they move to the waiting area from height
 * 12 upwards, and the columns to refill are noted in destroyedColumnIds and destroyedColumns.
 * Explosives widen the clearing, a block of five leaves a new explosive, and the big tile changes
 * places with four normal tiles, which sit in outgameTiles while it is in play. The last test
 * covers the rearranging of waiting columns by itself.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class ResolutionTests
{
    private static Resolution Resolve(WoolBoard board, int bigRate = 0) =>
        new MatchResolver(board, totalTileType: 7, bigRate).ClearTiles(board.allTiles);

    [Fact]
    public void AConfirmedSlideClearsItsLineOfThreeAndStacksTheColumnAboveTheBoard()
    {
        using var fixture = new WoolFixture();
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);
        game.PlayNew();
        game.LoadGame(WoolBoards.Parse(WoolBoards.GroupOneCellRight, parkedBigTile: true).ToRecord());
        var board = game.board;
        // Taken before the slide, because At looks tiles up by place. Sliding row 2 one cell to
        // the right brings its first tile into column 1, between the other two.
        var line = new[] { board.At(1, 1), board.At(0, 2), board.At(1, 3) };
        board.selection.SetMainTile(board.At(0, 2));
        var slide = game.TryStartSlide(horizontal: true, positive: true)!;
        while (!slide.IsFinished) slide.Step();

        Assert.True(board.selection.CheckMainTile());
        var resolution = game.Resolve(board.affectedTiles);

        Assert.Equal(30, game.score);
        Assert.Equal(line.ToHashSet(), resolution.allMatchTiles.ToHashSet());
        Assert.Equal([new(2, 12), new(2, 14), new(2, 16)], resolution.extraTiles.Select(t => t.Pos));
        Assert.Equal([2], board.destroyedColumnIds);
        // Survivors come first, still at their old heights from rows 0, 4 and 5, followed by the
        // three recycled tiles stacked from 12. Closing the gap is left to the refill.
        Assert.Equal([0, 8, 10, 12, 14, 16], board.destroyedColumns[1].Select(t => t.posY));
        Assert.All(line, t => Assert.Contains(t, board.allTiles));
    }

    [Fact]
    public void ARowOfThreeSendsOneTilePerColumnToTheWaitingRow()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            "......",
            "......",
            ".777..",
            "......",
        ]);

        var resolution = Resolve(board);

        Assert.Equal(30, resolution.Score);
        // The tiles are in different columns, so all three wait at height 12 instead of being
        // stacked. The centre's column comes first, then the left one, then the right one.
        Assert.Equal([new(4, 12), new(2, 12), new(6, 12)], resolution.extraTiles.Select(t => t.Pos));
        Assert.Equal([4, 2, 6], board.destroyedColumnIds);
        Assert.Equal(3, resolution.effects.Count(e => e.kind == TileEffectKind.Destroy));
        // The effect carries the place where the tile was cleared, row 1 of column 2, not its new
        // place above the board.
        Assert.Contains(new TileEffect(TileEffectKind.Destroy, new(4, 2), 1), resolution.effects);
    }

    [Fact]
    public void ABlockOfFiveKeepsItsLastNormalTileAsANewExplosive()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(WoolBoards.Plus);
        var centre = board.At(2, 2);

        var resolution = Resolve(board);

        Assert.Equal(90, resolution.Score);
        // The centre stands last in its block, so it is the tile that is kept. It stays in place
        // with its colour, and the other four are recycled, yet the score is still that of five
        // tiles.
        Assert.Equal([centre], resolution.newExplosives);
        Assert.True(centre.IsEplosive);
        Assert.Equal(new TilePos(4, 4), centre.Pos);
        Assert.Equal(WoolBoards.Wool, centre.color);
        Assert.Equal(4, resolution.extraTiles.Count);
        Assert.DoesNotContain(centre, resolution.allMatchTiles);
    }

    [Fact]
    public void ABlockOfFiveWhoseTilesAreAllExplosiveIsPassedOverAndTheResolutionGoesOn()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(WoolBoards.Plus);
        var plus = board.allTiles.Where(t => t.color == WoolBoards.Wool).ToList();
        // With every tile of the block already explosive, there is no normal one left to keep.
        plus.ForEach(t => t.AddExplosive());

        var resolution = Resolve(board);

        Assert.Empty(resolution.newExplosives);
        Assert.All(plus, t => Assert.True(t.posY >= 12 && !t.IsEplosive));
        // The block gives 90, and each further tile caught by the blasts gives 10. With 21 matched
        // tiles, for example, that is 90 + 160 = 250.
        Assert.Equal(90 + 10 * (resolution.allMatchTiles.Count - 5), resolution.Score);
    }

    [Fact]
    public void MatchedExplosivesBlowUpTheirThreeByThreeAndCaughtExplosivesBlowUpInTurn()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            "......",
            ".777..",
            "......",
            "......",
        ]);
        board.At(1, 2).AddExplosive();
        board.At(0, 1).AddExplosive();
        var cornerCaughtByTheChain = board.At(0, 0);
        var outsideBothBlasts = board.At(2, 0);

        var resolution = Resolve(board);

        Assert.True(resolution.hasExplosion);
        Assert.Equal(30, resolution.blockScore);
        // The blast around (1, 2) covers nine tiles, two of them already in the line, so 7 are
        // new. It catches the explosive at (0, 1), whose own blast is cut off by the board's edge
        // and adds just (0, 0) and (1, 0).
        Assert.Equal(10 * (7 + 2), resolution.blastScore);
        Assert.Contains(cornerCaughtByTheChain, resolution.allMatchTiles);
        Assert.DoesNotContain(outsideBothBlasts, resolution.allMatchTiles);
        // Two explosives go off, yet a single Bomb effect is reported.
        Assert.Single(resolution.effects, e => e.kind == TileEffectKind.Bomb);
    }

    [Fact]
    public void ABlastThatReachesTheBigTileBreaksItAndRecyclesTheFourUnderIt()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            "...BB.",
            "..7BB.",
            "..7...",
            "..7...",
        ]);
        var big = board.bigTile!;
        // Copied, because resolving changes outgameTiles: the four hidden tiles leave it and the
        // big tile goes in.
        var hidden = board.outgameTiles.ToList();
        board.At(2, 2).AddExplosive();

        var resolution = Resolve(board);

        Assert.True(resolution.bigTileBroke);
        // Height 13 is the middle of the two waiting rows at 12 and 14, and x 7 is the middle of
        // columns 3 and 4, where the big tile stood.
        Assert.Equal(new TilePos(7, 13), big.Pos);
        Assert.True(big.isUnused);
        Assert.Equal([big], board.outgameTiles);
        Assert.DoesNotContain(big, board.allTiles);
        Assert.DoesNotContain(big, resolution.allMatchTiles);
        // The four hidden tiles come back into play above the two columns the big tile covered, so
        // the board has enough tiles to fill its cells again.
        Assert.All(hidden, t => Assert.True(board.allTiles.Contains(t) && !t.isUnused && t.posY >= 12));
        Assert.Equal([6, 8], hidden.Select(t => t.posX).Distinct().Order());
        Assert.True(board.IsBigTileParked);
    }

    [Fact]
    public void AMatchWithTheBigTileScoresTenMoreAndParksTheBigTileAboveItsColumns()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            ".7BB..",
            ".7BB..",
            "......",
            "......",
        ], bigColor: WoolBoards.Wool);
        var big = board.bigTile!;

        var resolution = Resolve(board);

        // The big tile counts as one tile of the match: with the two 7s it makes a block of three
        // for 30, plus its bonus of 10.
        Assert.Equal(30 + 10, resolution.Score);
        Assert.Equal(new TilePos(5, 13), big.Pos);
        Assert.DoesNotContain(big, resolution.extraTiles);
        // The two matched tiles and the four from under the big tile are recycled; the big tile
        // itself is parked and not counted among them.
        Assert.Equal(2 + 4, resolution.extraTiles.Count);
    }

    [Fact]
    public void BesideTheBigTileOnlyItsNearerColumnJoinsTheRefill()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(
        [
            "......",
            "......",
            ".7BB..",
            ".7BB..",
            ".7....",
            "......",
        ]);

        Resolve(board);

        // Nothing is cleared in column 2, at x 4, but it lies beside the cleared column and
        // carries the big tile, so it is noted as well. Column 3 stays out.
        Assert.Equal([2, 4], board.destroyedColumnIds);
        Assert.Contains(board.bigTile!, board.destroyedColumns[2]);
        // Four normal tiles, in rows 0, 1, 4 and 5, and the big tile.
        Assert.Equal(5, board.destroyedColumns[2].Count);
        Assert.Empty(board.destroyedColumns[3]);
    }

    [Fact]
    public void TheBigTileEntersOverFourRecycledTilesOfTwoColumns()
    {
        using var fixture = new WoolFixture();
        var board = WoolBoards.Parse(WoolBoards.Square, parkedBigTile: true);
        var parked = board.outgameTiles[0];

        var resolution = Resolve(board, bigRate: 100);

        Assert.True(resolution.bigTileAdded);
        Assert.Same(parked, board.bigTile);
        Assert.False(parked.isUnused);
        Assert.True(board.hasBigTileJustAdded);
        // The centre lies between columns 1 and 2, over the waiting rows at 12 and 14, where the
        // four recycled tiles would have been.
        Assert.Equal(new TilePos(3, 13), parked.Pos);
        Assert.Equal(4, board.outgameTiles.Count);
        Assert.All(board.outgameTiles, t => Assert.True(t.isUnused && !board.allTiles.Contains(t)));
        Assert.Contains(parked, board.allTiles);
        // The big tile is listed with its left column alone, so the right column's list ends at
        // 10.
        Assert.Equal([0, 6, 8, 10, 13], board.destroyedColumns[1].Select(t => t.posY));
        Assert.Equal([0, 6, 8, 10], board.destroyedColumns[2].Select(t => t.posY));
    }

    [Fact]
    public void WithNoParkedBigTileOrNoTwoStackedColumnsTheBigTileStaysOut()
    {
        using var fixture = new WoolFixture();
        var withoutBigTile = WoolBoards.Parse(WoolBoards.Square);
        var singleRow = WoolBoards.Parse(
        [
            "......",
            "......",
            "......",
            "......",
            ".777..",
            "......",
        ], parkedBigTile: true);

        var none = Resolve(withoutBigTile, bigRate: 100);
        // A row of three leaves one waiting tile per column, so there is no two-by-two stack to
        // replace, even at a rate of 100.
        var flat = Resolve(singleRow, bigRate: 100);

        Assert.False(none.bigTileAdded);
        Assert.Null(withoutBigTile.bigTile);
        Assert.Empty(withoutBigTile.outgameTiles);
        Assert.Equal(4, none.extraTiles.Count);
        Assert.False(flat.bigTileAdded);
        Assert.Single(singleRow.outgameTiles);
        Assert.False(singleRow.hasBigTileJustAdded);
    }

    [Fact]
    public void RearrangeDropsTheTallerColumnsTopTilesToTheBottomOfTheWaitingArea()
    {
        var taller = new List<Tile> { new(new(2, 12)), new(new(2, 14)), new(new(2, 16)), new(new(2, 18)) };
        var shorter = new List<Tile> { new(new(4, 12)), new(new(4, 14)) };

        GameUtils.Rearrange(taller, shorter, dist: 2, width: 6);

        Assert.Equal([16, 18], shorter.Select(t => t.posY));
        // The two top tiles drop to 14 and 12, the former top one lowest, and the other two rise
        // by 4. The shorter column rises by 4 as well, so both now end at 18. The lists keep their
        // order; just the positions change.
        Assert.Equal([16, 18, 14, 12], taller.Select(t => t.posY));
    }
}
