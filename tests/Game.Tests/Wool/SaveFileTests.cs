/*
 * Checks how a wool game is written to disk and read back. Boards drawn as text become JWool
 * records, WoolSaveText turns those into JSON, and WoolGame or WoolData then saves, resumes or
 * rejects them. The tests that reach the disk create a WoolFixture first, because its folder is
 * where the WoolData paths point. PlaySave returns true when the stored game was resumed and false
 * when a new one was started instead, and most of the disk tests turn on that result.
 */
using DavoZadevor.Engine.Storage;
using Tovik.Wool;

namespace Tovik.Tests.Wool;

/// <summary>
/// WoolData is called statically, so tests that share its folder and state must not overlap. xUnit
/// runs classes carrying the same collection name one after another.
/// </summary>
[Collection("Game")]
public sealed class SaveFileTests
{
    /// <summary>
    /// The first string is the top row, so the B block covers columns 2 and 3 of rows 3 and 4.
    /// Cells are 2 units apart, which puts the big tile's centre at (5, 7), between the cell
    /// positions 4 and 6 across and 6 and 8 up.
    /// </summary>
    private static readonly string[] BigTileInPlay =
    [
        "......",
        "..BB..",
        "..BB..",
        "......",
        "......",
        "......",
    ];

    private static JWool Record(WoolBoard board) => new()
    {
        tiles = BoardRecord.Tiles(board),
        score = 120,
        level = 2,
        totalLife = 1,
        totalTileType = 7,
        totalScoreForNextLv = 1620,
    };

    private static JWool ParkedRecord() => Record(WoolBoards.Parse(WoolBoards.Plain, parkedBigTile: true));

    private static JWool InPlayRecord() => Record(WoolBoards.Parse(BigTileInPlay, bigColor: 5));

    /// <summary>
    /// Takes a factory instead of a record so that every case damages its own fresh copy. With a
    /// shared record, one case's damage would leak into the next and hide which rule rejected it.
    /// </summary>
    private static string Damaged(Func<JWool> make, Action<JWool> damage)
    {
        var record = make();
        damage(record);
        return WoolSaveText.Write(record);
    }

    /// <summary>
    /// Each row breaks one rule on an otherwise valid save. Together they pin the rules: whole,
    /// even coordinates on the board, one tile per cell, colours from 0 to totalTileType, which
    /// itself lies in 0 to 7, and either no hidden normal tiles or exactly four of them under a big
    /// tile in play. The name in front is what a failing assertion prints.
    /// </summary>
    public static TheoryData<string, string> DamagedSaves()
    {
        // The text replacements below rely on compact JSON with x as a tile's first key. If the
        // format changes, a pattern that no longer matches leaves the save valid, PlaySave returns
        // true and the case fails, so the patterns must follow the format.
        var valid = WoolSaveText.Write(ParkedRecord());
        return new()
        {
            { "half-written", valid[..(valid.Length / 2)] },
            { "empty", "" },
            { "not json", "wool" },
            { "a null tile", valid.Replace("\"tiles\":[{", "\"tiles\":[null,{") },
            { "a coordinate as text", valid.Replace("{\"x\":0,", "{\"x\":\"0\",") },
            { "a fractional coordinate", valid.Replace("{\"x\":0,", "{\"x\":0.5,") },
            { "colour above the highest", Damaged(ParkedRecord, r => r.tiles[3].color = 8) },
            { "colour above a lowered highest", Damaged(ParkedRecord, r => r.totalTileType = 4) },
            { "negative colour", Damaged(ParkedRecord, r => r.tiles[3].color = -1) },
            { "level 0", Damaged(ParkedRecord, r => r.level = 0) },
            { "negative lives", Damaged(ParkedRecord, r => r.totalLife = -1) },
            { "eight as highest colour", Damaged(ParkedRecord, r => r.totalTileType = 8) },
            { "negative highest colour", Damaged(ParkedRecord, r => r.totalTileType = -1) },
            { "unknown tile kind", Damaged(ParkedRecord, r => r.tiles[0].type = 3) },
            { "a tile between cells", Damaged(ParkedRecord, r => r.tiles[7].x = 3) },
            { "a tile above the board in play", Damaged(ParkedRecord, r => r.tiles[7].y = 12) },
            { "a tile left of the board", Damaged(ParkedRecord, r => r.tiles[0].x = -2) },
            { "two tiles on one cell", Damaged(ParkedRecord, r => (r.tiles[1].x, r.tiles[1].y) = (r.tiles[0].x, r.tiles[0].y)) },
            { "a missing tile", Damaged(ParkedRecord, r => r.tiles.RemoveAt(10)) },
            { "no tiles", Damaged(ParkedRecord, r => r.tiles.Clear()) },
            { "a second parked big tile", Damaged(ParkedRecord, r => r.tiles.Add(r.tiles[^1])) },
            { "a normal tile out of play", Damaged(ParkedRecord, r => r.tiles[^1].type = 1) },
            { "three hidden tiles", Damaged(InPlayRecord, r => r.tiles.RemoveAt(r.tiles.Count - 1)) },
            { "a parked big tile beside one in play", Damaged(InPlayRecord, r => r.tiles.Add(new JTile { x = 8, y = 16, type = 2, isUnused = true })) },
            { "the big tile off its corner", Damaged(InPlayRecord, r => r.tiles.Single(t => t.type == 2).x = 4) },
            { "a tile under the big tile", Damaged(InPlayRecord, r => (r.tiles[0].x, r.tiles[0].y) = (4, 6)) },
        };
    }

    /// <summary>
    /// Pins the tile order that the damage cases index into: column by column, each from the bottom
    /// up. Index 7 gives (2 * (7 / 6), 2 * (7 % 6)) = (2, 2). The parked big tile comes last at (8,
    /// 16), outside the 0 to 10 range of the board, and board.bigTile stays null while it is
    /// parked.
    /// </summary>
    [Fact]
    public void AFreshBoardSavesItsThirtySixTilesAndThenTheParkedBigTile()
    {
        using var fixture = new WoolFixture();
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);
        game.PlayNew();

        var tiles = game.ToRecord().tiles;

        Assert.Equal(37, tiles.Count);
        var expected = Enumerable.Range(0, 36).Select(i => (2 * (i / 6), 2 * (i % 6)));
        Assert.Equal(expected, tiles.Take(36).Select(t => (t.x, t.y)));
        Assert.All(tiles.Take(36), t => Assert.True(t.type == 1 && !t.isUnused && t.color is >= 0 and <= 7));
        Assert.Equal((8, 16, 2, true), (tiles[^1].x, tiles[^1].y, tiles[^1].type, tiles[^1].isUnused));
        Assert.False(GameUtils.CheckMatchColor(game.board.allTiles));
        Assert.Null(game.board.bigTile);
    }

    /// <summary>
    /// The big tile takes the place of four normal ones, so 36 - 4 + 1 = 33 are in play. The four
    /// it covers are still saved, flagged isUnused, which keeps the total at 37 as on a board with
    /// the big tile parked.
    /// </summary>
    [Fact]
    public void ABoardWithTheBigTileInPlaySavesThirtyThreeInPlayAndThenTheFourHidden()
    {
        var tiles = InPlayRecord().tiles;

        Assert.Equal(37, tiles.Count);
        Assert.All(tiles.Take(33), t => Assert.False(t.isUnused));
        Assert.Single(tiles.Take(33), t => t.type == 2);
        Assert.All(tiles.Skip(33), t => Assert.True(t.isUnused && t.type == 1));
    }

    /// <summary>
    /// Compares the whole string, so renaming, reordering or dropping a field fails here. The key
    /// isEplosive is part of the stored format in exactly this spelling, and default values such as
    /// color 0 are written out too.
    /// </summary>
    [Fact]
    public void TheSaveIsCompactJsonWithItsKeysInFieldOrder()
    {
        var record = new JWool
        {
            tiles = [new JTile { x = 8, y = 16, type = 2, isUnused = true }, new JTile { x = 2, y = 4, type = 1, color = 5, isLocked = true, isEplosive = true }],
            score = 10,
            level = 2,
            totalLife = 1,
            totalTileType = 7,
            totalScoreForNextLv = 1510,
        };

        Assert.Equal(
            "{\"tiles\":[{\"x\":8,\"y\":16,\"type\":2,\"color\":0,\"isUnused\":true,\"isLocked\":false,\"isEplosive\":false},"
            + "{\"x\":2,\"y\":4,\"type\":1,\"color\":5,\"isUnused\":false,\"isLocked\":true,\"isEplosive\":true}],"
            + "\"score\":10,\"level\":2,\"totalLife\":1,\"totalTileType\":7,\"totalScoreForNextLv\":1510}",
            WoolSaveText.Write(record));
    }

    [Fact]
    public void AGameSavedAndResumedHasTheSameBoardLinksAndFlags()
    {
        using var fixture = new WoolFixture();
        var saved = new WoolGame();
        saved.SetPlayType(PlayType.Expert);
        saved.PlayNew();
        // Replaces the random board from PlayNew with a known one, so the cells addressed below
        // are certain to hold normal tiles beside a big tile in play.
        saved.LoadGame(InPlayRecord());
        saved.board.At(0, 0).TryAddLock();
        saved.board.At(5, 5).AddExplosive();

        Assert.True(saved.SaveGame());
        var resumed = new WoolGame();
        resumed.SetPlayType(PlayType.Expert);

        Assert.True(resumed.PlaySave());
        // Comparing the two records as text covers every stored field at once. Neighbour links are
        // not in the file and have to be rebuilt on loading, so they are checked separately below
        // by reference.
        Assert.Equal(WoolSaveText.Write(saved.ToRecord()), WoolSaveText.Write(resumed.ToRecord()));
        Assert.True(resumed.board.IsBigTileInPlay);
        Assert.Same(resumed.board.bigTile, resumed.board.At(1, 3).neighbors[Tile.Right]);
        Assert.True(resumed.board.At(0, 0).IsLocked);
        Assert.Equal(Path.Combine(fixture.Folder, "wdat2"), Path.GetFullPath(WoolData.GetPath(PlayType.Expert)));
    }

    /// <summary>
    /// The file claims a target of 99999, which would show up if it were used. Progress is the
    /// share still to go: at level 1 with 700 of 900 points it is (900 - 700) / 900 = 0.2222, and a
    /// score already past the target, 700 of 500, gives 0 and not a negative value.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Classic, 3, 2500, 4600, 1f)]
    [InlineData(PlayType.Classic, 1, 700, 500, 0f)]
    [InlineData(PlayType.Expert, 1, 700, 900, 0.2222f)]
    [InlineData(PlayType.Zen, 1, 700, 900, 0.2222f)]
    public void AResumedTargetComesFromTheLevelTableNotTheFile(PlayType type, int level, int score, int target, float progress)
    {
        using var fixture = new WoolFixture();
        var record = ParkedRecord();
        (record.level, record.score, record.totalScoreForNextLv) = (level, score, 99999);
        WoolData.Save(type, record);
        var game = new WoolGame();
        game.SetPlayType(type);

        Assert.True(game.PlaySave());

        Assert.Equal(target, game.totalScoreForNextLv);
        Assert.Equal(score, game.score);
        Assert.Equal(progress, game.ProgressValue, 3);
    }

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void ADamagedSaveStartsANewGameAndIsKeptAside(string damage, string text)
    {
        using var fixture = new WoolFixture();
        var path = WoolData.GetPath(PlayType.Zen);
        File.WriteAllText(path, text);
        var game = new WoolGame();
        game.SetPlayType(PlayType.Zen);

        Assert.False(game.PlaySave(), damage);

        Assert.True(game.isPlaying);
        Assert.Equal((0, 1, 1), (game.score, game.level, game.totalLife));
        Assert.Equal(36, game.board.allTiles.Count);
        // The damaged file has to leave the normal path, or the next resume would meet it again.
        // Its text survives unchanged in the single file kept aside.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(fixture.KeptAside(PlayType.Zen));
        Assert.Equal(text, File.ReadAllText(aside));
    }

    /// <summary>
    /// Zero parked big tiles is accepted, while a second one is rejected as damage. Such a board
    /// has 36 tiles and nothing in outgameTiles.
    /// </summary>
    [Fact]
    public void ABoardSavedWithoutABigTileIsStillResumed()
    {
        using var fixture = new WoolFixture();
        WoolData.Save(PlayType.Classic, Record(WoolBoards.Parse(WoolBoards.Plain)));
        var game = new WoolGame();
        game.SetPlayType(PlayType.Classic);

        Assert.True(game.PlaySave());

        Assert.Equal(36, game.board.allTiles.Count);
        Assert.Empty(game.board.outgameTiles);
        Assert.Empty(fixture.KeptAside(PlayType.Classic));
    }

    [Fact]
    public void ASaveThatCannotBeReadIsNeitherOverwrittenNorDeleted()
    {
        using var fixture = new WoolFixture();
        var path = WoolData.GetPath(PlayType.Classic);
        var stored = WoolSaveText.Write(InPlayRecord());
        File.WriteAllText(path, stored);

        // FileShare.None makes the open inside Load fail, which stands for a file that exists but
        // cannot be read at the moment. The handle is closed again before the calls below.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Null(WoolData.Load(PlayType.Classic));

        // The file is free again by now, yet Save still refuses and RemoveData leaves it alone:
        // the failed read is remembered, so a good save is not lost to a passing error. The memory
        // is per play type, which is why Zen can still be saved.
        Assert.False(WoolData.Save(PlayType.Classic, ParkedRecord()));
        WoolData.RemoveData(PlayType.Classic);
        Assert.Equal(stored, File.ReadAllText(path));
        Assert.True(WoolData.Save(PlayType.Zen, ParkedRecord()));
    }

    [Fact]
    public void WithoutASaveResumingStartsANewGame()
    {
        using var fixture = new WoolFixture();
        var game = new WoolGame();
        game.SetPlayType(PlayType.Expert);

        Assert.False(game.PlaySave());

        Assert.Equal(37, game.ToRecord().tiles.Count);
        // Starting a new game writes nothing by itself, and a missing save is not treated as a
        // damaged one, so no file is kept aside either.
        Assert.Empty(Directory.GetFiles(fixture.Folder, "wdat*"));
    }

    [Fact]
    public void TheTutorialFlagIsKeptInThePreferences()
    {
        using var fixture = new WoolFixture();
        Assert.False(WoolData.HasDoneTutorial());

        WoolData.SetDoneTutorial();

        // Reads through a new Preferences object on the same folder, so the flag must have reached
        // the disk and not just memory.
        Assert.Equal(1, new Preferences(fixture.Folder).GetInt(WoolData.TutorialKey));
        Assert.True(WoolData.HasDoneTutorial());
    }
}
