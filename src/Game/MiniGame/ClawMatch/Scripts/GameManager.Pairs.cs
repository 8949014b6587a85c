/*
 * Treats the claws in play as one machine and judges what a dual grab brought up. A grab press
 * arms the check; the frame update waits until no claw is going down, lets JudgeDelay pass and
 * then calls Judge each frame until it clears the check. Judge either takes a matching pair
 * through ObtainCharms or makes the claws release, repeating that while only one still holds
 * something. Spacing runs in the same update from flags that the buttons set and clear. A shake
 * goes through DoShake, whose fieldShaken flag stops the claws and the manager from calling each
 * other in a circle.
 */
using System.Collections;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;

namespace Tovik.ClawMatch;

/// <summary>
/// The two claws together: they move and grab only together, a try wins when both come up with the same
/// picture, a failed pair is let go, the spacing buttons move them apart or together and the shake pushes every charm.
/// </summary>
public sealed partial class GameManager
{
    private const float JudgeDelay = 1f;
    private const float FirstRelease = 1f;
    private const float ReleaseAgain = 1.5f;
    private const int ReleaseTries = 3;
    private const float FxSeconds = 3f;
    private const float PopReach = 8f;
    private const float ShakeSideways = 0.9f;

    private bool isIncreasing;
    private bool isDecreasing;
    private bool isCheckingMovingUp;
    private bool isCheckingCharms;
    private float moveUpTimer;
    private float releaseTimer;
    private int releaseCheck;
    private bool fieldShaken;
    private readonly Dictionary<Body, Vector2> lastShake = [];

    /// <summary>The force each charm got from the last shake.</summary>
    internal IReadOnlyDictionary<Body, Vector2> LastShake => lastShake;

    internal bool IsCheckingMovingUp => isCheckingMovingUp;

    /// <summary>How many times the field was pushed.</summary>
    internal int FieldPushes { get; private set; }

    public bool AllowToMoveHorizontal() => Every(claw => claw.CanMoveHorizontal());

    public bool CanGrab() => Every(claw => claw.CanGrab());

    public bool HasCharms() => Every(claw => claw.HasCharm());

    /// <summary>
    /// True when at least one claw holds a charm: with one of two holding, HasCharms is false and
    /// this is true.
    /// </summary>
    public bool HasCharm() => !Every(claw => !claw.HasCharm());

    public bool IsResting() => Every(claw => claw.IsResting());

    public bool IsMovingUp() => Every(claw => claw.IsMovingUp());

    public bool IsAtLimit() => !Every(claw => !claw.IsAtLimit());

    // Asked every frame by each claw: a plain loop over a static test, no allocation.
    private bool Every(Func<ClawCrontroller, bool> test)
    {
        // An empty claw list gives true, so curClaws has to be filled before these answers mean
        // anything.
        foreach (var claw in curClaws)
            if (!test(claw)) return false;
        return true;
    }

    public void Clear()
    {
        // releaseTimer and releaseCheck may keep old values, because the update refills both
        // before Judge reads them.
        moveUpTimer = 0f;
        isCheckingMovingUp = false;
        isCheckingCharms = false;
    }

    public void IncreaseDown()
    {
        isIncreasing = true;
        isDecreasing = false;
        claws[0].PlayMovementSound();
    }

    public void IncreaseUp()
    {
        isIncreasing = false;
        claws[0].StopMovementSound();
    }

    public void DecreaseDown()
    {
        isIncreasing = false;
        isDecreasing = true;
        claws[0].PlayMovementSound();
    }

    public void DecreaseUp()
    {
        isDecreasing = false;
        claws[0].StopMovementSound();
    }

    private void OnGrabPressed()
    {
        moveUpTimer = 0f;
        isCheckingMovingUp = true;
        isCheckingCharms = false;
        AudioManager.PlayBtnClick();
    }

    private void OnReleasePressed()
    {
        // A release by hand cancels the running check, so Judge does not also act on this try.
        Clear();
        AudioManager.PlayBtnClick();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        // The first claw's shake is the clock: while it lasts, further shakes do not push the
        // field.
        if (fieldShaken && !claws[0].IsShaking) fieldShaken = false;
        if (timer <= 0f)
        {
            foreach (var claw in curClaws) claw.Close();
            return;
        }
        if (isIncreasing) ChangeClawsDistance(1, dt);
        else if (isDecreasing) ChangeClawsDistance(-1, dt);
        // Only OnGrabPressed sets this flag, and Init connects it in dual mode only, so a single
        // claw is never judged here.
        if (!isCheckingMovingUp) return;
        if (!isCheckingCharms)
        {
            if (moveUpTimer > 0f)
            {
                moveUpTimer -= dt;
                if (moveUpTimer <= 0f)
                {
                    isCheckingCharms = true;
                    releaseTimer = FirstRelease;
                }
            }
            // IsMovingUp only means that no claw is going down, so the delay starts as the hands
            // begin to close. The isCheckingCharms test keeps the delay from starting over in the
            // frame it runs out.
            if (moveUpTimer <= 0f && !isCheckingCharms && IsMovingUp())
            {
                moveUpTimer = JudgeDelay;
                releaseCheck = ReleaseTries;
            }
            return;
        }
        Judge(dt);
    }

    private void Judge(float dt)
    {
        releaseTimer -= dt;
        if (HasCharms())
        {
            // Both claws hold something but one is still moving; the check stays armed and looks
            // again next frame.
            if (!IsResting()) return;
            if (!ObtainCharms()) ReleaseAll();
            Clear();
            return;
        }
        // With a claw empty, nothing happens until the timer falls below zero, which gives a
        // swinging charm time to settle or slip out.
        if (releaseTimer >= 0f) return;
        if (HasCharm())
        {
            if (releaseCheck <= 0)
            {
                Clear();
                Log.Info("done checking");
            }
            else
            {
                // If one claw keeps its charm, releases come about 1, 2.5, 4 and 5.5 seconds after
                // judging starts: releaseCheck goes 3, 2, 1, 0 and the fourth round clears the
                // check. Repeating matters because a claw that is still moving ignores Release.
                releaseCheck--;
                releaseTimer = ReleaseAgain;
            }
            ReleaseAll();
        }
        else
        {
            Clear();
        }
    }

    private void ReleaseAll()
    {
        foreach (var claw in curClaws) claw.Release();
    }

    internal void ChangeClawsDistance(int dir, float dt)
    {
        if (curClaws.Count < 2) return;
        var d = curClaws[1].GetPosX() - curClaws[0].GetPosX();
        // The distance is tested before the step, so the last step may carry the heads slightly
        // past the bound.
        if (dir < 0 && d < Config.MinClawDist) return;
        if (dir > 0 && (d > Config.MaxClawDist || IsAtLimit())) return;
        var step = separateSpd * dt * dir;
        // Both heads move, so the gap changes by twice the step: at a separateSpd of 4 it grows or
        // shrinks by 8 units a second.
        curClaws[0].AddPosX(-step);
        curClaws[1].AddPosX(step);
        foreach (var claw in curClaws) claw.CalculateLimit(d);
    }

    /// <summary>Both claws name the charm under them; one picture on two charms is a match, which leaves the field.</summary>
    public bool ObtainCharms()
    {
        var objects = new List<SceneObject>();
        var sprites = new HashSet<Sprite>();
        foreach (var claw in curClaws)
        {
            // PopCharm also forgets the claw's own charm, so after a failed match LetGo searches
            // for the nearest one again.
            if (claw.PopCharm() is not { } body) continue;
            if (!objects.Contains(body.Owner)) objects.Add(body.Owner);
            if (body.Owner.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) sprites.Add(sprite);
        }
        // The same picture on two charms gives 1 sprite and 2 objects, a match. Two claws naming
        // one charm give 1 and 1, and different pictures give 2 and 2; both fail.
        if (sprites.Count != 1 || objects.Count != 2) return false;
        for (var i = 0; i < objects.Count; i++)
        {
            var charm = objects[i];
            // Hidden, not destroyed, since ShowWin below is still handed one of the two.
            charm.SetActive(false);
            if (i < matchingFXs.Length)
            {
                matchingFXs[i].Transform.Position = charm.Transform.Position;
                matchingFXs[i].SetActive(true);
            }
            charmField.Remove(charm);
        }
        StartRoutine(HideMatchingFXs());
        AudioManager.PlayMatch();
        view?.ShowWin(sprites.First(), objects[1]);
        AdmobManager.Instance.CheckShowInterstitial(true);
        return true;
    }

    private IEnumerator HideMatchingFXs()
    {
        yield return new WaitSeconds(FxSeconds);
        foreach (var fx in matchingFXs) fx.SetActive(false);
    }

    /// <summary>Pushes every charm on the field once per shake of the machine, whichever claw's button started it.</summary>
    public void DoShake()
    {
        // The first claw's shake calls back here, and both claws hear one button: the field is pushed once.
        if (fieldShaken) return;
        // Set before the first claw's Shake, which comes back into this method when another claw's
        // button started the shake.
        fieldShaken = true;
        claws[0].Shake();
        FieldPushes++;
        lastShake.Clear();
        int a = 1, b = 2;
        foreach (var charm in charmField.Charms)
        {
            var x = Utils.Random(-1f, 1f, a);
            var y = Utils.Random(0.2f, 1f, b);
            if (charm.GetComponent<Body>() is { } body)
            {
                var force = ShakeDirection(x, y) * shakeForce;
                body.AddForce(force);
                lastShake[body] = force;
            }
            // Both numbers advance even for a charm without a body: the calls get 1 and 2, then 2
            // and 4, then 3 and 6.
            a += 1;
            b += 2;
        }
    }

    internal static Vector2 ShakeDirection(float x, float y)
    {
        var v = new Vector2(x * ShakeSideways, y);
        // Normalising gives every push the strength shakeForce, and the draws choose only its
        // direction: x 1 and y 0.2 become about (0.98, 0.22). A vector near zero has no direction
        // and stays zero instead of dividing by its length.
        return v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
    }
}
