using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Content.Expeditions;

/// <summary>Scene component that gives content code the channel on which newly unlocked expeditions are announced. The first live one is the instance.</summary>
public sealed class ExpeditionDataProvider : Component
{
    private static readonly SingleInstance<ExpeditionDataProvider> instance = new();

    public ExpeditionEvent? ExpeditionUnlockedEvent { get; set; }

    public static ExpeditionDataProvider? Instance => instance.Current;

    /// <summary>The live instance's channel; false when there is no instance or it has no channel.</summary>
    public static bool TryGetExpeditionUnlockedEvent(out ExpeditionEvent expeditionUnlockedEvent)
    {
        if (Instance?.ExpeditionUnlockedEvent is { } channel)
        {
            expeditionUnlockedEvent = channel;
            return true;
        }
        expeditionUnlockedEvent = null!;
        return false;
    }

    protected override void OnCreated()
    {
        if (!instance.TryClaim(this))
            Log.Warning("[ExpeditionDataProvider] ExpeditionDataProvider already set.");
    }

    protected override void OnDestroyed() => instance.Release(this);
}
