namespace Tamsel.Time;

/// <summary>Names the static property that lists a field's allowed choices as decimal strings (for tools that edit the field).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DropdownAttribute(string dropdownValues) : Attribute
{
    public string DropdownValues { get; } = dropdownValues;
}
