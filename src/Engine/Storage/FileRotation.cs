namespace DavoZadevor.Engine.Storage;

/// <summary>Caps an append-only file: past its size limit it becomes "name.1" (replacing an older one) and a new file starts.</summary>
public static class FileRotation
{
    /// <summary>True when the file was rotated; I/O errors are left to the caller, which owns the file.</summary>
    public static bool RotateIfOver(string path, long maxBytes)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length < maxBytes) return false;
        File.Move(path, path + ".1", overwrite: true);
        return true;
    }
}
