using Tamsel.Engine;

namespace Tamsel.Content.Tables;

/// <summary>
/// The experience needed for each level. <see cref="TryGetXp"/> gives the total experience at which a
/// level is reached; the player state asks it for level + 1 to decide a level-up.
/// </summary>
public sealed class LevelXpTable : Table
{
    private List<LevelXP> xpLevelList = new();

    /// <summary>Level to total experience, rebuilt by <see cref="Load"/>; the first row of a level wins.</summary>
    private readonly Dictionary<int, int> xpLevelTable = new();

    public LevelXpTable()
    {
    }

    public LevelXpTable(IEnumerable<LevelXP> rows) => xpLevelList = rows.ToList();

    /// <summary>The authored rows, in order.</summary>
    public IReadOnlyList<LevelXP> Rows => xpLevelList;

    /// <summary>Replaces the authored rows; takes effect at the next <see cref="Load"/>.</summary>
    public void SetRows(IEnumerable<LevelXP> rows) => xpLevelList = rows.ToList();

    public override void Load()
    {
        xpLevelTable.Clear();
        foreach (var row in xpLevelList)
        {
            if (row == null)
                continue;
            if (!xpLevelTable.TryAdd(row.level, row.xp))
                Log.Error(string.Format("[LevelXpTable] Duplicate level {0}", row.level));
        }
    }

    public bool ContainsLevel(int level) => xpLevelTable.ContainsKey(level);

    /// <summary>The total experience needed to reach <paramref name="level"/>; false when the table has no such level.</summary>
    public bool TryGetXp(int level, out int xp) => xpLevelTable.TryGetValue(level, out xp);
}
