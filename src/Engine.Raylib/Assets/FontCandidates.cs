/*
 * Lists the font files to look for on each system and picks the first that exists. The caller
 * passes the platform, the Windows font folder and the existence test as arguments, so the choice
 * itself touches no disk. For builds the ordered list and FindFirst walks it.
 */
namespace DavoZadevor.Engine.Raylib;

public enum FontPlatform
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Where each system keeps a TrueType font with the Latin letters of all our languages, best first.</summary>
public static class FontCandidates
{
    /// <summary>
    /// The same face appears under several folders because distributions install it in different
    /// places. Order is preference: every DejaVu path is tried before Noto, and Noto before
    /// Liberation.
    /// </summary>
    private static readonly string[] LinuxRegular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
    ];

    private static readonly string[] LinuxBold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
    ];

    // Helvetica ships only as a font collection (.ttc), which the font loader cannot open, so macOS uses Arial.
    private static readonly string[] MacRegular =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] MacBold =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    ];

    /// <summary>
    /// A system that is neither Windows nor macOS counts as Linux and gets its paths.
    /// </summary>
    public static FontPlatform Current =>
        OperatingSystem.IsWindows() ? FontPlatform.Windows
        : OperatingSystem.IsMacOS() ? FontPlatform.MacOS
        : FontPlatform.Linux;

    /// <summary>Font files to try in order. A bold request falls back to the regular faces.</summary>
    public static IReadOnlyList<string> For(FontPlatform platform, bool bold, string windowsFontsDirectory)
    {
        IEnumerable<string> regular, boldFaces;
        switch (platform)
        {
            case FontPlatform.Windows:
                // Only this case uses the folder argument; the other platforms have fixed absolute
                // paths.
                regular = [Path.Combine(windowsFontsDirectory, "segoeui.ttf"), Path.Combine(windowsFontsDirectory, "arial.ttf")];
                boldFaces = [Path.Combine(windowsFontsDirectory, "segoeuib.ttf"), Path.Combine(windowsFontsDirectory, "arialbd.ttf")];
                break;
            case FontPlatform.MacOS:
                regular = MacRegular;
                boldFaces = MacBold;
                break;
            default:
                regular = LinuxRegular;
                boldFaces = LinuxBold;
                break;
        }
        // Bold faces must come first, or a regular font would win whenever one is installed. On
        // Linux a bold request yields 14 paths, 7 bold then 7 regular. Spreading copies the
        // entries, so callers do not receive the shared static arrays.
        return bold ? [.. boldFaces, .. regular] : [.. regular];
    }

    /// <summary>
    /// Stops at the first hit, and returns null when no candidate exists, which the font loader
    /// answers with the built-in font.
    /// </summary>
    public static string? FindFirst(IEnumerable<string> candidates, Func<string, bool> exists) =>
        candidates.FirstOrDefault(exists);
}
