using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>Five stars: the chosen one is recorded, and the fourth or fifth opens the store page; then it closes.</summary>
public sealed class RatePopup : BaseAnimFreeView
{
    private const int LastStarWithoutStore = 2;

    // Set by the template; each star's first child shows it lit.
    internal Button[] buttons = [];

    private int starIdx;

    public static void ShowView() => ViewController.Instance?.LoadAndNoPushView(nameof(RatePopup));

    protected override void OnStart()
    {
        base.OnStart();
        for (var i = 0; i < buttons.Length; i++)
        {
            var star = i;
            buttons[i].OnClick.AddListener(() => Rate(star));
        }
    }

    public void Rate(int value)
    {
        starIdx = value;
        for (var i = 0; i < buttons.Length; i++) buttons[i].Transform.GetChild(0).Owner.SetActive(i <= starIdx);
        TrackingManager.OpenStoreLink(starIdx);
        if (starIdx > LastStarWithoutStore) Utils.OpenStoreLink();
        ButtonClick();
        Back();
    }
}
