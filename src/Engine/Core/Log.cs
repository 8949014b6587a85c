namespace DavoZadevor.Engine;

/// <summary>Engine log: every line goes to stderr and, once the host sets one, to a log file.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static TextWriter? file;

    private static List<string>? captured;

    /// <summary>Starts keeping every line in memory (for tests); <see cref="StopCapture"/> ends it.</summary>
    public static void StartCapture()
    {
        lock (Gate) captured = [];
    }

    public static void StopCapture()
    {
        lock (Gate) captured = null;
    }

    /// <summary>A copy of the lines kept since <see cref="StartCapture"/>.</summary>
    public static string[] CapturedLines()
    {
        lock (Gate) return captured?.ToArray() ?? [];
    }

    public static bool Quiet { get; set; }

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warning", message);
    public static void Error(string message) => Write("error", message);

    public static void Exception(Exception e, string context) =>
        Write("error", $"{context}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    /// <summary>Opens (appends to) the log file; the previous one is closed.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[warning] cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            captured?.Add(line);
            if (!Quiet) Console.Error.WriteLine(line);
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
    }
}
