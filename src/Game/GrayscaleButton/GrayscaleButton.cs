/*
 * Keeps a button's clickable state and the grey look of its picture in step, and can also change
 * the grey look alone.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;
using Tovik.Extension;

namespace Tovik.UI;

/// <summary>Sits beside a button: making the button non-interactable also greys its image.</summary>
public sealed class GrayscaleButton : Component
{
    public Button Button => GetComponent<Button>() ?? throw new InvalidOperationException($"{Name} has no button");

    public void SetInteractable(bool value)
    {
        Button.Interactable = value;
        ButtonImage?.SetGrayscale(!value);
    }

    public void SetGrayColor(bool value) => ButtonImage?.SetGrayscale(value);

    /// <summary>
    /// Prefers the button's target graphic; when that is no Image, the object's own Image serves.
    /// </summary>
    private Image? ButtonImage => Button.TargetGraphic as Image ?? GetComponent<Image>();
}
