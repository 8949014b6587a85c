/*
 * Checks how the collection popup tells collected creatures from missing ones. The test fills the
 * asset holder with sprites, marks two creatures as collected, opens the popup and compares its
 * cards with the sprite lists by position.
 */
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;

namespace Tovik.Tests.Economy;

[Collection("Game")]
public sealed class CollectionTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    private readonly EconomyGame game = new(Now);

    public void Dispose() => game.Dispose();

    private static Sprite Creature(string name) => new(new VectorDrawing(name, 2.5f, 2.5f));

    /// <summary>
    /// The key is the second piece between underscores, so the "_shiny" suffix is dropped too. A
    /// name without an underscore is its own key.
    /// </summary>
    [Theory]
    [InlineData("pumo_CANDY", "CANDY")]
    [InlineData("pumo_CANDY_shiny", "CANDY")]
    [InlineData("CANDY", "CANDY")]
    public void TheNameKeyIsThePartAfterTheFirstUnderscore(string spriteName, string key) =>
        Assert.Equal(key, PumoCollectionElement.NameKey(spriteName));

    [Fact]
    public void CollectedCreaturesShowInFullColourAndTheRestFadedBehindAQuestionMark()
    {
        game.Assets.commonPumos = [Creature("pumo_CANDY"), Creature("pumo_BEAN"), Creature("pumo_PUDDING")];
        game.Assets.rarePumos = [Creature("pumo_COMET")];
        game.Assets.epicPumo = Creature("pumo_GALAXY");
        // hatched from an egg, never held in the storage
        EconomyGame.User.AddPumo("pumo_BEAN");
        EconomyGame.User.AddPumo("pumo_GALAXY");

        PumoCollectionPopup.ShowView();
        game.Settle();
        var popup = EconomyGame.Single<PumoCollectionPopup>();

        // Cards beyond the number of sprites stay inactive, so they are filtered out before
        // counting. Of the three common creatures, Bean alone was added, hence full alpha in the
        // middle.
        var shown = popup.normalPumoElements.Where(card => card.Owner.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal([0.1f, 1f, 0.1f], shown.Select(card => card.pumoImg.Color.A));
        Assert.Equal([true, false, true], shown.Select(card => card.questionIcon.ActiveSelf));
        Assert.Equal(["Candy", "Bean", "Pudding"], shown.Select(card => card.nameTxt.Value));
        Assert.Equal(1f, popup.epicPumoElements[0].pumoImg.Color.A);
        Assert.Equal(0.1f, popup.rarePumoElements[0].pumoImg.Color.A);
        // There is one rare sprite, so the second rare card has nothing to show and is hidden.
        Assert.False(popup.rarePumoElements[1].Owner.ActiveSelf);
    }
}
