using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Lib.Collections;

/// <summary>
/// A hash dictionary that authored content can carry: at run time it behaves exactly like the live
/// dictionary it forwards to; for storage it converts itself to and from two index-aligned arrays.
/// </summary>
/// <remarks>
/// The live dictionary keeps insertion order (after loading: the order of the stored arrays), which
/// weighted selection relies on. Loading a key stored twice keeps its later value.
/// </remarks>
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage> : SerializableDictionaryBase,
    IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IStoredForm
    where TKey : notnull
{
    // These three keep the names the authored data format gives them, against the usual field naming.
#pragma warning disable IDE1006
    private readonly OrderedDictionary<TKey, TValue> m_dict;
    private TKey[]? m_keys;
    private TValueStorage[]? m_values;
#pragma warning restore IDE1006

    protected SerializableDictionaryBase() => m_dict = new OrderedDictionary<TKey, TValue>();

    protected SerializableDictionaryBase(IDictionary<TKey, TValue> dict) => m_dict = new OrderedDictionary<TKey, TValue>(dict);

    public override Type KeyType => typeof(TKey);

    public override Type ValueType => typeof(TValue);

    /// <summary>The stored keys; present only between <see cref="OnBeforeSerialize"/> (or <see cref="SetStoredArrays"/>) and <see cref="OnAfterDeserialize"/>.</summary>
    public TKey[]? StoredKeys => m_keys;

    /// <summary>The stored values, index-aligned with <see cref="StoredKeys"/>.</summary>
    public TValueStorage[]? StoredValues => m_values;

    public int Count => m_dict.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => m_dict.Keys;

    public ICollection<TValue> Values => m_dict.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => m_dict.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => m_dict.Values;

    public TValue this[TKey key]
    {
        get => m_dict[key];
        set => m_dict[key] = value;
    }

    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);

    /// <summary>Clears the live contents, then adds (or replaces) every entry of <paramref name="dict"/>.</summary>
    public void CopyFrom(IDictionary<TKey, TValue> dict)
    {
        m_dict.Clear();
        foreach (var pair in dict)
            m_dict[pair.Key] = pair.Value;
    }

    public void Add(TKey key, TValue value) => m_dict.Add(key, value);

    public void Add(KeyValuePair<TKey, TValue> item) => m_dict.Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => m_dict.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).Contains(item);

    public bool Remove(TKey key) => m_dict.Remove(key);

    public bool Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).Remove(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => m_dict.TryGetValue(key, out value);

    public void Clear() => m_dict.Clear();

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection<KeyValuePair<TKey, TValue>>)m_dict).CopyTo(array, arrayIndex);

    /// <summary>The live dictionary's own enumerator (a struct: enumerating allocates nothing).</summary>
    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => m_dict.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => m_dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_dict.GetEnumerator();

    public void OnBeforeSerialize()
    {
        var count = m_dict.Count;
        m_keys = new TKey[count];
        m_values = new TValueStorage[count];
        var i = 0;
        foreach (var pair in m_dict)
        {
            m_keys[i] = pair.Key;
            SetValue(m_values, i, pair.Value);
            i++;
        }
    }

    public void OnAfterDeserialize()
    {
        // A half-written pair of arrays loads nothing: the live contents stay as they were.
        if (m_keys == null || m_values == null || m_keys.Length != m_values.Length)
            return;
        m_dict.Clear();
        for (var i = 0; i < m_keys.Length; i++)
            m_dict[m_keys[i]] = GetValue(m_values, i);
        m_keys = null;
        m_values = null;
    }

    public override void SetStoredArrays(Array? keys, Array? values)
    {
        m_keys = keys == null ? null : (TKey[])keys;
        m_values = values == null ? null : (TValueStorage[])values;
    }

    /// <summary>Typed form of <see cref="SetStoredArrays(Array?, Array?)"/>.</summary>
    public void SetStoredArrays(TKey[]? keys, TValueStorage[]? values)
    {
        m_keys = keys;
        m_values = values;
    }
}
