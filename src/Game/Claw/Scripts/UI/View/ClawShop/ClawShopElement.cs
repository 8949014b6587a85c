using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>One order card of the board: living copies of the prizes it wants, have/need per line, the price, and whether the stock covers it.</summary>
public sealed class ClawShopElement : Script
{
    private const float PrizeStartScale = 0.01f;
    private const float PrizeScale = 30f;
    private const float PrizeGrowTime = 0.5f;
    private const float SwapHalfTime = 0.25f;
    private const float SettleTime = 2f;
    private const float HideTime = 0.5f;

    private static readonly Color ShortColour = new(1f, 0f, 0f, 1f);

    // Set by the scene.
    internal SceneObject validIcon = null!;
    internal SceneObject warningIcon = null!;
    internal Transform[] itemRootList = [];
    internal Text priceTxt = null!;
    internal Transform coinTF = null!;

    private readonly List<Transform> prizes = [];
    private Color[] lineColours = [];
    private int layer;

    public OrderData Order { get; private set; } = null!;

    public bool IsEnough { get; private set; }

    public int RequiredDiamond { get; private set; }

    public void Init(OrderData order, int renderLayer, IReadOnlyDictionary<int, CollectionItem> map, Action<ClawShopElement> select)
    {
        GetComponent<Button>()?.OnClick.AddListener(() => select(this));
        lineColours = [.. itemRootList.Select(anchor => LineText(anchor).Color)];
        layer = renderLayer;
        Replace(order, false);
        Refresh(map);
    }

    /// <summary>Shows <paramref name="order"/>; with <paramref name="anim"/> the card shrinks away and grows back with it.</summary>
    public void Replace(OrderData order, bool anim)
    {
        priceTxt.Value = order.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Order = order;
        prizes.Clear();
        var catalogue = AssetHolder.Instance.prizeConfig;
        for (var i = 0; i < order.items.Count && i < itemRootList.Length; i++)
        {
            var anchor = itemRootList[i];
            for (var c = anchor.ChildCount - 1; c >= 1; c--) SceneObject.Destroy(anchor.GetChild(c).Owner);
            // An order saved by an older catalogue may name a prize that no longer exists.
            if (catalogue.Get(order.items[i].id) is not { } prize || Templates.Instantiate(prize.prefab, anchor) is not { } copy) continue;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = new Vector3(PrizeStartScale);
            copy.Transform.ScaleTo(PrizeScale, PrizeGrowTime);
            prizes.Add(copy.Transform);
            copy.GetComponent<ClawPrize>()?.InitWithUI(layer);
        }
        if (!anim) return;
        Tween.Kill(Transform);
        Tween.Sequence()
            .Append(Transform.ScaleTo(0f, SwapHalfTime))
            .Append(Transform.ScaleTo(1f, SwapHalfTime).OnUpdate(HoldPrizes))
            .Append(Transform.ScaleTo(1f, SettleTime).OnUpdate(HoldPrizes))
            .SetTarget(Transform);
    }

    /// <summary>Have/need per line (red when short), the diamonds that make up the shortfall, and the card's icon.</summary>
    public void Refresh(IReadOnlyDictionary<int, CollectionItem> map)
    {
        var state = OrderCardState.Of(Order, map);
        for (var i = 0; i < itemRootList.Length; i++)
        {
            var anchor = itemRootList[i];
            var shown = i < state.Lines.Count;
            anchor.Owner.SetActive(shown);
            if (!shown) continue;
            var line = state.Lines[i];
            var text = LineText(anchor);
            text.Value = line.Text;
            text.Color = line.IsShort ? ShortColour : lineColours[i];
        }
        RequiredDiamond = state.RequiredDiamond;
        IsEnough = state.IsEnough;
        validIcon.SetActive(IsEnough);
        warningIcon.SetActive(!IsEnough);
    }

    /// <summary>Everything on the card's item anchors shrinks away.</summary>
    public void Hide()
    {
        foreach (var anchor in itemRootList)
            foreach (var child in anchor.Children) child.ScaleTo(0f, HideTime);
    }

    private void HoldPrizes()
    {
        foreach (var prize in prizes)
            if (prize.Owner.IsAlive()) prize.LocalPosition = Vector3.Zero;
    }

    private static Text LineText(Transform anchor) =>
        anchor.GetChild(0).Owner.GetComponent<Text>() ?? throw new InvalidOperationException($"{anchor.Owner.Name} has no line text");
}
