/*
 * Checks how the view controller covers, uncovers, closes and clears views in its popup and main
 * layers. Most tests give a ViewStackFixture a script, which runs until the animations have ended,
 * and compare the text from Describe and the layer counts; the others also read the panel scale,
 * the sound count or BackLog, or call the controller directly. Each test makes its own fixture,
 * whose constructor resets the static game state, and the "Game" collection keeps classes that
 * share this state from running at once.
 */
using System.Numerics;
using ViewUI;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class ViewStackTests
{
    /// <summary>
    /// A row holds the script, the expected state of its views and the expected popup count. That
    /// count takes in free popups as well as stacked ones: F1 alone gives 1.
    /// </summary>
    public static TheoryData<string, string, int> PopupSequences => new()
    {
        { "push P1; push P2", "P1 hidden marked; P2 active", 2 },
        { "push P1; push P2; pop", "P1 active; P2 destroyed", 1 },
        { "push P1; push P2; pop; pop", "P1 destroyed; P2 destroyed", 0 },
        // pushing the top again neither hides, shows nor stacks it twice
        { "push P1; push P1", "P1 active", 1 },
        { "pop", "", 0 },
        // a pop while the covered popup is still shrinking keeps it
        { "push P1; push P2; wait 0.1; pop", "P1 active; P2 destroyed", 1 },
        { "push P1; push P2; pop; wait 0.1; push P3; wait 0.05; pop", "P1 active; P2 destroyed; P3 destroyed", 1 },
        // close buttons: a stacked popup pops, a free one closes itself
        { "push P1; push P2; close P2", "P1 active; P2 destroyed", 1 },
        { "free F1; close F1", "F1 destroyed", 0 },
        { "free F1; free F1", "F1 active", 1 },
        // a free popup that was pushed takes its own entry away, so the one below comes back
        { "push P1; push E1; back E1", "P1 active; E1 destroyed", 1 },
        { "push P1; push E1; close E1", "P1 active; E1 destroyed", 1 },
        // escape: no view allows it, so nothing closes
        { "free F1; escape", "F1 active", 1 },
        { "push P1; escape", "P1 active", 1 },
    };

    [Theory]
    [MemberData(nameof(PopupSequences))]
    public void PopupLayerSequences(string script, string states, int popupCount)
    {
        var views = new ViewStackFixture();

        views.Run(script);

        Assert.Equal(states, views.Describe());
        Assert.Equal(popupCount, views.Controller.GetPopupCount());
    }

    /// <summary>
    /// With a floor of 1, the second popmain of row two finds only S1 left and does nothing. Row
    /// three starts from three screens, so its one pop goes through and uncovers S2, while S1 stays
    /// covered.
    /// </summary>
    [Theory]
    [InlineData("push S1; popmain", "S1 active", 1)]
    [InlineData("push S1; push S2; popmain; popmain", "S1 active; S2 destroyed", 1)]
    [InlineData("push S1; push S2; push S3; popmain", "S1 hidden marked; S2 active; S3 destroyed", 2)]
    public void MainLayerNeverPopsBelowItsFloor(string script, string states, int count)
    {
        var views = new ViewStackFixture(minMainView: 1);

        views.Run(script);

        Assert.Equal(states, views.Describe());
        Assert.Equal(count, views.Controller.GetViewCountInLayer(ViewLayer.Main));
    }

    [Fact]
    public void ClearClosesFreeViewsNewestFirstAndDestroysStackedPopupsShowingNothing()
    {
        var views = new ViewStackFixture();

        views.Run("push S1; free F1; free F2; push P1; push P2; push P3; clear");

        Assert.Equal("S1 active; F1 destroyed; F2 destroyed; P1 destroyed; P2 destroyed; P3 destroyed", views.Describe());
        // Stacked popups would log a Back call too, so their absence shows that clearing destroys
        // them without one.
        Assert.Equal(["F2", "F1"], ViewStackFixture.BackLog);
        Assert.Equal(0, views.Controller.GetPopupCount());
        Assert.Equal(1, views.Controller.GetViewCountInLayer(ViewLayer.Main));
    }

    [Fact]
    public void ClearOfAPushedFreePopupLeavesNoEntryAndShowsNothing()
    {
        var views = new ViewStackFixture();

        // E1 is of a free kind but sits on the stack above P1. Clearing has to take its entry away
        // without bringing P1 back.
        views.Run("push P1; push E1; clear");

        Assert.Equal("P1 destroyed; E1 destroyed", views.Describe());
        Assert.Equal(0, views.Controller.GetPopupCount());
    }

    [Fact]
    public void ClearToANegativeCountEmptiesTheLayer()
    {
        var views = new ViewStackFixture();
        views.Run("push P1; push P2");

        views.Controller.Clear(ViewLayer.Popup, -1, true);
        // One frame is run instead of half a second, so the popups have to go without a closing
        // animation.
        views.Host.RunFrames(1);

        Assert.Equal("P1 destroyed; P2 destroyed", views.Describe());
        Assert.Equal(0, views.Controller.GetPopupCount());
    }

    [Fact]
    public void EscapeOnlyRaisesTheButtonSound()
    {
        var views = new ViewStackFixture();

        views.Run("free F1; escape");

        // The sound proves that the key press arrived; the empty log below proves that it closed
        // nothing.
        Assert.Equal(1, views.Sounds);
        Assert.Empty(ViewStackFixture.BackLog);
    }

    [Fact]
    public void UncoveredPopupReopensToFullSize()
    {
        var views = new ViewStackFixture();

        // The pop comes 0.1 s into the 0.3 s shrink of P1, so the panel is at a partial size when
        // it is uncovered and must still end at exactly 1.
        views.Run("push P1; push P2; wait 0.1; pop");

        var panel = ((AnimPopup)views["P1"])._mainPanelRT;
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void AnimationsRunOnUnscaledTime()
    {
        var views = new ViewStackFixture();
        views.Run("free F1");
        var free = views["F1"];

        // Run has already waited out the opening animation, so only the closing one is timed from
        // here.
        free.Back();
        // 0.25 s of real time is 0.4 s of game time at 1.6: a scaled close would be over already.
        views.Host.RunSeconds(0.25f);
        Assert.True(free.IsAlive);
        // A closing popup keeps its place in the count until its animation ends.
        Assert.Equal(1, views.Controller.GetPopupCount());

        // Brings the total to 0.35 s of real time, just past the 0.3 s animation.
        views.Host.RunSeconds(0.1f);
        Assert.False(free.IsAlive);
        Assert.Equal(0, views.Controller.GetPopupCount());
    }

    /// <summary>
    /// The timed hide takes 0.5 s, which the wait at the end of Run covers, so row one ends
    /// destroyed. In row three nobody calls Show directly: popping S2 uncovers S1, and that drops
    /// the pending hide as well.
    /// </summary>
    [Theory]
    [InlineData("push S1; hidelater S1", "S1 destroyed")]
    [InlineData("push S1; hidelater S1; show S1", "S1 active")]   // the pending hide is dropped, not completed
    [InlineData("push S1; push S2; hidelater S1; popmain", "S1 active; S2 destroyed")]
    public void ShowCancelsAPendingTimedHide(string script, string states)
    {
        var views = new ViewStackFixture();

        views.Run(script);

        Assert.Equal(states, views.Describe());
    }

    [Fact]
    public void LoaderOpensAViewByItsTemplateName()
    {
        var views = new ViewStackFixture();

        // Called without a script, so the view has no label in the fixture and is fetched from the
        // controller instead.
        views.Controller.LoadAndPushView(nameof(TestPopup));

        var top = views.Controller.GetCurrentView(ViewLayer.Popup);
        Assert.IsType<TestPopup>(top);
        // The layer is a child object of the controller, found by name, and a pushed view must
        // hang below it.
        Assert.Same(views.Controller.Transform.Find("Popup"), top!.Transform.Parent);
    }
}
