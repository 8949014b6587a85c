namespace DavoZadevor;

/// <summary>Checks before the run that the screenshot can be written where it was asked for.</summary>
internal static class ScreenshotTarget
{
    /// <summary>Null when a file can be written at <paramref name="path"/>; otherwise a one-line reason.</summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return $"cannot write the screenshot to {path}: it is a directory";
        var existed = File.Exists(path);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot to {path}: {e.Message}";
        }
    }
}
