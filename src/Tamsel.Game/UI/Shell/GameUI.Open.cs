using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.State;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>Back to the head-up display (every "CloseButton" does this), with the timer strip while an expedition runs.</summary>
    public void OpenGameHUD()
    {
        ChangeUI(HUD.Root, openHUD: true, showBottomHUD: true, resetHUD: true);
        if (IsExpeditionActive)
            OpenExpedition(false, false);
    }

    /// <summary>
    /// Tells the expedition screen to show itself with the two flags; only when one of them is set is
    /// the screen changed to it, otherwise just the timer strip is brought up to date.
    /// </summary>
    public void OpenExpedition(bool showDescriptionContainer, bool showRewardsContainer)
    {
        var request = new ShellRequest(nameof(OpenExpedition), null, showDescriptionContainer, showRewardsContainer);
        Screen(ShellDocuments.ExpeditionUI)?.OnShellRequest(request, afterChange: false);
        if (showDescriptionContainer || showRewardsContainer)
        {
            ChangeUI(ShellDocuments.ExpeditionUI, openHUD: false, showBottomHUD: true, resetHUD: false);
            Screen(ShellDocuments.ExpeditionUI)?.OnShellRequest(request, afterChange: true);
        }
        else
            OpenExpeditionTimer();
    }

    /// <summary>While the head-up display is up, shows the timer strip exactly while an expedition runs.</summary>
    public void OpenExpeditionTimer()
    {
        if (!hudContainer.IsDisplayed())
            return;
        timerContainer.SetDisplayed(IsExpeditionActive);
    }

    public void OpenPlayer() => Open(ShellDocuments.PlayerUI, nameof(OpenPlayer), openHUD: true, showBottomHUD: true, resetHUD: false);

    /// <summary>The settings; refused while onboarding is unfinished and another screen is in front.</summary>
    public void OpenSettings()
    {
        if (IsRefusedDuringOnboarding())
            return;
        Open(ShellDocuments.SettingsUI, nameof(OpenSettings), openHUD: false, showBottomHUD: true, resetHUD: false);
    }

    /// <summary>The purchases menu; refused like the settings. The menu then goes to its main page.</summary>
    public void OpenPurchasesMenu()
    {
        if (IsRefusedDuringOnboarding())
            return;
        Open(ShellDocuments.PurchasesMenuUI, nameof(OpenPurchasesMenu), openHUD: true, showBottomHUD: false, resetHUD: false);
    }

    public void OpenInventory() => Open(ShellDocuments.InventoryUI, nameof(OpenInventory), openHUD: true, showBottomHUD: true, resetHUD: false);

    /// <summary>The inventory, then its panel telling that the backpack is full.</summary>
    public void OpenInventoryFullUI()
    {
        OpenInventory();
        Screen(ShellDocuments.InventoryUI)?.OnShellRequest(new ShellRequest(nameof(OpenInventoryFullUI)), afterChange: true);
    }

    /// <summary>The storage screen with its panel telling that items went to the post storage box.</summary>
    public void OpenSentToPostStorageBoxUI() =>
        Open(ShellDocuments.StorageUI, nameof(OpenSentToPostStorageBoxUI), openHUD: true, showBottomHUD: false, resetHUD: true);

    /// <summary>The storage screen loaded with <paramref name="storageBoxState"/>.</summary>
    public void OpenStorageBox(BaseState storageBoxState) =>
        Open(ShellDocuments.StorageUI, nameof(OpenStorageBox), openHUD: true, showBottomHUD: false, resetHUD: true, storageBoxState);

    public void OpenHomeStorageBox() => Open(ShellDocuments.StorageUI, nameof(OpenHomeStorageBox), openHUD: true, showBottomHUD: false, resetHUD: true);

    public void OpenPostStorageBox() => Open(ShellDocuments.StorageUI, nameof(OpenPostStorageBox), openHUD: true, showBottomHUD: false, resetHUD: true);

    public void OpenGardenStorageBox() => Open(ShellDocuments.StorageUI, nameof(OpenGardenStorageBox), openHUD: true, showBottomHUD: false, resetHUD: true);

    public void OpenExpeditionStorageBox() => Open(ShellDocuments.StorageUI, nameof(OpenExpeditionStorageBox), openHUD: true, showBottomHUD: false, resetHUD: true);

    /// <summary>The quests; with <paramref name="showWeeklyQuests"/> on their weekly page.</summary>
    public void OpenQuests(bool showWeeklyQuests) =>
        Open(ShellDocuments.QuestsUI, nameof(OpenQuests), openHUD: false, showBottomHUD: true, resetHUD: false, flag: showWeeklyQuests);

    /// <summary>Back to the head-up display, then the mail's arrival animation.</summary>
    public void OpenMailAnimation()
    {
        OpenGameHUD();
        Screen(ShellDocuments.MailUI)?.OnShellRequest(new ShellRequest(nameof(OpenMailAnimation)), afterChange: true);
    }

    /// <summary>The mail screen shows the letter first, then the screen changes to it.</summary>
    public void OpenLetter()
    {
        Screen(ShellDocuments.MailUI)?.OnShellRequest(new ShellRequest(nameof(OpenLetter)), afterChange: false);
        ChangeUI(ShellDocuments.MailUI, openHUD: true, showBottomHUD: true, resetHUD: false);
    }

    public void OpenFishCrate() => Open(ShellDocuments.FishCrateUI, nameof(OpenFishCrate), openHUD: true, showBottomHUD: false, resetHUD: false);

    public void OpenShellsTrade() => Open(ShellDocuments.ShellsTradeUI, nameof(OpenShellsTrade), openHUD: true, showBottomHUD: false, resetHUD: false);

    public void OpenJournal() => Open(ShellDocuments.JournalUI, nameof(OpenJournal), openHUD: false, showBottomHUD: true, resetHUD: false);

    public void OpenGarden() => Open(ShellDocuments.GardenUI, nameof(OpenGarden), openHUD: true, showBottomHUD: false, resetHUD: true);

    public void OpenDailyRewards() => Open(ShellDocuments.DailyRewardsUI, nameof(OpenDailyRewards), openHUD: false, showBottomHUD: true, resetHUD: false);

    /// <summary>The dialogue screen, then the conversation with the event's character begins.</summary>
    public void OpenDialogue(NpcEventDto npcEventDto) =>
        Open(ShellDocuments.DialogueUI, nameof(OpenDialogue), openHUD: true, showBottomHUD: true, resetHUD: false, npcEventDto);

    /// <summary>
    /// The seller screen for the event's shop, told whether it opens afresh (the buyer screen is not
    /// shown). Ignored while an expedition is active.
    /// </summary>
    public void OpenShopSeller(ShopEventDto shopEventDto)
    {
        if (IsExpeditionActive)
            return;
        var afresh = !IsUIDocumentOpen(ShellDocuments.ShopBuyerUI);
        Open(ShellDocuments.ShopSellerUI, nameof(OpenShopSeller), openHUD: true, showBottomHUD: false, resetHUD: true, shopEventDto, afresh);
    }

    /// <summary>The buyer screen for the event's shop. Ignored while an expedition is active.</summary>
    public void OpenShopBuyer(ShopEventDto shopEventDto)
    {
        if (IsExpeditionActive)
            return;
        Open(ShellDocuments.ShopBuyerUI, nameof(OpenShopBuyer), openHUD: true, showBottomHUD: false, resetHUD: true, shopEventDto);
    }

    public void OpenWardrobeUI() => Open(ShellDocuments.WardrobeUI, nameof(OpenWardrobeUI), openHUD: false, showBottomHUD: true, resetHUD: false);

    /// <summary>Loads the home scene.</summary>
    public void GoToHomeScene() => LoadScene(HomeScene);

    private void LoadScene(SceneReference? reference)
    {
        var definition = reference?.Resolve(Host.Scenes);
        if (definition == null)
        {
            Log.Warning($"[GameUI] The scene {reference?.SceneGuid ?? "(none)"} is not registered.");
            return;
        }
        Host.Scenes.LoadScene(definition);
    }

    private bool IsRefusedDuringOnboarding() => !AccountFlagsState.HasFinishedOnboarding() && IsUIOpen;

    // The screen hears the request before the change (to fill itself) and after it (to open its pages).
    private void Open(string documentName, string operation, bool openHUD, bool showBottomHUD, bool resetHUD, object? argument = null, bool flag = false)
    {
        var screen = Screen(documentName);
        var request = new ShellRequest(operation, argument, flag);
        screen?.OnShellRequest(request, afterChange: false);
        ChangeUI(documentName, openHUD, showBottomHUD, resetHUD);
        screen?.OnShellRequest(request, afterChange: true);
    }
}
