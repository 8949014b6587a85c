/*
 * Plays the wool scene as a player would, from the hub's popup through the mode and play panels
 * into a game, and out again by quit, pause or game over. WoolScenePlay supplies the taps, and its
 * Move and Confirm wait until the manager is no longer busy, so checks after them see a settled
 * board. Pausing writes a save for the mode and quitting does not, which the tests read back
 * through WoolData. Random play uses fixed seeds and a limit on its tries. The scene, manager and
 * save data are static, so the class shares the "Game" collection, whose classes do not run in
 * parallel.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.Wool;
using static Tovik.Tests.Wool.WoolScenePlay;

namespace Tovik.Tests.Wool;

/// <summary>The wool scene opened from the hub's mini-game popup and played through its buttons.</summary>
[Collection("Game")]
public sealed class WoolSceneTests
{
    [Theory]
    [InlineData(PlayType.Classic)]
    [InlineData(PlayType.Expert)]
    [InlineData(PlayType.Zen)]
    public void ResumeIsOfferedOnlyForAModeWithASaveAndBackReturnsToTheModes(PlayType saved)
    {
        using var hub = Boot();
        OpenWool(hub.Host);
        Start(hub.Host, saved, resume: false);
        // Pausing is what creates the save, so from here on just one of the three modes has
        // something to resume.
        hub.Tap(View.pauseBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 120));
        Assert.True(WoolData.HasData(saved));

        OpenWool(hub.Host);
        foreach (var type in Enum.GetValues<PlayType>())
        {
            Assert.True(View.typePanel.ActiveSelf);
            hub.Tap(type switch { PlayType.Classic => View.classicBtn, PlayType.Expert => View.expertBtn, _ => View.zenBtn });
            hub.Host.RunFrames(2);
            Assert.True(View.playPanel.ActiveSelf);
            Assert.False(View.typePanel.ActiveSelf);
            Assert.Equal(type == saved, View.resumeBtn.Owner.ActiveSelf);
            // Going back restores the mode panel, which the next round of the loop expects to find
            // open.
            hub.Tap(View.backToModeBtn);
            hub.Host.RunFrames(2);
            Assert.False(View.playPanel.ActiveSelf);
        }
    }

    [Fact]
    public void APickShowsTheArrowsAndItsLinesAndQuitLeavesForTheHubWithoutASave()
    {
        using var hub = Boot();
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Classic, resume: false);
        Assert.True(View.inGamePanel.ActiveSelf);
        Assert.Equal(36, Game.board.allTiles.Count);
        Assert.False(View.leftBtn.Owner.ActiveSelf);

        // With tiles listed column by column from the bottom, index 8 is column 1, row 2, at (2,
        // 4). Its x and y differ, so a mix-up of the row and column highlights would show.
        var tile = Game.board.allTiles[8];
        hub.Host.TapWorld(new Vector2(tile.posX, tile.posY));
        hub.Host.RunFrames(2);
        Assert.Same(tile, Game.board.selection.mainTile);
        Assert.All(new[] { View.leftBtn, View.rightBtn, View.upBtn, View.downBtn }, b => Assert.True(b.Owner.ActiveSelf));
        Assert.True(Manager.Tiles.rowHL.Owner.ActiveSelf);
        Assert.Equal(tile.posY, Manager.Tiles.rowHL.LocalPosition.Y);
        Assert.Equal(tile.posX, Manager.Tiles.columnHL.LocalPosition.X);

        hub.Tap(View.quitBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 120));
        Assert.False(WoolData.HasData(PlayType.Classic));
    }

    [Fact]
    public void AClassicGameIsPlayedPausedResumedAndPlayedToItsEnd()
    {
        using var hub = Boot();
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Classic, resume: false);
        Assert.Equal(1, Game.totalLife);
        var random = new Random(7);
        var moves = 0;
        // A move counts only if the slide started and left a selection for Confirm to clear.
        // Blocked arrows and slides that matched nothing use up a try but not a move.
        for (var tries = 0; moves < 3 && tries < 200; tries++)
            if (Move(hub.Host, Game.board.allTiles[random.Next(Game.board.allTiles.Count)], random.Next(4)) && Confirm(hub.Host)) moves++;
        Assert.Equal(3, moves);

        hub.Tap(View.pauseBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 600));
        var saved = WoolData.Load(PlayType.Classic)!;
        // A parked big tile, or the big tile in play with its four hidden tiles.
        Assert.Equal(37, saved.tiles.Count);
        Assert.Contains(saved.tiles.Count(t => t.isUnused), new[] { 1, 4 });
        Assert.True(saved.score > 0);
        // Pausing pays nothing. Tickets are paid at game over, as checked at the end.
        Assert.Equal(Tickets, DataManager.userData.ticket);

        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Classic, resume: true);
        Assert.Equal(saved.score, Game.score);
        Assert.Equal(saved.level, Game.level);
        // Comparing the written text covers the whole record at once, tiles included, not just the
        // score and level.
        Assert.Equal(WoolSaveText.Write(saved), WoolSaveText.Write(Game.ToRecord()));
        Assert.Equal(saved.score.ToString(System.Globalization.CultureInfo.InvariantCulture), View.scoreTxt.Value);

        // Plays on at random until no life is left. The limit only stops an endless run, and the
        // assertion after the loop tells a real game over from reaching it.
        for (var turn = 0; turn < 3000 && !Game.IsGameOver; turn++)
        {
            Move(hub.Host, Game.board.allTiles[random.Next(Game.board.allTiles.Count)], random.Next(4));
            Confirm(hub.Host);
        }
        Assert.True(Game.IsGameOver);
        hub.Host.RunSeconds(1f);
        Assert.True(View.winPanel.Owner.ActiveSelf);
        // The reward is the level reached times TicketsPerLevel, on top of the 5 tickets the hub
        // started with.
        Assert.Equal(Tickets + Game.level * WoolGame.TicketsPerLevel, DataManager.userData.ticket);
        Assert.False(WoolData.HasData(PlayType.Classic));
    }

    [Fact]
    public void TheFirstGameWalksThroughItsStepsLettingOnlyTheAskedSlideStartAndTheNextGameHasNone()
    {
        using var hub = Boot(tutorialDone: false);
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Classic, resume: false);
        var tutorial = Manager.Tutorial!;
        var board = Game.board;
        Assert.Equal(TutorialStep.A, tutorial.Step);
        Assert.True(Game.IsTutorialRunning);
        Assert.True(Manager.TutorialLooks.instructionBox.ActiveSelf);

        // Positions are twice the cell numbers, so (0, 4) is column 0, row 2, and (0, 6) is row 3,
        // the row step A asks for. The first try has the wrong row and the second the wrong axis.
        // Only the third starts a slide, and that moves the tutorial on.
        Assert.False(Move(hub.Host, At(0, 4), 1));
        Assert.False(Move(hub.Host, At(0, 6), 2));
        Assert.True(Move(hub.Host, At(0, 6), 1));
        Assert.Equal(TutorialStep.B, tutorial.Step);
        // Step B takes only vertical slides, so left is refused here and up from the foot of the
        // same column is accepted.
        Assert.False(Move(hub.Host, At(6, 6), 0));
        Assert.True(Move(hub.Host, At(6, 0), 2));
        Assert.Equal(TutorialStep.C, tutorial.Step);
        Assert.True(Move(hub.Host, At(0, 8), 1));
        Assert.Equal(TutorialStep.D, tutorial.Step);
        Assert.False(WoolData.HasDoneTutorial());

        // The last step waits for a touch on a clearable tile. The target is looked up because the
        // three slides have changed the board.
        var target = TutorialTarget.Find(Game.board.allTiles)!;
        hub.Host.TapWorld(new Vector2(target.posX, target.posY));
        hub.Host.RunFrames(1);
        Assert.True(hub.Host.RunUntil(() => !Manager.IsBusy, 60 * 20));
        Assert.True(Game.score > 0);
        Assert.False(tutorial.IsRunning);
        Assert.False(Game.IsTutorialRunning);
        Assert.True(WoolData.HasDoneTutorial());
        Assert.False(Manager.TutorialLooks.instructionBox.ActiveSelf);

        hub.Tap(View.quitBtn);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 120));
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Zen, resume: false);
        Assert.Null(Manager.Tutorial);
        Assert.Equal(36, Game.board.allTiles.Count);
    }

    [Fact]
    public void APausePressedMidSlideLeavesOnceTheBoardIsSettledAndSavesItOnTheGrid()
    {
        using var hub = Boot();
        OpenWool(hub.Host);
        Start(hub.Host, PlayType.Expert, resume: false);
        var tile = Game.board.allTiles[0];
        hub.Host.TapWorld(new Vector2(tile.posX, tile.posY));
        hub.Host.RunFrames(1);
        hub.Tap(View.rightBtn);
        // Guards the test itself: if the slide had not started, the pause below would not be
        // pressed in the middle of one.
        Assert.True(Manager.IsBusy);

        hub.Tap(View.pauseBtn);
        // The tap alone must not change the scene. The game leaves only later, when the slide has
        // finished.
        Assert.Equal(GameScenes.Wool, Scenes.ActiveIndex);
        Assert.True(hub.Host.RunUntil(() => Scenes.ActiveIndex == GameScenes.Hub, 600));

        var saved = WoolData.Load(PlayType.Expert)!;
        Assert.Equal(37, saved.tiles.Count);
        // Six columns two units apart give positions 0 to 10, so a tile saved while beyond an edge
        // would fail. Unused tiles are left out because they are kept off the board.
        Assert.All(saved.tiles.Where(t => !t.isUnused), t => Assert.True(t.x is >= 0 and <= 10 && t.y is >= 0 and <= 10, $"{t.x}, {t.y}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWaitingGameAllocatesNothingFrameByFrameWithOrWithoutTheTutorialsHand(bool tutorialDone)
    {
        using var hub = InANewGame(tutorialDone);
        // The warm-up lets one-time allocations of the first frames happen before the count is
        // read. The counter covers the current thread alone, so it measures frames that the host
        // runs on the test's own thread.
        hub.Host.RunFrames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        hub.Host.RunFrames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
