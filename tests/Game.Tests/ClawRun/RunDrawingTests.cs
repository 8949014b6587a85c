/*
 * Starts a run through the hub's play button, builds a draw list from the scene and looks in it
 * for the dim.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>What a run started from the hub's play button puts on the draw list.</summary>
[Collection("Game")]
public sealed class RunDrawingTests
{
    [Fact]
    public void TheDimBehindTheMachineDrawsAsAPlainQuadOfItsColour()
    {
        using var game = new RunGame();
        game.Tap(RunGame.Main.playBtn.Button);
        game.Host.RunSeconds(1.5f);
        Assert.True(GameManager.IsPlaying);
        var list = new DrawList();

        list.Build();

        Assert.DoesNotContain(list.Items, item => item.Sprite is Sprite { Name: "hub dim" });
        // The tint is compared exactly, so a change to the dim's colour or alpha must be made here
        // too.
        var dim = Color.Hex("#3b2c4f").WithAlpha(0.25f);
        Assert.Contains(list.Items, item => item.Kind == DrawKind.Solid && item.Tint == dim);
    }
}
