namespace Tovik;

/// <summary>The base of each prize id range: 0 coin, 1 diamond, 10..99 vegetables, 100..199 creatures, 200 and up eggs.</summary>
public enum ClawPrizeId
{
    Coin = 0,
    Diamond = 1,
    Vegi = 10,
    Pumo = 100,
    Egg = 200,
}
