using Tamsel.Content.Economy;

namespace Tamsel.Content.Tables;

/// <summary>Every letter the post can bring.</summary>
public sealed class LettersTable : KeyedTable<Letter>
{
    public List<Letter> Letters { get; set; } = new();

    protected override List<Letter> Entries => Letters;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public Letter Get(string id) => GetOrThrow(id, "[LettersTable] no such letter with id ");
}
