using Tovik.Tests.Hub;

namespace Tovik.Tests.Match3;

/// <summary>Every label of the fruit match scene fits its box in every locale, measured with a font wider than the game's.</summary>
[Collection("Game")]
public sealed class MatchLabelFitTests
{
    [Fact]
    public void EveryTranslationFitsTheBoxOfEveryLabelOfTheScene()
    {
        using var player = new MatchScenePlayer();
        var labels = LabelFitTests.KeyedLabels().ToList();
        var (_, overflows) = LabelFitTests.Measure(labels);

        Assert.Equal(["BUY", "CLOSE", "HOME", "LOADING", "NEW_GAME", "SHOP", "TIME_UP", "TRY_AGAIN", "WATCH_AD", "WELL_DONE"], labels.SelectMany(l => l.Keys).Distinct().Order());
        Assert.Empty(overflows);
    }
}
