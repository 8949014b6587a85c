using System.Collections;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Contacts3D;

namespace BrickBreaker;

/// <summary>
/// The ball: moved by its own code along <see cref="direct"/>, turned at once by the paddle, and turned by the
/// contacts gathered in one frame at the start of the next.
/// </summary>
public sealed class BallController
{
    public const float ClassicSpeed = 8;
    public const float DrawSpeed = 10;
    public const float FastSpeed = 10.5f;
    public const int StuckLimit = 121;

    /// <summary>Longest move between two contact tests: well under the thinnest overlap a ball can cross.</summary>
    public const double MaxStepLength = 0.1;

    /// <summary>A back-off stops after this many steps even when it cannot leave the object.</summary>
    public const int MaxBackOffSteps = 400;

    /// <summary>The least share of the motion along z, so no ball is left running sideways for ever.</summary>
    public const double MinHeadingZ = 0.15;

    private readonly GameManager game;

    public BoardVector direct;
    public float vanToc;
    public int vaChamVs;
    public List<ContactBox> chams = [];
    public bool coVc;
    public bool vcP;
    public bool unEf;
    public int efCo;

    /// <summary>Sprite index of the ball's picture.</summary>
    public int hinh = PlayerSprites.BallNormal;

    public BallController(GameManager game)
    {
        this.game = game;
        body = BoardTemplates.Ball(this);
    }

    public ContactSphere body { get; }

    public Routine? fastCountdown { get; private set; }

    public BoardVector Position
    {
        get => new(body.X, body.Y, body.Z);
        set => (body.X, body.Y, body.Z) = (value.X, value.Y, value.Z);
    }

    public void FrameUpdate(float deltaTime)
    {
        if (game.pause) return;
        if (coVc) chuyenHuong();
        Move(deltaTime);
        if (unEf) fastCountdown = game.StartRoutine(vtCoDown());
    }

    /// <summary>
    /// The frame's distance in short steps, each followed by a contact test; once a contact waits, the rest of
    /// the frame's motion is dropped, so no frame time carries the ball through what it touched.
    /// </summary>
    private void Move(float deltaTime)
    {
        var length = direct.Length;
        if (length <= 1e-5 || !body.Active) return;
        var distance = vanToc * (double)deltaTime;
        if (distance <= 0) return;
        var steps = (int)Math.Ceiling(distance / MaxStepLength);
        var step = direct * (distance / steps / length);
        for (var i = 0; i < steps && !coVc && body.Active; i++)
        {
            Position += step;
            game.PhysicsStep();
        }
    }

    public void OnContact(ContactBox c)
    {
        var p = new BoardVector(c.X, c.Y, c.Z);
        switch (c.Tag)
        {
            case BoardTags.Ally:
            case BoardTags.Enemy:
                coVc = true;
                vcP = true;
                vaChamVs = 0;
                game.PlayMusic(GameManager.ClipPaddle);
                game.diemThem = -1;
                var psi = BounceMath.Yaw360(c.Yaw);
                var theta = xacDinhGoc();
                SetDirection(c.Tag == BoardTags.Ally ? BounceMath.D(180 - theta + 2 * psi) : BounceMath.DPrime(180 - theta - 2 * psi));
                return;
            case BoardTags.Doc:
                Gather(c);
                lui1Lai(p, 0);
                return;
            case BoardTags.Ngang:
                Gather(c);
                lui1Lai(p, 1);
                return;
            case BoardTags.Brick:
                Gather(c);
                luiLai(p);
                return;
            case BoardTags.B2:
                Gather(c);
                return;
            case BoardTags.Ob2:
                Gather(c);
                couVc();
                return;
            case BoardTags.Wall:
                Gather(c);
                luiLai(p);
                couVc();
                return;
        }
    }

    public void OnTrigger(ContactBox c)
    {
        if (c.Tag == BoardTags.DU)
        {
            game.vcVsDeath(true);
        }
        else if (c.Tag == BoardTags.DA)
        {
            game.life++;
            game.vcVsDeath(false);
        }
    }

    private void Gather(ContactBox c)
    {
        coVc = true;
        chams.Add(c);
    }

    /// <summary>Back-off from a border at vt: l 0 a side border (along x), 1 an end border (along z).</summary>
    public void lui1Lai(BoardVector vt, int l)
    {
        var back = direct.Normalized * -0.03;
        if (back == BoardVector.Zero) return;
        for (var i = 0; i < MaxBackOffSteps && Near(l == 0 ? body.X - vt.X : body.Z - vt.Z, 90); i++)
            Position += back;
    }

    /// <summary>Back-off from a brick or steel block at vt; the ball ends 1 from its centre on the axis it leaves by.</summary>
    public void luiLai(BoardVector vt)
    {
        var back = direct.Normalized * -0.01;
        if (back == BoardVector.Zero) return;
        for (var i = 0; i < MaxBackOffSteps && Near(body.X - vt.X, 90) && Near(body.Z - vt.Z, 90); i++)
        {
            Position += back;
            if (Math.Abs(body.X - vt.X) * 100 > 85)
            {
                body.X = vt.X > body.X ? vt.X - 1 : vt.X + 1;
                return;
            }
            if (Math.Abs(body.Z - vt.Z) * 100 > 85)
            {
                body.Z = vt.Z > body.Z ? vt.Z - 1 : vt.Z + 1;
                return;
            }
        }
    }

    /// <summary>Counts a steel contact; past the limit the ball is respawned without losing a life.</summary>
    public void couVc()
    {
        vaChamVs++;
        if (vaChamVs < StuckLimit) return;
        game.vcVsDeath(false);
        chams = [];
        coVc = false;
        vaChamVs = 0;
    }

    public double xacDinhGoc() => BounceMath.Heading(direct);

    public void chuyenHuong()
    {
        if (vcP)
        {
            vcP = false;
            // The paddle has set the direction; contacts gathered with it are stale by the next bounce.
            chams = [];
        }
        else
        {
            if (chams.Count == 3) SetDirection(new BoardVector(-direct.X, 0, -direct.Z));
            else if (chams.Count == 2) TwoContacts(chams[0], chams[1]);
            else
            {
                KeepNear();
                huong();
            }
            if (chams[0].Owner is Brick brick && (chams[0].Tag == BoardTags.Brick || chams[0].Tag == BoardTags.B2))
            {
                game.xoaGach(brick);
                game.PlayMusic(GameManager.ClipBrick);
            }
            else
            {
                game.PlayMusic(GameManager.ClipBounce);
            }
            chams = [];
        }
        coVc = false;
    }

    private void TwoContacts(ContactBox a, ContactBox b)
    {
        var d = direct;
        if (BounceMath.Yaw360(a.Yaw) > 0 && BounceMath.Yaw360(b.Yaw) > 0 && Distance(a, b) < 1.1)
        {
            var (h, l) = a.Z > b.Z ? (a, b) : (b, a);
            var r = Distance(h, l);
            var t = r < 1e-15 ? 0 : BounceMath.Acos((l.X - h.X) / r);
            if (t > 90) t -= 180;
            var k = (a.Z - b.Z) / (a.X - b.X);
            var c = a.Z + k * (body.X - a.X);
            var theta = xacDinhGoc();
            SetDirection(body.Z > c ? BounceMath.D(2 * t + 180 - theta) : BounceMath.DPrime(180 - theta - 2 * t));
            return;
        }
        if (a.Z == b.Z) SetDirection(new BoardVector(d.X, 0, -d.Z));
        else SetDirection(new BoardVector(-d.X, 0, a.X == b.X ? d.Z : -d.Z));
    }

    private void KeepNear()
    {
        var near = chams.FindAll(c => Near(body.X - c.X, 90) || Near(body.Z - c.Z, 90));
        if (near.Count > 0) chams = near;
    }

    /// <summary>The bounce off one object, <c>chams[0]</c>.</summary>
    public void huong()
    {
        var o = chams[0];
        var d = direct;
        switch (o.Tag)
        {
            case BoardTags.Doc:
                SetDirection(new BoardVector(-d.X, 0, d.Z));
                game.diemThem = -1;
                return;
            case BoardTags.Ngang:
                SetDirection(new BoardVector(d.X, 0, -d.Z));
                game.diemThem = -1;
                return;
            case BoardTags.B2:
            case BoardTags.Ob2:
                var f = BounceMath.Yaw360(o.Yaw);
                var theta = xacDinhGoc();
                SetDirection(xdViTriN(o) switch
                {
                    1 => BounceMath.D(180 - theta + 2 * f),
                    2 => BounceMath.D(180 - theta + 2 * (f + 270)),
                    3 => BounceMath.DPrime(180 - theta - 2 * f),
                    4 => BounceMath.DPrime(180 - theta - 2 * (f + 270)),
                    _ => new BoardVector(d.X, 0, d.Z),
                });
                return;
            default:
                var a = body.X - o.X;
                var b = body.Z - o.Z;
                var length = Math.Sqrt(a * a + b * b);
                var angle = length < 1e-15 ? 0 : BounceMath.Acos(a / length);
                var beside = length < 1e-15 || angle < 45 || angle > 135;
                SetDirection(beside ? new BoardVector(-d.X, 0, d.Z) : new BoardVector(d.X, 0, -d.Z));
                return;
        }
    }

    /// <summary>The face, 1 to 4, of the angled block o that the ball is at; 0 when that is undefined.</summary>
    public int xdViTriN(ContactBox o)
    {
        var s = BounceMath.Tan(45 - BounceMath.Yaw360(o.Yaw));
        var l1 = o.Z + s * (body.X - o.X);
        var l2 = o.X - s * (body.Z - o.Z);
        if (double.IsNaN(l1) || double.IsNaN(l2)) return 0;
        var above = body.Z > l1;
        var right = body.X > l2;
        return above ? (right ? 1 : 2) : (right ? 4 : 3);
    }

    public void setImg(int e)
    {
        if (e == 1) hinh = PlayerSprites.BallFast;
        else if (e == 0) hinh = PlayerSprites.BallNormal;
    }

    /// <summary>Ends the fast ball at once (a respawn).</summary>
    public void EndFastBall()
    {
        efCo = 0;
        fastCountdown?.Stop();
        fastCountdown = null;
    }

    private IEnumerator vtCoDown()
    {
        unEf = false;
        while (efCo > 0)
        {
            yield return new WaitSeconds(1);
            if (game.pause) continue;
            efCo--;
            if (efCo != 0) continue;
            vanToc = ClassicSpeed;
            setImg(0);
        }
    }

    /// <summary>
    /// Every new direction: y dropped and at least <see cref="MinHeadingZ"/> of it along z, keeping the sign of
    /// z (a flat one goes toward the far end).
    /// </summary>
    private void SetDirection(BoardVector d)
    {
        var flat = new BoardVector(d.X, 0, d.Z).Normalized;
        if (flat == BoardVector.Zero || Math.Abs(flat.Z) >= MinHeadingZ)
        {
            direct = new BoardVector(d.X, 0, d.Z);
            return;
        }
        var signZ = flat.Z < 0 ? -1 : 1;
        var signX = flat.X < 0 ? -1 : 1;
        direct = new BoardVector(signX * Math.Sqrt(1 - MinHeadingZ * MinHeadingZ), 0, signZ * MinHeadingZ);
    }

    private static bool Near(double difference, int hundredths) => Math.Abs(difference) * 100 < hundredths;

    private static double Distance(ContactBox a, ContactBox b) =>
        Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
