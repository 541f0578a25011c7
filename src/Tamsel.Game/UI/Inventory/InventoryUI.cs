/*
 * Finds the backpack screen's elements once in OnScreenCreated, then lets Load redraw the slots
 * from BackpackState while clicks open either the details panel or the discard dialog. Wearing and
 * discarding change nothing here directly: they raise events and leave the backpack to the
 * subscribers. A discard runs from OnClickDiscardItem through ToggleConfirmationModal to
 * OnConfirmDiscard, with ItemToDiscard holding the entry in between. The field discardMode decides
 * whether the slots offer their discard buttons, and it survives a redraw. ArrowsControl has to be
 * assigned before OnScreenCreated runs, because it is wired up there.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Inventory;

/// <summary>
/// The backpack screen: numbered slots with what Tamsel carries, free dots up to the capacity and
/// locks up to the largest capacity; item details with a wear button for onesies; a discard mode with
/// a quantity dialog and a confirmation; and a panel telling that the backpack is full.
/// </summary>
/// <remarks>The grid is drawn again whenever the backpack changes (<see cref="Load"/> is bound to its channel).</remarks>
public sealed class InventoryUI : UIScreen
{
    public const string InventoryPanelName = "InventoryPanel";
    public const string InventoryFullPanelName = "InventoryFullPanel";
    public const string BackpackLoadName = "BackpackLoad";
    public const string ItemsName = "Items";
    public const string DiscardName = "Discard";
    public const string DiscardItemContainerName = "DiscardItemContainer";
    public const string CantDiscardContainerName = "CantDiscardContainer";
    public const string ItemContainerName = "ItemContainer";
    public const string WearButtonName = "WearButton";
    public const string ConfirmationContainerName = "ConfirmationContainer";
    public const string ConfirmationPanelName = "ConfirmationPanel";
    public const string NoButtonName = "NoButton";
    public const string YesButtonName = "YesButton";
    /// <summary>
    /// Slot numbers start at 1, so index 0 of the slot list is the element "ItemSlot1".
    /// </summary>
    public const string ItemSlotFormat = "ItemSlot{0}";

    /// <summary>
    /// Filled once in OnScreenCreated. A position here is also the position in the page built by
    /// Load, so the order must stay that of the slot numbers.
    /// </summary>
    private readonly List<SlotElements> slots = new();
    private VisualElement inventoryPanel = null!;
    private VisualElement fullPanel = null!;
    private Label backpackLoad = null!;
    private Button discardToggle = null!;
    private VisualElement itemContainer = null!;
    private VisualElement itemPanel = null!;
    private Button wearButton = null!;
    private Button itemCloseButton = null!;
    private VisualElement discardContainer = null!;
    private VisualElement discardWrapper = null!;
    private VisualElement confirmationContainer = null!;
    private VisualElement confirmationPanel = null!;
    private VisualElement cantDiscardContainer = null!;
    private VisualElement cantDiscardPanel = null!;
    private Button cantDiscardCloseButton = null!;
    private Button fullCloseButton = null!;
    private Label cantDiscardText = null!;
    private ItemCard details = null!;
    private ItemCard discardCard = null!;
    /// <summary>
    /// Written only by SetDiscardMode, which keeps the slots and the bin picture in step with it.
    /// </summary>
    private bool discardMode;

    public InventoryUI(UIDocument document) : base(document)
    {
    }

    public ArrowsControl ArrowsControl { get; set; } = null!;

    public BackpackState BackpackState { get; set; } = null!;

    /// <summary>
    /// May stay null, which counts as no expedition being active.
    /// </summary>
    public IExpeditionActivity? ExpeditionsState { get; set; }

    public InventoryEvent? ItemDiscardedFromInventoryEvent { get; set; }

    public ItemEvent? WearWearableFromBackpackEvent { get; set; }

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemDiscardedSound { get; set; }

    public string CantDiscardOnExpeditionText { get; set; } = "Tamsel is away on a voyage. Nothing can be thrown away until the return.";

    public string NonDiscardableItemText { get; set; } = "Tamsel would never part with this one.";

    public string DotSprite { get; set; } = "ui/frames/dot";

    public string LockSprite { get; set; } = "ui/icons/lock";

    public string Bin0 { get; set; } = "ui/icons/bin_0";

    public string Bin1 { get; set; } = "ui/icons/bin_1";

    /// <summary>The item whose details are open.</summary>
    public Item? SelectedItem { get; private set; }

    /// <summary>The entry (item and held quantity) of the open discard dialog.</summary>
    public InventoryItem? ItemToDiscard { get; private set; }

    public IReadOnlyList<SlotElements> Slots => slots;

    public bool IsDiscardMode => discardMode;

    private bool IsExpeditionActive => ExpeditionsState?.IsExpeditionActive() ?? false;

    protected override void OnScreenCreated()
    {
        inventoryPanel = Q(InventoryPanelName);
        fullPanel = Q(InventoryFullPanelName);
        backpackLoad = Q<Label>(BackpackLoadName);
        discardToggle = Q<Button>(DiscardName);
        itemContainer = Q(ItemContainerName);
        itemPanel = Q("ItemPanel");
        wearButton = Q<Button>(WearButtonName);
        itemCloseButton = Q<Button>("ItemCloseButton");
        discardContainer = Q(DiscardItemContainerName);
        // Without a "Wrapper" element the whole container stands in, as the root for the card, the
        // arrows and the outside-press check.
        discardWrapper = discardContainer.Q("Wrapper") ?? discardContainer;
        confirmationContainer = Q(ConfirmationContainerName);
        confirmationPanel = Q(ConfirmationPanelName);
        cantDiscardContainer = Q(CantDiscardContainerName);
        cantDiscardPanel = Q("CantDiscardPanel");
        cantDiscardCloseButton = Q<Button>("CantDiscardCloseButton");
        fullCloseButton = Q<Button>("FullCloseButton");
        cantDiscardText = cantDiscardContainer.Q<Label>("Description")!;
        details = new ItemCard(itemPanel);
        discardCard = new ItemCard(discardWrapper);

        var items = Q(ItemsName);
        // Slots are counted by probing names until one is missing, so the numbering must have no
        // gaps: with slots 1, 2 and 4, only the first two are used.
        for (var n = 1; ; n++)
        {
            var slot = items.Q(string.Format(ItemSlotFormat, n));
            if (slot == null)
                break;
            // Declared inside the loop so that the click handlers below capture their own slot.
            // They look at the slot's content when clicked, so Load can redraw without binding
            // them again.
            var elements = new SlotElements(slot);
            slots.Add(elements);
            OnClick(elements.Icon, () => OnClickSlot(elements));
            if (elements.DiscardButton != null)
                OnClick(elements.DiscardButton, () => OnClickDiscardSlot(elements));
        }

        OnClick(discardToggle, ToggleDiscard);
        OnClick(wearButton, WearItem);
        OnClick(itemCloseButton, CloseDetails);
        OnClick(cantDiscardCloseButton, () => cantDiscardContainer.Hide());
        OnClick(fullCloseButton, Close);
        // Both dialogs name their buttons NoButton and YesButton, so the lookup has to start from
        // the right container. The first Yes only opens the confirmation; the second one discards.
        OnClick(discardContainer.Q<Button>(NoButtonName)!, CloseDiscardDialog);
        OnClick(discardContainer.Q<Button>(YesButtonName)!, ToggleConfirmationModal);
        OnClick(confirmationContainer.Q<Button>(NoButtonName)!, ToggleConfirmationModal);
        OnClick(confirmationContainer.Q<Button>(YesButtonName)!, OnConfirmDiscard);
        ArrowsControl.CanIncrementCallback = CanIncrement;
        ArrowsControl.SetRoot(discardWrapper);
        // Must come last: hiding touches the panels, the slots and the discard button found above.
        HideInventoryUI();
    }

    protected override void OnStarted() => Load();

    /// <summary>
    /// Waits for the call made after the change and ignores operations other than the two inventory
    /// ones.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (!afterChange)
            return;
        if (request.Operation == nameof(GameUI.OpenInventory))
            ShowInventoryUI();
        else if (request.Operation == nameof(GameUI.OpenInventoryFullUI))
            ShowInventoryFullContainer();
    }

    public override void OnShellHide() => HideInventoryUI();

    /// <summary>
    /// Only swaps the two panels and redraws. It does not show Container, which HideInventoryUI
    /// hides.
    /// </summary>
    public void ShowInventoryUI()
    {
        inventoryPanel.Show();
        fullPanel.Hide();
        Load();
    }

    public void ShowInventoryFullContainer()
    {
        inventoryPanel.Hide();
        fullPanel.Show();
    }

    /// <summary>
    /// Also closes the dialogs and leaves discard mode, so the next opening starts with the plain
    /// grid.
    /// </summary>
    public void HideInventoryUI()
    {
        Container.Hide();
        itemContainer.Hide();
        discardContainer.Hide();
        confirmationContainer.Hide();
        cantDiscardContainer.Hide();
        SetDiscardMode(false);
    }

    /// <summary>Draws the grid from the backpack as it is now.</summary>
    public void Load()
    {
        // With no slots found yet, the label below is not set either, so a backpack change
        // arriving before OnScreenCreated has to stop here.
        if (BackpackState == null || slots.Count == 0)
            return;
        backpackLoad.Text = BackpackState.TotalLoad + "/" + BackpackState.TotalSlots;
        // The page is asked for as many slots as the screen has, because the loop below reads both
        // lists with the same index.
        var page = SlotGridPage.Build(BackpackState, slots.Count, itemSlotLimit: BackpackState.TotalLoad);
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Draw(page.Slots[i], DotSprite, LockSprite);
            // Applied after drawing, so a backpack change during discard mode does not end that
            // mode on screen.
            slots[i].ShowDiscard(discardMode);
        }
    }

    /// <summary>
    /// One wear button serves whichever item is open, so its visibility is set again on each call,
    /// and for a wearable its enabled state and tint too. Otherwise the grey left by a click during
    /// an expedition would remain after the return.
    /// </summary>
    public void OnClickItem(Item item)
    {
        SelectedItem = item;
        details.Show(item);
        var wearable = item is WearableItem;
        wearButton.SetDisplayed(wearable);
        if (wearable)
        {
            var away = IsExpeditionActive;
            wearButton.SetEnabled(!away);
            // The fallback grey belongs to the away case only: the shell's grey if there is a
            // shell, else the shared one, and white when Tamsel is home.
            wearButton.Style.BackgroundImageTint = away ? Shell?.GreyColor ?? ShellColors.Grey : Color.White;
        }
        itemContainer.Show();
    }

    /// <summary>
    /// Checks the expedition again, since one may have started after the details were opened. The
    /// event is raised before CloseDetails clears the selection.
    /// </summary>
    public void WearItem()
    {
        if (SelectedItem is not WearableItem wearable || IsExpeditionActive)
            return;
        WearWearableFromBackpackEvent?.Raise(new ItemEventDto { ItemEvent = WearWearableFromBackpackEvent, Item = wearable, Quantity = 1 });
        CloseDetails();
    }

    /// <summary>
    /// During an expedition the mode stays as it is and the reason is shown instead.
    /// </summary>
    public void ToggleDiscard()
    {
        if (IsExpeditionActive)
        {
            ShowCantDiscard(CantDiscardOnExpeditionText);
            return;
        }
        SetDiscardMode(!discardMode);
    }

    public void OnClickDiscardItem(InventoryItem entry)
    {
        var item = entry.Item;
        if (item == null)
            return;
        // A quest item is refused even if its IsDiscardable is true.
        if (item is QuestItem || !item.IsDiscardable)
        {
            ShowCantDiscard(NonDiscardableItemText);
            return;
        }
        // Has to be set before the arrows are prepared, because CanIncrement returns false while
        // it is null.
        ItemToDiscard = entry;
        discardCard.Show(item, entry.Quantity);
        ArrowsControl.SetRoot(discardWrapper);
        ArrowsControl.ResetQuantity();
        // Asked after the reset so that it sees the new quantity. With 3 held and 1 picked, 3 - 1
        // = 2 leaves the up button enabled; with 3 picked, 3 - 3 = 0 disables it.
        ArrowsControl.EnableUpButton(CanIncrement());
        ArrowsControl.EnableDownButton(false);
        discardContainer.Show();
    }

    /// <summary>One more unit may be picked while fewer than the held quantity are.</summary>
    public bool CanIncrement() => ItemToDiscard != null && ItemToDiscard.Quantity - ArrowsControl.ItemQuantity > 0;

    /// <summary>
    /// Serves both ways: the discard dialog's Yes opens the confirmation with it, and the
    /// confirmation's No closes it, returning to the dialog with the quantity kept.
    /// </summary>
    public void ToggleConfirmationModal() => confirmationContainer.SetDisplayed(!confirmationContainer.IsDisplayed());

    /// <summary>
    /// The event must go out before CloseDiscardDialog, which clears ItemToDiscard. Without an open
    /// entry nothing happens.
    /// </summary>
    public void OnConfirmDiscard()
    {
        if (ItemToDiscard?.Item is not { } item)
            return;
        // BackpackState is only asked for its location here; taking the units out is left to the
        // event's subscribers.
        ItemDiscardedFromInventoryEvent?.Raise(new InventoryEventDto
        {
            ItemDto = new ItemEventDto { Item = item, Quantity = ArrowsControl.ItemQuantity, CurrencyAmount = 0 },
            InventoryLocation = BackpackState.GetInventoryLocation(),
        });
        if (ItemDiscardedSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = ItemDiscardedSound });
        CloseDiscardDialog();
        CloseDetails();
        // Draws the backpack as the subscribers have left it by now.
        Load();
    }

    /// <summary>
    /// Checks the layers one by one, the confirmation first and the backpack panel last, and stops
    /// at the first that handles the press. One tap therefore closes one layer: outside the
    /// confirmation it leaves the discard dialog open.
    /// </summary>
    protected override void OnPressAnywhere(Vector2 position)
    {
        if (DismissOnPressOutside(confirmationContainer, confirmationPanel, null, position, () => confirmationContainer.Hide()))
            return;
        if (DismissOnPressOutside(discardContainer, discardWrapper, null, position, CloseDiscardDialog))
            return;
        if (DismissOnPressOutside(cantDiscardContainer, cantDiscardPanel, cantDiscardCloseButton, position, () => cantDiscardContainer.Hide()))
            return;
        if (DismissOnPressOutside(itemContainer, itemPanel, itemCloseButton, position, CloseDetails))
            return;
        if (DismissOnPressOutside(fullPanel, fullPanel, fullCloseButton, position, Close))
            return;
        // The close and discard buttons are excepted so that a press on them is left to their own
        // click handlers, even where they lie outside the panel.
        if (!IsInside(inventoryPanel, position) && !IsInside(CloseButton, position) && !IsInside(discardToggle, position))
            Close();
    }

    /// <summary>
    /// Reads the slot's current view, so a slot showing a dot or a lock ignores the click.
    /// </summary>
    private void OnClickSlot(SlotElements slot)
    {
        if (slot.ShowsItem && slot.View.Entry?.Item is { } item)
            OnClickItem(item);
    }

    private void OnClickDiscardSlot(SlotElements slot)
    {
        if (slot.ShowsItem && slot.View.Entry is { } entry)
            OnClickDiscardItem(entry);
    }

    private void SetDiscardMode(bool on)
    {
        discardMode = on;
        foreach (var slot in slots)
            slot.ShowDiscard(on);
        discardToggle.Style.BackgroundImage = BackgroundImage.FromName(on ? Bin1 : Bin0);
    }

    private void ShowCantDiscard(string text)
    {
        cantDiscardText.Text = text;
        cantDiscardContainer.Show();
    }

    /// <summary>
    /// Takes the confirmation down as well, since it refers to the same entry. With ItemToDiscard
    /// cleared, CanIncrement returns false and OnConfirmDiscard does nothing.
    /// </summary>
    private void CloseDiscardDialog()
    {
        discardContainer.Hide();
        confirmationContainer.Hide();
        ItemToDiscard = null;
    }

    /// <summary>
    /// Also takes down the refusal message, which may be open at the same time.
    /// </summary>
    private void CloseDetails()
    {
        itemContainer.Hide();
        cantDiscardContainer.Hide();
        SelectedItem = null;
    }
}
