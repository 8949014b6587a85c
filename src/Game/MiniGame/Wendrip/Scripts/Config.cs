/*
 * Sets the puzzle's fixed scores; steps between match sizes widen from 20 to 40, 60 and 100.
 */
namespace Tovik.Wool;

/// <summary>The wool puzzle's scores.</summary>
public static class Config
{
    public const int ExplosiveScoreForTile = 10;
    public const int Match3Score = 30;
    public const int Match4Score = 50;
    public const int Match5Score = 90;
    public const int Match6Score = 150;
    public const int Match7Score = 250;
    public const int BigTilePlusScore = 10;
}
