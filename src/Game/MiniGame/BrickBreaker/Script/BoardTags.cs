/*
 * Labels that BoardTemplates puts on contact shapes and BoardDrawer matches to choose pictures.
 */
namespace BrickBreaker;

/// <summary>The object tags the ball and the paddle tell apart.</summary>
public static class BoardTags
{
    public const string Ally = "Ally";
    public const string Enemy = "Enemy";
    public const string Doc = "Doc";
    public const string Ngang = "Ngang";
    public const string Brick = "Brick";
    /// <summary>
    /// BoardTemplates uses this instead of Brick when the yaw is above zero, and likewise Ob2
    /// instead of Wall.
    /// </summary>
    public const string B2 = "B2";
    public const string Wall = "Wall";
    public const string Ob2 = "Ob2";
    public const string DU = "DU";
    public const string DA = "DA";
    public const string Box = "Box";
    public const string Ball = "Ball";
}
