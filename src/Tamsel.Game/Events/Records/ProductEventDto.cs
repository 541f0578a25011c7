using Tamsel.Services.Store;

namespace Tamsel.Events.Records;

/// <summary>A store product to buy.</summary>
public sealed class ProductEventDto : BaseGameEventDto
{
    public Product Product { get; set; } = null!;
}
