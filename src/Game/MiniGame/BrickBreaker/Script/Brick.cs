using DavoZadevor.Engine.Contacts3D;

namespace BrickBreaker;

/// <summary>A brick on the board: hits left, its level and the colour it shows.</summary>
public sealed class Brick
{
    public const int MaxLevel = 6;

    public int hp = 1;
    public int lv;
    public float tg = 1.2f;

    /// <summary>Index into the brick colours of the picture shown.</summary>
    public int img;

    public Brick(BoardVector pos, double yaw)
    {
        body = BoardTemplates.Brick(pos, yaw, this);
    }

    public ContactBox body { get; }

    public BoardVector Position
    {
        get => new(body.X, body.Y, body.Z);
        set => (body.X, body.Y, body.Z) = (value.X, value.Y, value.Z);
    }

    public void SetLv(int cap)
    {
        lv = cap;
        img = cap;
        if (lv >= 0 && lv <= MaxLevel) hp = lv + 1;
    }

    public void SetImage(int m) => img = m;
}
