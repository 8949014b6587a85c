using DavoZadevor.Engine.Audio;
using static Raylib_cs.Raylib;

namespace DavoZadevor.Engine.Raylib.Audio;

/// <summary>
/// The sound device for the window host. Without a device (no sound card, a build server) the game runs
/// silently and says so once.
/// </summary>
public sealed class RaylibAudio : IWindowAudio
{
    private RaylibAudioPlayer? player;

    /// <summary>True while a device is open and playing what the game asks for.</summary>
    public bool IsOpen => player != null;

    public void Open()
    {
        if (player != null) return;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.Warning("no audio device could be opened; the game runs without sound");
            return;
        }
        player = new RaylibAudioPlayer();
        AudioSystem.AttachBackend();
    }

    public void Update()
    {
        if (player == null) return;
        AudioSystem.Drain(player);
        player.Update();
    }

    public void Close()
    {
        if (player == null) return;
        AudioSystem.DetachBackend();
        player.Dispose();
        player = null;
        CloseAudioDevice();
    }
}
