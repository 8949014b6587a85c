/*
 * Feeds focus changes through HeadlessHost and checks App.Paused and App.IsPaused, resetting the
 * static state before and after.
 */
using DavoZadevor.Engine.Hosting;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class AppFocusTests : IDisposable
{
    public AppFocusTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    [Fact]
    public void Only_a_change_of_focus_is_reported_and_a_reset_forgets_the_listeners_and_the_pause()
    {
        var seen = new List<bool>();
        App.Paused += seen.Add;
        // The app starts focused, so the first two values raise nothing; the third, fifth and
        // sixth are changes, and Paused passes the opposite of the focus.
        foreach (var focused in (bool[])[true, true, false, false, true, false]) HeadlessHost.SetFocus(focused);
        Assert.Equal([true, false, true], seen);
        Assert.True(App.IsPaused);
        GameLoop.Reset();
        Assert.False(App.IsPaused);
        HeadlessHost.SetFocus(false);
        Assert.Equal(3, seen.Count);
    }
}
