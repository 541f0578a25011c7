namespace Tamsel.Engine;

/// <summary>
/// Orders a component type's lifecycle calls against other types in the same scene: lower runs
/// first; components of the same order run in the order the scene built them. Default 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
