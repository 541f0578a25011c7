using Tamsel.Content.Economy;

namespace Tamsel.Events.Records;

/// <summary>Something concerning a shop.</summary>
public sealed class ShopEventDto : BaseGameEventDto
{
    public Shop Shop { get; set; } = null!;
}
