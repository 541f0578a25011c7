using System.Reflection;
using Tamsel.Content.Tables;
using Tamsel.Engine.Assets;

namespace Tamsel.Content.Loading;

/// <summary>
/// Every record of the content folder, found by key and by kind, in file order (files by path, records
/// as written). The records are shared data assets: they live for the whole run.
/// </summary>
public sealed class ContentSet
{
    /// <summary>Channels named in content live in the asset registry under this prefix and their name.</summary>
    public const string ChannelPrefix = "Channels/";

    private readonly List<ContentRecord> records;
    private readonly Dictionary<string, ContentAsset> byKey;
    private readonly List<object> allObjects;

    internal ContentSet(List<ContentRecord> records, Dictionary<string, ContentAsset> byKey, List<LevelXP> levels, List<object> allObjects, AssetRegistry channels)
    {
        this.records = records;
        this.byKey = byKey;
        this.allObjects = allObjects;
        Levels = levels;
        Channels = channels;
    }

    /// <summary>The top-level records in load order.</summary>
    public IReadOnlyList<ContentRecord> Records => records;

    /// <summary>The rows of the level table, as authored.</summary>
    public IReadOnlyList<LevelXP> Levels { get; }

    /// <summary>Where the channels named in content were created (the run's asset registry).</summary>
    public AssetRegistry Channels { get; }

    /// <summary>The authoring faults found while loading; empty for sound content.</summary>
    public IReadOnlyList<ContentFault> Faults { get; internal set; } = Array.Empty<ContentFault>();

    /// <summary>Every object made from content: records, values written in place and nested values.</summary>
    internal IReadOnlyList<object> AllObjects => allObjects;

    public bool TryGet<T>(string key, out T asset) where T : ContentAsset
    {
        if (key != null && byKey.TryGetValue(key, out var found) && found is T typed)
        {
            asset = typed;
            return true;
        }
        asset = null!;
        return false;
    }

    /// <summary>The record with <paramref name="key"/>; a <see cref="KeyNotFoundException"/> when there is none of that kind.</summary>
    public T Get<T>(string key) where T : ContentAsset =>
        TryGet<T>(key, out var asset) ? asset : throw new KeyNotFoundException($"[ContentSet] No {typeof(T).Name} with the key \"{key}\".");

    /// <summary>The records of kind <typeparamref name="T"/> (and its kinds), in load order.</summary>
    public IEnumerable<T> OfKind<T>() where T : ContentAsset => records.Select(r => r.Asset).OfType<T>();

    /// <summary>The records of kind <typeparamref name="T"/> from files whose path starts with <paramref name="filePrefix"/>.</summary>
    public IEnumerable<T> OfKind<T>(string filePrefix) where T : ContentAsset =>
        records.Where(r => r.File.StartsWith(filePrefix, StringComparison.Ordinal)).Select(r => r.Asset).OfType<T>();

    /// <summary>The channel named <paramref name="name"/> in content, or null when no content names it.</summary>
    public T? Channel<T>(string name) where T : class => Channels.TryGet<T>(ChannelPrefix + name, out var channel) ? channel : null;

    public string? FileOf(ContentAsset asset) => records.FirstOrDefault(r => ReferenceEquals(r.Asset, asset))?.File;

    /// <summary>
    /// Hands a run-time object (the game state, the player state...) to every content object with an empty
    /// writable field of its type: upgrades get the game state, experience gets the player state.
    /// </summary>
    /// <returns>How many fields were set.</returns>
    public int Wire<TService>(TService service) where TService : class
    {
        // Content references and channels come from the content files; only run-time objects are wired.
        if (service is ContentAsset || service is Events.GameEvent || IsTypedChannel(service.GetType()))
            throw new ArgumentException($"[ContentSet] A {service.GetType().Name} is authored in content, not wired.", nameof(service));
        var set = 0;
        foreach (var target in allObjects)
        {
            foreach (var property in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.SetMethod == null || property.GetIndexParameters().Length != 0 || !property.PropertyType.IsAssignableFrom(typeof(TService)))
                    continue;
                if (property.PropertyType == typeof(object) || property.GetValue(target) != null)
                    continue;
                property.SetValue(target, service);
                set++;
            }
        }
        return set;
    }

    private static bool IsTypedChannel(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Events.GenericGameEvent<>))
                return true;
        }
        return false;
    }
}
