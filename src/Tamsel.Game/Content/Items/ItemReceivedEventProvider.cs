using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Lib.Collections;

namespace Tamsel.Content.Items;

/// <summary>
/// Scene component that tells the granting code which item-received channel serves each grant source,
/// and asks the backpack whether an item may be granted. The first live one in a scene is the instance.
/// </summary>
public sealed class ItemReceivedEventProvider : Component
{
    private static readonly SingleInstance<ItemReceivedEventProvider> instance = new();

    /// <summary>The item-received channel of each grant source; a source without an entry cannot grant items.</summary>
    public SerializableDictionary<GrantableSource, ItemEvent> ItemReceivedEventLookup { get; set; } = new();

    /// <summary>The backpack manager that decides whether an item may be granted; none allows every grant.</summary>
    public IItemGrantRule? BackpackManager { get; set; }

    /// <summary>The live instance, or null when the scene has none.</summary>
    public static ItemReceivedEventProvider? Instance => instance.Current;

    /// <summary>The channel mapped to <paramref name="source"/> on the live instance; false when there is none.</summary>
    public static bool TryGetItemReceivedEvent(GrantableSource source, out ItemEvent itemReceivedEvent)
    {
        if (Instance is { } provider && provider.ItemReceivedEventLookup.TryGetValue(source, out var found) && found != null)
        {
            itemReceivedEvent = found;
            return true;
        }
        itemReceivedEvent = null!;
        return false;
    }

    /// <summary>Forwards to the backpack manager of the live instance; allowed when there is no rule to ask.</summary>
    public static bool CanItemBeGranted(Item item, GrantDto grantDto) =>
        Instance?.BackpackManager?.CanItemBeGranted(item, grantDto) ?? true;

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
            Log.Warning("[ItemReceivedEventProvider] ItemReceivedEventProvider already set.");
    }

    protected override void OnDestroyed() => instance.Release(this);
}
