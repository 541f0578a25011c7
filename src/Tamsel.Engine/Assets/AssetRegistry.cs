namespace Tamsel.Engine.Assets;

/// <summary>
/// Data assets that live for the whole run: states, tables, channels, shared variables, content.
/// Each is created once, on first request, and shared by reference; scene loads never rebuild them.
/// </summary>
public sealed class AssetRegistry
{
    private readonly Dictionary<string, object> assets = new(StringComparer.Ordinal);

    public int Count => assets.Count;

    /// <summary>The asset stored under <paramref name="key"/>, made by <paramref name="create"/> the first time.</summary>
    public T Get<T>(string key, Func<T> create) where T : class
    {
        if (assets.TryGetValue(key, out var existing))
            return existing as T ?? throw new InvalidCastException($"[AssetRegistry] The asset {key} is a {existing.GetType().Name}, not a {typeof(T).Name}.");
        var made = create();
        assets[key] = made;
        return made;
    }

    /// <summary>The single asset of a type, keyed by the type's full name.</summary>
    public T Get<T>() where T : class, new() => Get(typeof(T).FullName!, static () => new T());

    public bool TryGet<T>(string key, out T asset) where T : class
    {
        if (assets.TryGetValue(key, out var existing) && existing is T typed)
        {
            asset = typed;
            return true;
        }
        asset = null!;
        return false;
    }

    /// <summary>
    /// Moves every asset of <paramref name="other"/> here, leaving it empty: assets made into a registry
    /// of their own (on a worker, before the run needed them) join the run's. A key held by both is refused.
    /// </summary>
    public void Adopt(AssetRegistry other)
    {
        foreach (var key in other.assets.Keys)
        {
            if (assets.ContainsKey(key))
                throw new InvalidOperationException($"[AssetRegistry] An asset called {key} is registered already.");
        }
        foreach (var (key, asset) in other.assets)
            assets[key] = asset;
        other.assets.Clear();
    }

    /// <summary>Stores an asset made elsewhere. A second asset under the same key is refused.</summary>
    public void Register(string key, object asset)
    {
        if (!assets.TryAdd(key, asset))
            throw new InvalidOperationException($"[AssetRegistry] An asset called {key} is registered already.");
    }
}
