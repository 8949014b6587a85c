namespace DavoZadevor.Engine.UI;

// Components on UI objects that implement these get the pointer's events. An event goes to the first object from
// the one hit up through its parents that has a handler for it; every handler of that kind on that object runs.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Sent to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Sent on release when the pointer is over the same object that took the press.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
