/*
 * Checks which eye objects a prize shows through its expressions, and what becomes of an egg once
 * it has fallen. Each test builds its own fixture, adds a prize by catalogue key, triggers one
 * behaviour and then advances the headless host by seconds or frames before looking at the result.
 * The face tests read the state through Shown, while the egg tests compare the run's lists of
 * prizes and vegetables.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.Claw;

namespace Tovik.Tests.Claw;

[Collection("Game")]
public sealed class FaceAndShellTests
{
    private static EyeController Face(ClawPrize prize) => prize.eyeController!;

    /// <summary>
    /// Joins the three expression sets and the closed eyes, so Assert.Single on the result proves
    /// both that something shows and that nothing from another expression was left on. The blocker
    /// and the default eyes are not in the list and need asserts of their own.
    /// </summary>
    private static SceneObject[] Shown(EyeController eyes) =>
        [.. eyes.normalObjs.Concat(eyes.liftedObjs).Concat(eyes.droppedObjs).Append(eyes.closeEyes).Where(o => o.ActiveSelf)];

    [Fact]
    public void AFaceStartsWithOneNormalSetOverTheBlankFace()
    {
        using var game = new ClawFixture();
        var eyes = Face(game.Add("CANDY", 0f, 0f));

        var shown = Assert.Single(Shown(eyes));
        Assert.Contains(shown, eyes.normalObjs);
        Assert.True(eyes.eyesBlocker.ActiveSelf);
        Assert.False(eyes.defaultEyes!.ActiveSelf);
    }

    [Fact]
    public void ALiftedFaceBlinksBackToNormalAndThenKeepsBlinking()
    {
        using var game = new ClawFixture();
        var prize = game.Add("CANDY", 0f, 0f);
        // Without gravity the prize hangs where it was added, so no fall or landing mixes into the
        // timing of the face.
        prize.Rigidbody!.GravityScale = 0f;
        var eyes = Face(prize);

        prize.ExpressLift();
        Assert.Contains(Assert.Single(Shown(eyes)), eyes.liftedObjs);
        // The return to normal passes through a blink: the eyes are closed at 3.1 seconds and open
        // in a normal set by 3.35.
        game.Host.RunSeconds(3.1f);
        Assert.Same(eyes.closeEyes, Assert.Single(Shown(eyes)));
        game.Host.RunSeconds(0.25f);
        Assert.Contains(Assert.Single(Shown(eyes)), eyes.normalObjs);

        var blinks = 0;
        for (var i = 0; i < 60 * 12; i++)
        {
            // Counts only the change from open to closed, so a blink that lasts several frames
            // counts once.
            var wasOpen = !eyes.closeEyes.ActiveSelf;
            game.Host.RunFrames(1);
            if (wasOpen && eyes.closeEyes.ActiveSelf) blinks++;
        }
        // Integer division makes the range 2 to 7. Over 12 seconds, a blink every 5 seconds gives
        // 2 and one every 2 seconds gives 6, with one more allowed at the edge.
        Assert.InRange(blinks, 12 / 5, 12 / 2 + 1);
    }

    [Fact]
    public void ASadFaceNeverBlinksBack()
    {
        using var game = new ClawFixture();
        var prize = game.Add("CANDY", 0f, 0f);
        prize.Rigidbody!.GravityScale = 0f;

        prize.ExpressSad();
        game.Host.RunSeconds(30f);

        Assert.Contains(Assert.Single(Shown(Face(prize))), Face(prize).droppedObjs);
    }

    [Fact]
    public void TheDefaultFaceShowsOnlyThePlainEyes()
    {
        using var game = new ClawFixture();
        var prize = game.Add("CANDY", 0f, 0f);

        prize.ShowDefaultEyes();

        Assert.Empty(Shown(Face(prize)));
        Assert.False(Face(prize).eyesBlocker.ActiveSelf);
        Assert.True(Face(prize).defaultEyes!.ActiveSelf);
    }

    [Fact]
    public void AskingForSetZeroDrawsASetInsteadOfAlwaysTheFirst()
    {
        using var game = new ClawFixture();
        var eyes = Face(game.Add("CANDY", 0f, 0f));
        var picked = new HashSet<SceneObject>();

        for (var ms = 0; ms < 40; ms++)
        {
            // A different time for each call, 0 to 39 ms past noon, lets the picks differ. One set
            // repeated forty times would leave a single entry in picked.
            Clock.Current = new ManualClock(ClawFixture.Noon.AddMilliseconds(ms));
            eyes.Show(eyes.normalObjs, 0, 1f);
            picked.Add(Assert.Single(Shown(eyes)));
        }

        Assert.True(picked.Count > 1);
    }

    [Fact]
    public void ADroppedEggCracksWhereItLandsAndAVegetableTakesItsPlace()
    {
        using var game = new ClawFixture();
        var egg = game.Add("NORMAL_EGG", 1f, -3f);
        Assert.True(egg.IsEgg);
        // Arms the egg. The last test leaves this call out, and its egg survives the fall.
        egg.CheckEgg();
        var owner = egg.Owner;

        // After one second the egg is down but still whole, which is the moment to note its
        // position; by 3.5 seconds its object is gone.
        game.Host.RunSeconds(1f);
        var landed = egg.Pos;
        Assert.True(owner.IsAlive());
        game.Host.RunSeconds(2.5f);

        Assert.False(owner.IsAlive());
        Assert.DoesNotContain(egg, game.Run.Prizes);
        var vegetable = Assert.Single(game.Run.Vegetables);
        Assert.True(Vector2.Distance(new(landed.X, landed.Y), new(vegetable.X, vegetable.Y)) < 0.3f);
    }

    [Fact]
    public void AnEggNotArmedLandsWhole()
    {
        using var game = new ClawFixture();
        var egg = game.Add("SPECIAL_EGG", 1f, -3f);

        game.Host.RunSeconds(4f);

        Assert.True(egg.IsAlive);
        Assert.Empty(game.Run.Vegetables);
        Assert.True(egg.EggController!.IsSpecial);
        Assert.NotNull(egg.EggController.EggSprite);
    }
}
