using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using Tovik.UI;

namespace Tovik.Game1;

/// <summary>
/// The ball of the balance game: each play costs a ticket, the ball is pushed down the slope while it lies on a
/// bridge, and reaching the success zone or the lose zone ends the play with the win or the lose panel.
/// </summary>
public sealed class Ball : Script, ISensorEnter, ISensorExit
{
    private const int WinReward = 3;
    private const int LoseReward = 0;
    private const float LevelAngle = 0.001f;

    // Set by the scene.
    internal int triggerMask;
    internal int successMask;
    internal int loseMask;
    internal WinPanel winPanel = null!;
    internal LosePanel losePanel = null!;
    internal CircleShape trigger = null!;

    internal string gameId = "Balance";
    internal float dirForce = 1f;

    private readonly HashSet<Shape> grounds = [];
    private readonly List<Shape> overlaps = [];
    private Body rb = null!;
    private Vector3 defaultPos;
    private bool isPlaying;

    /// <summary>True while the ball lies on at least one bridge: crossing from one to the next keeps it grounded.</summary>
    public bool IsGround => grounds.Count > 0;

    public bool IsPlaying => isPlaying;

    protected override void OnWake() => rb = Owner.GetComponent<Body>()!;

    protected override void OnStart()
    {
        winPanel.Init(Play, WinReward, CheckReplay);
        losePanel.Init(Play, LoseReward, CheckReplay);
        defaultPos = Transform.Position;
        Play();
    }

    /// <summary>A new play for a ticket; ignored while one runs, and without a ticket the player goes back to the hub.</summary>
    public void Play()
    {
        if (isPlaying) return;
        var data = DataManager.userData;
        if (data.ticket <= 0)
        {
            Utils.LoadDavoZadevor();
            return;
        }
        Owner.SetActive(true);
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
        data.AddTicket(-1);
        Transform.Position = defaultPos;
        var manager = MainManager.Instance;
        manager?.Replay();
        CountGrounds();
        isPlaying = true;
        if (manager != null && EffectManager.Instance.IsAlive())
            EffectManager.Instance!.CreateItemEffect(ItemId.Ticket, -1, manager.Transform.Position);
        AdmobManager.Instance.CheckShowInterstitial(true);
        TrackingManager.PlayMini(gameId);
    }

    public bool CheckReplay() => DataManager.userData.ticket > 0;

    protected override void OnFixedUpdate()
    {
        if (!IsGround || MainManager.Instance is not { } manager) return;
        var force = Push(manager.CurAngle, dirForce, Utils.Random(-0.5f, 1.5f, 0));
        if (force != Vector2.Zero) rb.AddForce(force);
    }

    /// <summary>The push down the slope of a bridge at <paramref name="angle"/> degrees, <paramref name="spread"/> from -0.5 to 1.5.</summary>
    public static Vector2 Push(float angle, float strength, float spread)
    {
        if (MathF.Abs(angle) < LevelAngle) return Vector2.Zero;
        var radians = angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var sign = angle < 0f ? -1f : 1f;
        return -sign * dir * strength * (1f + spread);
    }

    public void OnSensorEnter(Shape other)
    {
        if (!isPlaying) return;
        var bit = 1 << other.Owner.Layer;
        if (bit == triggerMask) grounds.Add(other);
        else if (bit == successMask) Win();
        else if (bit == loseMask) Lose();
    }

    public void OnSensorExit(Shape other)
    {
        if (!isPlaying) return;
        if (1 << other.Owner.Layer == triggerMask) grounds.Remove(other);
    }

    // A deactivated ball hears no exits, so what it lies on is asked afresh at every play.
    private void CountGrounds()
    {
        grounds.Clear();
        overlaps.Clear();
        PhysicsQuery.OverlapCircle(new Vector2(defaultPos.X, defaultPos.Y), trigger.Radius, new QueryFilter(triggerMask, false), overlaps);
        foreach (var shape in overlaps) grounds.Add(shape);
    }

    private void Win()
    {
        isPlaying = false;
        winPanel.Show();
        TrackingManager.WinMini(gameId);
    }

    private void Lose()
    {
        isPlaying = false;
        losePanel.Show();
        Owner.SetActive(false);
        TrackingManager.LoseMini(gameId);
    }
}
