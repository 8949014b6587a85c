using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw;

/// <summary>What eggs hatch into: the creature sprites by grade and the vegetables of the catalogue.</summary>
public sealed record EggPools(IReadOnlyList<Sprite> Common, IReadOnlyList<Sprite> Rare, Sprite Epic, IReadOnlyList<PrizeData> Vegetables)
{
    public static EggPools From(AssetHolder assets) =>
        new(assets.commonPumos, assets.rarePumos, assets.epicPumo ?? throw new InvalidOperationException("The assets have no epic creature."), assets.prizeConfig.GetVegiList());
}
