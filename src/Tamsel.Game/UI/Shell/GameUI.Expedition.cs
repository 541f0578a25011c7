using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>
    /// Brings the expedition corner of the HUD up to date: with no expedition the (disabled)
    /// expedition button; on the expedition's own scene the way home; elsewhere the expedition button,
    /// enabled. A catch waiting on the pier always offers the expedition button, and its alert shows
    /// exactly while a catch is waiting.
    /// </summary>
    public void UpdateExpeditionButton()
    {
        var expeditions = Expeditions;
        var needsCompletion = expeditions?.IsExpeditionActive == true && expeditions.ExpeditionNeedsCompletion;
        if (expeditions == null || !expeditions.IsExpeditionActive)
        {
            ExpeditionButton.SetEnabled(false);
            ShowWayHome(false);
        }
        else
        {
            var expeditionScene = expeditions.ActiveExpeditionScene?.Resolve(Host.Scenes);
            var here = SceneObject.Scene?.Definition;
            if (expeditionScene != null && here != null && expeditionScene.Path == here.Path)
                ShowWayHome(true);
            else
            {
                ExpeditionButton.SetEnabled(true);
                ShowWayHome(false);
            }
            var pier = PierScene?.Resolve(Host.Scenes);
            if (needsCompletion && expeditionScene != null && pier != null && expeditionScene.Name == pier.Name)
            {
                ExpeditionButton.SetEnabled(true);
                ShowWayHome(false);
            }
        }
        HudElement(DivExpedition, IconAlertName).SetDisplayed(needsCompletion);
    }

    /// <summary>Listener form of <see cref="UpdateExpeditionButton"/> for the expedition channels.</summary>
    public void OnExpeditionStateChanged(ExpeditionEventDto expeditionEventDto) => UpdateExpeditionButton();

    /// <summary>Shows the journal button's alert while the collection holds fish the player has not looked at.</summary>
    public void UpdateJournalAlert()
    {
        var collection = FishCollection ?? State?.Data.FishCollectionState;
        var divJournal = HudElement(Root(ShellDocuments.GameHUDUI), DivJournalName);
        HudElement(divJournal, IconAlertName).SetDisplayed(collection?.HasNewFish() == true);
    }

    /// <summary>A waiting catch is worked out; otherwise the player goes to the expedition's scene.</summary>
    public void OnClickExpeditionButton()
    {
        if (Expeditions is not { IsExpeditionActive: true } expeditions)
            return;
        if (expeditions.ExpeditionNeedsCompletion)
            expeditions.CompleteExpedition();
        else
            expeditions.GoToExpeditionScene();
    }

    private void ShowWayHome(bool home)
    {
        DivHome.SetDisplayed(home);
        DivExpedition.SetDisplayed(!home);
    }

    private static VisualElement HudElement(VisualElement scope, string name) =>
        ElementLookup.Require(scope, name, nameof(GameUI), ShellDocuments.GameHUDUI);
}
