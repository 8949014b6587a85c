using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>The mini-game chooser: the balance game needs a ticket to open (it spends it itself), the wool puzzle none.</summary>
public sealed class MiniGamePopup : BaseAnimFreeView
{
    // Set by the template.
    internal Button balanceBtn = null!;
    internal Button wendripBtn = null!;

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(MiniGamePopup));

    protected override void OnStart()
    {
        base.OnStart();
        balanceBtn.OnClick.AddListener(() =>
        {
            if (DataManager.userData.ticket <= 0) MoreTicketPopup.ShowView();
            else Utils.LoadBalance();
        });
        wendripBtn.OnClick.AddListener(Utils.LoadWendrip);
    }
}
