/*
 * Holds one SceneObject for several components to share, null until assigned.
 */
using Tamsel.Engine;

namespace Tamsel.Events.Variables;

public sealed class GameObjectVariable : Variable<SceneObject>
{
    public GameObjectVariable()
    {
    }

    public GameObjectVariable(SceneObject value) : base(value)
    {
    }
}
