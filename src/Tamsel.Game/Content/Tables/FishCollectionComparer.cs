using Tamsel.Content.Fishing;

namespace Tamsel.Content.Tables;

/// <summary>
/// Orders fish the way the journal lists them: by their position in the fish table, fish missing from
/// the table last (equal to one another), and absent entries after present ones.
/// </summary>
public sealed class FishCollectionComparer : IComparer<Fish?>
{
    private readonly FishTable fishTable;

    public FishCollectionComparer(FishTable fishTable) => this.fishTable = fishTable;

    public int Compare(Fish? x, Fish? y)
    {
        if (x != null && y != null)
            return PositionOf(x).CompareTo(PositionOf(y));
        if (x == null && y == null)
            return 0;
        return x == null ? 1 : -1;
    }

    private int PositionOf(Fish fish) => fishTable.TryGetFishIndex(fish, out var index) ? index : int.MaxValue;
}
