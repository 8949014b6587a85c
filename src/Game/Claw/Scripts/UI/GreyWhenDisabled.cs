using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Claw;

/// <summary>Sits beside a button whose code sets only its interactable flag: the button's picture turns grey while it takes no press.</summary>
public sealed class GreyWhenDisabled : Script
{
    protected override void OnLateUpdate()
    {
        if (GetComponent<Button>() is not { } button) return;
        if ((button.TargetGraphic ?? GetComponent<Image>()) is Image image) image.Grey = !button.Interactable;
    }
}
