/*
 * Turns the argument list into one immutable record in a single left-to-right pass, then checks
 * combinations of options once all are known. Parse gives either a record and a null error, or
 * null and a message the entry point prints before exiting. Each accepted option replaces the
 * record with a changed copy, so a repeated option keeps its last value and an absent one keeps
 * its property default.
 */
namespace DavoZadevor;

/// <summary>The program's command line.</summary>
public sealed record Options
{
    public bool Headless { get; init; }
    /// <summary>
    /// Null hands the loop to the host's own Run; 0 is valid and runs no frame at all.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Help { get; init; }
    public int? Scene { get; init; }
    public string? View { get; init; }
    public bool BrickBreaker { get; init; }

    public const string Usage =
        """
        Usage: DavoZadevor [options]
          --headless          run without a window (fixed 1/60 s frames, no audio)
          --frames N          exit after N frames
          --data-dir DIR      keep saves and logs in DIR instead of the user data folder
          --size WxH          window size in pixels (default 540x960)
          --screenshot PATH   after --frames N, write a PNG of the window to PATH
          --scene N           open the scene with build index N instead of the hub (developers)
          --view NAME         open the hub's view NAME, e.g. NoCoinPopup, once the lobby is up (developers)
          --brick-breaker     open the brick breaker instead of the hub
          --help              show this text
        """;

    /// <summary>Parses the arguments; on a bad one returns null and a one-line reason.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // A following option is no value: "--data-dir --headless" lacks its folder.
            string? Value()
            {
                // Taking a value advances the loop's own index, so the loop does not read it again
                // as an option. Only a leading "--" counts as an option here: "--frames -5" takes
                // "-5", and the range check then rejects it.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": o = o with { Headless = true }; break;
                // Only sets a flag and parsing goes on, so "--help --bogus" still fails on the
                // second argument.
                case "--help" or "-h": o = o with { Help = true }; break;
                case "--brick-breaker": o = o with { BrickBreaker = true }; break;
                case "--frames":
                    // TryParse returns false for null, so a missing value, plain text and an
                    // overflowing number all end in this message.
                    if (!int.TryParse(Value(), out var n) || n < 0) { error = "--frames needs a whole number of frames, 0 or more"; return null; }
                    o = o with { Frames = n };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a directory"; return null; }
                    o = o with { DataDir = dir };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path)) { error = "--screenshot needs a file path"; return null; }
                    o = o with { Screenshot = path };
                    break;
                case "--scene":
                    if (!int.TryParse(Value(), out var scene) || scene < 0) { error = "--scene needs a build index, 0 or more"; return null; }
                    o = o with { Scene = scene };
                    break;
                case "--view":
                    var view = Value();
                    if (string.IsNullOrWhiteSpace(view) || view.Contains('/')) { error = "--view needs the name of a view, e.g. NoCoinPopup"; return null; }
                    o = o with { View = view };
                    break;
                case "--size":
                    var size = Value()?.Split('x', 'X');
                    // "540x960" splits into two parts; "540" gives one and "1x2x3" three, so both
                    // fail the length pattern, as a missing value does. Each side may be 100 to
                    // 8192, ends included.
                    if (size is not { Length: 2 } || !int.TryParse(size[0], out var w) || !int.TryParse(size[1], out var h) || w < 100 || h < 100 || w > 8192 || h > 8192)
                    { error = "--size needs WIDTHxHEIGHT, e.g. 540x960"; return null; }
                    o = o with { Width = w, Height = h };
                    break;
                default:
                    error = $"unknown option {a} (try --help)";
                    return null;
            }
        }
        // Combinations wait until the loop is done, because options may come in any order.
        if (o.Screenshot != null && o.Headless) { error = "--screenshot needs the window; drop --headless"; return null; }
        // An absent scene and an explicit 0 both pass; "--scene 3 --view NoCoinPopup" fails.
        if (o.View != null && o.Scene is { } other && other != 0) { error = "--view opens a view of the hub, scene 0"; return null; }
        // Stricter than the check above: even "--scene 0" is refused here.
        if (o.BrickBreaker && (o.Scene != null || o.View != null)) { error = "--brick-breaker opens its own world; drop --scene and --view"; return null; }
        return o;
    }
}
