using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Claw;

/// <summary>
/// Swaps the eye sets of a prize with a face: a normal face picked per prize, a blink at random intervals, and
/// timed expressions (lifted when grabbed or bumped, dropped after a fall).
/// </summary>
public sealed class EyeController : Script
{
    private const float BlinkSeconds = 0.2f;

    // Shared by every face of the process, so faces made in the same millisecond still draw differently.
    private static int ID;

    static EyeController() => GameLoop.Resetting += () => ID = 0;

    // Template values.
    public SceneObject eyesBlocker = null!;

    /// <summary>The plain eyes of the default face; the bodies are drawn without eyes, so they stand in for painted ones.</summary>
    public SceneObject? defaultEyes;

    public SceneObject closeEyes = null!;
    public SceneObject[] normalObjs = [];
    public SceneObject[] droppedObjs = [];
    public SceneObject[] liftedObjs = [];
    public float idleIntervalFrom = 2f;
    public float idleIntervalTo = 5f;

    private readonly List<SceneObject> eyesObjs = [];
    private float timeToChange;
    private int normalIdx;
    private int id;
    private float blinkLeft;

    public void Init()
    {
        id = ID++;
        eyesObjs.Clear();
        eyesObjs.Add(closeEyes);
        eyesObjs.AddRange(normalObjs);
        eyesObjs.AddRange(droppedObjs);
        eyesObjs.AddRange(liftedObjs);
        RefreshNormal();
        HideAll();
        normalObjs[normalIdx].SetActive(true);
    }

    /// <summary>Picks the normal set shown at the end of the next blink.</summary>
    public void RefreshNormal() => normalIdx = SeededDraw.Below(Clock.Now.Millisecond + id, normalObjs.Length);

    /// <summary>A blink: the eyes close for a moment, then the normal set opens with the next blink timed.</summary>
    public void ShowNormal()
    {
        HideAll();
        closeEyes.SetActive(true);
        blinkLeft = BlinkSeconds;
    }

    /// <summary>The default face: no blank face and no eye set.</summary>
    public void ShowDefault()
    {
        blinkLeft = 0f;
        foreach (var o in eyesObjs) o.SetActive(false);
        SetBlank(false);
    }

    /// <summary>The blank face and no eye set.</summary>
    public void HideAll()
    {
        SetBlank(true);
        foreach (var o in eyesObjs) o.SetActive(false);
    }

    /// <summary>One set of <paramref name="arr"/> for <paramref name="duration"/> seconds; an index of 0 or below draws one.</summary>
    public void Show(SceneObject[] arr, int idx, float duration)
    {
        // A blink under way would open the normal eyes over this set.
        blinkLeft = 0f;
        HideAll();
        if (idx <= 0) idx = SeededDraw.Below(Clock.Now.Millisecond + 3 * id, arr.Length);
        arr[idx].SetActive(true);
        if (duration > 0f) timeToChange = duration;
    }

    public void ShowDrop(int idx, float duration)
    {
        timeToChange = 0f;
        Show(droppedObjs, idx, duration);
    }

    public void ShowLift(int idx, float duration)
    {
        timeToChange = 0f;
        Show(liftedObjs, idx, duration);
    }

    public void SetRendererLayer(int value)
    {
        foreach (var o in eyesObjs) SetEyeOrder(o, value);
        SetEyeOrder(eyesBlocker, value);
        if (defaultEyes != null) SetEyeOrder(defaultEyes, value);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (blinkLeft > 0f)
        {
            blinkLeft -= dt;
            if (blinkLeft <= 0f) OpenAfterBlink();
        }
        if (timeToChange <= 0f) return;
        timeToChange -= dt;
        if (timeToChange <= 0f) ShowNormal();
    }

    private void OpenAfterBlink()
    {
        HideAll();
        normalObjs[normalIdx].SetActive(true);
        var draw = SeededDraw.Unit(Time.FrameCount + 2 * id);
        timeToChange = idleIntervalFrom + (idleIntervalTo - idleIntervalFrom) * (float)draw;
    }

    private void SetBlank(bool shown)
    {
        eyesBlocker.SetActive(shown);
        defaultEyes?.SetActive(!shown);
    }

    /// <summary>Every picture of a set: its two eyes and what they carry (a pupil over its white).</summary>
    private static void SetEyeOrder(SceneObject set, int value)
    {
        foreach (var r in set.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.SortingOrder = value;
    }
}
