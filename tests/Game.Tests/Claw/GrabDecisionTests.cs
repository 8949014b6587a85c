/*
 * Runs the rule that decides whether the claw's hands keep a prize through a table of cases. One
 * theory feeds each row to GrabDecision.Holds with a scripted draw in place of a random one. A row
 * can also demand that the draw is not consulted, so the table covers the order of the rules as
 * well as their outcome.
 */
using Tovik.Claw;

namespace Tovik.Tests.Claw;

public sealed class GrabDecisionTests
{
    /// <summary>
    /// Lies outside the draws the table uses, 0 to 99, so it cannot be mistaken for one.
    /// </summary>
    private const int NotAsked = -1;

    /// <summary>
    /// The rows pin which rule wins: the first egg is held even 3 units off, distance beyond one
    /// unit beats pity, and pity beats a rate of 100. Only then does the draw count, and a draw
    /// equal to the threshold holds: at rate 65, 64 fails and 65 holds.
    /// </summary>
    public static TheoryData<string, bool, int, float, int, float, int, bool> Cases => new()
    {
        // name, egg, eggs claimed from the machine, offset, ended tries, fail rate, draw (-1: must not be asked), held
        { "the first machine egg is held far off at any rate", true, 0, 3f, 0, 200f, NotAsked, true },
        { "a later egg takes the random test", true, 1, 0f, 0, 65f, 64, false },
        { "a prize under the head fails while the rate beats the draw", false, 0, 0f, 0, 65f, 64, false },
        { "a prize under the head is held when the draw reaches the rate", false, 0, 0f, 0, 65f, 65, true },
        { "one unit off (d = 20) still takes the random test", false, 0, 1f, 0, 0f, 20, true },
        { "one unit off fails when the draw is below d", false, 0, 1f, 0, 0f, 19, false },
        { "beyond one unit always slips, pity or not", false, 0, 1.01f, 6, 0f, NotAsked, false },
        { "the left side counts like the right", false, 0, -1.01f, 0, 0f, NotAsked, false },
        { "six ended tries without a claim: pity holds at any rate", false, 0, 0.5f, 6, 100f, NotAsked, true },
        { "five ended tries: no pity yet", false, 0, 0f, 5, 100f, 99, false },
        { "a rate of 100 fails on the highest draw", false, 0, 0f, 0, 100f, 99, false },
        { "a rate at or below 0 right under the head holds on the lowest draw", false, 0, 0f, 0, -5f, 0, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheHandsKeepThePrizeByEggGiftDistanceRateAndPity(string name, bool egg, int eggsClaimed, float offset,
        int failedCount, float rate, int draw, bool held)
    {
        // A head away from zero makes the offset matter as a difference: the row at -1.01 puts the
        // prize at 0.99, which is near zero but too far from the head.
        var headX = 2f;
        var result = GrabDecision.Holds(egg, eggsClaimed, headX + offset, headX, failedCount, rate,
            () => draw == NotAsked ? throw new InvalidOperationException("the draw was not needed") : draw);
        Assert.True(held == result, name);
    }
}
