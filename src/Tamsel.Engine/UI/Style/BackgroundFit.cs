namespace Tamsel.Engine.UI;

/// <summary>How a background image fills the element (a 9-sliced image always stretches).</summary>
public enum BackgroundFit : byte
{
    Stretch,
    Contain,
    Cover,
}
