using Tamsel.Content.Economy;

namespace Tamsel.Content.Tables;

/// <summary>Every endless offer.</summary>
public sealed class OffersTable : KeyedTable<Offer>
{
    public List<Offer> Offers { get; set; } = new();

    protected override List<Offer> Entries => Offers;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public Offer Get(string id) => GetOrThrow(id, "[OffersTable] no such offer with id ");
}
