/*
 * Builds a headless scene with a view controller and drives it by text scripts, so that tests can
 * state a sequence and compare the outcome as text. The constructor resets the game loop,
 * registers a template per view kind and hands the controller two loaders. Run turns each step
 * into a controller, view or host call; a new label loads a view, which the loader leaves in
 * loaded for Remember to name and store. Describe then reports the stored views. BackLog is static
 * and is cleared by each new fixture, so only the latest fixture's log can be read.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.UI;
using ViewUI;

namespace Tovik.Tests.Toolkit;

internal sealed class TestPopup : AnimPopup
{
    /// <summary>
    /// The name is logged before the base acts, so the log keeps the order in which the Back calls
    /// began.
    /// </summary>
    public override void Back()
    {
        ViewStackFixture.BackLog.Add(Owner.Name);
        base.Back();
    }
}

internal sealed class TestScreen : BaseView;

internal sealed class TestFreePopup : BaseAnimFreeView
{
    public override void Back()
    {
        ViewStackFixture.BackLog.Add(Owner.Name);
        base.Back();
    }
}

/// <summary>A free popup without animation that a scene may still push, as the egg reward popup is.</summary>
internal sealed class TestRewardPopup : BaseFreePopup;

/// <summary>
/// A scene with a view controller whose loaders build the test views from "View/Name/Name" templates, run by
/// short scripts such as "push P1; push P2; pop". Labels pick the kind: P stacked animated popup, S screen,
/// F free animated popup, E free popup without animation.
/// </summary>
internal sealed class ViewStackFixture
{
    /// <summary>
    /// Differs from 1 so that an animation bound to game time would end early and be noticed.
    /// </summary>
    public const float TimeScale = 1.6f;

    /// <summary>
    /// Static because the popups are made by templates and hold no reference to the fixture.
    /// </summary>
    public static readonly List<string> BackLog = [];

    /// <summary>
    /// Only the first letter of a label is looked up, so P1 and P2 are two instances of the same
    /// kind.
    /// </summary>
    private static readonly Dictionary<char, string> KindByLabel = new()
    {
        ['P'] = nameof(TestPopup),
        ['S'] = nameof(TestScreen),
        ['F'] = nameof(TestFreePopup),
        ['E'] = nameof(TestRewardPopup),
    };

    /// <summary>
    /// Destroyed views keep their entry so that Describe can still name them. Pushing such a label
    /// again would reuse the dead object, so a script needs a fresh label for a new view.
    /// </summary>
    private readonly Dictionary<string, BaseView> views = [];
    /// <summary>
    /// Written by the loaders and read by Remember straight after the load call, so the controller
    /// has to run the loader within that call.
    /// </summary>
    private BaseView? loaded;

    public ViewStackFixture(int minMainView = 0)
    {
        GameLoop.Reset();
        BackLog.Clear();
        Host = new HeadlessHost();
        Time.TimeScale = TimeScale;
        RegisterPopup<TestPopup>();
        RegisterPopup<TestFreePopup>();
        RegisterPopup<TestRewardPopup>();
        // Registered by hand because RegisterPopup accepts only BasePopup types, which have a
        // close button to fill in.
        Templates.Register(ViewPath(nameof(TestScreen)), () =>
        {
            var root = UiObject.Create(nameof(TestScreen));
            root.AddComponent<TestScreen>();
            return root;
        });

        var canvas = UiObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        Controller = canvas.AddComponent<ViewController>();
        Controller.minMainView = minMainView;
        Controller.SetupLoadView(
            name => Controller.PushView(loaded = Load(name), true),
            name => Controller.AddFreeView(loaded = Load(name)));
        Controller.btnSoundAction += () => Sounds++;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public ViewController Controller { get; }

    public int Sounds { get; private set; }

    public static string ViewPath(string name) => "View/" + name + "/" + name;

    public BaseView this[string label] => views[label];

    /// <summary>Runs the steps, one frame after each, then 0.5 s so every 0.3 s animation has ended.</summary>
    public void Run(string script)
    {
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split(' ');
            // Steps such as pop take no second word; a step that needs one fails on the empty
            // label.
            var label = words.Length > 1 ? words[1] : "";
            switch (words[0])
            {
                case "push": Push(label); break;
                case "free": Free(label); break;
                case "pop": Controller.PopView(ViewLayer.Popup); break;
                case "popmain": Controller.PopView(ViewLayer.Main); break;
                case "back": views[label].Back(); break;
                // Goes through the button's click event, so the popup's own wiring decides what
                // closing means. The label must belong to a BasePopup, or the cast throws.
                case "close": ((BasePopup)views[label])._closeBtn!.OnClick.Invoke(); break;
                case "clear": Controller.Clear(ViewLayer.Popup, 0, true); break;
                case "hidelater": views[label].Hide(0.5f); break;
                case "show": views[label].Show(); break;
                case "escape": Host.TapKey(Key.Escape); break;
                // The second word is a number of seconds here, read with a decimal point whatever
                // the machine's culture.
                case "wait": Host.RunSeconds(float.Parse(label, System.Globalization.CultureInfo.InvariantCulture)); break;
                default: throw new ArgumentException($"unknown step {step}");
            }
            Host.RunFrames(1);
        }
        Host.RunSeconds(0.5f);
    }

    /// <summary>Each view in order of first use: active, hidden (marked when covered) or destroyed.</summary>
    public string Describe() => string.Join("; ", views.Select(kv => kv.Key + " " + State(kv.Value)));

    /// <summary>
    /// The check for life comes first, so the owner of a destroyed view is never read.
    /// </summary>
    private static string State(BaseView view) =>
        !view.IsAlive() ? "destroyed"
        : view.Owner.ActiveSelf ? (view.isMarked ? "active marked" : "active")
        : view.isMarked ? "hidden marked" : "hidden";

    private void Push(string label)
    {
        // A known label pushes the same instance again, which is how "push P1; push P1" tests a
        // repeated push.
        if (views.TryGetValue(label, out var existing))
        {
            Controller.PushView(existing, true);
            return;
        }
        Controller.LoadAndPushView(KindByLabel[label[0]]);
        Remember(label);
    }

    private void Free(string label)
    {
        if (views.TryGetValue(label, out var existing))
        {
            Controller.AddFreeView(existing);
            return;
        }
        Controller.LoadAndNoPushView(KindByLabel[label[0]]);
        Remember(label);
    }

    private void Remember(string label)
    {
        // Replaces the type name given by the template, so BackLog holds labels such as F2.
        loaded!.Owner.Name = label;
        views[label] = loaded;
    }

    /// <summary>
    /// A template whose root has no BaseView fails here with the view's name instead of as a null
    /// later.
    /// </summary>
    private static BaseView Load(string name) =>
        Templates.Instantiate(ViewPath(name))!.GetComponent<BaseView>() ?? throw new InvalidOperationException(name);

    private static void RegisterPopup<T>() where T : BasePopup, new() =>
        Templates.Register(ViewPath(typeof(T).Name), () =>
        {
            var root = UiObject.Create(typeof(T).Name);
            var view = root.AddComponent<T>();
            var panel = UiObject.Create("Panel", root.Transform);
            var close = UiObject.Create("Close", panel.Transform);
            close.AddComponent<Image>();
            view._closeBtn = close.AddComponent<Button>();
            // The panel field belongs to AnimPopup, so kinds outside that type skip it. Each call
            // builds its own panel, and tests read the scale of that instance.
            if (view is AnimPopup anim) anim._mainPanelRT = panel.AsRect();
            return root;
        });
}
