namespace Tamsel.Content;

/// <summary>Marks a member that holds a globally unique id (a version-4 UUID in text form).</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class UniqueIdAttribute : Attribute
{
}
