using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;

namespace Tovik.ClawMatch;

/// <summary>The hub's claw-match screen as a game sees it: the win panel and the pulse of the time budget.</summary>
public interface IMatchView
{
    void ShowWin(Sprite icon, SceneObject charm);

    void AnimTime();
}
