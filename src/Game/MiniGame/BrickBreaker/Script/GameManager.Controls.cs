/*
 * Turns the current touches into paddle movement and turning. ReadControls copies the touches,
 * then runs one scheme: Draw, the Classic touch zones or the pads. Pads change the paddle at once,
 * while the Classic zones only set a target and flags that diChuyenTD and chuyenGocDn work off
 * step by step. Draw places the paddle on release, and the bienMat countdown then takes it away.
 * The schemes share the start point b1, the turn flags and the arrow nhapO, which BoardDrawer
 * shows.
 */
using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;

namespace BrickBreaker;

/// <summary>The paddle's controls: six pads, the Classic touch zones, the Draw zone, and the automatic steps.</summary>
public sealed partial class GameManager
{
    public const double AutoMoveSnap = 0.2;
    public const float TiltStep = 5;

    private readonly List<Touch> touches = [];

    public bool kieuCham;
    public bool kHienNut;
    /// <summary>
    /// With upR, holds off repeated pad turns and also tells chuyenGocDn which way to turn.
    /// </summary>
    public bool upL;
    public bool upR;
    public bool tuDongDc;
    public BoardVector diemDen;
    public int huong;
    public bool tuDongDenGoc;
    public float gocCan;
    public BoardVector b1;
    public AimArrow nhapO = new();
    public int tgDemNguoc;

    /// <summary>The camera; the scene sets it, else it follows the screen when the game starts.</summary>
    public TopDownView? view;

    public ControlLayout? controls;

    /// <summary>
    /// The paddle's centre stays half its sideways extent from the border: a floor width of 10 and
    /// hanChe 1 allow -4 to 4.
    /// </summary>
    private double MinPaddleX => hanChe - floorWidth / 2;

    private double MaxPaddleX => floorWidth / 2 - hanChe;

    private bool IsPaused => pau1se || pause;

    private void ReadControls()
    {
        if (user == null || controls == null || view == null) return;
        touches.Clear();
        for (var i = 0; i < GameInput.TouchCount; i++) touches.Add(GameInput.GetTouch(i));
        // Draw mode takes precedence over the kieuCham setting.
        if (cheDo == Draw) Touch2Control();
        else if (kieuCham) TouchControl();
        else userPlayerControlPhone();
    }

    /// <summary>A touch in GUI coordinates (y downward).</summary>
    private (double X, double Y) Gui(Touch t) => (t.Position.X, view!.ScreenHeight - t.Position.Y);

    /// <summary>
    /// Y is 0, so distances between touches are measured in the board plane.
    /// </summary>
    private BoardVector World(Touch t)
    {
        var (x, z) = view!.ToBoard(t.Position);
        return new BoardVector(x, 0, z);
    }

    public void userPlayerControlPhone()
    {
        var p = user!;
        var step = p.moveSpeed * Time.DeltaTime;
        foreach (var t in touches)
        {
            var (x, y) = Gui(t);
            if (controls!.rec6.Contains(x, y) && p.X > MinPaddleX) p.X = Math.Max(p.X - step, MinPaddleX);
            if (controls.rec7.Contains(x, y) && p.X < MaxPaddleX) p.X = Math.Min(p.X + step, MaxPaddleX);
            if ((controls.rec9.Contains(x, y) || controls.rec11.Contains(x, y)) && !upL) StartRoutine(nangTr());
            if ((controls.rec8.Contains(x, y) || controls.rec12.Contains(x, y)) && !upR) StartRoutine(nangPh());
        }
    }

    /// <summary>
    /// Adds one 5-degree step while the yaw is inside the limit, then blocks the next for 0.05 s.
    /// With angle 60, yaw 55 goes to 60 and stops there, while 300 (that is, -60) may still turn
    /// back to 305.
    /// </summary>
    public IEnumerator nangTr()
    {
        upL = true;
        upR = false;
        var y = (int)BounceMath.Yaw360(user!.Yaw);
        if (user.angle - 1 > y || 359 - user.angle < y) user.Yaw = BounceMath.Yaw360(Math.Round(BounceMath.Yaw360(user.Yaw) + TiltStep));
        calRestrict();
        yield return new WaitSeconds(0.05f);
        upL = false;
    }

    public IEnumerator nangPh()
    {
        upL = false;
        upR = true;
        var y = (int)BounceMath.Yaw360(user!.Yaw);
        if (user.angle + 1 > y || 361 - user.angle < y) user.Yaw = BounceMath.Yaw360(Math.Round(BounceMath.Yaw360(user.Yaw) - TiltStep));
        // Turning changes how far the paddle reaches sideways, so the limits are worked out again.
        calRestrict();
        yield return new WaitSeconds(0.05f);
        upR = false;
    }

    public void TouchControl()
    {
        foreach (var t in touches)
        {
            var (x, y) = Gui(t);
            var w = World(t);
            if (controls!.rec22.Contains(x, y))
            {
                diemDen = w with { X = Math.Clamp(w.X, MinPaddleX, MaxPaddleX) };
                tuDongDc = true;
                huong = diemDen.X > user!.X ? 1 : -1;
            }
            else if (controls.rec21.Contains(x, y))
            {
                if (t.Phase == TouchPhase.Began)
                {
                    b1 = w;
                    chamDau();
                }
                else if (t.Phase == TouchPhase.Ended) nhapO.Hide();
                else if (t.Phase == TouchPhase.Moved) viTriNhap(w, b1);
            }
            else if (t.Phase == TouchPhase.Moved) nhapO.Hide();
        }
    }

    /// <summary>One step toward the tapped point; it stops there once within reach or past it.</summary>
    public void diChuyenTD()
    {
        var p = user!;
        p.X += p.moveSpeed * huong * Time.DeltaTime;
        // Multiplying by huong makes one test serve both directions: moving left to -2, a paddle
        // at -2.1 gives 0.1 and has passed.
        var passed = huong * (p.X - diemDen.X) >= 0;
        if (Math.Abs(p.X - diemDen.X) < AutoMoveSnap || passed)
        {
            p.X = diemDen.X;
            p.Z = PaddleLineZ;
            tuDongDc = false;
        }
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are put in order
        // for a paddle wider than the board.
        p.X = Math.Clamp(p.X, Math.Min(MinPaddleX, MaxPaddleX), Math.Max(MinPaddleX, MaxPaddleX));
    }

    public void viTriNhap(BoardVector v1, BoardVector v2)
    {
        upL = false;
        upR = false;
        tuDongDenGoc = true;
        nhapO.Alpha = AimArrow.DragAlpha;
        var g = Math.Clamp(SegmentAngle(v1, v2), -user!.angle, user.angle);
        // Targets are multiples of 5, so a drag at 33 degrees aims for 35.
        g = Math.Round(g / TiltStep) * TiltStep;
        gocCan = (float)g;
        var signed = doiLaiGoc();
        if (g > signed) upL = true;
        else if (g < signed) upR = true;
        PlaceArrow(v1, v2, gocCan, 5);
    }

    public void chuyenGocDn()
    {
        var p = user!;
        // The yaw is rounded to a multiple of 5 before comparing, so the steps can meet the
        // target. From 0 to 15 takes three turning calls, and a fourth sets the exact yaw and
        // clears the flags.
        if (Math.Round(gocCan) != Math.Round(doiLaiGoc() / TiltStep) * TiltStep)
        {
            var yaw = BounceMath.Yaw360(p.Yaw);
            p.Yaw = BounceMath.Yaw360(Math.Round(upL ? yaw + TiltStep : yaw - TiltStep));
            return;
        }
        tuDongDenGoc = false;
        p.Yaw = BounceMath.Yaw360(gocCan);
        upL = false;
        upR = false;
    }

    public void Touch2Control()
    {
        foreach (var t in touches)
        {
            var (x, y) = Gui(t);
            var w = World(t);
            if (!controls!.rec30.Contains(x, y))
            {
                if (t.Phase == TouchPhase.Moved) nhapO.Hide();
                continue;
            }
            if (t.Phase == TouchPhase.Began)
            {
                b1 = w;
                chamDau();
            }
            else if (t.Phase == TouchPhase.Ended)
            {
                nhapO.Hide();
                datThanh(w, b1);
            }
            else if (t.Phase == TouchPhase.Moved) viTri2Nhap(w, b1);
        }
    }

    public void viTri2Nhap(BoardVector v1, BoardVector v2)
    {
        nhapO.Alpha = AimArrow.DragAlpha;
        var g = SegmentAngle(v1, v2);
        gocCan = (float)g;
        // Previews what datThanh would place, with the same angle, middle and length cap.
        PlaceArrow(v1, v2, g, Math.Min(Distance(v1, v2), user!.chieuDai));
    }

    /// <summary>
    /// Lays the paddle over the drawn segment. From (-1, -6) to (3, -3) its centre is (1, -4.5),
    /// its yaw about -36.9 and its length 5, or chieuDai if that is shorter.
    /// </summary>
    public void datThanh(BoardVector v1, BoardVector v2)
    {
        nhapO.Hide();
        var p = user!;
        p.MoveTo((v1.X + v2.X) / 2, (v1.Z + v2.Z) / 2, SegmentAngle(v1, v2));
        p.ScaleX = Math.Min(Distance(v1, v2), p.chieuDai);
        // Only one countdown runs at a time; drawing again during it just resets the count to 3.
        if (tgDemNguoc <= 0)
        {
            tgDemNguoc = 3;
            StartRoutine(bienMat());
        }
        tgDemNguoc = 3;
    }

    /// <summary>
    /// Three ticks of 0.2 s, not counted while paused, then the paddle is moved far behind the
    /// board.
    /// </summary>
    public IEnumerator bienMat()
    {
        while (tgDemNguoc > 0)
        {
            yield return new WaitSeconds(0.2f);
            if (IsPaused)
            {
                yield return new WaitSeconds(0.001f);
                continue;
            }
            if (--tgDemNguoc == 0 && user != null) user.MoveTo(0, -(floorHeight / 2 + 10.5), user.Yaw);
        }
    }

    public void calRestrict()
    {
        if (user == null) return;
        // Half the paddle's width projected on x: width 4 at yaw 60 gives 1.
        hanChe = (float)(user.ScaleX * Math.Abs(Math.Cos(user.Yaw * Math.PI / 180)) * 0.5);
    }

    public float doiLaiGoc()
    {
        var yaw = BounceMath.Yaw360(user!.Yaw);
        // Makes right-hand tilts negative, so 355 becomes -5 and compares directly with gocCan.
        return (float)(yaw >= 270 ? yaw - 360 : yaw);
    }

    public void touchVeBD()
    {
        tuDongDc = false;
        tuDongDenGoc = false;
        upL = false;
        upR = false;
        nhapO.Hide();
    }

    public void chamDau()
    {
        nhapO.Alpha = AimArrow.DragAlpha;
        // Zero width keeps the arrow from showing until the touch moves.
        nhapO.ScaleX = 0;
    }

    /// <summary>The yaw that lays the paddle along the segment from v2 (where the touch began) to v1.</summary>
    public static double SegmentAngle(BoardVector v1, BoardVector v2)
    {
        var a = Distance(v1, v2);
        // The four cases fold the angle into -90 to 90, so drawing a segment from either end gives
        // the same tilt. Coincident points give 0, avoiding a division by zero.
        var c = a < 1e-15 ? 0 : BounceMath.Acos((v2.X - v1.X) / a);
        if (v1.Z >= v2.Z && v1.X <= v2.X) return c;
        if (v1.Z <= v2.Z && v1.X >= v2.X) return 180 - c;
        if (v1.Z <= v2.Z && v1.X <= v2.X) return -c;
        return -(180 - c);
    }

    private void PlaceArrow(BoardVector v1, BoardVector v2, double yaw, double length)
    {
        nhapO.Yaw = yaw;
        nhapO.X = (v1.X + v2.X) / 2;
        nhapO.Z = (v1.Z + v2.Z) / 2;
        nhapO.ScaleX = length;
    }

    private static double Distance(BoardVector a, BoardVector b) => (a - b).Length;
}
