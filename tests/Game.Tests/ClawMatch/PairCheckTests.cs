using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

[Collection("Game")]
public sealed class PairCheckTests
{
    [Theory]
    [InlineData(MatchGame.Block, MatchGame.Block, true)]
    [InlineData(MatchGame.Block, MatchGame.OtherBlock, false)]
    public void Both_claws_coming_up_with_one_picture_win_and_two_pictures_are_let_go(int leftTemplate, int rightTemplate, bool match)
    {
        using var game = new MatchGame(watchWins: true);
        var view = game.Wins!;
        MatchGame.Clear();
        var left = MatchGame.Place(leftTemplate, MatchGame.Under(0) + new Vector2(0f, 2f));
        var right = MatchGame.Place(rightTemplate, MatchGame.Under(1) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);

        game.GrabAndRise();
        game.Host.RunSeconds(1f);

        var manager = MatchGame.Manager;
        // A matched pair leaves the field, so 2 becomes 0; a mismatched pair stays on it and can
        // be caught again.
        Assert.Equal(match ? 0 : 2, manager.Charms.Count);
        Assert.Equal(match, manager.matchingFXs.All(fx => fx.ActiveSelf));
        Assert.Equal(match ? 1 : 0, view.Wins.Count);
        if (match)
        {
            // The left charm is only hidden while the right one is handed to the view, so code
            // handling a win receives one object for the two caught.
            Assert.False(left.ActiveSelf);
            Assert.Same(right, view.Wins[0].Charm);
            Assert.Same(left.GetComponent<SpriteRenderer>()!.Sprite, view.Wins[0].Icon);
        }
        else
        {
            // Let go: both fall back to the floor and both claws ended their try.
            game.Host.RunSeconds(1.5f);
            // A charm rests about 10.5 below UpperY, so being more than 8 below shows that it
            // fell, with room for its size.
            Assert.All(new[] { left, right }, charm => Assert.True(charm.Transform.Position.Y < MatchGame.Claw(0).UpperY - 8f));
        }
        game.Host.RunSeconds(3f);
        Assert.All(manager.matchingFXs, fx => Assert.False(fx.ActiveSelf));
    }

    [Fact]
    public void One_charm_named_by_both_claws_is_no_match()
    {
        using var game = new MatchGame();
        MatchGame.Clear();
        var manager = MatchGame.Manager;
        // The claws' distance is changed and one charm put at x 0, then the judgement is called
        // directly. Two claws naming the same object must not pass for two equal pictures, and the
        // charm must stay on the field.
        manager.ChangeClawsDistance(-1, 0.4f);
        MatchGame.Place(MatchGame.Block, new Vector2(0f, MatchGame.Claw(0).UpperY - 3f));

        Assert.False(manager.ObtainCharms());
        Assert.Single(manager.Charms);
    }

    [Fact]
    public void A_lone_catch_is_let_go_two_seconds_after_the_last_descent_ended()
    {
        using var game = new MatchGame();
        MatchGame.Clear();
        var charm = MatchGame.Place(MatchGame.Block, MatchGame.Under(0) + new Vector2(0f, 2f));
        game.Settle();
        MatchGame.Draws(99);
        var left = MatchGame.Claw(0);
        var right = MatchGame.Claw(1);

        game.Tap(left.grabBtn);
        game.Host.RunUntil(() => left.IsMovingUp() && right.IsMovingUp(), 600);
        // The clock starts once both claws are rising, because the two seconds count from the
        // later descent.
        var descentEnded = Time.SinceStart;
        game.Host.RunUntil(() => !left.IsPlaying, 600);
        var released = Time.SinceStart - descentEnded;

        // The range around 2 seconds leaves room for whole frames.
        Assert.InRange(released, 1.95f, 2.1f);
        // The check looks once more, 1.5 s later, finds nothing held and ends.
        game.Host.RunSeconds(2f);
        Assert.True(charm.Transform.Position.Y < left.UpperY - 8f);
        Assert.False(MatchGame.Manager.IsCheckingMovingUp);
    }
}
