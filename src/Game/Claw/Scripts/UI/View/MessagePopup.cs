using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>A message box with OK and, when a cancel action is given, Cancel; each runs its action and closes.</summary>
public sealed class MessagePopup : BaseAnimFreeView
{
    private static string title = "";
    private static string desc = "";
    private static Action? okAction;
    private static Action? cancelAction;

    // Set by the template.
    internal Text titleTxt = null!;
    internal Text descTxt = null!;
    internal AnimButton okBtn = null!;
    internal AnimButton cancelBtn = null!;

    public static void ShowView(string popupTitle, string popupDesc, Action? okCallback, Action? cancelCallback)
    {
        title = popupTitle;
        desc = popupDesc;
        okAction = okCallback;
        cancelAction = cancelCallback;
        ViewController.Instance?.LoadAndNoPushView(nameof(MessagePopup));
    }

    protected override void OnStart()
    {
        base.OnStart();
        titleTxt.Value = title;
        descTxt.Value = desc;
        // This popup keeps the actions it opened with, whatever a later ShowView stores.
        var ok = okAction;
        var cancel = cancelAction;
        okBtn.AddListener(() =>
        {
            ok?.Invoke();
            Back();
        });
        cancelBtn.AddListener(() =>
        {
            cancel?.Invoke();
            Back();
        });
        cancelBtn.SetActive(cancel != null);
    }
}
