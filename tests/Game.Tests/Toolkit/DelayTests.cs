/*
 * Checks when a delayed call runs and what cancels it, using a headless host that advances frames
 * on demand. The constructor resets the loop, registers two scenes and loads the first, whose
 * loader creates the counter script. Tests then schedule a call, optionally load the empty second
 * scene, run the host and read the counts.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;

namespace Tovik.Tests.Toolkit;

[Collection("Game")]
public sealed class DelayTests
{
    private const int FirstScene = 90;
    private const int NextScene = 91;

    private sealed class Counter : Script
    {
        public int Calls;

        public void Bump() => Calls++;

        public void BumpLater(float seconds) => Utils.Delay(() => Calls++, seconds);
    }

    private readonly HeadlessHost host = new();
    private Counter counter = null!;

    public DelayTests()
    {
        GameLoop.Reset();
        Scenes.Register(FirstScene, () => counter = new SceneObject("Counter").AddComponent<Counter>());
        Scenes.Register(NextScene, () => { });
        Scenes.LoadNow(FirstScene);
    }

    [Theory]
    [InlineData(1f, 0.95f, 0)]
    [InlineData(1f, 1.05f, 1)]
    [InlineData(1.6f, 0.6f, 0)]    // 0.96 s of game time
    [InlineData(1.6f, 0.66f, 1)]   // 1.056 s
    public void RunsOnceAfterScaledGameTime(float timeScale, float realSeconds, int calls)
    {
        Time.TimeScale = timeScale;

        Utils.Delay(counter.Bump, 1f);
        host.RunSeconds(realSeconds);

        Assert.Equal(calls, counter.Calls);
        // Two more seconds let the calls still pending in the 0 rows fire, while a repeated call
        // in the other rows would show as 2.
        host.RunSeconds(2f);
        Assert.Equal(1, counter.Calls);
    }

    public static TheoryData<string> ScriptBoundCalls => new() { "method", "lambda of the script", "closure over the script" };

    [Theory]
    [MemberData(nameof(ScriptBoundCalls))]
    public void CallOfAScriptIsDroppedWhenItsSceneGoes(string kind)
    {
        // Through this local the last lambda captures the script itself; naming the field would
        // capture the test object instead.
        var script = counter;
        var local = 0;
        switch (kind)
        {
            case "method": Utils.Delay(script.Bump, 1f); break;
            case "lambda of the script": script.BumpLater(1f); break;
            default: Utils.Delay(() => { local++; script.Bump(); }, 1f); break;
        }

        Scenes.LoadNow(NextScene);
        host.RunSeconds(1.5f);

        Assert.Equal(0, script.Calls);
        Assert.Equal(0, local);
    }

    [Fact]
    public void CallOfNoSceneObjectOutlivesTheScene()
    {
        var calls = 0;
        // This lambda captures just an integer, so nothing ties it to the scene being unloaded.
        Utils.Delay(() => calls++, 1f);

        Scenes.LoadNow(NextScene);
        host.RunSeconds(1.5f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void CallOfAnObjectAlreadyGoneIsNeverScheduled()
    {
        var script = counter;
        Scenes.LoadNow(NextScene);

        // A zero delay would be due at once, so two frames suffice to expose a call that was
        // wrongly scheduled.
        Utils.Delay(script.Bump, 0f);
        host.RunFrames(2);

        Assert.Equal(0, script.Calls);
    }
}
