using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Raylib;

/// <summary>Nested clip rectangles in screen pixels: each one clips to its own rectangle and all those around it.</summary>
internal sealed class ClipStack
{
    private readonly List<RectF> clips = [];

    /// <summary>The area drawn to right now: the innermost clip, or the whole screen.</summary>
    public RectF Current { get; private set; }

    /// <summary>Starts a frame; nothing is drawn outside <paramref name="screen"/>, so sprites never reach the bars.</summary>
    public void Begin(RectF screen)
    {
        clips.Clear();
        Current = screen;
    }

    public void Push(RectF clip)
    {
        clips.Add(Current);
        Current = Current.Intersect(clip);
    }

    /// <summary>False when there was nothing to pop, so a stray pop cannot widen the screen clip.</summary>
    public bool Pop()
    {
        if (clips.Count == 0) return false;
        Current = clips[^1];
        clips.RemoveAt(clips.Count - 1);
        return true;
    }
}
