using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw.Builders;

namespace Tovik.ClawMatch.Builders;

/// <summary>
/// The charm templates, kept hidden inside the machine: each named after a prize of the catalogue (its string-table
/// key, "_", its id), so the charm won is stored as that prize.
/// </summary>
internal static class CharmTemplates
{
    public static List<SceneObject> Build(SceneObject holder, float mass)
    {
        var prizes = Prizes();
        var charms = new List<SceneObject>();
        for (var i = 0; i < prizes.Count; i++)
        {
            var look = CharmArt.Of(i);
            var charm = holder.Child(MasterKey.CharmName.Of(prizes[i].Key, prizes[i].Id), layer: Constant.PrizeLayer);
            charm.Picture(look.Sprite, MatchSorting.Charm);
            charm.With<PolygonShape>(s =>
            {
                s.SetPoints(look.Outline);
                s.Friction = 0.5f;
            });
            charm.With<Body>(b =>
            {
                b.Mass = mass;
                b.LinearDamping = 0.2f;
                b.AngularDamping = 0.5f;
            });
            charms.Add(charm);
        }
        return charms;
    }

    /// <summary>The twelve common creatures and the first six vegetables, one charm each.</summary>
    private static List<(string Key, int Id)> Prizes()
    {
        var catalogue = PrizeCatalogue.Create();
        var creatures = catalogue.normalPrizes.Take(PrizeCatalogue.CommonPumos.Length);
        var vegetables = catalogue.itemPrizes.Where(p => p.id >= (int)ClawPrizeId.Vegi).Take(CharmArt.ShapeCount * CharmArt.ColourCount - PrizeCatalogue.CommonPumos.Length);
        return [.. creatures.Concat(vegetables).Select(p => (p.prefab[PrizeCatalogue.TemplateFolder.Length..], p.id))];
    }
}
