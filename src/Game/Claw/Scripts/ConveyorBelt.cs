using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.Claw;

/// <summary>
/// A moving floor strip in the machine that carries the prizes lying on it; when one of them reaches a wall the
/// belt turns round, the walls giving way for a moment so the prize is not pinned against them.
/// </summary>
public sealed class ConveyorBelt : Script
{
    private const float WallsBackAfter = 0.5f;

    // Template values.
    public Shape wallLeft = null!;
    public Shape wallRight = null!;
    public ConveyorSurface effector = null!;

    public readonly List<Shape> charms = [];
    public bool isActive;
    public float timer;

    /// <summary>Shows the belt and starts watching every prize lying in the machine.</summary>
    public void Show()
    {
        if (isActive) return;
        isActive = true;
        Owner.SetActive(true);
        if (GameManager.GetCharmRoot() is not { } root) return;
        foreach (var child in root.Children)
            if (child.Owner.GetComponent<Shape>() is { } shape) charms.Add(shape);
    }

    protected override void OnUpdate()
    {
        if (timer > 0f)
        {
            timer -= Time.UnscaledDeltaTime;
            if (timer <= 0f) SetWalls(true);
        }
        for (var i = charms.Count - 1; i >= 0; i--)
        {
            var shape = charms[i];
            if (!shape.IsAlive())
            {
                charms.RemoveAt(i);
                continue;
            }
            if (!shape.IsTouching(wallLeft) && !shape.IsTouching(wallRight)) continue;
            SetWalls(false);
            effector.Speed = -effector.Speed;
            timer = WallsBackAfter;
            return;
        }
    }

    private void SetWalls(bool value)
    {
        wallLeft.Enabled = value;
        wallRight.Enabled = value;
    }
}
