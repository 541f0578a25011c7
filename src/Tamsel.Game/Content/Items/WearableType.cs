namespace Tamsel.Content.Items;

/// <summary>A slot of the wardrobe, such as a kind of garment; one item of each type can be worn at a time.</summary>
public sealed class WearableType : HasGuid
{
    public string Name { get; set; } = "";
}
