namespace Tamsel.UI.Garden;

/// <summary>Which of the garden screen's panels an opening shows.</summary>
public enum GardenPanel
{
    None,
    Planting,
    Digging,
    Unlocking,
    Info,
}
