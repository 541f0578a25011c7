namespace Tamsel.Engine.UI;

/// <summary>
/// Finding elements under a root: by name, by style class, by kind (type), or all three. The search
/// covers the root itself and its whole hierarchy, depth first in tree order, parts of controls included.
/// </summary>
public static class VisualElementQueries
{
    /// <summary>The first element of kind <typeparamref name="T"/> with the name and class given (null: any), or null.</summary>
    public static T? Q<T>(this VisualElement root, string? name = null, string? className = null) where T : VisualElement
    {
        if (root is T match && Matches(root, name, className))
            return match;
        var children = root.HierarchyList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Q<T>(name, className);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first element with the name (and class) given, of any kind, or null.</summary>
    public static VisualElement? Q(this VisualElement root, string? name = null, string? className = null) => root.Q<VisualElement>(name, className);

    /// <summary>Every element of kind <typeparamref name="T"/> with the name and class given (null: any), in tree order.</summary>
    public static List<T> Query<T>(this VisualElement root, string? name = null, string? className = null) where T : VisualElement
    {
        var results = new List<T>();
        root.Query(results, name, className);
        return results;
    }

    /// <summary>Every element with the name (and class) given, of any kind, in tree order.</summary>
    public static List<VisualElement> Query(this VisualElement root, string? name = null, string? className = null) =>
        root.Query<VisualElement>(name, className);

    /// <summary>Appends the matches to <paramref name="results"/> (no list is made).</summary>
    public static void Query<T>(this VisualElement root, List<T> results, string? name = null, string? className = null) where T : VisualElement
    {
        if (root is T match && Matches(root, name, className))
            results.Add(match);
        var children = root.HierarchyList;
        for (var i = 0; i < children.Count; i++)
            children[i].Query(results, name, className);
    }

    /// <summary>The nearest parent of kind <typeparamref name="T"/>, or null.</summary>
    public static T? GetFirstAncestorOfType<T>(this VisualElement element) where T : VisualElement
    {
        for (var e = element.Parent; e != null; e = e.Parent)
        {
            if (e is T match)
                return match;
        }
        return null;
    }

    private static bool Matches(VisualElement element, string? name, string? className) =>
        (name == null || string.Equals(element.Name, name, StringComparison.Ordinal))
        && (className == null || element.ClassListContains(className));
}
