namespace Tamsel.Engine;

/// <summary>
/// A template for objects made at run time: a name and the code that adds the components and children
/// and wires them. <see cref="Scene.Instantiate(Prefab, Transform?)"/> names each copy after the
/// template with the suffix <see cref="CopySuffix"/>.
/// </summary>
public sealed class Prefab(string name, Action<SceneObject> build)
{
    /// <summary>Appended to the name of every copy (seven characters).</summary>
    public const string CopySuffix = "(Clone)";

    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
