namespace DavoZadevor.Engine.UI;

/// <summary>A control the player can use: it acts only while interactable and no canvas group above forbids it.</summary>
public abstract class Selectable : Component
{
    public bool Interactable { get; set; } = true;

    public bool IsInteractable() => Interactable && IsAlive && Owner.ActiveInHierarchy && CanvasGroup.AllowInteraction(Owner);
}
