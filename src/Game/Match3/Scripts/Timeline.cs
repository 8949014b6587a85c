namespace Tovik.Match;

/// <summary>
/// The game's own waits on game time. Each action runs at its due time, in the order asked among equal times,
/// and a wait asked from inside an action counts from that action's due time. Clearing drops every wait, so a
/// replaced game leaves nothing behind to run.
/// </summary>
internal sealed class Timeline
{
    private readonly List<(double Due, long Order, Action Action)> waits = [];
    private double now;
    private long order;

    public void After(float delay, Action action) => waits.Add((now + delay, order++, action));

    public void Advance(float dt)
    {
        var end = now + dt;
        while (TakeNext(end) is { } next)
        {
            now = next.Due;
            next.Action();
        }
        now = end;
    }

    public void Clear() => waits.Clear();

    private (double Due, long Order, Action Action)? TakeNext(double end)
    {
        var best = -1;
        for (var i = 0; i < waits.Count; i++)
        {
            var w = waits[i];
            if (w.Due > end) continue;
            if (best < 0 || w.Due < waits[best].Due || (w.Due == waits[best].Due && w.Order < waits[best].Order)) best = i;
        }
        if (best < 0) return null;
        var taken = waits[best];
        waits.RemoveAt(best);
        return taken;
    }
}
