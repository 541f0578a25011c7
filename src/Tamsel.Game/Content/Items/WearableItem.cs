namespace Tamsel.Content.Items;

/// <summary>Something Tamsel can wear. The player owns at most one of each.</summary>
public class WearableItem : Item
{
    public WearableType WearableType { get; set; } = null!;

    /// <summary>The skin of Tamsel's puppet that shows the item.</summary>
    public string SkinPathName { get; set; } = "";
}
