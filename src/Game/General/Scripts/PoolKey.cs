namespace Tovik;

/// <summary>Names of pooled originals, as pools are keyed by them.</summary>
public static class PoolKey
{
    public const string ItemDraggableUIName = "ItemDraggableUI";
    public const string ItemSlotUIName = "ItemSlotUI";
    public const string SlotHighlightName = "SlotHighlight";
    public const string DroppedItemName = "DroppedItem";
    public const string UnboxUIName = "UnboxUI";
    public const string FXTextName = "FXText";
}
