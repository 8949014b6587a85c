/*
 * Checks that a draw list which has been built once still follows later hierarchy changes. Each
 * case builds three sprites, two of them under a parent, builds the list, makes one change, runs a
 * frame and builds again. Comparing the drawn names covers both which renderers are listed and
 * their order. The same DrawList instance must serve both builds, since a new one would have
 * nothing kept from before.
 */
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tests.UI;

namespace DavoZadevor.Engine.Tests.Rendering;

/// <summary>The draw list keeps its list of world renderers between frames; every change to the hierarchy shows in the next one.</summary>
[Collection("Engine")]
public class DrawListHierarchyTests
{
    private readonly DrawList list = new();
    private readonly HeadlessHost host;

    public DrawListHierarchyTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost(1000, 1000);
        DrawListScene.Camera();
    }

    /// <summary>
    /// All sprites share layer, order and depth, so the expected names follow the hierarchy depth
    /// first. D is created last but sits under the parent, which comes before C, hence A, B, D, C.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "nothing", ["A", "B", "C"] },
        { "deactivate B", ["A", "C"] },
        { "deactivate the parent", ["C"] },
        { "destroy A", ["B", "C"] },
        { "add D under the parent", ["A", "B", "D", "C"] },
        { "move C first", ["C", "A", "B"] },
        // A plain object inside a canvas draws with the canvas, after the world.
        { "put B under a canvas", ["A", "C", "B"] },
        { "disable C", ["A", "B"] },
        { "take A's sprite", ["B", "C"] },
        { "give B a second renderer", ["A", "B", "B2", "C"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheNextFrameDrawsTheHierarchyAsItIsNow(string change, string[] expected)
    {
        var parent = new SceneObject("Parent");
        var a = DrawListScene.Renderer("A", parent.Transform);
        var b = DrawListScene.Renderer("B", parent.Transform);
        var c = DrawListScene.Renderer("C");
        // This build fills the kept list with A, B and C; without it the second build would start
        // empty and prove nothing about updates.
        list.Build();

        // "nothing" matches no case on purpose: it checks that an unchanged hierarchy gives the
        // same list again.
        switch (change)
        {
            case "deactivate B": b.Owner.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy A": SceneObject.Destroy(a.Owner); break;
            case "add D under the parent": DrawListScene.Renderer("D", parent.Transform); break;
            case "move C first": c.Transform.SetAsFirstSibling(); break;
            case "put B under a canvas": b.Transform.SetParent(UiScene.Canvas().Transform); break;
            case "disable C": c.Enabled = false; break;
            case "take A's sprite": a.Sprite = null; break;
            // Both renderers sit on one object, so their order there decides that B2 follows B.
            case "give B a second renderer":
                var second = b.Owner.AddComponent<SpriteRenderer>();
                second.Sprite = new Sprite(new VectorDrawing("B2", 1f, 1f));
                break;
        }
        host.RunFrames(1);
        list.Build();

        Assert.Equal(expected, DrawListScene.Names(list));
    }
}
