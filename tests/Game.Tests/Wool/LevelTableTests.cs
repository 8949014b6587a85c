/*
 * Pins the values GameUtils.GetConfig returns for a level, play type and score.
 */
using Tovik.Wool;

namespace Tovik.Tests.Wool;

[Collection("Game")]
public sealed class LevelTableTests
{
    /// <summary>
    /// Level 1 has a fixed target, whatever the score; later targets are score plus span, as in 620
    /// + 1500 = 2120. From level 3 the spans shown fit 700 per level in Classic and 900 in Zen and
    /// Expert.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Classic, 1, 4000, 0, 0, 500, 500)]
    [InlineData(PlayType.Expert, 1, 4000, 5, 5, 900, 900)]
    [InlineData(PlayType.Classic, 2, 620, 5, 5, 2120, 1500)]
    [InlineData(PlayType.Zen, 2, 950, 10, 5, 2950, 2000)]
    [InlineData(PlayType.Classic, 3, 2500, 20, 15, 4600, 2100)]
    [InlineData(PlayType.Classic, 8, 100, 27, 16, 5700, 5600)]
    [InlineData(PlayType.Expert, 7, 0, 33, 21, 6300, 6300)]
    [InlineData(PlayType.Zen, 4, 10, 25, 20, 3610, 3600)]
    public void TheLevelTableGivesChancesSpanAndTarget(PlayType type, int level, int score, int big, int locked, int target, int span)
    {
        Assert.Equal(new LevelConfig(big, locked, target, span), GameUtils.GetConfig(level, type, score));
    }
}
