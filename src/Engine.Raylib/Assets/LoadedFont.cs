using Raylib_cs;

namespace DavoZadevor.Engine.Raylib;

/// <summary>A font loaded for the game's texts, or the built-in font when none was found.</summary>
public sealed class LoadedFont : IDisposable
{
    private readonly HashSet<int> drawable;
    private bool disposed;

    internal LoadedFont(Font font, string? path, HashSet<int> drawable)
    {
        Font = font;
        Path = path;
        this.drawable = drawable;
    }

    public Font Font { get; }

    /// <summary>The font file, or null for the built-in font.</summary>
    public string? Path { get; }

    public bool IsBuiltIn => Path is null;

    /// <summary>True when the font holds a real glyph for the code point, not a blank stand-in.</summary>
    public bool Contains(int codePoint) => drawable.Contains(codePoint);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The built-in font belongs to the window and goes with it.
        if (!IsBuiltIn) Raylib_cs.Raylib.UnloadFont(Font);
    }
}
