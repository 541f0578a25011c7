namespace Tamsel.Events.Variables;

public sealed class IntVariable : Variable<int>
{
    public IntVariable()
    {
    }

    public IntVariable(int value) : base(value)
    {
    }

    /// <summary>Adds <paramref name="amount"/> and answers the new value.</summary>
    public int Add(int amount) => Value = unchecked(Value + amount);

    /// <summary>Subtracts <paramref name="amount"/> and answers the new value.</summary>
    public int Remove(int amount) => Value = unchecked(Value - amount);
}
