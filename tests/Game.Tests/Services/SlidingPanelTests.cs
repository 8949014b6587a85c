/*
 * Tests panels that slide between a shown and a hidden position, and the debug key that opens the
 * ad test panels. Bar builds a sliding panel at its hidden position with a companion object. The
 * tests call Show and Hide, run time forward, and check position and active state once the slide
 * is over. The keyboard test wires its panels by hand and needs a game with its own settings.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Services;
using Tovik.UI;

namespace Tovik.Tests.Services;

[Collection("Game")]
public sealed class SlidingPanelTests : IDisposable
{
    private static readonly Vector2 Shown = new(0f, 100f);
    private static readonly Vector2 Hidden = new(0f, -400f);
    /// <summary>
    /// Not readonly, because the keyboard test disposes this game and puts another in its place.
    /// </summary>
    private ServiceGame game = new();

    public void Dispose() => game.Dispose();

    private static ViewPanelAnim Bar(bool alwaysActive)
    {
        var canvas = UiFixture.Canvas();
        var bar = UiFixture.Rect("Bar", canvas.Transform, Hidden);
        var companion = new SceneObject("Companion");
        var panel = bar.Owner.AddComponent<ViewPanelAnim>();
        panel.rt = bar;
        panel.activePos = Shown;
        panel.hiddenPos = Hidden;
        panel.isAlwaysActive = alwaysActive;
        panel.inActiveObj = companion;
        return panel;
    }

    /// <summary>
    /// 0.6 s is long enough for a slide to finish. Always active affects the bar alone: it stays on
    /// at the hidden position, while the companion goes off in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void HideSlidesOutThenDeactivatesUnlessAlwaysActive(bool alwaysActive, bool activeAfter)
    {
        var panel = Bar(alwaysActive);
        panel.Show();
        game.Host.RunSeconds(0.6f);

        panel.Hide();
        game.Host.RunSeconds(0.6f);

        Assert.Equal(Hidden, panel.rt.AnchoredPosition);
        Assert.Equal(activeAfter, panel.Owner.ActiveSelf);
        Assert.False(panel.inActiveObj!.ActiveSelf);
    }

    [Fact]
    public void ShowSoonAfterHideEndsShown()
    {
        var panel = Bar(alwaysActive: false);
        panel.Show();
        game.Host.RunSeconds(0.6f);

        panel.Hide();
        // Show comes while the bar is still sliding out. The deactivation that ends a hide must
        // then not happen, or the bar would vanish during the 0.6 s that follow.
        game.Host.RunSeconds(0.2f);
        panel.Show();
        game.Host.RunSeconds(0.6f);

        Assert.True(panel.Owner.ActiveSelf);
        Assert.True(panel.inActiveObj!.ActiveSelf);
        Assert.Equal(Shown, panel.rt.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TestPanelsOpenFromTheKeyboardOnlyWithDebugKeys(bool debugKeys, bool opens)
    {
        // The debug setting is given when a game is built, so the default game has to go first;
        // the two would otherwise share static state.
        game.Dispose();
        game = new ServiceGame(new ServiceSettings { DebugKeys = debugKeys });
        var canvas = UiFixture.Canvas();
        var fail = UiFixture.Rect("Fail", canvas.Transform).Owner.AddComponent<FailPanel>();
        fail.image = UiFixture.Rect("Shade", fail.Transform).Owner.AddComponent<DavoZadevor.Engine.UI.Image>();
        fail.icon = UiFixture.Rect("FailIcon", fail.Transform);
        fail.SetActive(false);
        // AdsPanel sits on an object of its own that stays active, while the panel it opens starts
        // inactive. Both panels begin off, so finding them on afterwards is the work of the key
        // press.
        var ads = new SceneObject("AdsPanel").AddComponent<AdsPanel>();
        ads.panel = UiFixture.Rect("Panel", canvas.Transform).Owner;
        ads.icon = UiFixture.Rect("Icon", ads.panel.Transform);
        ads.btn = UiFixture.Rect("Button", ads.panel.Transform);
        ads.failPanel = fail;
        ads.panel.SetActive(false);
        game.Host.RunFrames(1);

        game.Host.TapKey(Key.P);
        game.Host.RunSeconds(1.2f);

        Assert.Equal(opens, fail.Owner.ActiveSelf);
        Assert.Equal(opens, ads.panel.ActiveSelf);
    }
}
