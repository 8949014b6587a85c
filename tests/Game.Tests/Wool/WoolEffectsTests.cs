/*
 * Checks how long the wool scene's effects live and which clips it plays, by running the headless
 * host for set times around the two seconds an effect lasts. Fluff bursts move between the
 * factory's inactives and actives lists, while a bomb burst is an object of its own that is only
 * hidden when its time is up. The tests also replace the board or leave the scene halfway through
 * an effect, to show that its delay does not touch what comes next. The classes of the "Game"
 * collection do not run in parallel, which matters because the factory, manager and scenes are
 * reached through statics.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using Tovik.Wool;
using static Tovik.Tests.Wool.WoolScenePlay;

namespace Tovik.Tests.Wool;

/// <summary>The wool factory's pooled fluff and bomb bursts, and the puzzle's own sounds, in a game opened from the hub.</summary>
[Collection("Game")]
public sealed class WoolEffectsTests
{
    /// <summary>
    /// Read anew at each use, because leaving the scene clears the instance and coming back sets
    /// another one.
    /// </summary>
    private static GameFactory Factory => GameFactory.instance!;

    private static Vector3 Cell(int x, int y) => new(x, y, 0f);

    [Fact]
    public void ElevenEffectsWithinTwoSecondsGrowThePoolToElevenAndEachGoesBackTwoSecondsAfterItStarted()
    {
        using var hub = InANewGame();
        Assert.Equal(GameFactory.PoolSize, Factory.inactives.Count);
        Assert.Empty(Factory.actives);

        var shown = new List<FluffBurst>();
        for (var i = 0; i < 11; i++)
        {
            // Tiles stand two units apart, so the eleven effects fill six places at y = 0 and five
            // at y = 2. They start 0.1 s apart, at 0.0 s to 1.0 s, which lets their ends be told
            // apart.
            GameFactory.ShowDestroyFX(Cell(2 * (i % 6), 2 * (i / 6)), 1);
            shown.Add(Factory.actives[^1]);
            hub.Host.RunSeconds(0.1f);
        }
        Assert.Equal(11, Factory.actives.Count);
        Assert.Empty(Factory.inactives);
        // Eleven different objects show that no burst was taken again while it was still playing.
        Assert.Equal(11, shown.Distinct().Count());
        Assert.Equal(new Vector3(GameFactory.DestroyScale), shown[0].Transform.LocalScale);

        // The first started 1.1 s ago: 0.95 s more and it is back, the others still playing.
        hub.Host.RunSeconds(0.95f);
        Assert.Equal([shown[0]], Factory.inactives);
        Assert.Equal(10, Factory.actives.Count);

        // The last effect started at 1.0 s and the clock is now at 3.15 s, so even that one is
        // past its two seconds. The objects must come back alive and stopped, ready for another
        // use.
        hub.Host.RunSeconds(1.1f);
        Assert.Empty(Factory.actives);
        Assert.Equal(11, Factory.inactives.Count);
        Assert.All(Factory.inactives, fx => Assert.True(fx.IsAlive));
        Assert.All(Factory.inactives, fx => Assert.False(fx.IsPlaying));
    }

    [Fact]
    public void ABigTilesEffectIsTwiceAsLargeAndABombBurstShowsLargerForTwoSecondsThenHides()
    {
        using var hub = InANewGame();
        GameFactory.ShowDestroyFX(Cell(3, 3), 2);
        Assert.Equal(new Vector3(2 * GameFactory.DestroyScale), Factory.actives[^1].Transform.LocalScale);

        var bomb = GameFactory.CreateBombFx(Cell(4, 6));
        Assert.Equal(new Vector3(4f, 6f, 0f), bomb.Transform.Position);
        // The bomb's scale multiplies the one its template already has, unlike the fluff's, which
        // is set outright from DestroyScale and the tile's size.
        Assert.Equal(Factory.bombFx.Transform.LocalScale * GameFactory.BombScale, bomb.Transform.LocalScale);
        Assert.True(bomb.GetComponent<FluffBurst>()!.IsPlaying);
        hub.Host.RunSeconds(1.9f);
        Assert.True(bomb.ActiveSelf);
        // 1.9 s and 0.2 s make 2.1 s, just past the end. The burst is then inactive but not
        // destroyed.
        hub.Host.RunSeconds(0.2f);
        Assert.False(bomb.ActiveSelf);
        Assert.True(bomb.IsAlive());
    }

    [Fact]
    public void ANewBoardTakesBackTheOldBoardsEffectsAndTheirDelaysNeverCutTheNewBoardsOnes()
    {
        using var hub = InANewGame();
        GameFactory.ShowDestroyFX(Cell(0, 0), 1);
        var oldBomb = GameFactory.CreateBombFx(Cell(2, 2));
        var oldBig = Game.board.outgameTiles.Single(t => t.IsBig);
        var oldBigObject = Manager.Tiles.ObjectOf(oldBig)!;
        // The old effects are 1 s old when the board changes, so their delays would run out 1 s
        // into the new board, while its own effects are still playing.
        hub.Host.RunSeconds(1f);

        // A level-up deals the next board.
        Game.StartLevelUp();
        Game.FinishLevelUp();
        hub.Host.RunFrames(1);
        Assert.Empty(Factory.actives);
        Assert.Equal(GameFactory.PoolSize, Factory.inactives.Count);
        Assert.False(oldBomb.ActiveSelf);
        // The old board's tile objects, its parked big tile's among them, are gone with it.
        Assert.False(oldBigObject.IsAlive());
        Assert.Null(Manager.Tiles.ObjectOf(oldBig));
        Assert.NotSame(oldBig, Game.board.outgameTiles.Single(t => t.IsBig));
        // 36 tiles in play and the parked big tile. A higher count would mean that objects of the
        // old board were left under the root.
        Assert.Equal(37, Factory.tileRoot.Children.Count);

        GameFactory.ShowDestroyFX(Cell(4, 4), 1);
        var fx = Factory.actives[^1];
        var newBomb = GameFactory.CreateBombFx(Cell(6, 6));
        // Past the old effects' two seconds, short of the new ones'.
        hub.Host.RunSeconds(1.5f);
        // Only the fluff is listed, as bomb bursts are not kept in actives. An old delay still at
        // work would have sent this reused burst back to the pool early.
        Assert.Equal([fx], Factory.actives);
        Assert.DoesNotContain(fx, Factory.inactives);
        Assert.True(newBomb.ActiveSelf);
        hub.Host.RunSeconds(0.6f);
        Assert.Empty(Factory.actives);
        Assert.False(newBomb.ActiveSelf);
    }

    public static TheoryData<string> WaysOut => ["quit", "pause"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void ABurstStartedBeforeLeavingIsNeverHiddenAfterwardsAndTheFactoryGoesWithItsScene(string wayOut)
    {
        using var hub = InANewGame();
        // Kept in a local because the static instance is null once the scene has gone, and the old
        // lists are read at the end.
        var leftFactory = Factory;
        var bomb = GameFactory.CreateBombFx(Cell(2, 2));
        GameFactory.ShowDestroyFX(Cell(2, 2), 1);
        hub.Tap(wayOut == "quit" ? View.quitBtn : View.pauseBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 60));
        Assert.Null(GameFactory.instance);
        Assert.Null(GameManager.Instance);

        // Straight back in, and on into a new game, well past the burst's two seconds.
        Scenes.LoadNow(GameScenes.Wool);
        // Together with the 2 s after the new game starts this makes at least 3.5 s, so a delay
        // that outlived its scene would have run by the checks below.
        hub.Host.RunSeconds(1.5f);
        Start(hub.Host, PlayType.Zen, resume: false);
        hub.Host.RunSeconds(2f);
        Assert.NotSame(leftFactory, Factory);
        // The old scene's delays were dropped with it: its effect never went back to its pool, its burst never hid.
        Assert.Single(leftFactory.actives);
        Assert.True(bomb.ActiveSelf);
        Assert.Equal(GameFactory.PoolSize, Factory.inactives.Count);
    }

    [Fact]
    public void TheButtonsAScoredMoveAndTheMusicSoundThePuzzlesOwnClips()
    {
        using var hub = InANewGame();
        Assert.Same(WoolSounds.Music, Tovik.Wool.AudioManager.instance!.bgmSource!.Clip);
        // The mode and new-game buttons clicked.
        Assert.Equal(2, AudioSystem.History.Count(p => p.Clip == WoolSounds.Click));
        var random = new Random(3);
        var heard = new List<AudioClip>();
        // The seeded random tries tiles and arrows until a match is heard, with 200 tries as the
        // limit. The condition is read only after Confirm has waited for the board to settle, so
        // the sounds of the fall after the match are collected too.
        for (var tries = 0; tries < 200 && !heard.Contains(WoolSounds.Match); tries++)
        {
            Move(hub.Host, Game.board.allTiles[random.Next(Game.board.allTiles.Count)], random.Next(4));
            heard.AddRange(AudioSystem.History.Select(p => p.Clip));
            Confirm(hub.Host);
            heard.AddRange(AudioSystem.History.Select(p => p.Clip));
        }
        Assert.Contains(WoolSounds.Move, heard);
        Assert.Contains(WoolSounds.Match, heard);
        Assert.Contains(WoolSounds.Fall, heard);
        Assert.DoesNotContain(heard, clip => clip.Name.StartsWith("match ", StringComparison.Ordinal));
    }
}
