namespace Tovik.Match;

/// <summary>The game's time left, counting down from 150 s of game time.</summary>
public sealed class MatchTimer
{
    public float TimeLeft { get; private set; } = Constant.TimeToPlay;

    public bool IsOut => TimeLeft <= 0f;

    /// <summary>Whole seconds, halves to the even neighbour: 148.5 s shows 148.</summary>
    public int Display => Seconds(TimeLeft);

    public static int Seconds(float timeLeft) => (int)MathF.Round(timeLeft, MidpointRounding.ToEven);

    /// <summary>True in the step that runs the time out.</summary>
    public bool Tick(float dt)
    {
        if (IsOut) return false;
        TimeLeft -= dt;
        if (!IsOut) return false;
        TimeLeft = 0f;
        return true;
    }
}
