using DavoZadevor.Engine;

namespace Tovik.Cowboy;

/// <summary>The thrower's ropes. Throwing is not part of the game yet: the update and the target test do nothing.</summary>
public sealed class RopeController : Script
{
    public static int PushCount;
    public static int PlayCount;
    public static int Total;

    // Set by the scene.
    public Transform[] headTorusTFs = [];
    public float rotSpeed;

    public readonly List<Rope> ropes = [];
    public bool hasRopeConnected;
    public bool hasDone;
    public int connectedTotal;

    public Action? onRopeConnected;
    public Action? onDone;

    public void MUpdate(float deltaTime)
    {
    }

    public bool CheckTarget(Animal[] animals) => false;
}
