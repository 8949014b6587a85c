namespace Tovik;

/// <summary>Tells whether a finger (the mouse is finger 0) is over a UI element.</summary>
public interface IUIHitTest
{
    bool IsPointerOverUI(int fingerId);
}
