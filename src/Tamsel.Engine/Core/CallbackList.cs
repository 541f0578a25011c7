namespace Tamsel.Engine;

/// <summary>
/// An ordered list of calls wired by a scene (the way an editor wires a response list): invoked in
/// the order they were added. An exception in one call propagates and skips the rest.
/// </summary>
public sealed class CallbackList
{
    private readonly List<Action> calls = new();

    public int Count => calls.Count;

    public CallbackList Add(Action call)
    {
        calls.Add(call);
        return this;
    }

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i]();
    }
}

/// <summary>An ordered list of calls taking one argument; see <see cref="CallbackList"/>.</summary>
public sealed class CallbackList<T>
{
    private readonly List<Action<T>> calls = new();

    public int Count => calls.Count;

    public CallbackList<T> Add(Action<T> call)
    {
        calls.Add(call);
        return this;
    }

    public void Invoke(T argument)
    {
        for (var i = 0; i < calls.Count; i++)
            calls[i](argument);
    }
}
