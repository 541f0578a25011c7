namespace Tamsel.UI.Shell;

/// <summary>
/// The names of the shell's documents, in the order the shell registers them, and where each one's
/// markup lives. A document without a file of its own yet is shown as the shared placeholder.
/// </summary>
public static class ShellDocuments
{
    public const string GameHUDUI = "GameHUDUI";
    public const string SettingsUI = "SettingsUI";
    public const string InventoryUI = "InventoryUI";
    public const string StorageUI = "StorageUI";
    public const string JournalUI = "JournalUI";
    public const string PlayerUI = "PlayerUI";
    public const string ShopSellerUI = "ShopSellerUI";
    public const string ShopBuyerUI = "ShopBuyerUI";
    public const string ExpeditionUI = "ExpeditionUI";
    public const string ExpeditionTimerUI = "ExpeditionTimerUI";
    public const string GardenUI = "GardenUI";
    public const string DailyRewardsUI = "DailyRewardsUI";
    public const string DialogueUI = "DialogueUI";
    public const string QuestsUI = "QuestsUI";
    public const string MailUI = "MailUI";
    public const string PurchasesMenuUI = "PurchasesMenuUI";
    public const string ShellsTradeUI = "ShellsTradeUI";
    public const string WardrobeUI = "WardrobeUI";
    public const string FishCrateUI = "FishCrateUI";

    /// <summary>The placeholder: a "Container" with a "Panel", a title and a "CloseButton".</summary>
    public const string PlaceholderPath = "Placeholder/Placeholder.ui.xml";

    /// <summary>Registration order; also the drawing order (later documents draw on top).</summary>
    public static IReadOnlyList<string> All { get; } = new[]
    {
        GameHUDUI, SettingsUI, InventoryUI, StorageUI, JournalUI, PlayerUI, ShopSellerUI, ShopBuyerUI,
        ExpeditionUI, ExpeditionTimerUI, GardenUI, DailyRewardsUI, DialogueUI, QuestsUI, MailUI,
        PurchasesMenuUI, ShellsTradeUI, WardrobeUI, FishCrateUI,
    };

    /// <summary>"InventoryUI" → "Inventory/Inventory.ui.xml"; the HUD's folder is "GameHUD".</summary>
    public static string PathOf(string documentName)
    {
        var screen = documentName.EndsWith("UI", StringComparison.Ordinal) ? documentName[..^2] : documentName;
        return $"{screen}/{screen}.ui.xml";
    }

    /// <summary>A title for the placeholder of a screen not built yet: "ShopSellerUI" → "Shop Seller".</summary>
    public static string TitleOf(string documentName)
    {
        var screen = documentName.EndsWith("UI", StringComparison.Ordinal) ? documentName[..^2] : documentName;
        var title = new System.Text.StringBuilder(screen.Length + 4);
        for (var i = 0; i < screen.Length; i++)
        {
            if (i > 0 && char.IsUpper(screen[i]) && !char.IsUpper(screen[i - 1]))
                title.Append(' ');
            title.Append(screen[i]);
        }
        return title.ToString();
    }
}
