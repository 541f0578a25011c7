namespace Tamsel.Engine;

/// <summary>
/// The engine's log switch and sink. Lines are written only while <see cref="Enabled"/> is on
/// (development builds switch it on at start). By convention every line starts with the writing
/// class in square brackets, for example "[GameState] ...".
/// </summary>
/// <remarks>
/// Tests capture lines with <see cref="Capture"/>; a capture belongs to the calling async flow, so
/// tests that run in parallel do not see each other's lines.
/// </remarks>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> currentCapture = new();
    private static readonly object writeLock = new();

    /// <summary>Whether lines are written at all. Off until a development build turns it on.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Where enabled lines go when nothing captures them. Standard error by default.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    public static void Info(string line) => Write(LogLevel.Info, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>
    /// A line the player must see even when logging is off: a problem with the player's own files
    /// (the save, the settings) that the game works around but cannot mend by itself.
    /// </summary>
    public static void Notice(string line)
    {
        var capture = currentCapture.Value;
        if (capture != null)
            capture.Add(LogLevel.Warning, line);
        else
            Sink(LogLevel.Warning, line);
    }

    /// <summary>
    /// Starts collecting the lines of this async flow, whatever <see cref="Enabled"/> says, until the
    /// returned capture is disposed.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(currentCapture.Value);
        currentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (currentCapture.Value == capture)
            currentCapture.Value = capture.Previous;
    }

    private static void Write(LogLevel level, string line)
    {
        var capture = currentCapture.Value;
        if (capture != null)
        {
            capture.Add(level, line);
            return;
        }
        if (Enabled)
            Sink(level, line);
    }

    // Lines are written as they are, so each starts with its class name in square brackets.
    private static void WriteToStandardError(LogLevel level, string line)
    {
        lock (writeLock)
            Console.Error.WriteLine(line);
    }
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Lines collected by <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Line)> entries = new();

    internal LogCapture(LogCapture? previous) => Previous = previous;

    internal LogCapture? Previous { get; }

    public IReadOnlyList<(LogLevel Level, string Line)> Entries => entries;

    public IEnumerable<string> Lines => entries.Select(e => e.Line);

    public bool Contains(string fragment) => entries.Any(e => e.Line.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogLevel level, string line)
    {
        lock (entries)
            entries.Add((level, line));
    }

    public void Dispose() => Log.EndCapture(this);
}
