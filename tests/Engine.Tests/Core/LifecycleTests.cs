/*
 * Pins down when the engine calls a script's callbacks and how long objects live: waking,
 * starting, deferred destruction, failing callbacks, copying, templates and scene changes.
 * Recorder writes its callbacks into a list, so a test can compare the exact order after a step
 * that acts at once, such as SetActive, and after one that waits for a frame, such as Destroy. The
 * constructor resets the static engine state before each test, because the world, the scenes and
 * the log are reached through static members.
 */
using System.Collections;
using DavoZadevor.Engine.Hosting;

namespace DavoZadevor.Engine.Tests.Core;

[Collection("Engine")]
public sealed class LifecycleTests
{
    private sealed class Recorder : Script
    {
        public readonly List<string> Calls = [];
        public int Value;
        /// <summary>
        /// The value is written into the entry, so the list shows what the field held at the moment
        /// of waking, not what it was set to later.
        /// </summary>
        protected internal override void OnWake() => Calls.Add($"wake:{Value}");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnStart() => Calls.Add("start");
        protected internal override void OnUpdate() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroyed() => Calls.Add("destroy");
    }

    public LifecycleTests() => GameLoop.Reset();

    [Fact]
    public void Start_runs_once_just_before_the_first_update_and_only_once_active()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        // The parent is switched off before the child joins it and before the recorder is added,
        // so the recorder is never active until the parent comes back. Adding it earlier would
        // wake it at once.
        parent.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();

        host.RunFrames(2);
        Assert.Empty(r.Calls);

        parent.SetActive(true);
        // No frame has run since SetActive, so wake and enable come from the call itself, while
        // start waits for the next frame.
        Assert.Equal(["wake:0", "enable"], r.Calls);
        host.RunFrames(2);
        Assert.Equal(["wake:0", "enable", "start", "update", "update"], r.Calls);

        parent.SetActive(false);
        parent.SetActive(true);
        host.RunFrames(1);
        // Switching off and on again between two frames adds disable and enable, but no second
        // wake or start.
        Assert.Equal(["wake:0", "enable", "start", "update", "update", "disable", "enable", "update"], r.Calls);
    }

    [Fact]
    public void Objects_built_in_a_scope_wake_after_the_builder_set_their_values()
    {
        Recorder r;
        // Inside the scope waking is held back; leaving the using block releases it. That is why
        // the entry reads "wake:7" and not "wake:0", and no frame is needed for it.
        using (World.Current.Building())
        {
            r = new SceneObject("built").AddComponent<Recorder>();
            r.Value = 7;
            Assert.Empty(r.Calls);
        }
        Assert.Equal(["wake:7", "enable"], r.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_harmless_twice()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("doomed");
        var child = new SceneObject("child");
        child.Transform.SetParent(o.Transform);
        // The recorder sits on the child while the parent is destroyed, so its entries also prove
        // that destruction reaches down the hierarchy.
        var r = child.AddComponent<Recorder>();
        host.RunFrames(1);

        SceneObject.Destroy(o);
        SceneObject.Destroy(o);
        // Until the frame ends, the object and its scripts still count as alive, so code later in
        // the same frame can go on using them.
        Assert.True(o.IsAlive());
        Assert.True(r.IsAlive());

        host.RunFrames(1);
        Assert.False(o.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(r.IsAlive());
        // Two Destroy calls were made on the parent, yet the child gets its callbacks just once.
        Assert.Equal(1, r.Calls.Count(c => c == "destroy"));
        Assert.Equal(1, r.Calls.Count(c => c == "disable"));
        Assert.DoesNotContain(o, World.Current.Roots);
        // Destroying an object that is already gone must pass quietly. Nothing is asserted here:
        // an exception from this call or from the next frame would fail the test.
        SceneObject.Destroy(o);
        host.RunFrames(1);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        // Capture and Quiet are static settings, so the finally block puts them back even when an
        // assertion fails; otherwise later tests would run with a silenced log.
        Log.StartCapture();
        Log.Quiet = true;
        try
        {
            var host = new HeadlessHost();
            new SceneObject("thrower").AddComponent<Thrower>();
            var r = new SceneObject("after").AddComponent<Recorder>();
            host.RunFrames(1);
            Assert.Contains("update", r.Calls);
            // The object's name and the exception's message must stand in the same line, so that a
            // failure can be traced to its object.
            Assert.Contains(Log.CapturedLines(), l => l.Contains("thrower") && l.Contains("boom"));
        }
        finally
        {
            Log.StopCapture();
            Log.Quiet = false;
        }
    }

    private sealed class Thrower : Script
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Copies_are_named_clone_and_point_inside_the_copy()
    {
        var root = new SceneObject("Card");
        var label = new SceneObject("Label");
        label.Transform.SetParent(root.Transform);
        var holder = root.AddComponent<Holder>();
        // Both references point inside the tree that is about to be copied, one directly and one
        // through a list, so the copy has to redirect each of them to its own child.
        holder.Label = label;
        holder.Items.Add(label.Transform);

        var copy = SceneObject.Instantiate(root);

        Assert.Equal("Card(Clone)", copy.Name);
        var copied = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copied);
        Assert.Same(copy.Transform.GetChild(0).Owner, copied.Label);
        // Sharing the list would let a change in the copy alter the source, so the list must be a
        // new one, with its element redirected as well.
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Same(copy.Transform.GetChild(0), copied.Items[0]);
    }

    private sealed class Holder : Script
    {
        public SceneObject? Label;
        public List<Transform> Items = [];
    }

    [Fact]
    public void Templates_build_fresh_copies_named_clone()
    {
        // The builder names the object "Box"; the "(Clone)" ending is added by Instantiate, just
        // as for copies of live objects.
        Templates.Register("Test/Box", () => new SceneObject("Box"));
        var a = Templates.Instantiate("Test/Box")!;
        var b = Templates.Instantiate("Test/Box")!;
        Assert.Equal("Box(Clone)", a.Name);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Loading_a_scene_keeps_only_the_survivors()
    {
        var host = new HeadlessHost();
        Scenes.Register(90, () => new SceneObject("scene90"));
        Scenes.Register(91, () => new SceneObject("scene91"));
        // LoadNow takes effect within the call, so the objects made next belong to a running scene
        // and "scene90" can be found without a frame.
        Scenes.LoadNow(90);
        var keeper = new SceneObject("keeper");
        keeper.KeepOnSceneLoad();
        var plain = new SceneObject("plain");
        var first = SceneObject.Find("scene90");

        // Load is followed by a frame before the checks. After it, the plain object and the old
        // scene's own object are gone, and the object marked with KeepOnSceneLoad remains.
        Scenes.Load(91);
        host.RunFrames(1);

        Assert.True(keeper.IsAlive());
        Assert.False(plain.IsAlive());
        Assert.False(first.IsAlive());
        Assert.NotNull(SceneObject.Find("scene91"));
        Assert.Equal(91, Scenes.ActiveIndex);
    }
}
