/*
 * Supplies a float from its own constant or a shared FloatVariable; with neither set, Value is 0.
 */
namespace Tamsel.Events.Variables;

public sealed class FloatReference : Reference<float, FloatVariable>
{
    public FloatReference()
    {
    }

    public FloatReference(float constant) : base(constant)
    {
    }

    public FloatReference(FloatVariable variable) : base(variable)
    {
    }
}
