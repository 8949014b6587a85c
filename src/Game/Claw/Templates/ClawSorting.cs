namespace Tovik.Claw.Builders;

/// <summary>Drawing orders of the machine, back to front.</summary>
internal static class ClawSorting
{
    public const int Back = 0;

    /// <summary>A prize released over the chute drops behind the pile (the claw's release sets 1).</summary>
    public const int Chute = 1;

    public const int Prize = 2;
    public const int Claw = 5;
    public const int Glass = 7;
    public const int Front = 9;
}
