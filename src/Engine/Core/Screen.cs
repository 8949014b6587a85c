namespace DavoZadevor.Engine;

/// <summary>The drawing surface's size in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 540;
    public static int Height { get; internal set; } = 960;
    public static float Dpi { get; internal set; } = 96f;

    /// <summary>Raised when the host changes the size.</summary>
    public static event Action? Resized;

    public static void SetSize(int width, int height, float dpi = 96f)
    {
        var changed = width != Width || height != Height;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi;
        if (!changed) return;
        SceneChanges.LayoutChanged();
        Resized?.Invoke();
    }

    internal static void Reset()
    {
        Width = 540;
        Height = 960;
        Dpi = 96f;
    }
}
