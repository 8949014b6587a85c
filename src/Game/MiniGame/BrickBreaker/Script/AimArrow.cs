namespace BrickBreaker;

/// <summary>The arrow that previews a drag: its pose on the board and its picture's alpha.</summary>
public sealed class AimArrow
{
    public const float DragAlpha = 0.5882353f;

    public double X;
    public double Z;
    public double Yaw;
    public double ScaleX = 1;
    public float Alpha;

    public bool Visible => Alpha > 0;

    public void Hide() => Alpha = 0;
}
