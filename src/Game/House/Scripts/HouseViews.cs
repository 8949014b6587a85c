using DavoZadevor.Engine;
using ViewUI;

namespace Tovik.House;

/// <summary>
/// Loads the views the house may open (the out-of-coins popup) on its own view layer. Their buttons that lead
/// to hub-only screens go back to the hub first, so nothing here needs the hub's assets.
/// </summary>
public sealed class HouseViews : Script
{
    protected override void OnStart()
    {
        var controller = GetComponent<ViewController>()!;
        controller.SetupLoadView(LoadAndPushView, LoadAndNoPushView);
        controller.btnSoundAction += AudioManager.PlayBtnClick;
    }

    private void LoadAndPushView(string viewName)
    {
        if (Load(viewName) is { } view) GetComponent<ViewController>()!.PushView(view, true);
    }

    private void LoadAndNoPushView(string viewName)
    {
        if (Load(viewName) is { } view) GetComponent<ViewController>()!.AddFreeView(view);
    }

    private BaseView? Load(string viewName) =>
        Templates.Instantiate("View/" + viewName + "/" + viewName, Transform)?.GetComponent<BaseView>();
}
