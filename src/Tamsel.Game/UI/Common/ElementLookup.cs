using Tamsel.Engine.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// Finds a screen's elements by name once, at start. A missing element is a fault in the game's own
/// files, so it fails at once with the document and the element named instead of a null later on.
/// </summary>
public static class ElementLookup
{
    /// <summary>The first element named <paramref name="name"/> of kind <typeparamref name="T"/> under <paramref name="root"/>.</summary>
    /// <exception cref="InvalidOperationException">No such element: the message names the owner, the document and the element.</exception>
    public static T Require<T>(VisualElement root, string name, string owner, string documentName) where T : VisualElement
    {
        var found = root.Q<T>(name);
        if (found != null)
            return found;
        var kind = typeof(T) == typeof(VisualElement) ? "element" : typeof(T).Name;
        throw new InvalidOperationException($"[{owner}] The document {documentName} has no {kind} named \"{name}\".");
    }

    /// <summary>Like <see cref="Require{T}"/>, for any element kind.</summary>
    public static VisualElement Require(VisualElement root, string name, string owner, string documentName) =>
        Require<VisualElement>(root, name, owner, documentName);
}
