/*
 * Holds one bool for several components to share, false until set.
 */
namespace Tamsel.Events.Variables;

public sealed class BooleanVariable : Variable<bool>
{
    public BooleanVariable()
    {
    }

    public BooleanVariable(bool value) : base(value)
    {
    }
}
