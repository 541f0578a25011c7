using Tamsel.Content.Expeditions;

namespace Tamsel.Events.Records;

/// <summary>An expedition unlocked, started or ended, with what its run caught.</summary>
public sealed class ExpeditionEventDto : BaseGameEventDto
{
    /// <summary>The expedition and its save record (no record yet when it is being unlocked).</summary>
    public PlayerExpedition Expedition { get; set; } = new();

    /// <summary>The species caught, in the order of each one's first catch.</summary>
    public List<ExpeditionCaughtFish> CaughtFish { get; set; } = new();

    public ExpeditionItemDictionary ReceivedItems { get; set; } = new();

    public int GainedXp { get; set; }
}
