using Tamsel.Engine;

namespace Tamsel.Content;

/// <summary>
/// How the game treats faults that only an author or developer can fix (missing implementations, broken
/// content, lookups of unknown ids): a development build stops on them with an exception, the shipped
/// game logs them and carries on with a safe value.
/// </summary>
/// <remarks>
/// <see cref="StopOnFaults"/> belongs to the run: off (the shipped behaviour) until the executable
/// switches it on for a development build. <see cref="Scope"/> gives the calling async flow a switch of
/// its own (setting <see cref="StopOnFaults"/> inside it changes only that one), so tests running in
/// parallel can each choose.
/// </remarks>
public static class DebugExtensions
{
    private static readonly AsyncLocal<FaultSwitch?> scoped = new();
    private static readonly FaultSwitch process = new(false);

    /// <summary>True in a development build: faults throw instead of being logged and survived.</summary>
    public static bool StopOnFaults
    {
        get => (scoped.Value ?? process).StopOnFaults;
        set => (scoped.Value ?? process).StopOnFaults = value;
    }

    /// <summary>Gives the calling async flow its own <see cref="StopOnFaults"/>, starting at <paramref name="stopOnFaults"/>, until disposed.</summary>
    public static IDisposable Scope(bool stopOnFaults)
    {
        var previous = scoped.Value;
        scoped.Value = new FaultSwitch(stopOnFaults);
        return new Restore(() => scoped.Value = previous);
    }

    /// <summary>A development build throws <see cref="NotImplementedException"/>; the shipped game answers <paramref name="value"/>.</summary>
    public static T ThrowNotImplementedIfDevElseReturnValue<T>(T value)
    {
        if (StopOnFaults)
            throw new NotImplementedException();
        return value;
    }

    /// <summary>A development build throws <paramref name="exception"/>; the shipped game logs its message as an error and returns.</summary>
    public static void ThrowUnlessLive(Exception exception)
    {
        if (StopOnFaults)
            throw exception;
        Log.Error(exception.Message);
    }

    /// <summary>A development build throws an <see cref="InvalidOperationException"/> with <paramref name="message"/>; the shipped game logs it as an error.</summary>
    public static void ThrowUnlessLive(string message) => ThrowUnlessLive(new InvalidOperationException(message));

    private sealed class FaultSwitch(bool stopOnFaults)
    {
        public bool StopOnFaults { get; set; } = stopOnFaults;
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        private Action? pending = restore;

        public void Dispose()
        {
            pending?.Invoke();
            pending = null;
        }
    }
}
