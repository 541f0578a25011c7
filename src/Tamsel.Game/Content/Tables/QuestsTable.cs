using Tamsel.Content.Quests;

namespace Tamsel.Content.Tables;

/// <summary>The quests of one family (the weekly quests, or the story quests).</summary>
public sealed class QuestsTable : KeyedTable<Quest>
{
    public List<Quest> Quests { get; set; } = new();

    protected override List<Quest> Entries => Quests;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public Quest Get(string id) => GetOrThrow(id, "[WeeklyQuestsTable] no such quest with id ");
}
