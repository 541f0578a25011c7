namespace Tamsel.Engine;

/// <summary>
/// The code that builds one scene: it creates the scene's objects and wires their references the way an
/// editor would. No lifecycle call runs until <see cref="Build"/> has returned.
/// </summary>
public abstract class SceneDefinition
{
    /// <summary>Stable identity of the scene.</summary>
    public abstract Guid Guid { get; }

    /// <summary>Path such as "Scenes/Pier".</summary>
    public abstract string Path { get; }

    /// <summary>The last segment of <see cref="Path"/>.</summary>
    public virtual string Name
    {
        get
        {
            var slash = Path.LastIndexOf('/');
            return slash < 0 ? Path : Path[(slash + 1)..];
        }
    }

    public abstract void Build(Scene scene);
}
