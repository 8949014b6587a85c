/*
 * Runs complete claw tries on the fixture's machine: steering, grabbing, carrying, releasing,
 * claiming through the chute and shaking. Input goes through the host's pointer or straight to the
 * claw, then simulated seconds pass and the test reads positions, parents, body types and reported
 * stops. A try must be begun with Start, which sets up the claw and calls Play. X 0 is above open
 * floor, and prizes meant for the chute are dropped near X -4.1. The time scale is static, one
 * reason to keep these tests in a single collection.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.Tests.Claw;

[Collection("Game")]
public sealed class ClawTryTests
{
    private const float FloorY = -5.5f;

    /// <summary>A candy settled on the floor under the claw, the run started and each grab decision drawn as <paramref name="draw"/>.</summary>
    private static Tovik.Claw.ClawPrize CandyUnderTheClaw(ClawFixture game, int draw)
    {
        // The candy gets a second to settle before the run starts. Replacing Draw takes chance out
        // of the grab: against the base fail rate of 65, a draw of 99 holds and a draw of 0 fails.
        var candy = game.Add("CANDY", 0f, FloorY);
        game.Host.RunSeconds(1f);
        game.Start();
        game.Claw.Draw = () => draw;
        return candy;
    }

    [Fact]
    public void DraggingSteersTheClawNoFurtherThanTheRailsEndsAndReleasingLetsItCoast()
    {
        using var game = new ClawFixture();
        game.Start();

        game.Steer(+1f, 0.3f);
        var atRelease = game.ClawX;
        game.Host.RunSeconds(1f);
        // The coast is measured from the release, so only movement after the finger lifts counts.
        var coast = game.ClawX - atRelease;

        Assert.InRange(atRelease, 1f, 4f);
        Assert.InRange(coast, 0.2f, 0.4f + 1e-4f);

        var furthest = 0f;
        game.Host.Press(new(270f, 520f));
        game.Host.RunFrames(2);
        for (var i = 0; i < 300; i++)
        {
            // The pointer shifts by one pixel every other frame, so the drag keeps producing
            // movement while its direction stays the same.
            game.Host.MoveTo(new(320f + i % 2, 520f));
            game.Host.RunFrames(1);
            // The furthest point is tracked on each frame, because an overshoot that springs back
            // would not show in the final position.
            furthest = MathF.Max(furthest, game.ClawX);
        }
        game.Host.Release();
        game.Host.RunSeconds(1f);

        Assert.Equal(game.Claw.limitX, furthest, 4);
        Assert.Equal(game.Claw.limitX, game.ClawX, 4);
    }

    [Fact]
    public void SteadySteeringAllocatesNothing()
    {
        using var game = new ClawFixture();
        game.Start();
        // Half a second of steering comes first, so that one-time allocations fall outside the
        // measurement. The pointer stays down to continue the same drag.
        game.Steer(+1f, 0.5f, release: false);

        // The counter covers the current thread only, which suffices as long as the host runs its
        // frames on the caller's thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            game.Host.MoveTo(new(310f + i % 2, 520f));
            game.Host.RunFrames(1);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check a claw that ignored the input would pass by doing nothing.
        Assert.True(game.ClawX > 1f, "the claw must have been steered");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void EachGrabSpendsOneTicketAndAnEmptyRiseEndsTheTry()
    {
        using var game = new ClawFixture();
        game.Start();

        game.Tap(game.Claw.grabBtn);
        game.Host.RunSeconds(0.3f);
        // The second tap lands while the claw is already busy and must not reach the ticket check:
        // one check, and 100 tickets down to 99.
        game.Tap(game.Claw.grabBtn);

        Assert.Equal((1, 99), (game.TicketChecks, game.Tickets));
        Assert.Empty(game.Stops);

        game.RunTry();

        // A try that wins nothing is reported as a single null stop. It uses one of the 25 moves
        // and counts as one failure; the next grab is taken after another Play.
        Assert.Equal([null], game.Stops);
        Assert.Equal(24, game.Claw.GetMovement());
        Assert.Equal(1, game.Claw.FailedCount);
        Assert.False(game.Claw.IsPlaying);

        game.Claw.Play();
        game.Tap(game.Claw.grabBtn);
        Assert.Equal((2, 98), (game.TicketChecks, game.Tickets));
    }

    [Fact]
    public void WithoutATicketTheClawStaysUp()
    {
        using var game = new ClawFixture(tickets: 0);
        game.Start();
        var top = game.Claw.craveTF.Position.Y;

        game.Tap(game.Claw.grabBtn);
        game.Host.RunSeconds(1f);

        // The ticket hook is asked once and refuses, so neither the claw's height nor its 25 moves
        // may change.
        Assert.Equal(1, game.TicketChecks);
        Assert.Equal(top, game.Claw.craveTF.Position.Y);
        Assert.Equal(25, game.Claw.GetMovement());
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 50)]
    [InlineData(2, 25)]
    public void ANewPlayerGetsTwiceTheMoves(int winCount, int moves)
    {
        // Win counts 0 and 1 double the usual 25 moves to 50; from 2 on the normal number applies.
        using var game = new ClawFixture(winCount: winCount);
        game.Start();

        Assert.Equal(moves, game.Claw.GetMovement());
    }

    [Fact]
    public void PrizesPushedIntoTheChuteTogetherAreBothStoredOnceAndReportedInOneStop()
    {
        using var game = new ClawFixture();
        game.Start();
        var coin = game.Add("COIN", -4.7f, -4f);
        var diamond = game.Add("DIAMOND", -3.6f, -4f);
        // Side by side they overlap; apart from each other they fall as one.
        PhysicsWorld.IgnoreCollision(coin.MainCollider, diamond.BaseCollider);
        PhysicsWorld.IgnoreCollision(coin.BaseCollider, diamond.MainCollider);

        game.Host.RunSeconds(2f);

        Assert.Equal((1, 1), (ClawFixture.Stored(coin.Id), ClawFixture.Stored(diamond.Id)));
        // Both prizes are stored, but the try reports only one stop, carrying the last claim in
        // the list.
        Assert.Single(game.Stops);
        Assert.Equal(2, game.Claw.ClaimsOfTry.Count);
        Assert.Contains(coin, game.Claw.ClaimsOfTry);
        Assert.Contains(diamond, game.Claw.ClaimsOfTry);
        Assert.Same(game.Claw.ClaimsOfTry[^1], game.Stops[0]);

        // The prizes still lie in the chute, so three more seconds would reveal a second claim or
        // stop.
        game.Host.RunSeconds(3f);

        Assert.Equal((1, 1), (ClawFixture.Stored(coin.Id), ClawFixture.Stored(diamond.Id)));
        Assert.Single(game.Stops);
    }

    [Fact]
    public void APrizeFallingOnRetiredPrizesInTheChuteIsClaimedWithoutFault()
    {
        using var game = new ClawFixture();
        game.Start();
        game.Add("COIN", -4.1f, -4f);
        game.Host.RunSeconds(2f);
        // This Play retires the coin's claim, so the candy then falls onto a prize that has
        // already been settled.
        game.Claw.Play();
        game.Host.RunFrames(2);
        Log.StartCapture();

        var candy = game.Add("CANDY", -4.1f, -3f);
        game.Host.RunSeconds(3f);

        // The captured log is searched because an exception caught and logged during a frame would
        // not fail the test by itself. The lines are read before the capture is stopped.
        var lines = Log.CapturedLines();
        Log.StopCapture();
        Assert.DoesNotContain(lines, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(1, ClawFixture.Stored(candy.Id));
        Assert.Same(candy, game.Stops[^1]);
    }

    [Fact]
    public void AShapeOnThePrizeLayerThatIsNoPrizeWinsNothing()
    {
        using var game = new ClawFixture();
        game.Start();
        var stray = new SceneObject("Stray") { Layer = Constant.PrizeLayer };
        stray.Transform.Position2 = new(-4.1f, -6.3f);
        // The box has the prize layer and sits in the chute but carries no ClawPrize, so code that
        // finds prizes by layer must cope with getting none.
        stray.AddComponent<BoxShape>().Size = new(0.5f, 0.5f);
        Log.StartCapture();

        game.Host.RunSeconds(1f);

        var lines = Log.CapturedLines();
        Log.StopCapture();
        Assert.DoesNotContain(lines, line => line.Contains("Exception", StringComparison.Ordinal));
        Assert.Empty(game.Stops);
        Assert.Empty(ClawFixture.User.storage);
    }

    [Fact]
    public void AHeldPrizeCarriedOverTheChuteAndReleasedIsWon()
    {
        using var game = new ClawFixture();
        var candy = CandyUnderTheClaw(game, draw: 99);

        game.Claw.Grab();
        game.RunTry(5f);
        // After the rise the candy is a child of the claw's head and stays there until a release;
        // hanging does not end the try.
        Assert.Same(game.Claw.craveHeadTF, candy.Transform.Parent);

        // A second and a half leftwards takes the claw from X 0 to above the chute. The range
        // check makes a steering fault show up here and not as a missing prize.
        game.Steer(-1f, 1.5f);
        Assert.InRange(game.ClawX, -6f, -3.5f);
        game.Tap(game.Claw.releaseBtn);
        game.Host.RunSeconds(2f);

        Assert.Equal(1, ClawFixture.Stored(candy.Id));
        Assert.Same(candy, game.Stops[^1]);
        Assert.Equal(0, game.Claw.FailedCount);
    }

    [Fact]
    public void AFailedGrabDropsThePrizeBackAndTheTryEnds()
    {
        using var game = new ClawFixture();
        var candy = CandyUnderTheClaw(game, draw: 0);

        game.Claw.Grab();
        game.RunTry(7f);

        // A dropped prize must go back under prizeRoot as well as back to the floor, or it would
        // go on moving with the claw.
        Assert.Same(game.Claw.prizeRoot, candy.Transform.Parent);
        Assert.InRange(candy.Pos.Y, FloorY - 0.2f, FloorY + 0.2f);
        Assert.Equal([null], game.Stops);
        Assert.Equal(1, game.Claw.FailedCount);
    }

    [Fact]
    public void OnlyUncoveredPrizesNearTheClawMeetTheHands()
    {
        using var game = new ClawFixture();
        var under = game.Add("CANDY", 0f, FloorY);
        var onTop = game.Add("BEAN", 0.2f, FloorY + 1.6f);
        var aside = game.Add("PUDDING", 2.05f, FloorY);
        // Short timers let all three prizes turn static within the three seconds, so any dynamic
        // body seen later was woken by the grab.
        foreach (var prize in game.Run.Prizes) prize.staticTimer = 2f;
        game.Host.RunSeconds(3f);
        Assert.All(game.Run.Prizes, p => Assert.Equal(BodyType.Static, p.Rigidbody!.Type));
        game.Start();

        game.Claw.Grab();

        foreach (var hand in game.Claw.handColliders)
        {
            // The candy is covered by the bean, and the pudding at X 2.05 is too far aside, so the
            // hands pass through both. Only the bean can be touched, and only it becomes dynamic.
            Assert.True(PhysicsWorld.IsCollisionIgnored(hand, under.MainCollider));
            Assert.False(PhysicsWorld.IsCollisionIgnored(hand, onTop.MainCollider));
            Assert.True(PhysicsWorld.IsCollisionIgnored(hand, aside.MainCollider));
        }
        Assert.Equal((BodyType.Static, BodyType.Dynamic, BodyType.Static),
            (under.Rigidbody!.Type, onTop.Rigidbody!.Type, aside.Rigidbody!.Type));
    }

    [Fact]
    public void AReleaseOfTheLastTryCannotLoosenTheHandsOfTheNext()
    {
        using var game = new ClawFixture();
        game.Start();

        game.Claw.Release();
        // The new grab begins 0.2 seconds after the release, and the following second gives any
        // delayed step of that release time to run. Were one still to act, the hands would no
        // longer be on the normal layer.
        game.Host.RunSeconds(0.2f);
        game.Claw.Grab();
        game.Host.RunSeconds(1f);

        Assert.All(game.Claw.handColliders, hand => Assert.Equal(Constant.ClawNormLayer, hand.Owner.Layer));
    }

    [Fact]
    public void APrizeClaimedWhileAnotherHangsInTheHandsLeavesTheHeldOneToRelease()
    {
        using var game = new ClawFixture();
        var candy = CandyUnderTheClaw(game, draw: 99);
        game.Claw.Grab();
        game.RunTry(5f);

        var coin = game.Add("COIN", -4.1f, -4f);
        game.Host.RunSeconds(2f);
        Assert.Same(coin, game.Stops[^1]);
        // Settling the coin's claim through Play must not touch the candy, which remains a child
        // of the claw's head and can still be released afterwards.
        Assert.True(game.Claw.Play());
        Assert.Same(game.Claw.craveHeadTF, candy.Transform.Parent);

        game.Claw.Release();
        game.Host.RunSeconds(2f);

        Assert.Same(game.Claw.prizeRoot, candy.Transform.Parent);
        Assert.InRange(candy.Pos.Y, FloorY - 0.3f, FloorY + 1.5f);
    }

    [Fact]
    public void AShakeWakesThePileClosesTheChuteAndHoldsTheClawUntilItEnds()
    {
        using var game = new ClawFixture();
        var candy = game.Add("CANDY", 0f, FloorY);
        // The short timer makes the candy static before the shake, so the dynamic type seen below
        // is the shake's doing.
        candy.staticTimer = 0.5f;
        game.Host.RunSeconds(1.5f);
        game.Start();

        game.Claw.Shake();
        // Steering during the shake has no effect, so X stays exactly 0.
        game.Steer(+1f, 0.3f);

        Assert.True(game.Claw.IsShaking);
        Assert.True(game.Claw.shakeCollider!.ActiveSelf);
        Assert.Equal(BodyType.Dynamic, candy.Rigidbody!.Type);
        Assert.Equal(0f, game.ClawX);

        game.Host.RunSeconds(1f);

        Assert.False(game.Claw.IsShaking);
        Assert.False(game.Claw.shakeCollider.ActiveSelf);
        // The half-second timer has been replaced by one of 8 to 10 seconds, so the woken pile
        // stays loose for a while.
        Assert.InRange(candy.staticTimer, 8f, 10f);
    }

    [Fact]
    public void TheHubsPaceComesBackWhenTheRunEnds()
    {
        using var game = new ClawFixture();
        // The pace is set before Start, since starting the run replaces it with the claw's own.
        // Destroying the machine must bring back 1.2 and not a fixed default.
        Time.TimeScale = 1.2f;
        game.Start();
        Assert.Equal(Constant.TimeScale, Time.TimeScale);

        SceneObject.Destroy(game.Machine.Owner);
        game.Host.RunFrames(1);

        Assert.Equal(1.2f, Time.TimeScale);
    }
}
