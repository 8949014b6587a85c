using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Tweens;

namespace Tovik.Wool;

/// <summary>
/// The tutorial's looks: the step's instruction, the bar over the line it asks for or the ring on the tile to touch,
/// and the pointing hand that shows the move.
/// </summary>
public sealed class TutorialView : Script
{
    public const float SlideSeconds = 1.25f;
    public const float PressSeconds = 0.5f;
    public const float SlideToX = 9f;
    public const float SlideToY = 1f;
    public const float PressScale = 1.1f;
    // The hand floats in front of the board.
    private const float HandDepth = -2f;
    private static readonly Vector3 RowHand = new(3f, 0f, 0f);
    private static readonly Vector3 ColumnHand = new(7f, 7f, 0f);
    private static readonly Vector3 BesideTarget = new(1f, -1f, 0f);

    // Set by the scene.
    internal SceneObject instructionBox = null!;
    internal SceneObject horizontalText = null!;
    internal SceneObject verticalText = null!;
    internal SceneObject destroyText = null!;
    internal Transform horizontalHL = null!;
    internal Transform verticalHL = null!;
    internal Transform targetMark = null!;
    internal Transform handTF = null!;

    public void Show(TutorialStep step, WoolBoard board)
    {
        // The last step's hand, when it has nothing to point at, stays hidden.
        StopHand();
        horizontalText.SetActive(step is TutorialStep.A or TutorialStep.C);
        verticalText.SetActive(step == TutorialStep.B);
        destroyText.SetActive(step == TutorialStep.D);
        var row = step == TutorialStep.A ? TutorialSteps.FirstRow : TutorialSteps.SecondRow;
        horizontalHL.Owner.SetActive(step is TutorialStep.A or TutorialStep.C);
        horizontalHL.LocalPosition = new Vector3(5f, row, 0f);
        verticalHL.Owner.SetActive(step == TutorialStep.B);
        verticalHL.LocalPosition = new Vector3(TutorialSteps.Column, 5f, 0f);
        var target = step == TutorialStep.D ? TutorialTarget.Find(board.allTiles) : null;
        targetMark.Owner.SetActive(target is not null);
        if (target is not null) targetMark.LocalPosition = new Vector3(target.posX, target.posY, 0f);

        switch (step)
        {
            case TutorialStep.A or TutorialStep.C:
                ShowView(RowHand + new Vector3(0f, row, 0f));
                handTF.MoveXTo(SlideToX, SlideSeconds).SetLoops(-1);
                break;
            case TutorialStep.B:
                ShowView(ColumnHand);
                handTF.MoveYTo(SlideToY, SlideSeconds).SetLoops(-1);
                break;
            case TutorialStep.D when target is not null:
                ShowView(new Vector3(target.posX, target.posY, 0f) + BesideTarget);
                handTF.ScaleTo(PressScale, PressSeconds).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    public void Hide()
    {
        StopHand();
        instructionBox.SetActive(false);
        horizontalHL.Owner.SetActive(false);
        verticalHL.Owner.SetActive(false);
        targetMark.Owner.SetActive(false);
    }

    private void StopHand()
    {
        Tween.Kill(handTF);
        handTF.Owner.SetActive(false);
    }

    /// <summary>The hand and the instruction box, the hand put at its start.</summary>
    private void ShowView(Vector3 handPos)
    {
        instructionBox.SetActive(true);
        handTF.Owner.SetActive(true);
        handTF.LocalScale = Vector3.One;
        handTF.Position = handPos + new Vector3(0f, 0f, HandDepth);
    }
}
