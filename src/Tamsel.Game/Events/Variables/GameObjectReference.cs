/*
 * Supplies a SceneObject either fixed on the field or followed through a GameObjectVariable; with
 * neither, Value is null.
 */
using Tamsel.Engine;

namespace Tamsel.Events.Variables;

public sealed class GameObjectReference : Reference<SceneObject, GameObjectVariable>
{
    public GameObjectReference()
    {
    }

    public GameObjectReference(SceneObject constant) : base(constant)
    {
    }

    public GameObjectReference(GameObjectVariable variable) : base(variable)
    {
    }
}
