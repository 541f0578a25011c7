namespace Tamsel.Content;

/// <summary>
/// Marks a whole-number member that content files write as a name of <see cref="EnumType"/> (an item's
/// rarity is stored as 0 to 4 and authored as "Common" to "Legendary"), so every enumeration in content
/// has one shape: its names.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAsEnumAttribute(Type enumType) : Attribute
{
    public Type EnumType { get; } = enumType.IsEnum ? enumType : throw new ArgumentException($"{enumType.Name} is not an enumeration.", nameof(enumType));
}
