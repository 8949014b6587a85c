namespace DavoZadevor.Engine.Raylib;

/// <summary>The one place asset loading reports problems, so the host can redirect it.</summary>
internal static class AssetLog
{
    internal static void Warning(string message) => Console.Error.WriteLine($"[warning] {message}");
}
