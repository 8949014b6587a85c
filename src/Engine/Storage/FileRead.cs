namespace DavoZadevor.Engine.Storage;

public enum FileReadStatus
{
    Missing,
    Read,
    /// <summary>The file exists but could not be read: it must not be overwritten.</summary>
    Unreadable,
}

/// <summary>What <see cref="AtomicFile.Read"/> found; <see cref="InvalidUtf8"/> when bad bytes were replaced.</summary>
public readonly record struct FileRead(FileReadStatus Status, string Text, bool InvalidUtf8);
