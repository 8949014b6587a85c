/*
 * Checks the delayed AnimButton, the button that greys out, the inner popup panel and the tooltip
 * on a headless host. Each class resets the game loop and sets a time scale other than 1 in its
 * constructor, so waits in real time and in game time give different results. The timed tests act
 * on a widget, run the host for some seconds and read the state on both sides of the expected end.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.UI;
using Tovik.UI;
using ViewUI;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class AnimButtonTests
{
    private readonly HeadlessHost host = new();
    private readonly Button button;
    private readonly AnimButton anim;
    private readonly SceneObject blocker;
    private readonly List<string> calls = [];

    public AnimButtonTests()
    {
        GameLoop.Reset();
        // A slow game clock shows the wait is real time.
        Time.TimeScale = 0.25f;
        // Starts switched off, so finding it on later means that the click did it.
        blocker = UiObject.Create("Blocker");
        blocker.SetActive(false);
        var o = UiObject.Create("Button");
        o.AddComponent<Image>();
        button = o.AddComponent<Button>();
        anim = o.AddComponent<AnimButton>();
        anim.block = blocker;
        host.RunFrames(1);
    }

    private void Click() => button.OnPointerClick(new PointerEventData());

    [Fact]
    public void TwoClicksWithinTheWaitRunTheActionOnceAfterItsEnd()
    {
        anim.AddListener(() => calls.Add("a"));

        Click();
        host.RunSeconds(0.1f);
        Click();
        Assert.False(button.Interactable);
        Assert.True(blocker.ActiveSelf);
        Assert.Empty(calls);

        // Ends 0.25 s after the first click but only 0.15 s after the second. On the game clock
        // just 0.0625 s have passed, so a wait in game time would still be running.
        host.RunSeconds(0.15f);

        Assert.Equal(["a"], calls);
        Assert.True(button.Interactable);
        Assert.False(blocker.ActiveSelf);
    }

    [Fact]
    public void BlockerThatWasAlreadyOnStaysOn()
    {
        // Already on before the click, so the button must not switch it off when its own wait
        // ends.
        blocker.SetActive(true);
        anim.AddListener(() => calls.Add("a"));

        Click();
        host.RunSeconds(0.3f);

        Assert.Equal(["a"], calls);
        Assert.True(blocker.ActiveSelf);
    }

    [Fact]
    public void SwitchingTheButtonOffDuringTheWaitUnlocksButtonAndBlocker()
    {
        anim.AddListener(() => calls.Add("a"));

        Click();
        host.RunSeconds(0.1f);
        // Switching off drops the waiting action, so the lock has to be undone here instead of at
        // the end of the wait.
        anim.SetActive(false);
        host.RunSeconds(0.3f);

        Assert.Empty(calls);
        Assert.True(button.Interactable);
        Assert.False(blocker.ActiveSelf);

        // One more click shows that the lock is really gone; the single "a" is from this click,
        // not the dropped one.
        anim.SetActive(true);
        Click();
        host.RunSeconds(0.3f);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void AddListenersRunsEveryActionInOrderOncePerClick()
    {
        anim.AddListeners(() => calls.Add("a"), () => calls.Add("b"));

        Click();
        // Longer than the wait, so the next click counts as a new one and is not swallowed.
        host.RunSeconds(0.3f);
        Click();
        host.RunSeconds(0.3f);

        Assert.Equal(["a", "b", "a", "b"], calls);
    }
}

[Collection("Game")]
public sealed class PanelWidgetTests
{
    private readonly HeadlessHost host = new();

    public PanelWidgetTests()
    {
        GameLoop.Reset();
        Time.TimeScale = 1.6f;
    }

    [Fact]
    public void GrayscaleButtonGreysItsImageWhileNotInteractable()
    {
        var o = UiObject.Create("Button");
        var image = o.AddComponent<Image>();
        // Starts at alpha 0.4 to show below that leaving grey sets alpha to 1 and does not bring
        // the old value back.
        image.Color = Color.White.WithAlpha(0.4f);
        o.AddComponent<Button>();
        var grey = o.AddComponent<GrayscaleButton>();

        grey.SetInteractable(false);
        Assert.False(grey.Button.Interactable);
        Assert.True(image.Grey);

        grey.SetInteractable(true);
        Assert.True(grey.Button.Interactable);
        Assert.False(image.Grey);
        Assert.Equal(1f, image.Color.A);
    }

    /// <summary>
    /// Returns the popup switched off with its panel already assigned, so that Show is what opens
    /// it in each test.
    /// </summary>
    private static InnerAnimPopup MakeInnerPanel()
    {
        var o = UiObject.Create("Inner");
        var panel = UiObject.Create("Panel", o.Transform);
        var inner = o.AddComponent<InnerAnimPopup>();
        inner._panelRT = panel.AsRect();
        o.SetActive(false);
        return inner;
    }

    [Fact]
    public void InnerPanelHidesAfterItsShrinkAndStaysForTheNextShow()
    {
        var inner = MakeInnerPanel();
        inner.Show();
        host.RunSeconds(0.35f);
        Assert.Equal(Vector3.One, inner._panelRT.LocalScale);

        inner.Hide();
        // The shrink must end between 0.2 s and 0.35 s after Hide: the object is still on at the
        // first check and off at the second.
        host.RunSeconds(0.2f);
        Assert.True(inner.Owner.ActiveSelf);
        host.RunSeconds(0.15f);

        Assert.False(inner.Owner.ActiveSelf);
        Assert.True(inner.IsAlive);
        // The shrink stops at 0.01, not at zero, and the panel keeps that scale while hidden.
        Assert.Equal(0.01f, inner._panelRT.LocalScale.X, 4);
    }

    [Fact]
    public void InnerPanelReopenedWhileShrinkingStaysOpen()
    {
        var inner = MakeInnerPanel();
        inner.Show();
        host.RunSeconds(0.35f);

        inner.Hide();
        host.RunSeconds(0.1f);
        inner.Show();
        // Show starts again from 0.01 at once, not from the size that the broken-off shrink had
        // reached.
        Assert.Equal(new Vector3(0.01f), inner._panelRT.LocalScale);
        // Long enough for the old shrink to have ended too; if it were still pending, its end
        // would switch the object off.
        host.RunSeconds(0.5f);

        Assert.True(inner.Owner.ActiveSelf);
        Assert.Equal(Vector3.One, inner._panelRT.LocalScale);
    }

    [Fact]
    public void TooltipHidesAfterThreeSecondsOfGameTime()
    {
        var o = new SceneObject("Tip");
        var tip = o.AddComponent<TooltipPanel>();
        o.SetActive(false);

        tip.Show();
        host.RunSeconds(1.8f);   // 2.88 s of game time
        Assert.True(o.ActiveSelf);
        // Brings the total to 1.9 s, which is 3.04 s of game time at 1.6.
        host.RunSeconds(0.1f);

        Assert.False(o.ActiveSelf);
    }
}
