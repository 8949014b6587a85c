namespace Tovik.Art;

/// <summary>
/// The vegetables a normal egg may give, as toys with faces. Sprites are 2.4 x 2.8 units, pivot at the centre of
/// the body the face is on; eye anchors and outlines work as for creatures.
/// </summary>
public static class VegetableArt
{
    private static readonly Lazy<IReadOnlyList<CreatureLook>> all = new(() =>
    [
        VegetableDrawings.Carrot(), VegetableDrawings.Tomato(), VegetableDrawings.Eggplant(), VegetableDrawings.Corn(),
        VegetableDrawings.Pepper(), VegetableDrawings.Broccoli(), VegetableDrawings.Pumpkin(), VegetableDrawings.Radish(),
        VegetableDrawings.Mushroom(), VegetableDrawings.Onion(), VegetableDrawings.Potato(), VegetableDrawings.Cabbage(),
    ]);

    public static IReadOnlyList<CreatureLook> All => all.Value;
}
