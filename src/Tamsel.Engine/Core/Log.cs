namespace Tamsel.Engine;

/// <summary>
/// The engine's log switch and sink. Lines are written only while <see cref="Enabled"/> is on
/// (development builds switch it on at start). By convention every line starts with the writing
/// class in square brackets, for example "[GameState] ...".
/// </summary>
/// <remarks>
/// The switch and the sink belong to the run: the executable's, or the one a test opened with
/// <see cref="BeginScope"/> for its own async flow, so a test that switches logging (or a scene
/// component of it that does) changes nothing for tests running beside it. Tests capture lines with
/// <see cref="Capture"/>; a capture too belongs to the calling async flow.
/// </remarks>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> currentCapture = new();
    private static readonly AsyncLocal<LogSwitch?> scopedSwitch = new();
    private static readonly LogSwitch processSwitch = new();
    private static readonly object writeLock = new();

    /// <summary>Whether lines are written at all. Off until a development build turns it on.</summary>
    public static bool Enabled
    {
        get => CurrentSwitch.Enabled;
        set => CurrentSwitch.Enabled = value;
    }

    /// <summary>Where enabled lines go when nothing captures them. Standard error by default.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => CurrentSwitch.Sink;
        set => CurrentSwitch.Sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static LogSwitch CurrentSwitch => scopedSwitch.Value ?? processSwitch;

    /// <summary>
    /// Gives the calling async flow a log switch and sink of its own (off, standard error) until the
    /// returned scope is disposed.
    /// </summary>
    public static IDisposable BeginScope()
    {
        var previous = scopedSwitch.Value;
        scopedSwitch.Value = new LogSwitch();
        return new SwitchScope(previous);
    }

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
        var logSwitch = CurrentSwitch;
        if (logSwitch.Enabled)
            logSwitch.Sink(level, line);
    }

    // Lines are written as they are, so each starts with its class name in square brackets.
    private static void WriteToStandardError(LogLevel level, string line)
    {
        lock (writeLock)
            Console.Error.WriteLine(line);
    }

    private sealed class LogSwitch
    {
        public bool Enabled { get; set; }

        public Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;
    }

    private sealed class SwitchScope(LogSwitch? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            scopedSwitch.Value = previous;
        }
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
