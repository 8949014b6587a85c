using DavoZadevor.Engine;
using DavoZadevor.Engine.Localization;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;
using Tovik.House;

namespace Tovik.Tests.House;

/// <summary>The house screen's labels and its claim condition fit their boxes in every locale, with room to spare for a wider font.</summary>
[Collection("Game")]
public sealed class HouseLabelFitTests
{
    // The window's font runs wider than the headless measure; a label must still fit at this much more.
    private const float Spare = 1.2f;

    [Fact]
    public void Every_house_label_and_the_claim_condition_fit_in_every_locale()
    {
        using var visit = new HouseVisit();
        var table = LocalizationSystem.Default.Tables.Single(t => t.Name == LocalizeUtil.DefaultTable);
        var screen = HouseVisit.View.Owner;
        var labels = screen.GetComponentsInChildren<LocalizeTMPEvent>(includeInactive: true)
            .Select(e => (Label: e.GetComponent<Text>()!, Key: e.Key, Format: (Func<string, string>)(text => text)))
            .Append((HouseVisit.View.claimCoinPopup.conditionTxt, "GRAB_REQUIRE", text => string.Format(text, 5, 5)))
            .ToList();
        var overflows = new List<string>();
        var before = TextMetrics.Font;
        TextMetrics.Font = new WiderFont(before, Spare);
        try
        {
        foreach (var (label, key, format) in labels)
        {
            foreach (var locale in LocalizationSystem.Default.AvailableLocales)
            {
                Assert.True(table.TryGet(key, locale, out var raw), $"{key} has no {locale.Code} text");
                var text = format(raw);
                label.Value = text;
                var box = label.Rect.Size;
                var measured = TextMetrics.Measure(text, label.FittedFontSize, label.Wrap ? box.X : float.PositiveInfinity, label.Bold);
                if (measured.X > box.X + 0.5f || measured.Y > box.Y + 0.5f) overflows.Add($"{label.Owner.Name} [{key}] {locale.Code} \"{text}\": {measured} in {box}");
            }
        }
        }
        finally
        {
            TextMetrics.Font = before;
        }

        Assert.True(labels.Count >= 4, $"only {labels.Count} labels found");
        Assert.Empty(overflows);
    }

    /// <summary>The headless measure made wider by a factor, letters and lines alike.</summary>
    private sealed class WiderFont(IFontMetrics font, float factor) : IFontMetrics
    {
        public float Advance(int codePoint, float size) => font.Advance(codePoint, size * factor);

        public float LineHeight(float size) => font.LineHeight(size * factor);
    }
}
