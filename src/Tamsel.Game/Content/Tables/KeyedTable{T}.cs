using System.Diagnostics.CodeAnalysis;

namespace Tamsel.Content.Tables;

/// <summary>
/// A content table over one authored list, indexed by the entries' ids. <see cref="Load"/> rebuilds the
/// index from the list in list order; the first occurrence of an id stays indexed.
/// </summary>
/// <remarks>
/// By default a duplicate id ends the load with the platform's duplicate-key error (the entries after it
/// are not indexed), which propagates to the table loader; tables that tolerate duplicates override
/// <see cref="AddToIndex"/>. Tables do not change after loading. Main thread only.
/// </remarks>
public abstract class KeyedTable<T> : Table
    where T : HasGuid
{
    private readonly OrderedDictionary<string, T> index = new(StringComparer.Ordinal);

    /// <summary>The authored list, as assigned.</summary>
    protected abstract List<T> Entries { get; }

    /// <summary>Number of indexed entries.</summary>
    public int Count => index.Count;

    /// <summary>The index itself, in order of first occurrence; callers only read it.</summary>
    protected IReadOnlyDictionary<string, T> Index => index;

    public override void Load()
    {
        index.Clear();
        OnLoadStarted();
        foreach (var entry in Entries)
        {
            if (entry != null)
                AddToIndex(index, entry);
        }
        OnLoaded();
    }

    public bool Contains(string id) => id != null && index.ContainsKey(id);

    /// <summary>The entry with <paramref name="id"/>; false without a log line when there is none (also for an empty id).</summary>
    public bool TryGet(string id, [MaybeNullWhen(false)] out T entry)
    {
        if (id == null)
        {
            entry = null;
            return false;
        }
        return index.TryGetValue(id, out entry);
    }

    /// <summary>Adds one entry under its id. The default lets a duplicate fail with the platform's error.</summary>
    protected virtual void AddToIndex(OrderedDictionary<string, T> index, T entry) => index.Add(entry.Id, entry);

    protected virtual void OnLoadStarted()
    {
    }

    protected virtual void OnLoaded()
    {
    }

    /// <summary>The entry, or an <see cref="ArgumentException"/> with <paramref name="message"/> + the id.</summary>
    protected T GetOrThrow(string id, string message)
    {
        if (TryGet(id, out var entry))
            return entry;
        throw new ArgumentException(message + id);
    }
}
