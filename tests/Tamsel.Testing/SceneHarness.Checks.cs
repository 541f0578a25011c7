using Tamsel.Engine;
using Tamsel.Engine.UI;

namespace Tamsel.Testing;

public sealed partial class SceneHarness
{
    /// <summary>The first element of the screen called <paramref name="name"/>, shown or not; fails when there is none.</summary>
    public VisualElement Element(string name) =>
        Panel.Root.Q(name) ?? throw new HarnessStepFailure($"Step {done.Count + 1}: there is no element called {name} on the screen{Nearby(name)}.");

    /// <summary>The first element called <paramref name="name"/> of type <typeparamref name="T"/>.</summary>
    public T Element<T>(string name) where T : VisualElement =>
        Panel.Root.Q<T>(name) ?? throw new HarnessStepFailure($"Step {done.Count + 1}: there is no {typeof(T).Name} called {name} on the screen{Nearby(name)}.");

    /// <summary>The world object called <paramref name="name"/> in the loaded scene (or kept across loads).</summary>
    public SceneObject WorldObject(string name) =>
        Scene?.Find(name) ?? Host.Scenes.PersistentScene?.Find(name)
        ?? throw new HarnessStepFailure($"Step {done.Count + 1}: there is no world object called {name} in {Scene?.Path ?? "an unopened scene"}.");

    /// <summary>Checks that the element is shown: it and every parent displayed and visible, on the panel.</summary>
    public SceneHarness AssertShown(string name) => Do($"{name} is shown", () =>
    {
        if (HiddenBecause(Element(name)) is { } reason)
            throw Fail($"it is hidden ({reason})");
    });

    /// <summary>Checks that the element exists and is not shown (itself or through a parent).</summary>
    public SceneHarness AssertHidden(string name) => Do($"{name} is hidden", () =>
    {
        if (HiddenBecause(Element(name)) == null)
            throw Fail("it is shown");
    });

    /// <summary>Checks the text of the label or button called <paramref name="name"/>.</summary>
    public SceneHarness AssertText(string name, string expected) => Do($"{name} reads \"{expected}\"", () =>
    {
        var element = Element(name);
        if (element is not TextElement text)
            throw Fail($"it is a {element.GetType().Name}, which shows no text");
        if (!string.Equals(text.Text, expected, StringComparison.Ordinal))
            throw Fail($"it reads \"{text.Text}\"");
    });

    /// <summary>Checks whether the element takes input (itself and every parent enabled).</summary>
    public SceneHarness AssertEnabled(string name, bool enabled = true) => Do($"{name} is {(enabled ? "enabled" : "disabled")}", () =>
    {
        var element = Element(name);
        if (element.EnabledInHierarchy != enabled)
            throw Fail(element.EnabledInHierarchy ? "it is enabled" : element.EnabledSelf ? "a parent of it is disabled" : "it is disabled");
    });

    /// <summary>Checks any value the player would see (a balance, a count, a world object's state).</summary>
    public SceneHarness AssertValue<T>(string what, Func<T> actual, T expected) => Do($"{what} is {expected}", () =>
    {
        var seen = actual();
        if (!EqualityComparer<T>.Default.Equals(seen, expected))
            throw Fail($"it is {(seen is null ? "null" : seen.ToString())}");
    });

    /// <summary>Checks a condition, described for the failure message.</summary>
    public SceneHarness Assert(string description, Func<bool> condition) => Do(description, () =>
    {
        if (!condition())
            throw Fail("it does not hold");
    });

    /// <summary>Why a player does not see the element, or null when it is shown.</summary>
    private string? HiddenBecause(VisualElement element)
    {
        if (element.Panel != Panel)
            return "not on the screen";
        for (var e = element; e != null; e = e.Parent)
        {
            var who = e == element ? "itself" : $"its parent {Label(e)}";
            if (e.Computed.Display == DisplayStyle.None)
                return $"display none on {who}";
            if (e.Computed.Visibility == Visibility.Hidden)
                return $"visibility hidden on {who}";
            if (e.Resolved.Opacity <= 0f)
                return $"opacity 0 on {who}";
        }
        return null;
    }

    /// <summary>Names of shown elements that resemble <paramref name="name"/>, to help with a typo.</summary>
    private string Nearby(string name)
    {
        var similar = Panel.Root.Query()
            .Select(e => e.Name)
            .Where(n => !string.IsNullOrEmpty(n) && n != name &&
                        (n.Contains(name, StringComparison.OrdinalIgnoreCase) || name.Contains(n, StringComparison.OrdinalIgnoreCase)))
            .Distinct()
            .Take(5)
            .ToList();
        return similar.Count == 0 ? string.Empty : $" (elements with similar names: {string.Join(", ", similar)})";
    }

    private static string Label(VisualElement e) => string.IsNullOrEmpty(e.Name) ? e.GetType().Name : e.Name;
}
