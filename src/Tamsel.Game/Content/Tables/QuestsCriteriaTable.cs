using Tamsel.Content.Quests;
using Tamsel.Engine;

namespace Tamsel.Content.Tables;

/// <summary>Every quest criterion of every quest.</summary>
public sealed class QuestsCriteriaTable : KeyedTable<QuestCriterion>
{
    public List<QuestCriterion> Criteria { get; set; } = new();

    protected override List<QuestCriterion> Entries => Criteria;

    /// <summary>The criterion, or null with an error line when none has <paramref name="id"/>.</summary>
    public QuestCriterion? Get(string id)
    {
        if (TryGet(id, out var criterion))
            return criterion;
        Log.Error("[QuestsCriteriaTable] no such criterion with id " + id);
        return null;
    }
}
