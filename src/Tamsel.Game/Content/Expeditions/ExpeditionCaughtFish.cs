using Tamsel.Content.Fishing;
using Tamsel.Events.Records;

namespace Tamsel.Content.Expeditions;

/// <summary>One species caught on an expedition run: how many, and how many bait units were spent on the catches.</summary>
public sealed class ExpeditionCaughtFish : BaseGameEventDto
{
    public ExpeditionCaughtFish(Fish caughtFish, int caughtFishQuantity, int consumedBaitQuantity)
    {
        Fish = caughtFish;
        Quantity = caughtFishQuantity;
        ConsumedBait = consumedBaitQuantity;
    }

    public Fish Fish { get; set; }

    public int Quantity { get; set; }

    public int ConsumedBait { get; set; }
}
