/*
 * Turns each event into a line of JSON at the moment it is recorded, then appends it to the file
 * or queues it, depending on IsCollecting. StartDataCollection sets that flag and writes the queue
 * out as one block, so held lines come before later ones. Both routes end in Append, which absorbs
 * file errors; lines that could not be written are dropped, not queued again.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tamsel.Engine;
using Tamsel.Time;

namespace Tamsel.Services.Analytics;

/// <summary>
/// The desktop analytics: each event becomes one JSON line appended to a file in the game's data
/// directory, such as
/// {"time":"2026-12-23T20:00:00Z","event":"playerLeveledUp","parameters":{"userLevel":2,"timeTaken":15}}.
/// Nothing leaves the machine. Events recorded before collection starts are held (up to
/// <see cref="MaxHeldEvents"/>) and written when it starts.
/// </summary>
public sealed class LocalFileAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const int MaxHeldEvents = 256;

    /// <summary>
    /// Holds finished lines without their line break, so a held event keeps the time and values it
    /// had when recorded.
    /// </summary>
    private readonly Queue<string> held = new();
    private bool reportedWriteFailure;

    public LocalFileAnalyticsService(string directory) => FilePath = Path.Combine(directory, FileName);

    public string FilePath { get; }

    public bool IsCollecting { get; private set; }

    public void StartDataCollection()
    {
        if (IsCollecting)
            return;
        IsCollecting = true;
        if (held.Count == 0)
            return;
        var lines = new StringBuilder();
        while (held.Count > 0)
            lines.Append(held.Dequeue()).Append('\n');
        Append(lines.ToString());
    }

    public void RecordEvent(AnalyticsEvent analyticsEvent)
    {
        // Serialised before the branch, so the time is that of recording, not of writing.
        var line = ToJsonLine(analyticsEvent, Clock.WallClockTimeUtc);
        if (IsCollecting)
        {
            Append(line + "\n");
            return;
        }
        // At the limit the oldest line makes room: event 257 pushes out event 1.
        if (held.Count == MaxHeldEvents)
            held.Dequeue();
        held.Enqueue(line);
    }

    /// <summary>The line written for <paramref name="analyticsEvent"/> recorded at <paramref name="timeUtc"/>.</summary>
    public static string ToJsonLine(AnalyticsEvent analyticsEvent, DateTime timeUtc)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must close before the
        // bytes are read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            // SpecifyKind only marks the value as UTC without shifting it; the mark gives the
            // written time its "Z".
            writer.WriteString("time", DateTime.SpecifyKind(timeUtc, DateTimeKind.Utc));
            writer.WriteString("event", analyticsEvent.Name);
            writer.WriteStartObject("parameters");
            foreach (var (name, value) in analyticsEvent.Parameters)
            {
                switch (value)
                {
                    case int i: writer.WriteNumber(name, i); break;
                    case long l: writer.WriteNumber(name, l); break;
                    case float f when float.IsFinite(f): writer.WriteNumber(name, f); break;
                    case double d when double.IsFinite(d): writer.WriteNumber(name, d); break;
                    case bool b: writer.WriteBoolean(name, b); break;
                    // Takes text and also NaN and infinities, which WriteNumber would reject with
                    // an exception; they are written as strings.
                    default: writer.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void Append(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // With a byte order mark, a new file's first line would not parse as plain JSON.
            File.AppendAllText(FilePath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stop the game; say it once rather than on every event.
            if (!reportedWriteFailure)
                Log.Warning($"[LocalFileAnalyticsService] Could not write {FilePath}: {e.Message}");
            reportedWriteFailure = true;
        }
    }
}
