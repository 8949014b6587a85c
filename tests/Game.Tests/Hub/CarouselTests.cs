/*
 * Drives the hub's row of three claw machines and the notice about a locked one. A move changes
 * CurIdx, slides machineRoot to -24 units per index and leaves only the current machine's button
 * and background active. The time has to be run forward after each press, because further moves
 * are ignored until the slide ends.
 */
using System.Numerics;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.UI;
using Tovik.Claw;

namespace Tovik.Tests.Hub;

[Collection("Game")]
public sealed class CarouselTests
{
    /// <summary>
    /// Seconds to run after a press, enough for the move to finish; 0.2 seconds, used below, still
    /// falls in the middle of it.
    /// </summary>
    private const float AfterMove = 0.8f;

    /// <summary>
    /// Raises the click event directly instead of tapping, so a press reaches its handler without
    /// going through the input path.
    /// </summary>
    private static void Press(string move) => (move == "next" ? HubGame.Main.nextBtn : HubGame.Main.prevBtn).OnClick.Invoke();

    /// <summary>
    /// Next lowers the index and prev raises it, both wrapping: next goes 0, 2, 1, 0 and prev goes
    /// 0, 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData("next", 2)]
    [InlineData("prev", 1)]
    [InlineData("next next", 1)]
    [InlineData("next next next", 0)]
    [InlineData("prev prev", 2)]
    [InlineData("prev prev prev", 0)]
    [InlineData("next prev", 0)]
    public void MovesWrapAroundAndShowOnlyTheCurrentMachine(string moves, int expected)
    {
        using var game = new HubGame();
        foreach (var move in moves.Split(' '))
        {
            Press(move);
            game.Host.RunSeconds(AfterMove);
        }

        var main = HubGame.Main;
        Assert.Equal(expected, main.CurIdx);
        Assert.Equal(expected * -24f, main.machineRoot.LocalPosition.X, 3);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == expected, main.playButtons[i].Owner.ActiveSelf);
            Assert.Equal(i == expected, main.background.machineObjects[i].ActiveSelf);
        }
        Assert.True(main.playButtons[expected].Interactable);
        Assert.Equal(Vector3.One, main.playButtons[expected].Transform.LocalScale);
        Assert.True(main.nextBtn.Interactable && main.prevBtn.Interactable);
    }

    [Fact]
    public void AMoveWhileOneRunsIsIgnored()
    {
        using var game = new HubGame();
        var main = HubGame.Main;
        Press("next");
        game.Host.RunSeconds(0.2f);
        Assert.True(main.IsMoving);
        Assert.False(main.nextBtn.Interactable);
        Press("next");
        Press("prev");
        game.Host.RunSeconds(AfterMove);

        Assert.False(main.IsMoving);
        // Only the first press counted: a second next would have ended on 1, and a prev would have
        // led back to 0.
        Assert.Equal(2, main.CurIdx);
        Assert.Equal(-48f, main.machineRoot.LocalPosition.X, 3);
    }

    [Fact]
    public void TheTapThatOpensTheNoticeLeavesItUpAndTheNextOneHidesIt()
    {
        using var game = new HubGame();
        var main = HubGame.Main;
        main.lobbyView.Hide();
        Press("prev");
        game.Host.RunSeconds(AfterMove);

        game.Tap(main.playButtons[1]);
        // The frames after the tap matter: the notice closes on any tap, and the one that opened
        // it must not close it as well.
        game.Host.RunFrames(3);
        Assert.True(main.IsRequirementActive);
        Assert.True(main.requirementTxt.Owner.ActiveSelf);
        Assert.Contains("40", main.requirementTxt.Value);

        game.Host.Tap(new Vector2(20f, 480f));
        Assert.False(main.IsRequirementActive);
        Assert.False(main.requirementTxt.Owner.ActiveSelf);
    }

    [Fact]
    public void AKeyOrAMoveHidesTheNotice()
    {
        using var game = new HubGame();
        var main = HubGame.Main;
        Utils.ShowRequirementNotice!(3);
        game.Host.RunFrames(2);
        Assert.True(main.IsRequirementActive);
        game.Host.TapKey(Key.Space);
        Assert.False(main.IsRequirementActive);

        // Shown again because the key has just hidden it. The move hides it at once, with no frame
        // run in between.
        Utils.ShowRequirementNotice!(3);
        Press("next");
        Assert.False(main.requirementTxt.Owner.ActiveSelf);
    }
}
