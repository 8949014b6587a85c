using Tovik.Art;

namespace Tovik.Claw.Builders;

/// <summary>
/// The catalogue's prize keys and the art's looks name the same things differently: creatures pair up by their
/// place in each grade, vegetables by name.
/// </summary>
public static class PrizeLooks
{
    /// <summary>The look of a creature or vegetable key of the catalogue, or null when the art has none.</summary>
    public static CreatureLook? Of(string key)
    {
        var common = Array.IndexOf(PrizeCatalogue.CommonPumos, key);
        if (common >= 0) return At(CreatureArt.Common, common);
        var rare = Array.IndexOf(PrizeCatalogue.RarePumos, key);
        if (rare >= 0) return At(CreatureArt.Rare, rare);
        if (key == PrizeCatalogue.EpicPumo) return At(CreatureArt.Epic, 0);
        return VegetableArt.All.FirstOrDefault(look => string.Equals(look.Key, key, StringComparison.OrdinalIgnoreCase));
    }

    private static CreatureLook? At(IReadOnlyList<CreatureLook> looks, int index) => index < looks.Count ? looks[index] : null;
}
