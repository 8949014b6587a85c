using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik;

/// <summary>The scene's shared assets: the prize and mission catalogues, the creature, egg and currency sprites.</summary>
public sealed class AssetHolder : Script
{
    public static AssetHolder Instance { get; private set; } = null!;

    public PrizeConfig prizeConfig = PrizeCatalogue.Create();
    public MissionConfig missionConfig = MissionCatalogue.Create();
    public Sprite[] commonPumos = [];
    public Sprite[] rarePumos = [];
    public Sprite? epicPumo;
    public Sprite[] normalEggSprites = [];
    public Sprite[] specialEggSprites = [];

    /// <summary>Currency icons indexed by <see cref="ItemId"/>; set by the scene.</summary>
    internal List<Sprite> itemSprites = [];

    public Sprite GetItemSprite(ItemId itemId) => itemSprites[(int)itemId];

    protected override void OnWake() => Instance = this;
}
