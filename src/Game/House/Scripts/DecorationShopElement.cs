using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;
using DavoZadevor.Engine.UI;

namespace Tovik.House;

/// <summary>One piece for sale in the shop list: its picture, price and highlight. It dies at purchase and folds away after the fly-out.</summary>
public sealed class DecorationShopElement : Script
{
    private const float FlyOutStartScale = 0.5f;

    // Set by the scene.
    internal RectTransform anchorTf = null!;
    internal Image pictureImg = null!;
    internal SceneObject hlObj = null!;
    internal Text priceTxt = null!;
    internal Button button = null!;

    private DecoObject? decoration;

    public DecoObject Decoration => decoration ?? throw new InvalidOperationException("the shop item sells nothing yet");

    public Button Button => button;

    public void Init(int lv, DecoObject o, Action<DecorationShopElement> selectAction)
    {
        decoration = o;
        priceTxt.Value = o.cost.ToString(CultureInfo.InvariantCulture);
        pictureImg.Sprite = o.Sprite;
        button.OnClick.AddListener(() => selectAction(this));
        ToggleHighlight(false);
        SetActive(lv == o.Piece.Level);
    }

    public void SetActive(bool value) => Owner.SetActive(value);

    public void ToggleHighlight(bool value) => hlObj.SetActive(value);

    /// <summary>
    /// The bought piece flies from the item to the waiting spot and can be picked up once it lands; the item is
    /// dead from the purchase on, then shrinks and folds away.
    /// </summary>
    public void OnBuy(Transform waitingTf, HouseManager manager)
    {
        button.Interactable = false;
        var piece = Decoration;
        var camera = Camera.Main!;
        var from = camera.ScreenToWorld(anchorTf.Position2);
        var flying = piece.Transform;
        flying.Position = new Vector3(from, flying.Position.Z);
        flying.LocalScale = new Vector3(FlyOutStartScale, FlyOutStartScale, 1f);
        manager.AddDecoration(piece, flying: true);
        flying.ScaleTo(1f, DecoTimings.FlyOut);
        flying.MoveTo(waitingTf.Position with { Z = flying.Position.Z }, DecoTimings.FlyOut).OnComplete(() =>
        {
            manager.Arrived(piece);
            Fold();
        });
    }

    private void Fold()
    {
        var rect = Owner.AsRect();
        Transform.GetChild(0).ScaleTo(0f, DecoTimings.ItemShrink).OnComplete(() =>
            Tween.To(() => rect.SizeDelta.X, width => rect.SizeDelta = rect.SizeDelta with { X = width }, 0f, DecoTimings.ItemCollapse)
                .SetTarget(rect)
                .OnComplete(() => SetActive(false)));
    }
}
