using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Contacts3D;
using DavoZadevor.Engine.Rendering;

namespace BrickBreaker;

/// <summary>
/// Shows the board from above each frame: the floor, borders, steel, bricks, paddle, ball and falling boxes,
/// board x to the right and z up. Pictures are reused from frame to frame.
/// </summary>
public sealed class BoardDrawer : Script
{
    private readonly List<SpriteRenderer> pictures = [];
    private int used;

    /// <summary>Where the help panel lies on the board: behind the help's brick and steel pictures.</summary>
    public static readonly (double X, double Z, double Width, double Depth) HelpPanel = (-3, 7.4, 11, 7.5);

    public GameManager? game;

    /// <summary>The pictures shown this frame.</summary>
    public IEnumerable<SpriteRenderer> Shown => pictures.Take(used);

    protected override void OnLateUpdate()
    {
        used = 0;
        if (game != null)
        {
            if (game.space.Boxes.Count > 0) Show(BoardArt.FloorPanel, 0, 0, game.floorWidth, game.floorHeight, 0, -1);
            foreach (var box in game.space.Boxes)
                if (box.Active && !box.IsTrigger && Picture(box) is { } sprite) Show(sprite, box.X, box.Z, box.HalfX * 2, box.HalfZ * 2, box.Yaw, 0);
            foreach (var box in game.Boxes)
                if (box.Active) Show(BoardArt.Box, box.Position.X, box.Position.Z, 1, 1, 0, 1);
            foreach (var tile in game.tiles)
                Show(tile.Colour < 0 ? BoardArt.SteelBlock : BoardArt.Brick(tile.Colour), tile.X, tile.Z, GridTile.Size, GridTile.Size, 0, 0);
            if (game.helpPanelShown) Show(BoardArt.HelpPanel, HelpPanel.X, HelpPanel.Z, HelpPanel.Width, HelpPanel.Depth, 0, 0);
            foreach (var ball in game.balls)
                if (ball.body.Active)
                    Show(ball.hinh == PlayerSprites.BallFast ? BoardArt.FastBall : BoardArt.Ball, ball.Position.X, ball.Position.Z, 0.8, 0.8, 0, 2);
            if (game.user is { } paddle) Indicators(paddle);
            if (game.DeathEffectAt is { } lost) Show(BoardArt.Burst, lost.X, lost.Z, 2, 2, 0, 2);
            var arrow = game.nhapO;
            if (arrow.Visible) Show(BoardArt.AimArrow, arrow.X, arrow.Z, arrow.ScaleX, 1, arrow.Yaw, 3, arrow.Alpha);
        }
        for (var i = used; i < pictures.Count; i++) pictures[i].Enabled = false;
    }

    private static Sprite? Picture(ContactBox box) => box.Owner switch
    {
        Brick brick => BoardArt.Brick(brick.img),
        Player => BoardArt.Paddle,
        _ => box.Tag switch
        {
            BoardTags.Wall or BoardTags.Ob2 => BoardArt.SteelBlock,
            BoardTags.Doc or BoardTags.Ngang => BoardArt.Wall,
            _ => null,
        },
    };

    /// <summary>Speed at the paddle's middle, the angle limit at both ends, while a power-up changes them.</summary>
    private void Indicators(Player paddle)
    {
        var half = paddle.ScaleX / 2;
        foreach (var (img, along) in ((int, double)[])[(paddle.img[1], -half), (paddle.img[0], 0), (paddle.img[2], half)])
            if (BoardArt.Indicator(img) is { } badge) Show(badge, paddle.X + along, paddle.Z - 0.6, 0.5, 0.5, 0, 3);
    }

    private void Show(Sprite sprite, double x, double z, double width, double depth, double yaw, int order, float alpha = 1)
    {
        if (used == pictures.Count)
        {
            var o = new SceneObject("Board picture");
            o.Transform.SetParent(Owner.Transform);
            pictures.Add(o.AddComponent<SpriteRenderer>());
        }
        var r = pictures[used++];
        r.Enabled = true;
        r.Sprite = sprite;
        r.Color = new Color(1, 1, 1, alpha);
        r.SortingOrder = order;
        // A yaw turns clockwise seen from above.
        r.Transform.LocalPosition = new Vector3((float)x, (float)z, 0);
        r.Transform.LocalRotation = -(float)yaw;
        r.Transform.LocalScale = new Vector3((float)width, (float)depth, 1);
    }
}
