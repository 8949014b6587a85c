using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.UI;

/// <summary>
/// Sits beside a button: a click blocks input (the button, and the optional blocker) for a short real-time wait,
/// then runs the action, so a double tap runs it once.
/// </summary>
public sealed class AnimButton : Script
{
    /// <summary>Seconds of real time between the click and the action.</summary>
    public const float AnimTime = 0.2f;

    internal SceneObject? block;

    private RectTransform? rectTransform;
    private Action? combined;
    private int waiting;
    private bool blockActivated;

    public RectTransform RectTransform => rectTransform ??= Owner.AsRect();

    public Button Button => GetComponent<Button>() ?? throw new InvalidOperationException($"{Name} has no button");

    public void AddListener(Action action) => Button.OnClick.AddListener(() => StartRoutine(ToAction(action)));

    /// <summary>One click handler that runs every action in order.</summary>
    public void AddListeners(params Action[] actions) =>
        Button.OnClick.AddListener(() => StartRoutine(ToAction(combined ??= () => { foreach (var a in actions) a(); })));

    public void SetActive(bool value) => Owner.SetActive(value);

    private IEnumerator ToAction(Action action)
    {
        var activated = block.IsAlive() && !block!.ActiveSelf;
        if (activated)
        {
            block!.SetActive(true);
            blockActivated = true;
        }
        Button.Interactable = false;
        waiting++;
        yield return new WaitRealSeconds(AnimTime);
        waiting--;
        Button.Interactable = true;
        action();
        if (activated) ReleaseBlock();
    }

    // Switching the object off stops the wait; the click is dropped but the button and blocker must not stay locked.
    protected override void OnDisable()
    {
        if (waiting == 0) return;
        waiting = 0;
        if (GetComponent<Button>() is { } button) button.Interactable = true;
        ReleaseBlock();
    }

    private void ReleaseBlock()
    {
        if (!blockActivated) return;
        blockActivated = false;
        if (block.IsAlive()) block!.SetActive(false);
    }
}
