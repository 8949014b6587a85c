using Tovik.Extension;

namespace Tovik.Match;

/// <summary>A target kind and how many of its tiles are still to collect.</summary>
public readonly record struct Target(int Kind, int Count);

/// <summary>The game's two distinct target kinds with 12 to 15 tiles each, in the order they were drawn.</summary>
public sealed class MatchTargets
{
    public const int TargetCount = 2;
    public const int MinTiles = 12;
    public const int MaxTiles = 15;

    private readonly List<Target> targets = [];

    private MatchTargets() { }

    public IReadOnlyList<Target> Items => targets;

    public bool AllDone => targets.TrueForAll(t => t.Count <= 0);

    public static MatchTargets Draw(int kindCount, Random rng)
    {
        var kinds = Enumerable.Range(0, kindCount).ToList();
        kinds.Shuffle(rng);
        var drawn = new MatchTargets();
        for (var i = 0; i < TargetCount; i++) drawn.targets.Add(new Target(kinds[i], rng.Next(MinTiles, MaxTiles + 1)));
        return drawn;
    }

    public bool IsTarget(int kind) => targets.Exists(t => t.Kind == kind);

    /// <summary>Lowers the kind's count by one, never below 0; true only when the arrival counted.</summary>
    public bool Reduce(int kind)
    {
        var i = targets.FindIndex(t => t.Kind == kind);
        if (i < 0 || targets[i].Count <= 0) return false;
        targets[i] = targets[i] with { Count = targets[i].Count - 1 };
        return true;
    }
}
