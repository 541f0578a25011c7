namespace Tamsel.Engine.UI;

/// <summary>Placement of children along the main axis.</summary>
public enum Justify : byte
{
    FlexStart,
    Center,
    FlexEnd,
    SpaceBetween,
    SpaceAround,
    SpaceEvenly,
}
