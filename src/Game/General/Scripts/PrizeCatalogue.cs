namespace Tovik;

/// <summary>
/// The game's prizes. Each prize's template lives at "Prize/" + its key and carries an object of that name, so the
/// key is also its entry in the string table; a creature's sprite is named "pumo_" + its key.
/// </summary>
public static class PrizeCatalogue
{
    public const string TemplateFolder = "Prize/";
    public const string PumoSpritePrefix = "pumo_";

    public const int NormalEggId = (int)ClawPrizeId.Egg;
    public const int SpecialEggId = NormalEggId + 1;

    public static readonly string[] CommonPumos =
        ["CANDY", "BEAN", "PUDDING", "DUMPLING", "SPROUT", "BUBBLE", "PEBBLE", "MUFFIN", "COCOA", "HONEY", "BISCUIT", "CLOUD"];

    public static readonly string[] RarePumos = ["COMET", "AURORA", "BLOSSOM", "FROST", "EMBER", "CORAL"];

    public const string EpicPumo = "GALAXY";

    public static readonly string[] Vegetables =
        ["CARROT", "TOMATO", "EGGPLANT", "CORN", "PUMPKIN", "BROCCOLI", "POTATO", "ONION", "PEPPER", "CABBAGE"];

    public const string Coin = "COIN";
    public const string Diamond = "DIAMOND";
    public const string NormalEgg = "NORMAL_EGG";
    public const string SpecialEgg = "SPECIAL_EGG";

    /// <summary>Every creature key: the common ones, then the rare ones, then the epic one; ids follow this order from 100.</summary>
    public static IEnumerable<string> AllPumos => [.. CommonPumos, .. RarePumos, EpicPumo];

    public static string TemplatePath(string key) => TemplateFolder + key;

    public static string PumoSpriteName(string key) => PumoSpritePrefix + key;

    /// <summary>A catalogue that is not yet indexed: call <see cref="PrizeConfig.Init"/> before looking prizes up.</summary>
    public static PrizeConfig Create() => new()
    {
        normalPrizes = [.. AllPumos.Select((key, i) => Prize((int)ClawPrizeId.Pumo + i, key))],
        itemPrizes =
        [
            Prize((int)ClawPrizeId.Diamond, Diamond),
            Prize((int)ClawPrizeId.Coin, Coin),
            .. Vegetables.Select((key, i) => Prize((int)ClawPrizeId.Vegi + i, key)),
        ],
        eggPrizes = [Prize(NormalEggId, NormalEgg), Prize(SpecialEggId, SpecialEgg)],
    };

    private static PrizeData Prize(int id, string key) => new(id, TemplatePath(key));
}
