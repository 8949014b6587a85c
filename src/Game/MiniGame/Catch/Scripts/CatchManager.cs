using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Cowboy;

/// <summary>
/// The roping game's row of animals walking left and looping round to the back, with the running sound; the
/// throw, the catch and the result that would follow are not part of the game yet.
/// </summary>
public sealed class CatchManager : Script
{
    private const float RowY = -4.5f;
    private const float WrapX = -7.5f;
    private const float RunSoundEvery = 0.4f;

    // Set by the scene.
    public Animal[] animals = [];
    public RopeController rope = null!;

    public float initPosX = 6f;

    private GameState state = GameState.Idle;
    private float runSoundTimer;
    private bool canThrow;
    private bool hasDone;
    private bool hasTriggered;

    public GameState State => state;

    public bool CanThrow => canThrow;

    protected override void OnWake() => DataManager.Load();

    protected override void OnStart()
    {
        for (var i = 0; i < animals.Length; i++) animals[i].Init(new Vector3(i * Config.AnimalSpace + initPosX, RowY, 0f), 1);
        rope.onRopeConnected += () =>
        {
            foreach (var animal in animals.Where(a => a.State == AnimalState.Fear)) animal.SetState(AnimalState.Idle);
        };
        rope.onDone += CheckResult;
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (animals.Any(a => a.HasDone))
        {
            hasTriggered |= !hasDone;
            hasDone = true;
        }
        if (state != GameState.Idle) return;
        foreach (var animal in animals)
        {
            animal.UpdatePos(dt);
            if (animal.Pos.X < WrapX) animal.Pos += new Vector3(animals.Length * Config.AnimalSpace, 0f, 0f);
        }
        canThrow = false;
        if (runSoundTimer < 0f) return;
        runSoundTimer -= dt;
        if (runSoundTimer < 0f)
        {
            runSoundTimer = RunSoundEvery;
            AudioManager.PlayRun();
        }
    }

    public void CheckResult()
    {
        if (animals.Any(a => !a.IsFree))
        {
            AudioManager.PlaySuccess();
            return;
        }
        AudioManager.PlayFail();
        foreach (var animal in animals) animal.SetState(AnimalState.Happy);
    }
}
