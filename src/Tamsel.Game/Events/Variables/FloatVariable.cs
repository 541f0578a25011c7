namespace Tamsel.Events.Variables;

public sealed class FloatVariable : Variable<float>
{
    public FloatVariable()
    {
    }

    public FloatVariable(float value) : base(value)
    {
    }

    /// <summary>Adds <paramref name="amount"/> and answers the new value.</summary>
    public float Add(float amount) => Value = unchecked(Value + amount);

    /// <summary>Subtracts <paramref name="amount"/> and answers the new value.</summary>
    public float Remove(float amount) => Value = unchecked(Value - amount);
}
