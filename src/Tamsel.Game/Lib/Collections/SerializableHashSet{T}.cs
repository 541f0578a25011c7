using System.Collections;

namespace Tamsel.Lib.Collections;

/// <summary>
/// A hash set that authored content can carry: at run time it is the live set it forwards to; for
/// storage it converts itself to and from one array (loading collapses duplicates).
/// </summary>
public class SerializableHashSet<T> : SerializableHashSetBase, ISet<T>, IReadOnlySet<T>, IStoredForm
{
    // These two keep the names the authored data format gives them, against the usual field naming.
#pragma warning disable IDE1006
    private readonly HashSet<T> m_hashSet;
    private T[]? m_keys;
#pragma warning restore IDE1006

    public SerializableHashSet() => m_hashSet = new HashSet<T>();

    /// <summary>
    /// Copies the elements, so later changes to the given set do not show here.
    /// </summary>
    public SerializableHashSet(ISet<T> set) => m_hashSet = new HashSet<T>(set);

    public override Type ElementType => typeof(T);

    /// <summary>The stored elements; present only between the two conversions.</summary>
    public T[]? StoredKeys => m_keys;

    public int Count => m_hashSet.Count;

    public bool IsReadOnly => false;

    /// <summary>Clears the live set, then adds every element of <paramref name="set"/>.</summary>
    public void CopyFrom(ISet<T> set)
    {
        m_hashSet.Clear();
        foreach (var element in set)
            m_hashSet.Add(element);
    }

    public bool Add(T item) => m_hashSet.Add(item);

    /// <summary>
    /// The interface form drops the result, so a caller holding an ICollection is not told about a
    /// duplicate.
    /// </summary>
    void ICollection<T>.Add(T item) => m_hashSet.Add(item);

    public void Clear() => m_hashSet.Clear();

    public bool Contains(T item) => m_hashSet.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => m_hashSet.CopyTo(array, arrayIndex);

    public bool Remove(T item) => m_hashSet.Remove(item);

    public void ExceptWith(IEnumerable<T> other) => m_hashSet.ExceptWith(other);

    public void IntersectWith(IEnumerable<T> other) => m_hashSet.IntersectWith(other);

    public bool IsProperSubsetOf(IEnumerable<T> other) => m_hashSet.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => m_hashSet.IsProperSupersetOf(other);

    public bool IsSubsetOf(IEnumerable<T> other) => m_hashSet.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => m_hashSet.IsSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => m_hashSet.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => m_hashSet.SetEquals(other);

    public void SymmetricExceptWith(IEnumerable<T> other) => m_hashSet.SymmetricExceptWith(other);

    public void UnionWith(IEnumerable<T> other) => m_hashSet.UnionWith(other);

    public HashSet<T>.Enumerator GetEnumerator() => m_hashSet.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => m_hashSet.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_hashSet.GetEnumerator();

    public void OnBeforeSerialize()
    {
        // Sized to the exact count, because CopyTo fills from index 0 and leaves no spare slots.
        m_keys = new T[m_hashSet.Count];
        m_hashSet.CopyTo(m_keys);
    }

    public void OnAfterDeserialize()
    {
        // Without a stored array the live set stays as it is; an empty array, by contrast, empties
        // it. Stored a, b, a gives a set of two.
        if (m_keys == null)
            return;
        m_hashSet.Clear();
        foreach (var element in m_keys)
            m_hashSet.Add(element);
        m_keys = null;
    }

    /// <summary>
    /// The array is kept by reference, not copied. One whose type cannot be cast to T[] throws
    /// here, before the live set is touched.
    /// </summary>
    public override void SetStoredArray(Array? keys) => m_keys = keys == null ? null : (T[])keys;

    public void SetStoredArray(T[]? keys) => m_keys = keys;
}
