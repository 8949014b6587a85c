/*
 * Holds one animal's position, hit points and state, and leaves the decisions to CatchManager.
 * That class calls Init once per animal at the start, then UpdatePos each frame while the game is
 * idle, and moves an animal that has passed the left edge to the back of the row.
 */
using System.Globalization;
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.UI;

namespace Tovik.Cowboy;

/// <summary>One animal of the walking row, with its hit points written over it.</summary>
public sealed class Animal : Script
{
    // Set by the scene.
    public Text numberTxt = null!;
    public Rope? rope;
    public bool hasSound;

    private Transform? rootTF;
    private Transform? numberTF;

    public bool IsFree { get; set; } = true;

    public bool HasDone { get; set; }

    public int Hp { get; private set; }

    public AnimalState State { get; private set; }

    public Vector3 Pos
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// numberTxt must be set by the scene before this call, which writes the hit points into it.
    /// </summary>
    public void Init(Vector3 pos, int hp)
    {
        Hp = hp;
        rootTF = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        numberTxt.Value = hp.ToString(CultureInfo.InvariantCulture);
        numberTF = numberTxt.Transform;
        Pos = pos;
        Owner.SetActive(true);
        State = AnimalState.Move;
        IsFree = true;
    }

    /// <summary>
    /// Scaling by the elapsed time keeps the speed independent of the frame rate: 0.1 s moves x by
    /// -0.15.
    /// </summary>
    public void UpdatePos(float deltaTime) => Pos += new Vector3(-Config.MoveSpeed * deltaTime, 0f, 0f);

    public void Cheer() => State = AnimalState.Idle;

    public void Happy() => State = AnimalState.Happy;

    public void Run() => State = AnimalState.Move;

    public void SetState(AnimalState state) => State = state;
}
