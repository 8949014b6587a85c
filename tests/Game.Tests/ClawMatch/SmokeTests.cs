/*
 * Plays one dual press and prints the machine's state along the way, as a trace to read when other
 * claw-match tests fail. It lists the charms and claws, the screen graphics that could take a tap
 * at one point, and then the claws' heights, catches and tickets over time. The one assertion is
 * that the press costs a single ticket.
 */
using System.Numerics;
using DavoZadevor.Engine;
using Tovik.ClawMatch;

namespace Tovik.Tests.ClawMatch;

using Mode = Tovik.ClawMatch.Mode;

[Collection("Game")]
public sealed class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var game = new MatchGame();
        var m = MatchGame.Manager;
        Console.WriteLine($"charms {m.Charms.Count} claws {m.CurClaws.Count} upper {MatchGame.Claw(0).UpperY} x {MatchGame.Claw(0).GetPosX()} {MatchGame.Claw(1).GetPosX()}");
        game.Host.RunSeconds(3f);
        foreach (var c in m.Charms) Console.WriteLine($"{c.Name} {c.Transform.Position}");
        MatchGame.Draws(99);
        // Read before the tap, so that the final check measures this press alone.
        var t = MatchGame.User.ticket;
        Console.WriteLine($"grab at {m.grabBtn.Transform.Position} screen {DavoZadevor.Engine.Hosting.HeadlessHost.MiddleOf(m.grabBtn)} cangrab {m.CanGrab()} playing {MatchGame.Claw(0).IsPlaying}");
        // A fixed world point is turned into screen coordinates, then compared with each active
        // graphic that accepts raycasts. Graphics on world canvases are left out, so a hit names
        // something lying over the world at that point.
        var screen = DavoZadevor.Engine.Hosting.HeadlessHost.WorldToScreen(new Vector2(4.4f, -3.1f));
        foreach (var g in World.Current.FindAll<DavoZadevor.Engine.UI.Graphic>())
        {
            if (!g.Owner.ActiveInHierarchy || !g.RaycastTarget) continue;
            var canvas = g.Owner.GetComponentInParent<DavoZadevor.Engine.UI.Canvas>();
            if (canvas == null) continue;
            var c = new Vector3[4];
            DavoZadevor.Engine.UI.UiObject.AsRect(g.Owner).GetWorldCorners(c);
            // Corners 0 and 2 are opposite each other; the smaller and larger Y are taken so that
            // the test holds whichever way up the rectangle comes.
            if (canvas.RenderMode != DavoZadevor.Engine.UI.CanvasRenderMode.World && screen.X >= c[0].X && screen.X <= c[2].X && screen.Y >= MathF.Min(c[0].Y, c[2].Y) && screen.Y <= MathF.Max(c[0].Y, c[2].Y)) Console.WriteLine($"HIT {g.Owner.Name} parent {g.Transform.Parent?.Owner.Name} canvas {canvas.Owner.Name}");
        }
        game.Tap(m.grabBtn);
        Console.WriteLine($"after tap alive {m.IsAlive} inst {GameManager.instance != null} c0 {MatchGame.Claw(0).craveTF.Position.Y}");
        // Twelve steps of half a second trace 6 seconds after the tap.
        for (var i = 0; i < 12; i++)
        {
            game.Host.RunSeconds(0.5f);
            Console.WriteLine($"alive {m.IsAlive} inst {GameManager.instance != null} scene {Scenes.ActiveIndex}");
            Console.WriteLine($"t{i} y {MatchGame.Claw(0).craveTF.Position.Y:0.00} {MatchGame.Claw(1).craveTF.Position.Y:0.00} held {MatchGame.Claw(0).CurCharm?.Owner.Name} {MatchGame.Claw(1).CurCharm?.Owner.Name} tickets {MatchGame.User.ticket} check {m.IsCheckingMovingUp} charms {m.Charms.Count}");
        }
        Assert.Equal(t - 1, MatchGame.User.ticket);
    }
}
