using Tamsel.Engine;

namespace Tamsel.Content;

/// <summary>
/// Holder of a scene component that is the one instance of its kind (the grant providers). The first
/// live component to claim it wins; a destroyed one no longer counts.
/// </summary>
/// <remarks>
/// The slot belongs to the calling async flow (like <see cref="Log"/> captures and the clock scopes), so
/// tests that run scenes in parallel do not see each other's providers. The game runs one flow.
/// </remarks>
internal sealed class SingleInstance<T> where T : Component
{
    private readonly AsyncLocal<Box?> slot = new();

    public T? Current
    {
        get
        {
            var current = slot.Value?.Value;
            return current == null || current.IsDestroyed ? null : current;
        }
    }

    /// <summary>Makes <paramref name="candidate"/> the instance unless a live one exists; false when refused.</summary>
    public bool TryClaim(T candidate)
    {
        if (Current != null && !ReferenceEquals(Current, candidate))
            return false;
        if (slot.Value == null)
            slot.Value = new Box();
        slot.Value.Value = candidate;
        return true;
    }

    public void Release(T owner)
    {
        if (slot.Value != null && ReferenceEquals(slot.Value.Value, owner))
            slot.Value.Value = null;
    }

    // A shared box lets a claim made deep in a frame be seen by the code that started the frame.
    private sealed class Box
    {
        public T? Value;
    }
}
