/*
 * Holds label texts for the buttons and boxes that GameManager's GUI pass draws. Some are prefixes
 * to which the caller appends a number, so their trailing space or line break is part of what is
 * shown.
 */
namespace BrickBreaker;

/// <summary>The brick breaker's own texts.</summary>
public static class BrickTexts
{
    public const string Play = "Play";
    public const string Option = "Option";
    public const string Classic = "Classic";
    public const string Draw = "Draw";
    public const string Back = "Back";
    public const string Load = "Load";
    public const string NewGame = "New Game";
    public const string Stage = "Stage";
    public const string SoundOn = "Sound: ON";
    public const string SoundOff = "Sound: OFF";
    /// <summary>
    /// Shown while kieuCham is true, when the touch areas are drawn: the label names the kind a
    /// press switches to.
    /// </summary>
    public const string Button = "Button";
    public const string Touch = "Touch";
    public const string ShowOn = "Show: ON";
    public const string ShowOff = "Show: OFF";
    public const string Help = "Help";
    public const string Ready = "Ready?";
    public const string Continue = "Continue";
    public const string Exit = "Exit";
    public const string Lives = "Lives ";
    /// <summary>
    /// The caller appends stage + 1, so stage index 0 reads "Level 1".
    /// </summary>
    public const string Level = "Level ";
    public const string GameOver = "GAME OVER";
    /// <summary>
    /// The line break puts the number under the word.
    /// </summary>
    public const string Score = "Score:\n";
    public const string BestScore = "Best Score:\n";
    public const string Brick = "Brick";
    public const string Steel = "Steel";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Down = "Down";
    public const string Up = "Up";
    public const string CannotLoad = "The saved game cannot be loaded";
}
