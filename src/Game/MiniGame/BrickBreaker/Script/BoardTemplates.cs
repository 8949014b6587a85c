using DavoZadevor.Engine.Contacts3D;

namespace BrickBreaker;

/// <summary>The shapes and resting heights of the board's objects: what the templates would carry.</summary>
public static class BoardTemplates
{
    public const double BallRadius = 0.4;
    public const double BallY = 0.48;
    public const double BrickY = 0.73;
    public const double SteelY = 2;
    public const double PaddleY = 0.5;
    public const double BoxRadius = 0.5;

    /// <summary>Half the thickness of a wall, so a ball touches it 0.9 from its centre line.</summary>
    public const double WallHalf = 0.5;

    public static ContactBox Brick(BoardVector pos, double yaw, object owner) =>
        Block(yaw > 0 ? BoardTags.B2 : BoardTags.Brick, pos, yaw, 0.5, owner);

    public static ContactBox Steel(BoardVector pos, double yaw) =>
        Block(yaw > 0 ? BoardTags.Ob2 : BoardTags.Wall, pos, yaw, 1.5, null);

    public static ContactBox Paddle(object owner) => new(BoardTags.Ally, owner) { Y = PaddleY, HalfY = 0.25, HalfZ = 0.25 };

    public static ContactSphere Ball(object owner) => new(BoardTags.Ball, BallRadius, owner) { Y = BallY };

    public static ContactSphere Box(object owner) => new(BoardTags.Box, BoxRadius, owner) { Y = BrickY, Active = false };

    /// <summary>Side borders, the far border and the loss zone behind the paddle line of a board of this size.</summary>
    public static IEnumerable<ContactBox> Floor(double width, double height)
    {
        var halfW = width / 2;
        var halfH = height / 2;
        yield return Wall(BoardTags.Doc, -(halfW + WallHalf), 0, WallHalf, halfH + 2);
        yield return Wall(BoardTags.Doc, halfW + WallHalf, 0, WallHalf, halfH + 2);
        yield return Wall(BoardTags.Ngang, 0, halfH + WallHalf, halfW + 1, WallHalf);
        var loss = Wall(BoardTags.DU, 0, -(halfH + 1.5), halfW + 1, WallHalf);
        loss.IsTrigger = true;
        yield return loss;
    }

    private static ContactBox Wall(string tag, double x, double z, double halfX, double halfZ) =>
        new(tag) { X = x, Y = 1, Z = z, HalfX = halfX, HalfY = 2, HalfZ = halfZ };

    private static ContactBox Block(string tag, BoardVector pos, double yaw, double halfY, object? owner) =>
        new(tag, owner) { X = pos.X, Y = pos.Y, Z = pos.Z, Yaw = yaw, HalfY = halfY };
}
