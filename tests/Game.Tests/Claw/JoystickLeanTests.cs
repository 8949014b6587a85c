/*
 * Checks the knob's rotation during and after a drag on three different machines. Open starts the
 * machine named by the test row and wraps it in a Machine record, which hides how that game is
 * pressed and released. The single theory then presses, lets the lean play out, reads the angle,
 * releases and expects the knob upright again.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using Tovik.Tests.ClawMatch;
using Tovik.Tests.MasterKey;

namespace Tovik.Tests.Claw;

/// <summary>The deck's knob on each claw machine, as a drag on the glass steers the claw.</summary>
[Collection("Game")]
public sealed class JoystickLeanTests
{
    /// <summary>
    /// Press takes the direction of the drag as 1 or -1 and leaves the pointer down; Release lifts
    /// it. Game is kept so that the test can dispose of whichever fixture was opened.
    /// </summary>
    private sealed record Machine(IDisposable Game, HeadlessHost Host, Transform Knob, Action<float> Press, Action Release);

    private static Machine Open(string machine)
    {
        switch (machine)
        {
            case "claw":
            {
                var game = new ClawFixture();
                game.Start();
                var from = new Vector2(270f, 520f);
                return new(game, game.Host, game.Claw.movementCotnrollerTF, towards => Drag(game.Host, from, towards), game.Host.Release);
            }
            case "claw-match":
            {
                var game = new MatchGame(Tovik.ClawMatch.Mode.Single);
                var claw = MatchGame.Claw(0);
                // This machine is driven in world coordinates, so the drag starts just under the
                // claw's upper height; the other two use points on the screen.
                var from = new Vector2(claw.GetPosX(), claw.UpperY - 2f);
                return new(game, game.Host, claw.movementCotnrollerTF!, towards =>
                {
                    game.Host.PressWorld(from);
                    // Lets the game see the press at its starting point before the pointer moves,
                    // so that the move reads as a drag.
                    game.Host.RunFrames(1);
                    game.Host.MoveToWorld(from + new Vector2(towards, 0f));
                }, () => game.Host.ReleaseWorld(from));
            }
            default:
            {
                var game = new KeyMachineGame();
                game.Start(Tovik.MasterKey.GameMode.Normal);
                var from = new Vector2(270f, 500f);
                return new(game, game.Host, KeyMachineGame.Arm.movementCotnrollerTF, towards => Drag(game.Host, from, towards), game.Host.Release);
            }
        }
    }

    private static void Drag(HeadlessHost host, Vector2 from, float towards)
    {
        host.Press(from);
        host.RunFrames(2);
        // Turns the direction into 60 screen units: from x = 270, a value of 1 ends at 330 and -1
        // at 210.
        host.MoveTo(from + new Vector2(towards * 60f, 0f));
    }

    // A drag to the right leans the knob clockwise, whichever way that moves the claw (the key machine's arm rises).
    [Theory]
    [InlineData("claw", 1f, -25f)]
    [InlineData("claw", -1f, 25f)]
    [InlineData("claw-match", 1f, -25f)]
    [InlineData("claw-match", -1f, 25f)]
    [InlineData("key machine", 1f, -25f)]
    [InlineData("key machine", -1f, 25f)]
    public void The_knob_leans_with_the_drag_and_stands_up_again_when_it_ends(string machine, float towards, float lean)
    {
        var open = Open(machine);
        using var game = open.Game;

        open.Press(towards);
        // The lean is not expected at once, but it must be complete to three decimals within 0.3
        // seconds. The same time is given for standing up again.
        open.Host.RunSeconds(0.3f);
        Assert.Equal(lean, open.Knob.LocalRotation, 3);

        open.Release();
        open.Host.RunSeconds(0.3f);
        Assert.Equal(0f, open.Knob.LocalRotation, 3);
    }
}
