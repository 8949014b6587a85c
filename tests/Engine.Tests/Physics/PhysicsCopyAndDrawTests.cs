/*
 * Checks that a copied object gets a physics body of its own, child shapes included, and that the
 * debug drawing of a box gives its four edges in screen space. The first test judges the copy by
 * motion, by which body each lid belongs to and by a point query; the second reads line ends back
 * from the draw items.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class PhysicsCopyAndDrawTests
{
    private readonly HeadlessHost host;

    public PhysicsCopyAndDrawTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    [Fact]
    public void A_copied_body_falls_on_its_own_and_leaves_the_original_where_it_was()
    {
        Floor(top: -10f);
        var original = Box("crate", new Vector2(0f, 0f), Vector2.One);
        // Without gravity the original stays at the origin unless something done to the copy moves
        // it.
        original.GravityScale = 0f;
        var lid = new SceneObject("lid");
        // The lid has a shape but no body, so it belongs to the body of its parent.
        lid.Transform.SetParent(original.Transform, worldPositionStays: false);
        lid.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        lid.AddComponent<BoxShape>().Size = new Vector2(1f, 0.5f);
        host.RunFrames(2);

        var copy = SceneObject.Instantiate(original.Owner).GetComponent<Body>()!;
        // Five units aside, the copy falls clear of the original, and the floor at -10 is too deep
        // to reach in a second.
        copy.Transform.Position2 = new Vector2(5f, 0f);
        copy.GravityScale = 1f;
        host.RunSeconds(1f);

        Assert.Equal(Vector2.Zero, original.Transform.Position2);
        Assert.True(copy.Transform.Position2.Y < -3f);
        var copiedLid = copy.Owner.Transform.Find("lid")!.Owner.GetComponent<BoxShape>()!;
        Assert.Same(copy, copiedLid.AttachedBody);
        Assert.Same(original, lid.GetComponent<BoxShape>()!.AttachedBody);
        // The crate ends 0.5 above its centre and the lid covers 0.5 to 1, so a point at 0.75 lies
        // in the lid alone.
        Assert.Same(copiedLid, PhysicsQuery.OverlapPoint(copy.Transform.TransformPoint(new Vector2(0f, 0.75f))));
    }

    [Fact]
    public void The_debug_outline_of_a_box_is_four_lines_round_its_corners_in_screen_space()
    {
        Box("box", new Vector2(1f, 2f), new Vector2(2f, 1f), BodyType.Static);
        host.RunFrames(2);
        var items = new List<DrawItem>();

        // The box's corners run from (0, 1.5) to (2, 2.5). Scaled by ten and moved 100 along x,
        // they become (100, 15) to (120, 25).
        PhysicsDebugDraw.AppendOutlines(items, world => world * 10f + new Vector2(100f, 0f));

        Assert.Equal(4, items.Count);
        Assert.All(items, i => Assert.Equal(DrawKind.Line, i.Kind));
        // A line's Quad maps (0, 0) to its start and (1, 0) to its end. With four lines, each
        // corner must begin one and end one, in whatever order they are drawn.
        var starts = items.Select(i => Vector2.Transform(Vector2.Zero, i.Quad)).Select(Round).ToHashSet();
        var ends = items.Select(i => Vector2.Transform(Vector2.UnitX, i.Quad)).Select(Round).ToHashSet();
        Vector2[] corners = [new(100f, 15f), new(120f, 15f), new(120f, 25f), new(100f, 25f)];
        Assert.True(starts.SetEquals(corners), string.Join(" ", starts));
        Assert.True(ends.SetEquals(corners), string.Join(" ", ends));
    }

    /// <summary>
    /// Sets compare vectors exactly, so small float errors are rounded off first.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
