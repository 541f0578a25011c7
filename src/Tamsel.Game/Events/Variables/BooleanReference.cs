/*
 * Supplies a bool from its own constant or a shared BooleanVariable; with neither set, Value is
 * false.
 */
namespace Tamsel.Events.Variables;

public sealed class BooleanReference : Reference<bool, BooleanVariable>
{
    public BooleanReference()
    {
    }

    public BooleanReference(bool constant) : base(constant)
    {
    }

    public BooleanReference(BooleanVariable variable) : base(variable)
    {
    }
}
