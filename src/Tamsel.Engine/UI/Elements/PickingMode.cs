namespace Tamsel.Engine.UI;

/// <summary>Whether the pointer can hit the element. With Ignore the element is skipped (its children can still be hit) and a press on it alone goes through to the world.</summary>
public enum PickingMode : byte
{
    Position,
    Ignore,
}
