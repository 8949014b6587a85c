using DavoZadevor.Engine;
using Tovik.UI;
using ViewUI;

namespace Tovik.Claw;

/// <summary>One button per locale, the chosen one highlighted. It changes the active locale only; nothing opens it.</summary>
public sealed class LanguagePopup : AnimPopup
{
    // Set by the template, in the order of Constant.Locales; each button's first child is its highlight.
    internal AnimButton[] languageBtns = [];

    private SceneObject[] highlightObjs = [];

    public static void ShowView() => ViewController.Instance?.LoadAndPushView(nameof(LanguagePopup));

    protected override void OnStart()
    {
        base.OnStart();
        highlightObjs = new SceneObject[languageBtns.Length];
        for (var j = 0; j < languageBtns.Length; j++)
        {
            var index = j;
            highlightObjs[j] = languageBtns[j].Transform.GetChild(0).Owner;
            languageBtns[j].AddListener(() =>
            {
                LocalizeUtil.ChangeLocale(Constant.Locales[index]);
                Select(index);
            });
        }
        Select(Array.IndexOf(Constant.Locales, LocalizeUtil.GetSelectedLocale()));
    }

    public void Select(int idx)
    {
        for (var i = 0; i < highlightObjs.Length; i++) highlightObjs[i].SetActive(i == idx);
    }

    protected override void OnDestroyed() => DataManager.userData?.Save();
}
