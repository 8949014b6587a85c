using DavoZadevor.Engine.Rendering;
using Tovik.Claw;

namespace Tovik.Tests.Rewards;

public sealed class EggRollTests
{
    private static readonly EggPools Pools = new(
        [Named("pumo_C0"), Named("pumo_C1")],
        [Named("pumo_R0"), Named("pumo_R1")],
        Named("pumo_E"),
        [new PrizeData(10, "Prize/CARROT"), new PrizeData(11, "Prize/TOMATO")]);

    /// <summary>
    /// The egg, the tier draw (0..99) and the record before the roll; the reward (the second draw picks index 1 of
    /// its pool), and the success timer and free-egg count after it.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, int, int, string, int, int> Rolls => new()
    {
        // special, free, draw, timer, collected, cracked, freeCount -> reward, timer, freeCount
        // A normal egg by its odds, 70 / 25 / 5: a vegetable, a common creature, a rare one.
        { false, false, 0, 0, 1, 0, 0, "11", 0, 0 },
        { false, false, 69, 0, 1, 0, 0, "11", 0, 0 },
        { false, false, 70, 0, 1, 0, 0, "pumo_C1", 1, 0 },
        { false, false, 94, 0, 1, 0, 0, "pumo_C1", 1, 0 },
        { false, false, 95, 0, 1, 0, 0, "pumo_R1", 1, 0 },
        // After a rarer result the next egg is held to tier 0, then rolls freely.
        { false, false, 99, 1, 1, 0, 0, "11", 0, 0 },
        // An empty collection turns tier 0 into tier 1, even when the timer forced tier 0.
        { false, false, 10, 0, 0, 0, 0, "pumo_C1", 0, 0 },
        { false, false, 99, 1, 0, 0, 0, "pumo_C1", 0, 0 },
        // A special egg by its odds, 65 / 30 / 5: common, rare, and the epic creature from the eleventh egg on.
        { true, false, 64, 0, 1, 0, 0, "pumo_C1", 0, 0 },
        { true, false, 65, 0, 1, 0, 0, "pumo_R1", 1, 0 },
        { true, false, 95, 0, 1, 9, 0, "pumo_R1", 1, 0 },
        { true, false, 95, 0, 1, 10, 0, "pumo_E", 1, 0 },
        { true, false, 10, 0, 0, 0, 0, "pumo_R1", 0, 0 },
        // The first egg won in the machine gives no vegetable; every free egg, of either kind, is counted.
        { false, true, 10, 0, 1, 0, 0, "pumo_C1", 0, 1 },
        { false, true, 10, 0, 1, 0, 1, "11", 0, 2 },
        { true, true, 10, 0, 1, 0, 0, "pumo_C1", 0, 1 },
        { true, true, 99, 0, 1, 20, 3, "pumo_E", 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void TheRollFollowsTheOddsAndTheRecord(bool special, bool free, int draw, int timer, int collected, int cracked, int freeCount,
        string reward, int timerAfter, int freeCountAfter)
    {
        var data = new UserData
        {
            crackEggSuccessTimer = timer,
            pumoList = [.. Enumerable.Repeat("pumo_C0", collected)],
            eggCrackCount = cracked,
            eggInClawClaimCount = freeCount,
        };

        var outcome = EggRoll.Roll(special, free, data, Pools, new ScriptedRandom(draw, 1));

        Assert.Equal(reward, outcome.Creature?.Name ?? outcome.Vegetable!.id.ToString());
        Assert.Equal(special, outcome.IsSpecial);
        Assert.Equal(free, outcome.IsFree);
        Assert.Equal(timerAfter, data.crackEggSuccessTimer);
        Assert.Equal(freeCountAfter, data.eggInClawClaimCount);
        Assert.Equal(cracked, data.eggCrackCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryDrawLandsInATierAndAGappedTableFallsToTierZero(bool special)
    {
        var ratios = EggRoll.Ratios(special);
        Assert.Equal(100, ratios.Sum());
        var tiers = Enumerable.Range(0, 100).Select(draw => EggRoll.TierOf(ratios, draw)).ToArray();
        Assert.Equal(ratios, Enumerable.Range(0, 3).Select(tier => tiers.Count(t => t == tier)));
        Assert.Equal(0, EggRoll.TierOf([50, 20], 85));
    }

    private static Sprite Named(string name) => new(new VectorDrawing(name, 1f, 1f));

    /// <summary>Hands out the given draws in order.</summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        private int next;

        public override int Next(int minValue, int maxValue)
        {
            var value = draws[next++];
            Assert.InRange(value, minValue, maxValue - 1);
            return value;
        }
    }
}
