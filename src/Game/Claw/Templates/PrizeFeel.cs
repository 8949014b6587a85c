using System.Numerics;

namespace Tovik.Claw.Builders;

/// <summary>How a kind of prize moves and springs: the body's weight and grip, the landing bounce and the breathing.</summary>
internal sealed record PrizeFeel(float Mass, float Friction, float BounceSpeed, float BounceForce, float BreathSpeed, float BreathStrength)
{
    /// <summary>Plush toys: a deep squash, a little hop, slow breathing.</summary>
    public static readonly PrizeFeel Plush = new(Mass: 1f, Friction: 0.55f, BounceSpeed: 1.25f, BounceForce: 1.4f, BreathSpeed: 0.45f, BreathStrength: 0.05f);

    /// <summary>Vegetables: firmer, a smaller hop.</summary>
    public static readonly PrizeFeel Vegetable = new(Mass: 1f, Friction: 0.6f, BounceSpeed: 1.5f, BounceForce: 0.9f, BreathSpeed: 0f, BreathStrength: 0f);

    /// <summary>Coins, diamonds and eggs: hard and light on their feet.</summary>
    public static readonly PrizeFeel Hard = new(Mass: 0.8f, Friction: 0.45f, BounceSpeed: 2f, BounceForce: 0.6f, BreathSpeed: 0f, BreathStrength: 0f);

    /// <summary>
    /// The landing spring, read from 1 (just landed, flat) down to 0 (at rest): a stretch past round, a smaller
    /// flatten, a last wobble.
    /// </summary>
    public static readonly Curve Bounce = new(
        new Vector2(0f, 1f), new Vector2(0.18f, 0.97f), new Vector2(0.38f, 1.12f), new Vector2(0.6f, 0.78f),
        new Vector2(0.8f, 1.4f), new Vector2(1f, 0f));

    /// <summary>One breath: round, a little flatter, round again.</summary>
    public static readonly Curve Breath = new(new Vector2(0f, 1f), new Vector2(0.5f, 0f), new Vector2(1f, 1f));
}
