using System.Buffers;
using System.Text;
using System.Text.Json;
using DavoZadevor.Engine.Storage;

namespace DavoZadevor.Engine.Services;

/// <summary>
/// The desktop stand-in for the analytics service: a readiness check answered on the main thread next frame,
/// then events kept in memory and, when a file is given, appended to it as one JSON object per line.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> events = [];
    private readonly bool available;
    private string? filePath;

    internal AnalyticsService(ServiceSettings settings, string? filePath)
    {
        available = settings.AnalyticsAvailable;
        this.filePath = filePath;
    }

    /// <summary>Every event sent so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void CheckReadiness(Action<AnalyticsReadiness> completed) =>
        MainThread.Post(() => completed(available ? AnalyticsReadiness.Available : AnalyticsReadiness.Unavailable));

    public void LogEvent(string name) => Record(new AnalyticsEvent(name));

    public void LogEvent(string name, string parameter, string value) => Record(new AnalyticsEvent(name, parameter, value));

    private void Record(AnalyticsEvent e)
    {
        events.Add(e);
        if (filePath == null) return;
        try
        {
            FileRotation.RotateIfOver(filePath, Log.MaxFileBytes);
            File.AppendAllText(filePath, Line(e, Clock.UtcNow) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One warning is enough; the game goes on without the file.
            Log.Warning($"cannot write {filePath} ({ex.Message}); analytics stay in memory");
            filePath = null;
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
