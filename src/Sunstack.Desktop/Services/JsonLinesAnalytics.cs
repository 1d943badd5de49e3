/*
 * Turns each event into one JSON object, its UTC time and name first, and appends it as a line to
 * a file kept open until Dispose. The two event methods only supply the remaining fields; Write
 * frames them in a buffer reused from call to call, so calls must not overlap. If the file could
 * not be opened, the writer stays null and events are dropped.
 */
using System.Text.Json;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>Progression and custom events appended to analytics.jsonl in the data folder, one JSON object a line.</summary>
internal sealed class JsonLinesAnalytics : IAnalytics, ICustomAnalytics, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly StreamWriter? writer;
    readonly Func<DateTimeOffset> clock;
    readonly MemoryStream buffer = new();

    public JsonLinesAnalytics(string dataDir, Action<string> log, Func<DateTimeOffset>? clock = null)
    {
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        Path = System.IO.Path.Combine(dataDir, FileName);
        try
        {
            // A second copy of the game cannot open the file for writing, so its analytics go off
            // through the catch below. AutoFlush passes each line on as it is written.
            writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics are a nicety: the game goes on without them.
            log($"Analytics are off: {Path} could not be opened ({e.Message}).");
        }
    }

    public string Path { get; }

    public void Progression(ProgressionStatus status, string a, string? b = null, string? c = null) => Write("progression", json =>
    {
        json.WriteString("status", status.ToString());
        json.WriteString("a", a);
        if (b != null) json.WriteString("b", b);
        if (c != null) json.WriteString("c", c);
    });

    public void CustomEvent(CustomAnalyticsEvent analyticsEvent) => Write(analyticsEvent.Name, json =>
    {
        foreach (var (key, value) in analyticsEvent.Parameters)
        {
            json.WritePropertyName(key);
            JsonSerializer.Serialize(json, value, value.GetType());
        }
    });

    void Write(string eventName, Action<Utf8JsonWriter> fields)
    {
        if (writer == null) return;
        buffer.SetLength(0);
        // Disposing the JSON writer flushes it into the buffer, so this block must end before the
        // bytes are read.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock().UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            fields(json);
            json.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which may hold bytes of a longer earlier
        // event; Length cuts them off.
        writer.WriteLine(System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    public void Dispose() => writer?.Dispose();
}
