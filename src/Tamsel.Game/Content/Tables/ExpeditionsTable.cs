using Tamsel.Content.Expeditions;
using Tamsel.Engine;

namespace Tamsel.Content.Tables;

/// <summary>Every expedition place.</summary>
public sealed class ExpeditionsTable : KeyedTable<Expedition>
{
    public List<Expedition> Expeditions { get; set; } = new();

    /// <summary>The placeholder expedition that stands for "none"; compare against it only through <see cref="IsEmptyExpedition(Expedition)"/>.</summary>
    public Expedition EmptyExpedition { get; set; } = null!;

    protected override List<Expedition> Entries => Expeditions;

    /// <summary>The expedition; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public Expedition Get(string id) => GetOrThrow(id, "[ExpeditionsTable] no such expedition with id ");

    public Expedition GetOrDefault(string id, Expedition defaultExpedition) =>
        TryGet(id, out var expedition) ? expedition : defaultExpedition;

    public bool IsEmptyExpedition(Expedition expedition) => expedition != null && IsEmptyExpedition(expedition.Id);

    public bool IsEmptyExpedition(string id) => EmptyExpedition != null && id == EmptyExpedition.Id;

    /// <summary>The whole index (id to expedition), in authored order; callers only read it.</summary>
    public IReadOnlyDictionary<string, Expedition> GetAllExpeditions() => Index;

    protected override void AddToIndex(OrderedDictionary<string, Expedition> index, Expedition entry)
    {
        if (index.TryGetValue(entry.Id, out var existing))
        {
            Log.Error("[ExpeditionsTable] Duplicate expedition id " + entry.Id + " found for expedition " + entry.GetName(1) + " and " + existing.GetName(1));
            return;
        }
        index.Add(entry.Id, entry);
    }
}
