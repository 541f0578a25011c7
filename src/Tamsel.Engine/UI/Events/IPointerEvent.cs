namespace Tamsel.Engine.UI;

/// <summary>Marks the pointer events (press, move, release, click, wheel): disabled elements do not hear them.</summary>
public interface IPointerEvent
{
}
