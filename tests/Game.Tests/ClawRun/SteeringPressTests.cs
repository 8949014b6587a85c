using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.UI;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Only a press on the glass steers: one that starts on a button does not, however the finger then moves.</summary>
[Collection("Game")]
public sealed class SteeringPressTests
{
    public enum Control
    {
        ExitButton,
        ReleaseButton,
        Glass,
    }

    [Theory]
    [InlineData(Control.ExitButton, false, false)]
    [InlineData(Control.ReleaseButton, false, false)]
    [InlineData(Control.Glass, true, false)]
    [InlineData(Control.ExitButton, false, true)]
    [InlineData(Control.Glass, true, true)]
    public void APressSteersOnlyWhenItStartsOffTheButtons(Control where, bool steers, bool afterACutPress)
    {
        using var game = new RunGame();
        game.Play();
        var claw = RunGame.Claw;
        if (afterACutPress)
        {
            // A tap on the glass in the very frame a shake takes the claw's input away: the claw saw it begin,
            // not end. It must not count once the claw listens again.
            game.Host.Press(ClawPlayer.SteerFrom + new Vector2(60f, 0f));
            game.Host.RunFrames(1);
            ClawRun.DoShake!();
            game.Host.Release();
            game.Host.RunFrames(5);
            Assert.True(claw.IsShaking);
        }
        var x = claw.craveTF.Position.X;
        var at = where switch
        {
            Control.ExitButton => Middle(RunGame.Main.exitBtn),
            Control.ReleaseButton => HeadlessHost.WorldToScreen(claw.releaseBtn.Transform.Position2),
            _ => ClawPlayer.SteerFrom,
        };

        // A press held a while (past the shake's end), the finger sliding off sideways as a thumb does.
        game.Host.Press(at);
        for (var i = 1; i <= 90; i++)
        {
            game.Host.MoveTo(at + new Vector2(2f * i, -1.5f * i));
            game.Host.RunFrames(1);
        }
        Assert.False(claw.IsShaking);
        game.Host.Release();
        game.Host.RunSeconds(1f);

        Assert.Equal(steers, MathF.Abs(claw.craveTF.Position.X - x) > 0.05f);
    }

    private static Vector2 Middle(Component target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.Owner.AsRect().GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) / 2f;
        return new Vector2(middle.X, middle.Y);
    }
}
