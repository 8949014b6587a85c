using DavoZadevor.Engine.Contacts3D;

namespace BrickBreaker;

/// <summary>The paddle's data: its pose, length, tilt limit, speed and the power-up timers.</summary>
public class Player
{
    public const float BaseAngle = 20;
    public const float BaseSpeed = 3.75f;

    public int id;

    /// <summary>Sprite indices of the indicators: 0 speed, 1 and 2 angle.</summary>
    public readonly int[] img = [PlayerSprites.SpeedNormal, PlayerSprites.AngleNormal, PlayerSprites.AngleNormal];

    public float chieuDai = 3;
    public float angle = BaseAngle;
    public float moveSpeed = BaseSpeed;
    public int undG, undCd, undSp;
    public int gCo, cdCo, spco;

    public Player()
    {
        body = BoardTemplates.Paddle(this);
        ScaleX = 1;
    }

    public ContactBox body { get; }

    public double X
    {
        get => body.X;
        set => body.X = value;
    }

    public double Z
    {
        get => body.Z;
        set => body.Z = value;
    }

    /// <summary>Degrees, kept exactly as set; <see cref="BounceMath.Yaw360"/> gives the reported form.</summary>
    public double Yaw
    {
        get => body.Yaw;
        set => body.Yaw = value;
    }

    public double ScaleX
    {
        get => body.HalfX * 2;
        set => body.HalfX = value / 2;
    }

    public void MoveTo(double x, double z, double yaw)
    {
        X = x;
        Z = z;
        Yaw = yaw;
    }
}

/// <summary>Indices into the game's sprites for the paddle's indicators and the ball.</summary>
public static class PlayerSprites
{
    public const int AngleNormal = 0;
    public const int SpeedNormal = 1;
    public const int AngleDown = 3;
    public const int SpeedSlow = 4;
    public const int SpeedFast = 5;
    public const int BallFast = 6;
    public const int BallNormal = 7;
}
