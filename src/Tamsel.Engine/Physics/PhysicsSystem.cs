using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Physics;

/// <summary>
/// The running 2D colliders: overlap queries, pointer hit tests and collision begin/end reports.
/// </summary>
/// <remarks>
/// Hit tests rank colliders top-most first: by the sorting layer and order of a renderer on the same
/// object (objects without one rank as layer 0, order 0), then nearer the camera (smaller z), then the
/// collider that started running last. Collisions are checked after the frame's updates (in
/// <see cref="EngineSystem.AfterUpdate"/>) for pairs with at least one running <see cref="Rigidbody2D"/>.
/// Main thread only; steady frames allocate nothing.
/// </remarks>
public sealed class PhysicsSystem : EngineSystem
{
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> bodies = new();
    private HashSet<(Collider2D, Collider2D)> contacts = new();
    private HashSet<(Collider2D, Collider2D)> previousContacts = new();
    private readonly List<(Collider2D, Collider2D)> ended = new();
    private readonly List<ICollisionBeginHandler> beginHandlers = new();
    private readonly List<ICollisionEndHandler> endHandlers = new();
    private long nextSequence;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Register(Collider2D collider)
    {
        collider.RegistrationSequence = nextSequence++;
        colliders.Add(collider);
    }

    internal void Unregister(Collider2D collider) => colliders.Remove(collider);

    /// <summary>Appends every running collider containing the point; returns how many were added.</summary>
    public int OverlapPoint(Vector2 worldPoint, List<Collider2D> results)
    {
        var added = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].OverlapPoint(worldPoint))
            {
                results.Add(colliders[i]);
                added++;
            }
        }
        return added;
    }

    /// <summary>Appends every running collider whose bounds meet the area; returns how many were added.</summary>
    public int OverlapArea(Bounds2D area, List<Collider2D> results)
    {
        var added = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Bounds.Intersects(area))
            {
                results.Add(colliders[i]);
                added++;
            }
        }
        return added;
    }

    /// <summary>Appends every other running collider that overlaps <paramref name="collider"/>.</summary>
    public int OverlapCollider(Collider2D collider, List<Collider2D> results)
    {
        var added = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (other != collider && collider.Overlaps(other))
            {
                results.Add(other);
                added++;
            }
        }
        return added;
    }

    /// <summary>The top-most running collider containing the point, or null.</summary>
    public Collider2D? HitTest(Vector2 worldPoint)
    {
        Collider2D? best = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var candidate = colliders[i];
            if (!candidate.OverlapPoint(worldPoint))
                continue;
            if (best == null || IsAbove(candidate, best))
                best = candidate;
        }
        return best;
    }

    /// <summary>Whether <paramref name="a"/> ranks above <paramref name="b"/> for pointer hits.</summary>
    public static bool IsAbove(Collider2D a, Collider2D b)
    {
        var ra = a.SceneObject.GetComponent<Renderer>();
        var rb = b.SceneObject.GetComponent<Renderer>();
        var layer = (ra?.SortingLayer ?? 0).CompareTo(rb?.SortingLayer ?? 0);
        if (layer != 0)
            return layer > 0;
        var order = (ra?.SortingOrder ?? 0).CompareTo(rb?.SortingOrder ?? 0);
        if (order != 0)
            return order > 0;
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb)
            return za < zb;
        return a.RegistrationSequence > b.RegistrationSequence;
    }

    protected internal override void AfterUpdate()
    {
        (previousContacts, contacts) = (contacts, previousContacts);
        contacts.Clear();
        bodies.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var body = colliders[i].SceneObject.GetComponent<Rigidbody2D>();
            if (body != null && body.IsActiveAndEnabled)
                bodies.Add(colliders[i]);
        }
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            for (var i = 0; i < colliders.Count; i++)
            {
                var other = colliders[i];
                if (other == body || other.SceneObject == body.SceneObject)
                    continue;
                var key = Key(body, other);
                if (contacts.Contains(key) || !body.Overlaps(other))
                    continue;
                contacts.Add(key);
                if (!previousContacts.Contains(key))
                    Begin(key.Item1, key.Item2);
            }
        }
        ended.Clear();
        foreach (var key in previousContacts)
        {
            if (!contacts.Contains(key))
                ended.Add(key);
        }
        for (var i = 0; i < ended.Count; i++)
            End(ended[i].Item1, ended[i].Item2);
    }

    protected internal override void OnSceneUnloading(Scene scene)
    {
        contacts.Clear();
        previousContacts.Clear();
    }

    private static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) =>
        a.RegistrationSequence < b.RegistrationSequence ? (a, b) : (b, a);

    private void Begin(Collider2D a, Collider2D b)
    {
        Notify(a, new Collision2D(a, b));
        Notify(b, new Collision2D(b, a));
    }

    private void End(Collider2D a, Collider2D b)
    {
        NotifyEnd(a, new Collision2D(a, b));
        NotifyEnd(b, new Collision2D(b, a));
    }

    private void Notify(Collider2D receiver, Collision2D collision)
    {
        if (receiver.SceneObject.Scene == null)
            return;
        beginHandlers.Clear();
        receiver.SceneObject.GetComponents(beginHandlers);
        for (var i = 0; i < beginHandlers.Count; i++)
        {
            if (beginHandlers[i] is Component { IsActiveAndEnabled: true } component)
                Guard(component, () => beginHandlers[i].OnCollisionBegin(collision));
        }
    }

    private void NotifyEnd(Collider2D receiver, Collision2D collision)
    {
        if (receiver.SceneObject.Scene == null)
            return;
        endHandlers.Clear();
        receiver.SceneObject.GetComponents(endHandlers);
        for (var i = 0; i < endHandlers.Count; i++)
        {
            if (endHandlers[i] is Component { IsActiveAndEnabled: true } component)
                Guard(component, () => endHandlers[i].OnCollisionEnd(collision));
        }
    }

    private void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (Host.CatchComponentExceptions)
        {
            Host.ReportComponentException(component, e);
        }
    }
}
