using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    private VisualElement? currentPage;

    /// <summary>The head-up display is the front screen (no other screen is shown over the world).</summary>
    public bool IsHUDInFront => currentPage == HUD.Root;

    /// <summary>The keyboard's and the pad's part of the shell: Escape, the HUD keys and the focus per screen.</summary>
    private void BindKeyboard()
    {
        SceneObject.AddComponent(new BackNavigation { Fallback = BackWithoutButton });
        SceneObject.AddComponent(new HUDShortcuts { Shell = this });
        var ui = UIHostSystem.Ensure(Host);
        // On the head-up display the Left and Right keys pan the village camera.
        ui.Navigation.HorizontalArrowsBelongToWorld = () => !SceneObject.IsDestroyed && IsHUDInFront;
    }

    // Which screen is in front, for scripts and testers (development builds only).
    private void LogFrontScreen(VisualElement page)
    {
        foreach (var (name, document) in documentsByName)
        {
            if (document.RootVisualElement == page)
                Log.Info("[GameUI] " + name + " is in front.");
        }
    }

    // The head-up display opens the settings; a screen without a close button does what a press beside its panel does.
    private void BackWithoutButton()
    {
        if (IsHUDInFront)
            OpenSettings();
        else if (currentPage != null && ScreenOfRoot(currentPage) is { } screen)
            screen.PressOutside();
    }

    // The focus follows the screen: the keyboard player finds the new screen's first control focused.
    // A screen opened by a key tap on something in the world counts as opened from the keyboard too; back
    // on the head-up display, a focus still held in the world keeps the keys.
    private void FocusPage(VisualElement page)
    {
        var ui = UIHostSystem.Ensure(Host);
        var keyboardUser = ui.Panel.Focus.IsRingVisible || ui.Navigation.World is { HasFocus: true };
        if (page != currentPage && Log.Enabled)
            LogFrontScreen(page);
        currentPage = page;
        var panel = ui.Panel;
        var focus = panel.Focus;
        // With no screen in front, whatever else is shown (the world map's own page) is in reach too.
        focus.Scope = page == HUD.Root ? panel.Root : ContainerOf(page);
        focus.Focus(null);
        if (keyboardUser && ui.Navigation.World is not { HasFocus: true })
            focus.FocusFirstSoon();
    }
}
