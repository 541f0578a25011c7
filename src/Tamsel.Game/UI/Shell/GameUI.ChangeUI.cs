using Tamsel.Engine.UI;
using Tamsel.Lib.UI;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>
    /// Shows the screen whose document root is <paramref name="page"/> and nothing else but what the
    /// flags ask for: the head-up display (<paramref name="openHUD"/>, with the timer strip while an
    /// expedition runs), its bottom row of main buttons (<paramref name="showBottomHUD"/>, once
    /// onboarding is finished), and a reset of its selection marks (<paramref name="resetHUD"/>).
    /// <see cref="IsUIOpen"/> follows 0.2 s later: false for the head-up display and the timer strip,
    /// true for any other screen. Two changes within 0.2 s each schedule their update; the later wins.
    /// </summary>
    public void ChangeUI(VisualElement page, bool openHUD, bool showBottomHUD, bool resetHUD)
    {
        foreach (var root in UIDocumentToRoot.Values)
            ContainerOf(root).Hide();
        foreach (var screen in screens.Values)
            screen.OnShellHide();
        ContainerOf(page).Show();
        timerContainer.SetDisplayed(openHUD && IsExpeditionActive);
        hudContainer.SetDisplayed(openHUD);
        hudBottom.SetDisplayed(showBottomHUD && AccountFlagsState.HasFinishedOnboarding());
        if (resetHUD)
            HUD.Close();
        var blocksWorld = page != HUD.Root && page != timerRoot;
        if (page != timerRoot)
            FocusPage(page);
        ScreenOfRoot(page)?.NotifyShown();
        Schedule(() => IsUIOpen = blocksWorld, UIOpenDelaySeconds);
    }

    /// <summary>The screen change for a registered document, by name.</summary>
    public void ChangeUI(string documentName, bool openHUD, bool showBottomHUD, bool resetHUD) =>
        ChangeUI(Root(documentName), openHUD, showBottomHUD, resetHUD);

    private bool IsExpeditionActive => Expeditions?.IsExpeditionActive == true;

    private UIScreen? ScreenOfRoot(VisualElement root)
    {
        foreach (var screen in screens.Values)
        {
            if (screen.Root == root)
                return screen;
        }
        return null;
    }

    // The first frame shows the head-up display alone; nothing blocks the world yet.
    private void ShowHUDAtStart()
    {
        ChangeUI(HUD.Root, openHUD: true, showBottomHUD: true, resetHUD: true);
        if (IsExpeditionActive)
            OpenExpedition(false, false);
    }
}
