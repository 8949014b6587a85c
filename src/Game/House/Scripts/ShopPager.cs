using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.House;

/// <summary>Pages the shop row sideways with its two arrows; the row never slides past its first or last item.</summary>
public sealed class ShopPager : Script
{
    // Set by the scene.
    internal RectTransform content = null!;
    internal Button prevBtn = null!;
    internal Button nextBtn = null!;
    internal float page;

    protected override void OnStart()
    {
        prevBtn.OnClick.AddListener(() => Move(page));
        nextBtn.OnClick.AddListener(() => Move(-page));
    }

    // The row can shrink as bought items fold away.
    protected override void OnLateUpdate() => Move(0f);

    private void Move(float by)
    {
        var overflow = Math.Max(0f, RowWidth() - Owner.AsRect().Size.X);
        content.AnchoredPosition = content.AnchoredPosition with { X = Math.Clamp(content.AnchoredPosition.X + by, -overflow, 0f) };
    }

    private float RowWidth()
    {
        var layout = content.Owner.GetComponent<HorizontalLayoutGroup>()!;
        var items = content.Owner.Transform.Children.Where(child => child.Owner.ActiveSelf).ToList();
        return items.Sum(child => child.Owner.AsRect().Size.X) + layout.Spacing * Math.Max(0, items.Count - 1);
    }
}
