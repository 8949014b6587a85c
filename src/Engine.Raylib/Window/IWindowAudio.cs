namespace DavoZadevor.Engine.Raylib;

/// <summary>The sound device as the window host drives it: opened after the window, updated each frame, closed before the window.</summary>
public interface IWindowAudio
{
    void Open();

    /// <summary>Called once a frame after the game's frame, to refill streams and start queued sounds.</summary>
    void Update();

    void Close();
}
