/*
 * Builds what stands in world space behind the hub's canvases: the scenery with the three
 * cabinets, and the row of stations holding the claws, toys and keys. Background returns a
 * component that keeps the pieces to be moved or switched, while Machines returns just the root to
 * slide. The contents are not children of the cabinets; they show only where the active cabinet's
 * window mask lies over them. WorldObj puts everything at z 0, so the sorting orders alone decide
 * what covers what.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Claw;

namespace Tovik;

internal static partial class HubScene
{
    private const float MachineY = -8f;
    /// <summary>
    /// The orders run from back to front. Pile adds up to 3 to ContentOrder, so -25 to -22 are
    /// taken and a new layer must stay clear of them.
    /// </summary>
    private const int SkyOrder = -100;
    private const int StarOrder = -95;
    private const int CloudOrder = -90;
    private const int HillOrder = -70;
    private const int TreeOrder = -60;
    private const int BlockerOrder = -45;
    private const int CabinetOrder = -30;
    private const int ContentOrder = -25;
    private const int TitleOrder = 5;

    private static readonly Vector2[] StarSpots = [new(-7.5f, 20.5f), new(-3.5f, 18.2f), new(1.5f, 21.4f), new(4.6f, 17.6f), new(7.8f, 19.8f), new(-8.2f, 15.3f), new(8.4f, 14.2f)];

    private static ClawBackground Background()
    {
        var root = new SceneObject("Background");
        var background = root.AddComponent<ClawBackground>();
        Sprite(WorldObj("Sky", root.Transform, 0f, 6f), BackgroundArt.Sky, SkyOrder);
        background.starTF = [.. StarSpots.Select((spot, i) =>
        {
            // The scale repeats every three stars, 0.8, 0.95 and 1.1, so that neighbours in the
            // list differ in size.
            var star = WorldObj("Star" + i, root.Transform, spot.X, spot.Y, 0.8f + 0.15f * (i % 3));
            Sprite(star, BackgroundArt.Star, StarOrder);
            return star.Transform;
        })];
        var cloud1 = WorldObj("Cloud1", root.Transform, -15f, 17.5f, 1.2f);
        Sprite(cloud1, BackgroundArt.Clouds[0], CloudOrder);
        var cloud2 = WorldObj("Cloud2", root.Transform, 15f, 12.8f, 0.9f);
        Sprite(cloud2, BackgroundArt.Clouds[1], CloudOrder);
        background.cloud1TF = cloud1.Transform;
        background.cloud2TF = cloud2.Transform;
        Sprite(WorldObj("Hills", root.Transform, 0f, -11f), BackgroundArt.Hills, HillOrder);
        var tree = WorldObj("Tree", root.Transform, 7.2f, -9.6f);
        Sprite(tree, BackgroundArt.RoundTree, TreeOrder);
        background.treeTF = tree.Transform;
        var board = WorldObj("Board", root.Transform, -5f, 15.8f, 0.8f);
        Sprite(board, BackgroundArt.HangingBoard, TreeOrder);
        background.boardTF = board.Transform;

        // A dark sheet enlarged twelve times. Its order lies between the trees and the cabinets,
        // so once switched on it dims the scenery but leaves the machines bright.
        var blocker = WorldObj("Blocker", root.Transform, 0f, 6f, 12f);
        Sprite(blocker, HubArt.Dim, BlockerOrder).Color = Color.Hex("#3b2c4f").WithAlpha(0.25f);
        blocker.SetActive(false);
        background.blockerObj = blocker;

        var title = WorldObj("Title", root.Transform, 0f, 10.5f);
        Sprite(title, HubArt.Title, TitleOrder);
        background.titleObj = title;

        Color[] bodies = [Pink, Mint, SkyBlue];
        // The cabinets all stand at the same spot and only the first is active. Changing machine
        // therefore means switching cabinets while the contents slide, and the colours' order has
        // to match the machines' numbers.
        background.machineObjects = [.. bodies.Select((body, i) =>
        {
            var cabinet = WorldObj("Machine" + i, root.Transform, 0f, MachineY);
            Sprite(cabinet, HubArt.Cabinet(body), CabinetOrder);
            // Adds half the window's height to its lower edge, because the mask is placed by its
            // centre. The mask belongs to the cabinet, so it goes on and off with it.
            var window = WorldObj("Window", cabinet.Transform, 0f, HubArt.WindowMin.Y + HubArt.WindowSize.Y / 2f);
            window.AddComponent<SpriteMask>().Size = HubArt.WindowSize;
            cabinet.SetActive(i == 0);
            return cabinet;
        })];
        return background;
    }

    /// <summary>What each machine holds, side by side; the carousel slides them through the cabinet's window.</summary>
    private static Transform Machines()
    {
        var root = new SceneObject("MachineRoot");
        var claw = Station(root.Transform, 0);
        Content(claw, HubArt.Claw, 1.2f, 5.2f, 1.2f);
        // Order matters, since Pile puts the first four on the floor and the rest above. The rare
        // creature is sixth, which places it in the middle of the upper row at x = 0.
        Pile(claw, [.. CreatureArt.Common.Take(5), CreatureArt.Rare[0], CreatureArt.Common[5]]);
        var match = Station(root.Transform, 1);
        Content(match, HubArt.Claw, -2.4f, 5.2f, 1f);
        Content(match, HubArt.Claw, 2.4f, 5.2f, 1f);
        Pile(match, [.. VegetableArt.All.Take(7)]);
        var key = Station(root.Transform, 2);
        Content(key, HubArt.Claw, -1.5f, 5.2f, 1.2f);
        // Six keys from x = -3.8 to 3.95, alternately at y = -3.3 and -2.6, turning from -30 to 30
        // in steps of 12.
        for (var i = 0; i < 6; i++) Content(key, HubArt.Key, -3.8f + i * 1.55f, -3.3f + (i % 2) * 0.7f, 1f, i * 12f - 30f);
        return root.Transform;
    }

    /// <summary>
    /// Stations lie at 0, 24 and 48, so moving the root by -24 times the index brings a station to
    /// the cabinet's window.
    /// </summary>
    private static Transform Station(Transform root, int index) => WorldObj("Station" + index, root, index * MachineSpacing, 0f).Transform;

    private static void Content(Transform station, Sprite sprite, float x, float y, float scale, float rotation = 0f)
    {
        var o = WorldObj(sprite.Name, station, x, y, scale);
        o.Transform.LocalRotation = rotation;
        Sprite(o, sprite, ContentOrder).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
    }

    /// <summary>A heap of toys on the machine's floor, each with its eyes.</summary>
    private static void Pile(Transform station, IReadOnlyList<CreatureLook> looks)
    {
        // The lower row holds four toys at x = -3.9, -1.3, 1.3 and 3.9; the upper row starts at
        // -2.6, half a step in, so its toys sit over the gaps. Seven looks fill both rows. An
        // eighth would land at 5.2, beyond the end of the lower row.
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            var row = i < 4 ? 0 : 1;
            var x = row == 0 ? -3.9f + i * 2.6f : -2.6f + (i - 4) * 2.6f;
            var toy = WorldObj(look.Key, station, x, -2.9f + row * 1.7f, 1.05f);
            toy.Transform.LocalRotation = (i % 3 - 1) * 8f;
            // Each row takes two orders, body then eyes: -25 and -24 below, -23 and -22 above. An
            // upper toy thus covers the eyes of the one beneath it.
            var body = Sprite(toy, look.Sprite, ContentOrder + row * 2);
            body.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            foreach (var eye in new[] { look.EyeLeft, look.EyeRight })
            {
                // Dividing by the picture's diameter gives an eye of EyeSize in the toy's own
                // units. As a child of the toy it also takes on the toy's scale and tilt, so it
                // stays in place on the body.
                var o = WorldObj("Eye", toy.Transform, eye.X, eye.Y, look.EyeSize / EyeArt.Diameter);
                Sprite(o, EyeArt.Open, ContentOrder + row * 2 + 1).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
        }
    }
}
