namespace Tamsel.State;

/// <summary>
/// Base of every state asset. A state holds no progress of its own: it is a view over one branch of
/// the save tree and rebuilds its caches from it in <see cref="LoadInternal"/>.
/// </summary>
public abstract class BaseState
{
    /// <summary>Prepares the state from the current save tree; called at the start of every scene.</summary>
    public void Load() => LoadInternal();

    protected abstract void LoadInternal();
}
