using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Input;

/// <summary>Finds a UI element by name for scripted taps (the UI toolkit registers one).</summary>
public interface IScriptTargetResolver
{
    /// <summary>The canvas position of the centre of the first visible element called <paramref name="name"/>.</summary>
    bool TryResolveScreenPosition(string name, out Vector2 screenPosition);
}
