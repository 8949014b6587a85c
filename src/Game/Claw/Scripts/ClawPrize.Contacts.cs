/*
 * Turns each new contact of a prize into sound, squash, eye expression, settling or an egg crack.
 * OnContactEnter works through these in order, and the order matters: TouchPrize and the
 * first-landing step clear isBouncing, which lets Land run in the same contact. Land only sets up
 * the squash; OnUpdate plays it frame by frame and later sets hasDoneBouncing, which the reaction
 * step waits for.
 */
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.Claw;

/// <summary>How a prize answers a touch: settling, bounce sounds, the landing bounce, the eyes and the egg crack.</summary>
public sealed partial class ClawPrize : IContactEnter
{
    private const string FloorName = "Ground";
    private const string NoReactionTag = "NoReaction";
    private const float HigherThan = 0.5f;
    private const int FramesBetweenPileSounds = 100;
    private const float ReactionSpeed = 1.5f;
    private const float ReactionCooldown = 3f;
    private const float LandingScale = 0.8f;
    private const float BounceImpulseDelay = 0.3f;
    private const float MadeBounceWindow = 0.1f;

    public void OnContactEnter(Contact contact)
    {
        if (!rigidbody.IsAlive()) return;
        var otherCollider = contact.Other;
        var otherObject = contact.OtherBodyObject;
        var otherLayer = otherCollider.Owner.Layer;
        var floor = otherCollider.Owner.Name == FloorName;
        var y = Transform.Position.Y;

        // The mark is spent on the first floor or prize contact, then Settle tests for rest once
        // the two seconds run out.
        if (isStaticMark && (floor || otherLayer == Constant.PrizeLayer))
        {
            isStaticMark = false;
            staticTimer = 2f;
        }
        if (floor && canMakeBounce) AudioManager.PlayBounce();
        var other = otherObject.Layer == Constant.PrizeLayer ? otherObject.GetComponent<ClawPrize>() : null;
        // A claimed prize has lost its component but keeps its base: it is furniture now.
        if (other != null) TouchPrize(other, y);
        // preVel is the velocity stored by the last OnUpdate. Items never pass, as OnUpdate sets
        // hasDoneBouncing only for prizes with eyes.
        if (hasDoneBouncing && reactionTimer < 0f && otherCollider.Owner.Tag != NoReactionTag && MathF.Abs(preVel.Y) > ReactionSpeed)
        {
            reactionTimer = ReactionCooldown;
            if (eyeController != null)
            {
                eyeController.ShowLift(-1, 1f);
                RefreshEyeNormal();
            }
            if (otherObject.Transform.Position.Y > y) Sqsuash(0.9f);
        }
        var madeBounce = false;
        if (!hasMakeBounce && canMakeBounce && (floor || (otherLayer != Constant.ClawNormLayer && otherLayer != Constant.ClawReleaseLayer)))
        {
            isBouncing = false;
            hasDoneBouncing = false;
            hasMakeBounce = true;
            madeBounce = true;
            // Until this delay ends, prizes touching this one still see canMakeBounce and squash
            // too.
            Utils.Delay(() => canMakeBounce = false, MadeBounceWindow);
        }
        if (!isBouncing) Land(contact, madeBounce);
        if (checkEggBreak && (floor || otherLayer == Constant.PrizeLayer || otherLayer == Constant.PrizeBaseLayer || otherLayer == Constant.MachineLayer))
        {
            // Only CheckEgg arms this, and only when eggController exists, so the controller is
            // not null here.
            checkEggBreak = false;
            eggController!.Crack(this, () => renderer.Enabled = false);
        }
    }

    private void TouchPrize(ClawPrize other, float y)
    {
        // The one lying on top rests on this prize's base; this outline must not push it off from below.
        if (other.Transform.Position.Y > y + HigherThan) PhysicsWorld.IgnoreCollision(other.baseCollider, polygonCollider, true);
        if (!other.canMakeBounce) return;
        isBouncing = false;
        hasDoneBouncing = false;
        // A sound at frame 500 silences pile sounds through frame 600; the squash reset above
        // still happens.
        if (bounceFrame + FramesBetweenPileSounds >= Time.FrameCount) return;
        bounceFrame = Time.FrameCount;
        AudioManager.PlayBounce();
    }

    private void Land(Contact contact, bool madeBounce)
    {
        isBouncing = true;
        scale1 = LandingScale;
        // OnUpdate computes scale1 + scale2 * curve, so a curve value of 0 gives 0.8 and 1 gives
        // full size.
        scale2 = 1f - LandingScale;
        scaleLerp = 1f;
        // Without contact points the previous bottomY stays the squash's base line.
        if (contact.PointCount > 0) bottomY = contact.GetPoint(0).Y - Transform.Position.Y;
        SetBottomY(bottomY);
        if (bounceForce > 0f) Utils.Delay(Hop, BounceImpulseDelay);
        if (eyeController == null) return;
        if (madeBounce) eyeController.ShowDrop(-1, 6f);
        else eyeController.ShowLift(-1, 1f);
    }

    /// <summary>
    /// RemovePhysics may null the body during the delay, hence the null check.
    /// </summary>
    private void Hop() => rigidbody?.AddImpulse(new System.Numerics.Vector2(0f, Transform.LocalScale.Y * bounceForce));
}
