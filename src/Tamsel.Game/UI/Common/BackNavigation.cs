using Tamsel.Engine;
using Tamsel.Engine.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// What Escape and the game pad's B do in a scene: the front pop-up or screen closes exactly as its
/// close button would (that button is pressed, with its sound and its refusals); where nothing can be
/// closed, <see cref="Fallback"/> runs (the head-up display opens the settings).
/// </summary>
public sealed class BackNavigation : Component
{
    /// <summary>Shown pop-ups over a screen carry this class; the focus stays inside the front one.</summary>
    public const string PopUpClassName = "screen";

    private UIHostSystem ui = null!;

    /// <summary>Runs when the front screen has no button that closes it.</summary>
    public Action? Fallback { get; set; }

    /// <summary>Whether a button closes what it stands in: "CloseButton", any "…CloseButton", "Close…" and "NoButton".</summary>
    public static bool IsBackButton(VisualElement e) =>
        e is Button && e.Name is { Length: > 0 } name
        && (name.EndsWith("CloseButton", StringComparison.Ordinal) || name.StartsWith("Close", StringComparison.Ordinal) || name == "NoButton");

    /// <summary>Closes the front pop-up or screen, or runs the fallback.</summary>
    public void GoBack()
    {
        var focus = ui.Panel.Focus;
        var scope = focus.CurrentScope();
        // The front pop-up first, then the screen around it.
        for (var e = scope; e != null; e = e.Parent)
        {
            if (e != scope && !e.ClassListContains(PopUpClassName) && e.Parent != ui.Panel.Root)
                continue;
            if (FindBackButton(e) is { } button)
            {
                Click(button);
                return;
            }
            if (e.Parent == ui.Panel.Root)
                break;
        }
        Fallback?.Invoke();
    }

    protected override void OnCreated()
    {
        ui = UIHostSystem.Ensure(Host);
        ui.Panel.Focus.ModalClassName = PopUpClassName;
        ui.Navigation.BackRequested += GoBack;
    }

    protected override void OnDestroyed() => ui.Navigation.BackRequested -= GoBack;

    private void Click(VisualElement button)
    {
        ui.Panel.PressElement(UIPanel.KeyboardPointerId, button);
        ui.Panel.ReleaseElement(UIPanel.KeyboardPointerId);
    }

    private static VisualElement? FindBackButton(VisualElement e)
    {
        if (e.Computed.Display == DisplayStyle.None)
            return null;
        if (IsBackButton(e) && e.Computed.Visibility == Visibility.Visible && e.EnabledInHierarchy)
            return e;
        for (var i = 0; i < e.HierarchyChildCount; i++)
        {
            if (FindBackButton(e.HierarchyChild(i)) is { } found)
                return found;
        }
        return null;
    }
}
