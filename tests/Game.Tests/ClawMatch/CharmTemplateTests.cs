/*
 * Checks the match game's charm templates against the prize catalogue: distinct names and sprites,
 * the right layer, and a body with a polygon shape.
 */
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.MasterKey;

namespace Tovik.Tests.ClawMatch;

[Collection("Game")]
public sealed class CharmTemplateTests
{
    [Fact]
    public void Every_charm_is_a_distinct_prize_of_the_catalogue_with_its_own_picture_on_the_prize_layer()
    {
        using var game = new MatchGame();
        var charms = MatchGame.Manager.charmList;
        var catalogue = PrizeCatalogue.Create();
        // Maps each prize id to its template path without the folder prefix, which leaves the key
        // a charm's name has to carry.
        var prizes = catalogue.normalPrizes.Concat(catalogue.itemPrizes).ToDictionary(p => p.id, p => p.prefab[PrizeCatalogue.TemplateFolder.Length..]);

        Assert.True(charms.Count >= 18);
        Assert.Equal(charms.Count, charms.Select(c => c.Name).Distinct().Count());
        Assert.Equal(charms.Count, charms.Select(c => c.GetComponent<SpriteRenderer>()!.Sprite).Distinct().Count());
        Assert.All(charms, charm =>
        {
            // Two clone suffixes are added to show that the id and key can still be read from the
            // name of a copy of a copy.
            var name = CharmName.Parse(charm.Name + "(Clone)(Clone)");
            Assert.True(name.Id is { } id && prizes.TryGetValue(id, out var key) && key == name.Key, charm.Name);
            Assert.Equal(Constant.PrizeLayer, charm.Layer);
            Assert.NotNull(charm.GetComponent<Body>());
            Assert.NotNull(charm.GetComponent<PolygonShape>());
        });
        Assert.Equal(2, MatchGame.Manager.matchingFXs.Length);
    }
}
