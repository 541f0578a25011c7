using Tamsel.Engine;

namespace Tamsel.Lib;

/// <summary>The pool of one template: its name and the copies waiting to be reused.</summary>
public sealed class PooledObjectInfo(string lookupString)
{
    public string LookupString { get; } = lookupString;

    public List<SceneObject> InactiveObjects { get; } = new();
}
