namespace DavoZadevor.Engine.Tweens;

internal static class TweenRunner
{
    internal static void Update() { }
    internal static void Reset() { }
}
