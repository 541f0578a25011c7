using Tamsel.Content.Fishing;
using Tamsel.Engine;

namespace Tamsel.Content.Tables;

/// <summary>
/// Every fish, in journal order. Besides the id index it keeps each fish's position in <see cref="Fishes"/>,
/// so the journal orders fish in constant time.
/// </summary>
public sealed class FishTable : KeyedTable<Fish>
{
    private readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);

    public List<Fish> Fishes { get; set; } = new();

    /// <summary>The placeholder fish that stands for "no fish".</summary>
    public Fish EmptyFish { get; set; } = null!;

    protected override List<Fish> Entries => Fishes;

    /// <summary>The fish; an <see cref="ArgumentException"/> when no fish has <paramref name="id"/>.</summary>
    public Fish Get(string id) => GetOrThrow(id, "[FishTable] no such fish with id ");

    /// <summary>The fish's 0-based position in <see cref="Fishes"/> (its first, if listed twice).</summary>
    public bool TryGetFishIndex(Fish fish, out int index)
    {
        if (fish?.Id == null)
        {
            index = 0;
            return false;
        }
        return positions.TryGetValue(fish.Id, out index);
    }

    protected override void OnLoadStarted() => positions.Clear();

    protected override void AddToIndex(OrderedDictionary<string, Fish> index, Fish entry)
    {
        if (index.TryGetValue(entry.Id, out var existing))
        {
            Log.Error("[FishTable] Duplicate fish id " + entry.Id + " found for fish " + entry.GetName(1) + " and " + existing.GetName(1));
            return;
        }
        index.Add(entry.Id, entry);
    }

    protected override void OnLoaded()
    {
        for (var i = 0; i < Fishes.Count; i++)
        {
            if (Fishes[i]?.Id is { } id)
                positions.TryAdd(id, i);
        }
    }
}
