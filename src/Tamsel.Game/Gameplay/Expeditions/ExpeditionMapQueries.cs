/*
 * Passes each of the world map's questions on to ExpeditionsState, taking the Id where a record is
 * given, and keeps no answers of its own.
 */
using Tamsel.Presentation.WorldMap;
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>The world map's questions, answered by the expeditions state.</summary>
public sealed class ExpeditionMapQueries : IExpeditionMapQueries
{
    private readonly ExpeditionsState state;

    public ExpeditionMapQueries(ExpeditionsState state) => this.state = state;

    public bool IsExpeditionActive => state.IsExpeditionActive();

    public bool IsExpeditionUnlocked(ExpeditionRecord expedition) => state.IsExpeditionUnlocked(expedition.Id);

    public bool HasSeenExpedition(ExpeditionRecord expedition) => state.HasSeenExpedition(expedition.Id);

    /// <summary>
    /// The state's method wants a List, hence the copy; a null collection throws here, although the
    /// state itself accepts null.
    /// </summary>
    public string TryGetNewestUnseenNonInitialExpeditionId(IReadOnlyCollection<string> excludedIds) =>
        state.TryGetNewestUnseenNonInitialExpeditionId(excludedIds.ToList());
}
