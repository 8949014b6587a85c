/*
 * Pins the easing curves by value: the ends must be exactly 0 and 1, chosen curves are sampled in
 * between, and a running tween must follow the default ease unless SetEase gives it a curve. The
 * last test drives real frames through the game loop, which the constructor resets first.
 */
using DavoZadevor.Engine.Tweens;

namespace DavoZadevor.Engine.Tests.Tweens;

[Collection("Engine")]
public sealed class EaseTests
{
    public EaseTests() => GameLoop.Reset();

    /// <summary>
    /// Built from the enum itself, so a new Ease member gets its ends tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_maps_0_to_0_and_1_to_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
    }

    /// <summary>
    /// The OutBack, InBack and OutElastic rows lie outside 0 to 1, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.85355f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.6f, 1.09940f)]
    [InlineData(Ease.InBack, 0.3f, -0.08020f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_have_their_shape_between_the_ends(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void A_tween_without_an_ease_uses_the_default_and_a_custom_curve_replaces_it()
    {
        float plain = 0, curved = 0;
        Tween.To(() => plain, v => plain = v, 1f, 1f);
        Tween.To(() => curved, v => curved = v, 1f, 1f).SetEase(t => t * t * t);

        // Two frames of 0.25 s bring both one-second tweens to exactly 0.5, where the cubic curve
        // gives 0.125 with no rounding.
        GameLoop.Frame(0.5f / 2f);
        GameLoop.Frame(0.5f / 2f);

        Assert.Equal(Eases.Evaluate(Eases.Default, 0.5f), plain);
        Assert.Equal(0.125f, curved);
    }
}
