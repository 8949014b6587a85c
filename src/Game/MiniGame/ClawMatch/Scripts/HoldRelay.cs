using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.ClawMatch;

/// <summary>Reports a finger going down on and coming up from a UI element: the spacing buttons act while held.</summary>
public sealed class HoldRelay : Script, IPointerDownHandler, IPointerUpHandler
{
    public event Action? onDown;
    public event Action? onUp;

    public void OnPointerDown(PointerEventData data) => onDown?.Invoke();

    public void OnPointerUp(PointerEventData data) => onUp?.Invoke();
}
