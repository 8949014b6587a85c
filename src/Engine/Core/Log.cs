using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine;

/// <summary>
/// Engine log: every line goes to stderr and, once the host sets one, to a log file. The log never throws:
/// a file that cannot be written (a full disk) is dropped and the lines go on to stderr only.
/// </summary>
public static class Log
{
    /// <summary>Past this size the file is renamed to "name.1" (replacing an older one) and a new file started.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private static readonly object Gate = new();
    private static FileStream? file;
    private static string? filePath;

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
            Close();
            filePath = path;
            Open();
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            Close();
            filePath = null;
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"[{level}] {message}";
        lock (Gate)
        {
            captured?.Add(line);
            if (!Quiet) ToStderr(line);
            if (file != null) ToFile($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n");
        }
    }

    private static void ToFile(string line)
    {
        try
        {
            if (file!.CanSeek && file.Length >= MaxFileBytes) Rotate();
            if (file == null) return;
            // Another writer may have added to the file since: always write at its end.
            if (file.CanSeek) file.Seek(0, SeekOrigin.End);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line));
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Close();
            ToStderr($"[warning] cannot write log file {filePath}: {e.Message}; logging to stderr only");
        }
    }

    private static void Rotate()
    {
        Close();
        FileRotation.RotateIfOver(filePath!, MaxFileBytes);
        Open();
    }

    private static void Open()
    {
        try
        {
            var dir = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            file = new FileStream(filePath!, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            file = null;
            ToStderr($"[warning] cannot open log file {filePath}: {e.Message}");
        }
    }

    private static void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A flush that fails at close has nothing left to lose: the lines went to stderr too.
        }
        file = null;
    }

    private static void ToStderr(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // stderr closed or full: nowhere left to say it.
        }
    }
}
