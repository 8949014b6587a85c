using System.Buffers;
using System.Text;
using System.Text.Json;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Services;

/// <summary>
/// The desktop stand-in for the analytics service: a readiness check answered on the main thread next frame,
/// then the latest <see cref="KeptEvents"/> events kept in memory and, when a file is given, every event appended
/// to it as one JSON object per line through one open writer.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const int KeptEvents = 1000;

    private readonly List<AnalyticsEvent> events = [];
    private readonly bool available;
    private string? filePath;
    private StreamWriter? writer;

    internal AnalyticsService(ServiceSettings settings, string? filePath)
    {
        available = settings.AnalyticsAvailable;
        this.filePath = filePath;
    }

    /// <summary>The latest events sent, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void CheckReadiness(Action<AnalyticsReadiness> completed) =>
        MainThread.Post(() => completed(available ? AnalyticsReadiness.Available : AnalyticsReadiness.Unavailable));

    public void LogEvent(string name) => Record(new AnalyticsEvent(name));

    public void LogEvent(string name, string parameter, string value) => Record(new AnalyticsEvent(name, parameter, value));

    /// <summary>Closes the file; a service replaced by another lets go of it this way.</summary>
    internal void Close()
    {
        writer?.Dispose();
        writer = null;
        filePath = null;
    }

    private void Record(AnalyticsEvent e)
    {
        if (events.Count == KeptEvents) events.RemoveAt(0);
        events.Add(e);
        if (filePath == null) return;
        try
        {
            // The open file's length tells when it is due, without asking the file system every event.
            if (writer != null && writer.BaseStream.Length >= Log.MaxFileBytes)
            {
                writer.Dispose();
                writer = null;
            }
            if (writer == null)
            {
                FileRotation.RotateIfOver(filePath, Log.MaxFileBytes);
                writer = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = true };
            }
            writer.Write(Line(e, Clock.UtcNow) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One warning is enough; the game goes on without the file.
            Log.Warning($"cannot write {filePath} ({ex.Message}); analytics stay in memory");
            Close();
        }
    }

    internal static string Line(AnalyticsEvent e, DateTime utc)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc);
            json.WriteString("event", e.Name);
            if (e.Parameter != null)
            {
                json.WriteString("parameter", e.Parameter);
                json.WriteString("value", e.Value);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
