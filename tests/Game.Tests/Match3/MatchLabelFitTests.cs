using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace Tovik.Tests.Match3;

/// <summary>Every label of the fruit match scene fits its box in every locale, measured with a font wider than the game's.</summary>
[Collection("Game")]
public sealed class MatchLabelFitTests
{
    [Fact]
    public void EveryTranslationFitsTheBoxOfEveryLabelOfTheScene()
    {
        using var player = new MatchScenePlayer();
        var before = TextMetrics.Font;
        TextMetrics.Font = new WideFont();
        try
        {
            var table = LocalizationSystem.Default.Tables.Single(t => t.Name == LocalizeUtil.DefaultTable);
            var labels = World.Current.FindAll<LocalizeTMPEvent>(includeInactive: true).Select(e => (Label: e.GetComponent<Text>()!, e.Key)).ToList();
            var overflows = new List<string>();
            foreach (var (label, key) in labels)
            {
                foreach (var locale in LocalizationSystem.Default.AvailableLocales)
                {
                    if (!table.TryGet(key, locale, out var text)) continue;
                    label.Value = text;
                    var box = label.Rect.Size;
                    var measured = TextMetrics.Measure(text, label.FittedFontSize, label.Wrap ? box.X : float.PositiveInfinity);
                    var widestWord = text.Split(' ', '\n').Max(word => TextMetrics.Measure(word, label.FittedFontSize, bold: label.Bold).X);
                    if (measured.X > box.X + 0.5f || measured.Y > box.Y + 0.5f || widestWord > box.X + 0.5f)
                        overflows.Add($"{label.Owner.Name} [{key}] {locale.Code} \"{text}\": {measured} in {box}");
                }
            }

            Assert.Equal(["BUY", "CLOSE", "HOME", "LOADING", "NEW_GAME", "SHOP", "TIME_UP", "TRY_AGAIN", "WATCH_AD", "WELL_DONE"], labels.Select(l => l.Key).Distinct().Order());
            Assert.Empty(overflows);
        }
        finally
        {
            TextMetrics.Font = before;
        }
    }

    /// <summary>Capitals 0.8, other letters 0.68, spaces 0.35 of the size.</summary>
    private sealed class WideFont : IFontMetrics
    {
        public float Advance(int codePoint, float size) =>
            size * (codePoint == ' ' ? 0.35f : char.IsUpper((char)codePoint) ? 0.8f : 0.68f);

        public float LineHeight(float size) => size * 1.25f;
    }
}
