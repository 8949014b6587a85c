using System.Numerics;
using Tovik.Claw;

namespace Tovik.Tests.ClawRuns;

/// <summary>What a shake throws about stays out of the chute: nothing lies on the chute's cover to drop in when it opens.</summary>
[Collection("Game")]
public sealed class ShakeLidTests
{
    [Fact]
    public void ShakingPrizesPiledByTheGuardSendsNoneIntoTheChute()
    {
        using var game = new RunGame();
        game.Play();
        var claw = RunGame.Claw;
        var machine = RunGame.Run.Transform.Position;
        var catalogue = AssetHolder.Instance.prizeConfig;
        // A pile by the chute's guard, the prizes a shake most easily throws over it.
        game.Empty();
        var pile = new[] { (-1.2f, -5.5f), (0.7f, -5.5f), (-0.3f, -3.8f), (2.6f, -5.5f), (1.7f, -3.8f) };
        for (var i = 0; i < pile.Length; i++)
        {
            var data = i % 2 == 0 ? catalogue.itemPrizes[0] : catalogue.normalPrizes[i];
            RunGame.Run.CreatePrize(data, machine + new Vector3(pile[i].Item1, pile[i].Item2, 0f));
        }
        game.Host.RunSeconds(4f);
        var stored = RunGame.User.storage.Sum(item => item.amount);

        for (var shake = 0; shake < 6; shake++)
        {
            game.Host.TapWorld(claw.shakeBtn.Transform.Position2);
            Assert.True(claw.IsShaking, $"shake {shake}");
            game.Host.RunSeconds(3f);
        }

        Assert.DoesNotContain(GameManager.GetPrizes(), prize => prize.hasClaimed);
        Assert.Equal(stored, RunGame.User.storage.Sum(item => item.amount));
    }
}
