/*
 * Checks the small floating effect that shows an item gain or loss, and how its objects are
 * reused. The constructor registers two scenes that share one builder and loads the first, which
 * creates the canvas and the EffectManager. Tests ask that manager for effects, run time forward
 * and inspect the objects under "EffectRoot". An effect that has finished is switched off and kept
 * for a later request, but not across scenes.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.UI;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class ItemEffectTests : IDisposable
{
    private const int FirstScene = 95;
    private const int NextScene = 96;
    private readonly ServiceGame game = new();
    private EffectManager effects = null!;

    public ItemEffectTests()
    {
        Scenes.Register(FirstScene, Build);
        Scenes.Register(NextScene, Build);
        Scenes.LoadNow(FirstScene);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs on each scene load and replaces the effects field, so after a change of scene the tests
    /// talk to the new scene's manager.
    /// </summary>
    private void Build()
    {
        UiFixture.Currencies();
        effects = UiFixture.Effects(UiFixture.Canvas().Transform);
    }

    /// <summary>
    /// Inactive objects are included so that finished effects waiting for reuse are counted too.
    /// The parent's name leaves out any ItemEffect placed elsewhere.
    /// </summary>
    private static List<ItemEffect> Spawned() => World.Current.FindAll<ItemEffect>(includeInactive: true).Where(e => e.Transform.Parent?.Owner.Name == "EffectRoot").ToList();

    [Theory]
    [InlineData(-1, "-1")]
    [InlineData(25, "+25")]
    [InlineData(0, "0")]
    public void AmountCarriesItsSign(int amount, string text)
    {
        effects.CreateItemEffect(ItemId.Coin, amount, default);

        Assert.Equal(text, Spawned().Single().amountTxt.Value);
    }

    /// <summary>
    /// At 0.4 s the text is still fully opaque. By 1.3 s the effect has risen 200 units, faded to 0
    /// and switched itself off.
    /// </summary>
    [Fact]
    public void EffectRisesFadesAndWaitsForReuse()
    {
        effects.CreateItemEffect(ItemId.Ticket, 5, default);
        var effect = Spawned().Single();
        var start = effect.Owner.AsRect().AnchoredPosition.Y;
        Assert.Same(AssetHolder.Instance.GetItemSprite(ItemId.Ticket), effect.iconImg.Sprite);

        game.Host.RunSeconds(0.4f);
        Assert.Equal(1f, effect.amountTxt.Color.A);
        game.Host.RunSeconds(0.9f);

        Assert.False(effect.Owner.ActiveSelf);
        Assert.Equal(start + 200f, effect.Owner.AsRect().AnchoredPosition.Y, 2);
        Assert.Equal(0f, effect.iconImg.Color.A);
        Assert.Equal(0f, effect.amountTxt.Color.A);
    }

    /// <summary>
    /// Requests 0.3 s apart overlap, so three objects are needed. After another 1.5 s they are
    /// idle, and the fourth request must leave the count at 3 with one active.
    /// </summary>
    [Fact]
    public void EffectsRequestedTogetherAreSeparateAndALaterOneReusesAnIdleOne()
    {
        for (var i = 0; i < 3; i++)
        {
            effects.CreateItemEffect(ItemId.Coin, 1, default);
            game.Host.RunSeconds(0.3f);
        }
        Assert.Equal(3, Spawned().Count);
        game.Host.RunSeconds(1.5f);

        effects.CreateItemEffect(ItemId.Coin, 1, default);

        var spawned = Spawned();
        Assert.Equal(3, spawned.Count);
        Assert.Single(spawned, e => e.Owner.ActiveSelf);
    }

    [Fact]
    public void AnEffectOfAnUnloadedSceneIsNotReused()
    {
        effects.CreateItemEffect(ItemId.Coin, 1, default);
        // Lets the effect finish, so that it would be the natural candidate for reuse when the
        // next scene asks for one.
        game.Host.RunSeconds(1.5f);

        Scenes.LoadNow(NextScene);
        effects.CreateItemEffect(ItemId.Coin, 2, default);

        var shown = Spawned().Single();
        Assert.True(shown.IsAlive);
        Assert.True(shown.Owner.ActiveInHierarchy);
        Assert.Equal("+2", shown.amountTxt.Value);
    }
}
