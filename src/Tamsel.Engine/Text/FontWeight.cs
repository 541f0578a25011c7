namespace Tamsel.Engine.Text;

/// <summary>The two faces the game ships: Quicksand Medium and Bold.</summary>
public enum FontWeight
{
    Medium,
    Bold,
}
