namespace Tamsel.Scenes.Garden;

/// <summary>Where one garden slot lies: its plant type (content key), its number within the type, and its foot in art pixels.</summary>
public sealed record GardenBedPlacement(string TypeKey, int SlotNumber, float X, float Y)
{
    /// <summary>The slot's key in the save, and the suffix of its objects' names ("vegetable_patch_2").</summary>
    public string SlotId => TypeKey + "_" + (SlotNumber + 1);
}
