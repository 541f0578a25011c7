/*
 * Holds one string for several components to share, null until set.
 */
namespace Tamsel.Events.Variables;

public sealed class StringVariable : Variable<string>
{
    public StringVariable()
    {
    }

    public StringVariable(string value) : base(value)
    {
    }
}
