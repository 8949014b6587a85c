using DavoZadevor.Engine.Rendering;

namespace Tovik.Claw;

/// <summary>
/// The egg roll: a tier drawn from the egg's odds, then bent by the save record (a rare result is followed by
/// a common one, a first creature is guaranteed, the epic creature waits for ten cracked eggs, the first egg
/// won in the machine gives no vegetable), then the reward of that tier. It changes the record's counters in
/// memory; <see cref="EggHatch"/> saves.
/// </summary>
public static class EggRoll
{
    // Tier 0 is a vegetable from a normal egg and a common creature from a special one; each tier up is rarer.
    public const int BaseTier = 0;
    public const int MiddleTier = 1;
    public const int TopTier = 2;

    public static int[] Ratios(bool isSpecial) => isSpecial ? Constant.SpecialEggRatios : Constant.NormalEggRatios;

    /// <summary>The first tier whose share of 0..99 holds <paramref name="draw"/>; 0 when the shares leave it out.</summary>
    public static int TierOf(IReadOnlyList<int> ratios, int draw)
    {
        var before = 0;
        for (var k = 0; k < ratios.Count; k++)
        {
            if (before <= draw && draw < before + ratios[k]) return k;
            before += ratios[k];
        }
        return BaseTier;
    }

    /// <summary>Rolls one egg with <paramref name="rng"/>, which serves every draw; the creature is not yet collected.</summary>
    public static EggOutcome Roll(bool isSpecial, bool isFree, UserData data, EggPools pools, Random rng)
    {
        var tier = TierOf(Ratios(isSpecial), rng.Next(0, 100));
        if (data.crackEggSuccessTimer > 0)
        {
            data.crackEggSuccessTimer--;
            tier = BaseTier;
        }
        else if (tier > BaseTier)
        {
            data.crackEggSuccessTimer = 1;
        }
        if (tier == BaseTier && data.pumoList.Count == 0) tier = MiddleTier;
        if (isFree)
        {
            if (!isSpecial && tier == BaseTier && data.eggInClawClaimCount == 0) tier = MiddleTier;
            // The claw machine reads this as the eggs claimed from it, of either kind.
            data.eggInClawClaimCount++;
        }
        return isSpecial ? Special(tier, isFree, data, pools, rng) : Normal(tier, isFree, pools, rng);
    }

    private static EggOutcome Special(int tier, bool isFree, UserData data, EggPools pools, Random rng)
    {
        if (tier == TopTier && data.eggCrackCount < Constant.MinCrackCountForEpic) tier = MiddleTier;
        var creature = tier switch
        {
            BaseTier => Pick(pools.Common, rng),
            MiddleTier => Pick(pools.Rare, rng),
            _ => pools.Epic,
        };
        return new EggOutcome(true, isFree, tier, creature, null, false);
    }

    private static EggOutcome Normal(int tier, bool isFree, EggPools pools, Random rng) => tier switch
    {
        BaseTier => new EggOutcome(false, isFree, tier, null, Pick(pools.Vegetables, rng), false),
        MiddleTier => new EggOutcome(false, isFree, tier, Pick(pools.Common, rng), null, false),
        _ => new EggOutcome(false, isFree, tier, Pick(pools.Rare, rng), null, false),
    };

    private static T Pick<T>(IReadOnlyList<T> list, Random rng) => list[rng.Next(0, list.Count)];
}
