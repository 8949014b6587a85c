namespace DavoZadevor.Engine.Audio;

/// <summary>
/// Where audio sources report what they start, stop and change. With a backend attached the changes queue up
/// until it drains them each frame; without one the game runs silently. Either way the last few clips started
/// are kept in <see cref="History"/> for tests.
/// </summary>
public static class AudioSystem
{
    public const int HistoryCapacity = 32;

    private static readonly List<AudioCommand> Pending = new(64);
    private static readonly List<PlayedSound> Played = new(HistoryCapacity);
    private static int lastSourceId;

    static AudioSystem() => GameLoop.Resetting += Reset;

    /// <summary>The audio clock in seconds. Real time: sound carries on while the game is paused or slowed.</summary>
    public static float Now => Time.UnscaledSinceStart;

    public static bool HasBackend { get; private set; }

    /// <summary>The clips started most recently, oldest first.</summary>
    public static IReadOnlyList<PlayedSound> History => Played;

    public static void AttachBackend() => HasBackend = true;

    public static void DetachBackend()
    {
        HasBackend = false;
        Pending.Clear();
    }

    /// <summary>Hands the changes queued since the last drain to <paramref name="backend"/>, in order.</summary>
    public static void Drain(IAudioBackend backend)
    {
        try
        {
            for (var i = 0; i < Pending.Count; i++) backend.Apply(Pending[i]);
        }
        finally
        {
            // A command that failed is dropped, not retried every frame.
            Pending.Clear();
        }
    }

    internal static int NewSourceId() => ++lastSourceId;

    internal static void Send(in AudioCommand command)
    {
        if (HasBackend) Pending.Add(command);
    }

    internal static void Record(in PlayedSound sound)
    {
        if (Played.Count == HistoryCapacity) Played.RemoveAt(0);
        Played.Add(sound);
    }

    private static void Reset()
    {
        Pending.Clear();
        Played.Clear();
        // Sources of the world just thrown away never get to stop themselves.
        if (HasBackend) Pending.Add(new AudioCommand(AudioCommandKind.StopEverything, 0));
    }
}
