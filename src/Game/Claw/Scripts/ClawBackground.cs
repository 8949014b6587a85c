using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Claw;

/// <summary>
/// The hub's animated backdrop (drifting clouds, twinkling stars, a swaying tree and a rocking board) and the
/// switch between the hub menu and a running machine: the title flies up and the machine zooms in before a game,
/// and both snap back after it.
/// </summary>
public sealed class ClawBackground : Script
{
    private const float WideAspect = 1.4f;
    private const float WideScale = 1.2f;
    private const float TitleGameY = 24f;
    private const float TitleMenuY = 10.5f;
    private const float TitleFlyTime = 1f;
    private const float ZoomTime = 0.5f;
    private const float MachineGameY = -10f;
    private const float MachineMenuY = -8f;
    private const float CloudX = 15f;
    private const float CloudTime = 60f;
    private const float SecondCloudDelay = 15f;
    private const float StarWaitFrom = 5f;
    private const float StarWaitTo = 20f;
    private const float StarBlinkTime = 1f;
    private const float TreeSwayTime = 10f;
    private const float BoardTilt = 4.5f;
    private const float BoardRockTime = 6f;
    private const float BoardBaseX = -5f;
    private const float BoardFollow = 4f;

    private static readonly Vector3 ZoomScale = new(1.3f, 1.4f, 1f);

    // Set by the scene.
    internal SceneObject titleObj = null!;
    internal SceneObject blockerObj = null!;
    internal SceneObject[] machineObjects = [];
    internal Transform cloud1TF = null!;
    internal Transform cloud2TF = null!;
    internal Transform treeTF = null!;
    internal Transform boardTF = null!;
    internal Transform[] starTF = [];

    internal float treeMovement = -0.04f;

    private TreeSway treeMat = null!;
    private Tween? treeAnim;
    private Vector3 defaultMachineScale = Vector3.One;
    private int idx;

    /// <summary>The backdrop of the machine the carousel stopped at.</summary>
    private SceneObject MachineObj => machineObjects[idx];

    protected override void OnStart()
    {
        defaultMachineScale = machineObjects[0].Transform.LocalScale;
        if ((float)Screen.Height / Screen.Width < WideAspect) Transform.LocalScale = new Vector3(WideScale);

        cloud1TF.MoveLocalXTo(CloudX, CloudTime).SetLoops(-1, LoopType.Restart);
        cloud2TF.MoveLocalXTo(-CloudX, CloudTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetDelay(SecondCloudDelay);

        foreach (var star in starTF)
        {
            star.LocalScale = Vector3.Zero;
            Twinkle(star);
        }

        treeMat = new TreeSway(treeTF.Owner.GetComponent<SpriteRenderer>());
        treeMat.SetFloat(treeMovement);
        SwayTree();

        boardTF.LocalRotation = -BoardTilt;
        boardTF.RotateLocalTo(BoardTilt, BoardRockTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(cloud1TF);
        Tween.Kill(cloud2TF);
        Tween.Kill(boardTF);
        foreach (var star in starTF) Tween.Kill(star);
        treeAnim?.Kill();
    }

    /// <summary>The title flies up and the machine zooms in; after the zoom the game view takes over and <paramref name="onDone"/> runs.</summary>
    public void ToGame(Action? onDone)
    {
        StopTransition();
        titleObj.Transform.MoveLocalYTo(TitleGameY, TitleFlyTime);
        var machine = MachineObj;
        machine.Transform.ScaleTo(ZoomScale, ZoomTime);
        machine.Transform.MoveLocalYTo(MachineGameY, ZoomTime).OnComplete(() =>
        {
            blockerObj.SetActive(true);
            machine.SetActive(false);
            titleObj.SetActive(false);
            onDone?.Invoke();
        });
    }

    /// <summary>Back to the menu at once; a zoom still running is stopped, so it cannot hide the machine afterwards.</summary>
    public void ToMenu()
    {
        StopTransition();
        blockerObj.SetActive(false);
        titleObj.SetActive(true);
        titleObj.Transform.LocalPosition = titleObj.Transform.LocalPosition with { Y = TitleMenuY };
        var machine = MachineObj;
        machine.SetActive(true);
        machine.Transform.LocalScale = defaultMachineScale;
        machine.Transform.LocalPosition = machine.Transform.LocalPosition with { Y = MachineMenuY };
    }

    public void SetIdx(int value)
    {
        idx = value;
        for (var i = 0; i < machineObjects.Length; i++) machineObjects[i].SetActive(i == value);
    }

    private void StopTransition()
    {
        Tween.Kill(titleObj.Transform);
        foreach (var machine in machineObjects) Tween.Kill(machine.Transform);
    }

    private void Twinkle(Transform star)
    {
        star.ScaleTo(1f, StarBlinkTime)
            .SetDelay(Utils.Random(StarWaitFrom, StarWaitTo))
            .OnComplete(() => star.ScaleTo(0f, StarBlinkTime).OnComplete(() => Twinkle(star)));
    }

    private void SwayTree()
    {
        var t = 0f;
        treeAnim = Tween.To(() => t, v => t = v, 2f, TreeSwayTime)
            .SetDelay(Utils.Random(StarWaitFrom, StarWaitTo))
            .SetTarget(treeTF)
            .OnUpdate(() =>
            {
                var x = treeMovement * MathF.Abs(t - 1f);
                treeMat.SetFloat(x);
                boardTF.LocalPosition = boardTF.LocalPosition with { X = BoardFollow * x + BoardBaseX };
            })
            .OnComplete(SwayTree);
    }

    /// <summary>
    /// The tree's sway, written as its "_Scale" value: the sprite leans by that much per unit of height, so the
    /// trunk's foot stays put and the crown swings.
    /// </summary>
    internal sealed class TreeSway(SpriteRenderer? renderer)
    {
        public void SetFloat(float value)
        {
            if (renderer != null) renderer.Squash = new Matrix3x2(1f, 0f, value, 1f, 0f, 0f);
        }
    }
}
