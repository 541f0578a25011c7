namespace Tamsel.Engine.Text;

/// <summary>Where world text sits against its object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
