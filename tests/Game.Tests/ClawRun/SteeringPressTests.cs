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
    [InlineData(Control.ExitButton, false)]
    [InlineData(Control.ReleaseButton, false)]
    [InlineData(Control.Glass, true)]
    public void APressSteersOnlyWhenItStartsOffTheButtons(Control where, bool steers)
    {
        using var game = new RunGame();
        game.Play();
        var claw = RunGame.Claw;
        var x = claw.craveTF.Position.X;
        var at = where switch
        {
            Control.ExitButton => Middle(RunGame.Main.exitBtn),
            Control.ReleaseButton => HeadlessHost.WorldToScreen(claw.releaseBtn.Transform.Position2),
            _ => ClawPlayer.SteerFrom,
        };

        // A press held a while, the finger sliding off sideways as a thumb does.
        game.Host.Press(at);
        for (var i = 1; i <= 30; i++)
        {
            game.Host.MoveTo(at + new Vector2(6f * i, -4f * i));
            game.Host.RunFrames(1);
        }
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
