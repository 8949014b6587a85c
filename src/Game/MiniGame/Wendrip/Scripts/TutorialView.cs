using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.Wool;

/// <summary>The tutorial's looks: the step's instruction and the bar over the line it asks for, or the tile to touch.</summary>
public sealed class TutorialView : Script
{
    // Set by the scene.
    internal SceneObject instructionBox = null!;
    internal SceneObject horizontalText = null!;
    internal SceneObject verticalText = null!;
    internal SceneObject destroyText = null!;
    internal Transform horizontalHL = null!;
    internal Transform verticalHL = null!;
    internal Transform targetMark = null!;

    public void Show(TutorialStep step, WoolBoard board)
    {
        instructionBox.SetActive(true);
        horizontalText.SetActive(step is TutorialStep.A or TutorialStep.C);
        verticalText.SetActive(step == TutorialStep.B);
        destroyText.SetActive(step == TutorialStep.D);
        horizontalHL.Owner.SetActive(step is TutorialStep.A or TutorialStep.C);
        horizontalHL.LocalPosition = new Vector3(5f, step == TutorialStep.A ? TutorialSteps.FirstRow : TutorialSteps.SecondRow, 0f);
        verticalHL.Owner.SetActive(step == TutorialStep.B);
        verticalHL.LocalPosition = new Vector3(TutorialSteps.Column, 5f, 0f);
        var target = step == TutorialStep.D ? TutorialTarget.Find(board.allTiles) : null;
        targetMark.Owner.SetActive(target is not null);
        if (target is not null) targetMark.LocalPosition = new Vector3(target.posX, target.posY, 0f);
    }

    public void Hide()
    {
        instructionBox.SetActive(false);
        horizontalHL.Owner.SetActive(false);
        verticalHL.Owner.SetActive(false);
        targetMark.Owner.SetActive(false);
    }
}
