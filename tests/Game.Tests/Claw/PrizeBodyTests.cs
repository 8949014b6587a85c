/*
 * Follows prizes as physical bodies: landing, squashing, freezing in place, pushing on each other
 * and breathing. The tests add prizes to a fixture at chosen heights, advance the host and read
 * the body type, the position and the sprite's squash matrix. Its M22 entry is the vertical scale,
 * with 1 as the undeformed height. Rattle is a helper script that keeps one prize trembling, so
 * that the freeze for jitter can be provoked.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;

namespace Tovik.Tests.Claw;

[Collection("Game")]
public sealed class PrizeBodyTests
{
    /// <summary>
    /// World height of the floor's surface. Resting heights are measured from it: a settled candy
    /// has its centre 0.6 to 1.1 above.
    /// </summary>
    private const float FloorTop = -6.4f;

    [Fact]
    public void ADroppedCreatureSquashesOnLandingSpringsBackAndSettles()
    {
        using var game = new ClawFixture();
        var candy = game.Add("CANDY", 0f, -2f);
        // Holds off the freeze for four seconds, so that the landing and the rebound play out on a
        // moving body. The whole run lasts about five, long enough for the body to turn static.
        candy.staticTimer = 4f;
        var lowest = 1f;
        var picture = candy.Owner.GetComponent<SpriteRenderer>()!;

        for (var i = 0; i < 60; i++)
        {
            game.Host.RunFrames(1);
            // The deepest squash lasts only a moment, so it has to be caught frame by frame; a
            // look at the end would see the body already sprung back.
            lowest = MathF.Min(lowest, picture.Squash.M22);
        }
        game.Host.RunSeconds(4f);

        Assert.InRange(lowest, 0.75f, 0.9f);
        // Not exactly 1, because a landed creature goes on breathing.
        Assert.InRange(picture.Squash.M22, 0.93f, 1.001f);
        Assert.Equal(BodyType.Static, candy.Rigidbody!.Type);
        Assert.InRange(candy.Pos.Y, FloorTop + 0.6f, FloorTop + 1.1f);
    }

    [Fact]
    public void AMirroredPrizeRestsOnTheFloorLikeItsTwin()
    {
        using var game = new ClawFixture();
        var plain = game.Add("EMBER", -1f, -3f);
        var mirrored = game.Add("EMBER", 2.5f, -3f, mirrored: true);

        game.Host.RunSeconds(4f);

        Assert.Equal(plain.Pos.Y, mirrored.Pos.Y, 2);
        Assert.True(mirrored.Pos.Y > FloorTop);
        Assert.Equal(-1f, mirrored.Transform.LocalScale.X);
    }

    [Fact]
    public void APrizeTooHighToSettleKeepsTryingEveryTwoSeconds()
    {
        using var game = new ClawFixture();
        var candy = game.Add("CANDY", 0f, 11f);
        // Keeps the candy hanging at height 11, so the timer runs out while the prize is still too
        // high to freeze.
        candy.Rigidbody!.GravityScale = 0f;
        candy.staticTimer = 0.5f;
        Log.StartCapture();

        game.Host.RunSeconds(1f);

        var lines = Log.CapturedLines();
        Log.StopCapture();
        Assert.Contains(lines, line => line.Contains("wait for static", StringComparison.Ordinal));
        Assert.Equal(BodyType.Dynamic, candy.Rigidbody.Type);
        // The timer reaches zero after 0.5 seconds and starts again from 2, so about 1.5 should be
        // left at the end of the second.
        Assert.InRange(candy.staticTimer, 1f, 2f);
    }

    [Fact]
    public void APrizeJitteringOnTheSpotFreezes()
    {
        using var game = new ClawFixture();
        // Puts the candy at about its resting height, so that hardly any fall comes before the
        // trembling.
        var candy = game.Add("CANDY", 0f, FloorTop + 0.85f);
        candy.Owner.AddComponent<Rattle>();

        game.Host.RunSeconds(1.5f);

        Assert.Equal(BodyType.Static, candy.Rigidbody!.Type);
    }

    [Fact]
    public void APrizeLandingOnOneFarBelowStopsPushingUpItsBase()
    {
        using var game = new ClawFixture();
        var below = game.Add("CANDY", 0f, FloorTop + 0.85f);
        // The lower prize has to be at rest before the other one is dropped on it.
        game.Host.RunSeconds(1f);
        var above = game.Add("BEAN", 0.1f, 0f);

        game.Host.RunSeconds(2f);

        // The exception goes one way: the upper prize's base ignores the lower one's main shape,
        // while the reverse pair still collides. The height check below shows that the upper prize
        // has not sunk through.
        Assert.True(PhysicsWorld.IsCollisionIgnored(above.BaseCollider, below.MainCollider));
        Assert.False(PhysicsWorld.IsCollisionIgnored(below.BaseCollider, above.MainCollider));
        Assert.True(above.Pos.Y > below.Pos.Y + 0.5f);
    }

    [Theory]
    [InlineData("CANDY", true)]
    [InlineData("CARROT", false)]
    [InlineData("COIN", false)]
    public void OnlyCreaturesBreatheOnceTheyHaveLanded(string key, bool breathes)
    {
        using var game = new ClawFixture();
        var prize = game.Add(key, 0f, -4f);
        var picture = prize.Owner.GetComponent<SpriteRenderer>()!;
        // Waits out the fall and the landing squash, which would otherwise count as breathing in
        // the 240 frames measured next.
        game.Host.RunSeconds(3f);

        var least = float.MaxValue;
        var most = float.MinValue;
        for (var i = 0; i < 240; i++)
        {
            game.Host.RunFrames(1);
            least = MathF.Min(least, picture.Squash.M22);
            most = MathF.Max(most, picture.Squash.M22);
        }

        Assert.Equal(breathes, most - least > 0.02f);
        Assert.Equal(!breathes, prize.IsItem);
    }

    [Fact]
    public void AScreenCopyStandsStillUnmaskedAtItsOrderAndBreathesAtOnce()
    {
        using var game = new ClawFixture();
        var o = Templates.Instantiate(PrizeCatalogue.TemplatePath("COMET"))!;
        var copy = o.GetComponent<ClawPrize>()!;
        // The copy comes straight from the template, not through the fixture's Add, and 42 is just
        // a recognisable order to read back from its renderers.
        copy.InitWithUI(42);
        var picture = o.GetComponent<SpriteRenderer>()!;

        var least = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            game.Host.RunFrames(1);
            least = MathF.Min(least, picture.Squash.M22);
        }

        Assert.Equal(BodyType.Static, copy.Rigidbody!.Type);
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        Assert.All(o.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Equal(SpriteMaskInteraction.None, r.MaskInteraction));
        Assert.All(copy.renderers, r => Assert.Equal(42, r.SortingOrder));
        // It never fell or landed, so a dip below 0.99 can only come from breathing.
        Assert.True(least < 0.99f);
    }

    /// <summary>Nudges its prize back and forth every frame, slowly, as a prize wedged between two others trembles.</summary>
    private sealed class Rattle : Script
    {
        private int frame;

        protected override void OnUpdate()
        {
            // Stops pushing once the body is no longer dynamic, so the freeze under test is left
            // alone.
            if (Owner.GetComponent<Body>() is not { Type: BodyType.Dynamic } body) return;
            // Odd frames push left and even ones right. At 60 frames a second that is about 0.007
            // units each way. The vertical speed is kept so that gravity still acts.
            body.Velocity = new Vector2(++frame % 2 == 0 ? 0.4f : -0.4f, body.Velocity.Y);
        }
    }
}
