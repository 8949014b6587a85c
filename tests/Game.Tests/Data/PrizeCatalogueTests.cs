/*
 * Checks the prize lists that PrizeCatalogue.Create supplies and the id index that
 * PrizeConfig.Init builds over them. Init has to run before lookups by id, and the function passed
 * to it decides the keys. The remaining tests hold the id ranges and list order, and show that
 * lists handed to callers can be changed without touching the catalogue.
 */
namespace Tovik.Tests.Data;

[Collection("Game")]
public sealed class PrizeCatalogueTests
{
    private static PrizeConfig IndexedCatalogue()
    {
        var config = PrizeCatalogue.Create();
        config.Init(prize => prize.id);
        return config;
    }

    [Fact]
    public void TheNonCurrencyListIsACopyAndTheCatalogueStaysWhole()
    {
        var config = IndexedCatalogue();
        // Copied before the call, so removing the currencies from the live index would show up as
        // a difference below.
        var whole = config.GetAll().Keys.ToList();

        var candidates = config.GetNonCurrencyItems();

        Assert.Equal(whole.Where(id => id > 1), candidates.Keys);
        Assert.Equal(whole, config.GetAll().Keys);
        Assert.NotNull(config.Get(0));
        Assert.NotNull(config.Get(1));
        Assert.Equal(config.GetVegiList().Count, PrizeCatalogue.Vegetables.Length);
    }

    [Fact]
    public void IdsComeFromTheGivenFunctionAndUnknownIdsFindNothing()
    {
        var config = PrizeCatalogue.Create();
        // Shifts every key by 1000: the prize with id 10 is found under 1010, and no key falls in
        // the vegetable range, so GetVegiList, which goes by key, is empty.
        config.Init(prize => prize.id + 1000);

        Assert.Null(config.Get(10));
        Assert.Equal(config.itemPrizes[2], config.Get(1010));
        Assert.Empty(config.GetVegiList());
    }

    [Fact]
    public void TheCatalogueListsTheDiamondAndCoinFirstThenVegetablesCreaturesAndEggs()
    {
        var config = IndexedCatalogue();

        // Positions matter here: with ids 1 and 0 in front, itemPrizes[2] is the first vegetable.
        Assert.Equal([1, 0], config.itemPrizes.Take(2).Select(p => p.id));
        var vegetables = config.GetVegiList();
        Assert.True(vegetables.Count >= 8);
        Assert.All(vegetables, p => Assert.InRange(p.id, 10, 99));
        Assert.True(PrizeCatalogue.CommonPumos.Length >= 12 && PrizeCatalogue.RarePumos.Length >= 6);
        Assert.All(config.normalPrizes, p => Assert.InRange(p.id, 100, 199));
        Assert.Equal(PrizeCatalogue.AllPumos.Count(), config.normalPrizes.Length);
        Assert.Equal([200, 201], config.eggPrizes.Select(p => p.id));
        Assert.Equal(config.eggPrizes[1], config.GetEgg(isSpecial: true));
        var everyPrize = config.normalPrizes.Concat(config.itemPrizes).Concat(config.eggPrizes).ToList();
        // All three lists share one index, so an id must not recur in another list either.
        Assert.Equal(everyPrize.Count, everyPrize.Select(p => p.id).Distinct().Count());
        Assert.All(everyPrize, p => Assert.StartsWith(PrizeCatalogue.TemplateFolder, p.prefab));
    }

    [Fact]
    public void CreatureSpriteNamesCarryTheirKeyAfterTheFirstUnderscore()
    {
        Assert.All(PrizeCatalogue.AllPumos, key =>
        {
            var name = PrizeCatalogue.PumoSpriteName(key);
            // Takes only the text between the first and second underscore, so a key containing an
            // underscore would come back cut short.
            Assert.Equal(key, name.Split('_')[1]);
        });
    }

    [Fact]
    public void CopiesOfThePrizeListsDoNotChangeTheCatalogue()
    {
        var config = IndexedCatalogue();

        config.GetItems().RemoveAt(0);
        config.GetNormalPrizes().Clear();

        Assert.Equal(1, config.itemPrizes[0].id);
        Assert.NotEmpty(config.normalPrizes);
    }
}
