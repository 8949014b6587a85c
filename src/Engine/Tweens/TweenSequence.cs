namespace DavoZadevor.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline. The sequence owns the tweens put in it: they step only through
/// it, on its clock. Items that start at the same time run in the order they were added. Runs linearly unless
/// given an ease; loops like any tween (a restart rewinds every tween in it to its start values).
/// </summary>
public sealed class TweenSequence : Tween
{
    private sealed class Item(float at, Tween? tween, Action? callback)
    {
        public float At = at;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Fired;
    }

    private readonly List<Item> items = [];
    private float lastStart;
    private float cursor;
    private int playedLoop;

    internal TweenSequence() : base(0f, Ease.Linear) { }

    /// <summary>Adds the tween at the current end of the sequence.</summary>
    public TweenSequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds the tween at the start time of the item added last.</summary>
    public TweenSequence Join(Tween tween) => Add(lastStart, tween);

    public TweenSequence Insert(float atTime, Tween tween) => Add(atTime, tween);

    public TweenSequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes everything added so far later by <paramref name="seconds"/>.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        EnsureBuilding();
        var shift = Math.Max(0f, seconds);
        foreach (var item in items) item.At += shift;
        lastStart += shift;
        Duration += shift;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    public TweenSequence InsertCallback(float atTime, Action callback) => AddCallback(atTime, callback);

    private TweenSequence Add(float at, Tween tween)
    {
        EnsureBuilding();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        if (tween == this || tween.Parent != null) throw new InvalidOperationException("a tween can be in one sequence only");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("only a tween that has not started can join a sequence");
        if (tween.Loops < 0) throw new InvalidOperationException("a tween inside a sequence cannot loop for ever");
        tween.Parent = this;
        Place(new Item(at, tween, null));
        Duration = Math.Max(Duration, at + tween.FullLength);
        return this;
    }

    private TweenSequence AddCallback(float at, Action callback)
    {
        EnsureBuilding();
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        Place(new Item(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    private void Place(Item item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].At > item.At) index--;
        items.Insert(index, item);
        lastStart = item.At;
    }

    private void EnsureBuilding()
    {
        if (HasStarted || Parent != null || !IsActive)
            throw new InvalidOperationException("a sequence can only be built before it starts and before it goes into another");
    }

    private protected override void Begin() { }

    private protected override void Apply(int loop, float fraction)
    {
        if (loop != playedLoop)
        {
            // A frame can cross a loop boundary: finish the loop being left before starting the next.
            var wasBackward = IsBackward(playedLoop);
            Seek(wasBackward ? 0f : Duration, wasBackward);
            if (LoopType == LoopType.Restart) RewindItems();
            foreach (var item in items) item.Fired = false;
            playedLoop = loop;
        }
        Seek(EaseOf(fraction) * Duration, IsBackward(loop));
    }

    internal override void Rewind()
    {
        RewindItems();
        playedLoop = 0;
        RewindClock();
    }

    private void RewindItems()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Fired = false;
            items[i].Tween?.Rewind();
        }
        cursor = 0f;
    }

    /// <summary>Moves the play head; when it has not moved, the loop's direction decides which callbacks it is on.</summary>
    private void Seek(float time, bool backwardLoop)
    {
        if (time > cursor || (time == cursor && !backwardLoop)) SeekForward(time);
        else SeekBackward(time);
        cursor = time;
    }

    private void SeekForward(float time)
    {
        for (var i = 0; i < items.Count && IsActive; i++)
        {
            var item = items[i];
            if (item.At > time) break;
            if (item.Callback != null)
            {
                if (item.Fired) continue;
                item.Fired = true;
                item.Callback();
                continue;
            }
            var tween = item.Tween!;
            if (!IsLive(tween) || tween.HasCompleted) continue;
            tween.Goto(Math.Min(time - item.At, tween.FullLength));
        }
    }

    private void SeekBackward(float time)
    {
        for (var i = items.Count - 1; i >= 0 && IsActive; i--)
        {
            var item = items[i];
            if (item.Callback != null)
            {
                if (item.Fired || item.At < time) continue;
                item.Fired = true;
                item.Callback();
                continue;
            }
            var tween = item.Tween!;
            if (!tween.HasStarted || !IsLive(tween)) continue;
            var local = Math.Clamp(time - item.At, 0f, tween.FullLength);
            if (local != tween.Position) tween.Goto(local);
        }
    }

    private static bool IsLive(Tween tween)
    {
        if (!tween.IsActive) return false;
        if (tween.IsTargetAlive) return true;
        tween.MarkKilled();
        return false;
    }
}
