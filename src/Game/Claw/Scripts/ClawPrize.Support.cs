using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.Claw;

/// <summary>
/// What a prize rests on: the machine or another prize's base just under its outline. Only a supported prize
/// settles, and a settled one whose support went away (a prize lifted from under it, the claw moved off) falls again.
/// </summary>
public sealed partial class ClawPrize
{
    private const float ProbeDepth = 0.2f;
    private const float ProbeReachInside = 0.05f;
    private const float ProbeWidthShare = 0.9f;
    private const float SettleAfterWaking = 2f;

    // A settled prize looks under itself every sixth frame, the prizes taking turns: at most a tenth of a second in
    // the air, at a fraction of the cost.
    private const int SupportCheckFrames = 6;
    private static int nextSupportTurn;

    // Shared by every prize: the probe's results are read at once.
    private static readonly Shape[] supportHits = new Shape[8];

    private static QueryFilter SupportFilter => new((1 << Constant.MachineLayer) | (1 << Constant.PrizeBaseLayer), includeSensors: false);

    // The rest outline's lowest point and width, in the prize's own frame.
    private Vector2 restBottom;
    private float restWidth;
    private int supportTurn;

    private void MeasureRestOutline()
    {
        var (left, right, bottom) = (float.MaxValue, float.MinValue, float.MaxValue);
        foreach (var p in originPoints)
        {
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            bottom = MathF.Min(bottom, p.Y);
        }
        restBottom = new Vector2((left + right) / 2f, bottom);
        restWidth = right - left;
        supportTurn = nextSupportTurn++ % SupportCheckFrames;
    }

    /// <summary>True when something the prize may rest on lies just under its outline.</summary>
    internal bool IsSupported()
    {
        var bottom = Transform.TransformPoint(restBottom);
        var width = restWidth * MathF.Abs(Transform.LossyScale.X) * ProbeWidthShare;
        var centre = bottom + new Vector2(0f, ProbeReachInside - ProbeDepth / 2f);
        var count = PhysicsQuery.OverlapBox(centre, new Vector2(width, ProbeDepth), 0f, SupportFilter, supportHits);
        var supported = false;
        for (var i = 0; i < count; i++)
        {
            if (supportHits[i] != baseCollider) supported = true;
            supportHits[i] = null!;
        }
        return supported;
    }

    /// <summary>A settled prize left hanging falls again, and tries to settle once it lands.</summary>
    private void WakeWhenUnsupported()
    {
        if (isScreenCopy || rigidbody!.Type != BodyType.Static || Time.FrameCount % SupportCheckFrames != supportTurn) return;
        if (IsSupported()) return;
        SetBodyType(BodyType.Dynamic);
        staticTimer = SettleAfterWaking;
    }
}
