using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;
using DavoZadevor.Engine.Rendering;
using Tovik.Extension;

namespace Tovik.Claw;

/// <summary>
/// One prize: in the machine a soft body whose outline is rewritten every frame from its squash, that bounces when
/// it lands, breathes while idle, settles into a static body when it rests and freezes when it jitters; on the
/// economy screens a static copy of itself (<see cref="InitWithUI"/>).
/// </summary>
public sealed partial class ClawPrize : Script
{
    private const float BaseShrink = 0.8f;
    private const float BaseTop = 0.3f;
    private const float ItemBaseTop = 0.5f;
    private const float SettleSpeedSquared = 0.2f;
    private const float SettleHighestY = 10f;
    private const float SettleRetry = 2f;
    private const int PositionHistory = 10;
    private const int PositionsForJitterTest = 5;
    private const float JitterFreezeAfter = 0.3f;
    private const float JitterSettle = 0.5f;
    private const float SquashingSlowdown = 0.75f;
    private const float SquashHold = 1.5f;
    private const float DepthEpsilon = 1e-4f;

    // Template values.
    public int id;
    public List<Transform> attachmentTFs = [];
    public SpriteRenderer[] renderers = [];
    public float scale = 1f;
    public float bottomY;
    public Curve idleCurve = new(Vector2.Zero);
    public float idleAnimSpeed;
    public float idleAnimStrength;
    public Curve curve = new(Vector2.Zero);
    public float bounceAnimSpeed;
    public float bounceForce;
    public EyeController? eyeController;

    public bool hasClaimed;
    public bool canMakeBounce;
    public bool hasMakeBounce;
    public bool isIdle = true;
    public bool isStaticMark;
    public float staticTimer;

    private Vector2[] points = [];
    private Vector2[] originPoints = [];
    private Vector3[] attachmentPoints = [];
    private int[] baseIndices = [];
    private Vector2[] basePoints = [];
    private PolygonShape polygonCollider = null!;
    private PolygonShape baseCollider = null!;
    private Body? rigidbody;
    private SpriteRenderer renderer = null!;
    private Vector2 preVel;
    private bool isSquashing;
    private bool isBouncing;
    private bool hasDoneBouncing;
    private float reactionTimer;
    private float scale1;
    private float scale2;
    private float scaleLerp;
    private float idleLerp;
    private bool checkPosZ = true;
    // A still copy on a screen stands where it is put, with nothing under it.
    private bool isScreenCopy;
    private bool checkEggBreak;
    private EggController? eggController;
    private readonly List<Vector3> positions = new(PositionHistory + 1);
    private float jiggerTime;

    // The picture's squash, the counterpart of the material floats of a squash shader.
    private float pictureScale = 1f;
    private float pictureBottomY;

    // The last frame number of a prize-on-prize bounce sound, shared so a pile plays it once.
    private static int bounceFrame;

    static ClawPrize() => GameLoop.Resetting += () =>
    {
        bounceFrame = 0;
        nextSupportTurn = 0;
    };

    /// <summary>No eye controller: a coin, a diamond, a vegetable or an egg.</summary>
    public bool IsItem { get; private set; }

    public int Id => id;

    public bool IsEgg => eggController != null;

    public EggController? EggController => eggController;

    public Vector3 Pos
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public PolygonShape MainCollider => polygonCollider;

    public PolygonShape BaseCollider => baseCollider;

    public Body? Rigidbody => rigidbody;

    public void Init()
    {
        IsItem = eyeController == null;
        polygonCollider = Owner.GetComponent<PolygonShape>() ?? throw new InvalidOperationException($"{Name} has no outline");
        originPoints = polygonCollider.Points.ToArray();
        points = (Vector2[])originPoints.Clone();
        MeasureRestOutline();
        renderer = Owner.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{Name} has no picture");
        rigidbody = Owner.GetComponent<Body>();
        if (eyeController != null)
        {
            eyeController.Init();
            foreach (var child in eyeController.Transform.Children) attachmentTFs.Add(child);
        }
        attachmentPoints = [.. attachmentTFs.Select(t => t.LocalPosition)];
        MakeBaseCollider();
        if (id >= (int)ClawPrizeId.Egg)
        {
            eggController = Transform.GetChild(0).Owner.GetComponent<EggController>()
                ?? throw new InvalidOperationException($"{Name} is an egg without a shell");
            eggController.Init(sprite => renderer.Sprite = sprite);
        }
    }

    /// <summary>A still copy for a screen: no landing bounce, breathing at once, drawn at <paramref name="layer"/>.</summary>
    public void InitWithUI(int layer)
    {
        Init();
        if (rigidbody != null) rigidbody.Type = BodyType.Static;
        // Off the machine there is no glass to be seen through.
        foreach (var r in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.MaskInteraction = SpriteMaskInteraction.None;
        SetRendererLayer(layer);
        checkPosZ = false;
        isScreenCopy = true;
        isBouncing = true;
    }

    public void SetBodyType(BodyType type)
    {
        isStaticMark = false;
        staticTimer = 0f;
        if (rigidbody != null) rigidbody.Type = type;
    }

    public void SetRendererLayer(int value)
    {
        foreach (var r in renderers) r.SortingOrder = value;
        eyeController?.SetRendererLayer(value);
    }

    /// <summary>Arms an egg to crack on its next landing.</summary>
    public void CheckEgg()
    {
        if (IsEgg) checkEggBreak = true;
    }

    /// <summary>A short squash and spring back; a squash under way is left to finish.</summary>
    public void Sqsuash(float value)
    {
        if (isSquashing) return;
        isSquashing = true;
        scaleLerp = 1f;
        scale1 = value;
        scale2 = 1f - value;
        Utils.Delay(() => isSquashing = false, SquashHold);
    }

    public void ExpressLift() => eyeController?.ShowLift(-1, 3f);

    public void ExpressSad() => eyeController?.ShowDrop(-1, float.MaxValue);

    public void RefreshEyeNormal() => eyeController?.RefreshNormal();

    public void ShowDefaultEyes() => eyeController?.ShowDefault();

    public void SetScale(float v) => pictureScale = v;

    public void ResetScale() => SetScale(1f);

    public void SetBottomY(float v) => pictureBottomY = v;

    public void SetActive(bool value) => Owner.SetActive(value);

    /// <summary>Takes the prize out of the simulation for good: both colliders off and the body gone.</summary>
    public void RemovePhysics()
    {
        polygonCollider.Enabled = false;
        baseCollider.Enabled = false;
        SceneObject.Destroy(rigidbody);
        rigidbody = null;
    }

    private void MakeBaseCollider()
    {
        var platform = new SceneObject("platform") { Layer = Constant.PrizeBaseLayer };
        platform.Transform.SetParent(Transform, false);
        baseCollider = platform.AddComponent<PolygonShape>();
        PhysicsWorld.IgnoreCollision(polygonCollider, baseCollider, true);
        // Which points make the base is settled at rest, so squashing rewrites the same outline in place.
        var frame = new SquashFrame(Transform.LocalToWorld);
        var top = IsItem ? ItemBaseTop : BaseTop;
        baseIndices = [.. Enumerable.Range(0, originPoints.Length).Where(i => frame.WorldPoint(originPoints[i] * BaseShrink, scale, bottomY).Y < top)];
        basePoints = new Vector2[baseIndices.Length];
        RefreshBaseCollider(frame, true);
    }

    /// <summary>The base is the lower part of the outline shrunk to 0.8: what other prizes rest on.</summary>
    private void RefreshBaseCollider(in SquashFrame frame, bool force = false)
    {
        var changed = force;
        for (var k = 0; k < baseIndices.Length; k++)
        {
            var p = frame.ToLocal(frame.WorldPoint(originPoints[baseIndices[k]] * BaseShrink, scale, bottomY));
            if (p == basePoints[k]) continue;
            basePoints[k] = p;
            changed = true;
        }
        if (changed) baseCollider.SetPoints(basePoints);
    }

    protected override void OnUpdate()
    {
        if (!rigidbody.IsAlive()) return;
        var dt = Time.DeltaTime;
        Settle(dt);
        WakeWhenUnsupported();
        reactionTimer -= dt;
        var frameScale = scale;
        var frame = new SquashFrame(Transform.LocalToWorld);
        WriteOutline(frame, frameScale);
        scaleLerp -= dt * bounceAnimSpeed * (isSquashing ? SquashingSlowdown : 1f);
        preVel = rigidbody!.Velocity;
        var attachmentScale = frameScale;
        if (isBouncing)
        {
            if (scaleLerp > 0f)
            {
                scale = scale1 + scale2 * curve.Evaluate(scaleLerp);
                SetScale(scale);
            }
            else if (isIdle && !IsItem)
            {
                hasDoneBouncing = true;
                if (!isSquashing) idleLerp = (idleLerp + dt * idleAnimSpeed) % 1f;
                var breath = 1f - idleAnimStrength + idleAnimStrength * idleCurve.Evaluate(idleLerp);
                SetScale(breath);
                attachmentScale = breath;
            }
        }
        for (var i = 0; i < attachmentTFs.Count; i++)
        {
            var rest = attachmentPoints[i];
            var p = frame.LocalPoint(new Vector2(rest.X, rest.Y), attachmentScale, bottomY);
            attachmentTFs[i].LocalPosition = new Vector3(p, rest.Z);
        }
        if (checkPosZ) FollowDepth();
        RefreshBaseCollider(frame);
        renderer.Squash = frame.LocalMatrix(pictureScale, pictureBottomY);
        TrackJitter(dt);
    }

    private void Settle(float dt)
    {
        if (staticTimer <= 0f) return;
        staticTimer -= dt;
        if (staticTimer > 0f) return;
        var speedSquared = rigidbody!.Velocity.LengthSquared();
        var localY = Transform.LocalPosition.Y;
        // Slow at the top of a hop or while riding the claw is no rest: only a prize lying on something settles.
        if (speedSquared < SettleSpeedSquared && localY < SettleHighestY && IsSupported())
        {
            SetBodyType(BodyType.Static);
            return;
        }
        Log.Info($"wait for static {speedSquared} {localY}");
        staticTimer = SettleRetry;
    }

    private void WriteOutline(in SquashFrame frame, float s)
    {
        var changed = false;
        for (var i = 0; i < originPoints.Length; i++)
        {
            var p = frame.LocalPoint(originPoints[i], s, bottomY);
            if (p == points[i]) continue;
            points[i] = p;
            changed = true;
        }
        if (changed) polygonCollider.SetPoints(points);
    }

    /// <summary>Lower and further-left prizes are nearer the camera, so a pile overlaps front to back.</summary>
    private void FollowDepth()
    {
        var p = Transform.Position;
        var z = (p.Y + 4f) * 0.2f + (p.X + 7f) * 0.1f;
        if (MathF.Abs(z - p.Z) > DepthEpsilon) Transform.SetPosZ(z);
    }

    private void TrackJitter(float dt)
    {
        positions.Add(Transform.Position);
        if (positions.Count > PositionHistory) positions.RemoveAt(0);
        if (positions.Count > PositionsForJitterTest) CheckSmoothness(dt);
    }

    private void CheckSmoothness(float dt)
    {
        if (rigidbody!.Type != BodyType.Dynamic) return;
        if (staticTimer is > 0f and < JitterSettle) return;
        if (Smoothness.PathOverChord(positions) is not { } ratio) return;
        if (ratio > Smoothness.JitterRatio)
        {
            jiggerTime += dt;
            if (jiggerTime > JitterFreezeAfter) staticTimer = JitterSettle;
        }
        else
        {
            jiggerTime = 0f;
        }
    }
}
