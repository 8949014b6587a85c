/*
 * Keeps the list of tweens to step, which the Tween constructor fills. Update steps the live ones,
 * then compacts the list. Killing only marks a tween, so its entry stays and is skipped until
 * RemoveEnded drops it; a tween put into a sequence leaves the same way.
 */
namespace DavoZadevor.Engine.Tweens;

/// <summary>Steps the top-level tweens once a frame, in creation order.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = [];

    internal static void Add(Tween tween) => Running.Add(tween);

    internal static void Update()
    {
        // Tweens added while this loop runs wait for the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (!IsTopLevelActive(tween)) continue;
            if (!tween.IsTargetAlive)
            {
                tween.MarkKilled();
                continue;
            }
            try
            {
                tween.Step();
            }
            catch (Exception e)
            {
                // A tween whose setter or callback throws is ended, so it cannot throw again next
                // frame, and the rest still step.
                tween.MarkKilled();
                Log.Exception(e, $"tween on {tween.TargetName}");
            }
        }
        RemoveEnded();
    }

    internal static int Kill(object target, bool complete)
    {
        var killed = 0;
        // Completing can run callbacks that append tweens; the fixed count leaves those newcomers
        // running.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = Running[i];
            if (!IsTopLevelActive(tween) || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal static bool IsTweening(object target)
    {
        foreach (var tween in Running)
            if (IsTopLevelActive(tween) && ReferenceEquals(tween.Target, target) && tween.IsTargetAlive) return true;
        return false;
    }

    internal static void Reset()
    {
        foreach (var tween in Running) tween.MarkKilled();
        Running.Clear();
    }

    private static bool IsTopLevelActive(Tween tween) => tween.Parent == null && tween.IsActive;

    /// <summary>
    /// Slides survivors down in order: with live A, ended B and live C, C moves to slot 1 and one
    /// entry is cut.
    /// </summary>
    private static void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var tween = Running[i];
            if (IsTopLevelActive(tween)) Running[kept++] = tween;
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }
}
