namespace Tovik.ClawMatch.Builders;

/// <summary>Drawing orders of the claw-match machine, back to front.</summary>
internal static class MatchSorting
{
    public const int Back = 0;
    public const int Charm = 2;
    public const int Claw = 5;
    public const int Fx = 7;
    public const int Front = 9;
    public const int Controls = 11;
}
