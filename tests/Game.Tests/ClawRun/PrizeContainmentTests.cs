using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>Without the physics' sweeps, no prize the claw lets go passes through the machine's floor or walls.</summary>
[Collection("Game")]
public sealed class PrizeContainmentTests
{
    private const float WallInner = 5.8f;
    private const float FloorTop = -6.4f;
    private const float PitBottom = -9f;

    // Where the claw lets go: a machine x (past the end of travel it stops at the end), or over the chute.
    public static TheoryData<string, float?> Releases => new()
    {
        { "over the chute", null },
        { "at the left end of travel", -9f },
        { "at the right end of travel", 9f },
        { "in the middle", 0f },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void APrizeLetGoFromTheTopStaysInsideTheMachine(string where, float? x)
    {
        using var game = new RunGame();
        game.Play(claw => claw.Draw = () => 99);
        var claw = RunGame.Claw;
        var machine = RunGame.Run.Transform.Position;
        var target = ClawPlayer.Highest();
        ClawPlayer.SteerTo(game, target.Pos.X);
        Assert.True(ClawPlayer.GrabAndRise(game), where);
        ClawPlayer.SteerTo(game, x is { } at ? machine.X + at : claw.sGroundCollider.Transform.Position.X);

        claw.Release();
        game.Host.RunSeconds(3f);

        var end = target.Transform.Position - machine;
        var chuteX = claw.sGroundCollider.Transform.Position.X - machine.X;
        Assert.InRange(end.X, -WallInner, WallInner);
        Assert.True(end.Y > (MathF.Abs(end.X - chuteX) < 1.5f ? PitBottom : FloorTop), $"{where}: the prize ended at {end}");
    }
}
