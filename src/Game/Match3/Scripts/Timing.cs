namespace Tovik.Match;

/// <summary>The board's waits and tween lengths in seconds of game time; the logic waits on these, the tiles play them.</summary>
public static class Timing
{
    public const float Swap = 0.2f;
    public const float CascadeStart = 0.06f;
    public const float Pop = 0.9f;
    public const float FlightsOnly = 0.5f;
    public const float FlightStagger = 0.05f;
    public const float FlightBase = 0.5f;
    public const float FlightPerRank = 0.1f;
    public const float FallPerRank = 0.075f;
    public const float FallScale = 0.15f;
    public const float FallExponent = 0.75f;
    public const float Settle = 0.5f;
    public const float WinCheck = 0.2f;
    public const float LightningDelay = 0.3f;
    public const float HammerDelay = 0.5f;
}
