/*
 * Shows the backpack and one storage box as two StorageGrid objects and lets the player move or
 * discard items between them. Load is the centre: it sets StorageState, redraws both grids and the
 * tabs, and switches the move and discard modes off. A slot button records the pending item and
 * its inventories, opens a dialog around the shared ArrowsControl, and the confirm method raises
 * inventory events rather than changing the inventories itself. Change announcements come back
 * through Reload, which calls Load again. Presses outside the open layers are sorted out in
 * OnPressAnywhere.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Storage;

/// <summary>
/// The storage screen: the backpack and the open storage box side by side, tabs for the four boxes,
/// a move mode (into the home box, and out of every box into the backpack) and a discard mode, each
/// with a quantity dialog, and the notices for a full destination and for items sent to storage.
/// </summary>
public sealed class StorageUI : UIScreen
{
    public const string TabsName = "Tabs";
    public const string PanelsName = "Panels";
    public const string BackpackPanelName = "BackpackPanel";
    public const string StorageBoxPanelName = "StorageBoxPanel";
    public const string MoveName = "Move";
    public const string DiscardName = "Discard";
    public const string SentToStorageContainerName = "SentToStorageContainer";
    public const string FullContainerName = "FullContainer";
    public const string MoveItemContainerName = "MoveItemContainer";
    public const string DiscardItemContainerName = "DiscardItemContainer";

    /// <summary>
    /// Filled by BindTab while the screen is created and read by UpdateStorageTabs to decide which
    /// tabs to show.
    /// </summary>
    private readonly Dictionary<Button, InventoryState> tabs = new();
    private VisualElement tabsElement = null!;
    private VisualElement panels = null!;
    private StorageGrid backpackGrid = null!;
    private StorageGrid boxGrid = null!;
    private Button moveToggle = null!;
    private Button discardToggle = null!;
    private Image storageBoxIcon = null!;
    /// <summary>
    /// May be missing from the document; Load then leaves the title out.
    /// </summary>
    private Label? storageBoxTitle;
    private VisualElement sentContainer = null!;
    private VisualElement sentPanel = null!;
    private VisualElement itemContainer = null!;
    private VisualElement itemPanel = null!;
    private Button itemCloseButton = null!;
    private VisualElement moveContainer = null!;
    private VisualElement moveWrapper = null!;
    private Image iconFrom = null!;
    private Image iconTo = null!;
    private VisualElement discardContainer = null!;
    private VisualElement discardWrapper = null!;
    private VisualElement confirmationContainer = null!;
    private VisualElement confirmationPanel = null!;
    private VisualElement cantMoveContainer = null!;
    private VisualElement cantMovePanel = null!;
    private VisualElement cantDiscardContainer = null!;
    private VisualElement cantDiscardPanel = null!;
    private Label cantDiscardText = null!;
    private VisualElement fullContainer = null!;
    private VisualElement fullPanel = null!;
    private Label fullLocationName = null!;
    private ItemCard details = null!;
    private ItemCard moveCard = null!;
    private ItemCard discardCard = null!;
    /// <summary>
    /// Unscaled time of the last full Load, from which IsUIEnabled measures the pause before taps
    /// count.
    /// </summary>
    private double enabledAt;
    /// <summary>
    /// At most one of the two modes is on: each toggle switches the other off, and Load clears
    /// both.
    /// </summary>
    private bool moveMode;
    private bool discardMode;

    public StorageUI(UIDocument document) : base(document)
    {
    }

    /// <summary>
    /// One picker serves both dialogs. ShowMoveUI and ShowDiscardUI each point it at their own
    /// wrapper before use, so it belongs to the dialog opened last.
    /// </summary>
    public ArrowsControl ArrowsControl { get; set; } = null!;

    public Color SelectedTabColor { get; set; } = new(0xbf, 0xe9, 0xf7);

    public BackpackState BackpackState { get; set; } = null!;

    public HomeStorageBoxState HomeStorageBoxState { get; set; } = null!;

    public PostStorageBoxState PostStorageBoxState { get; set; } = null!;

    public GardenStorageBoxState GardenStorageBoxState { get; set; } = null!;

    public ExpeditionStorageBoxState ExpeditionStorageBoxState { get; set; } = null!;

    public IExpeditionActivity? ExpeditionsState { get; set; }

    public InventoryEvent? ItemMovedToInventoryEvent { get; set; }

    public InventoryEvent? ItemMovedFromInventoryEvent { get; set; }

    public InventoryEvent? ItemDiscardedFromInventoryEvent { get; set; }

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemDiscardedSound { get; set; }

    public Sound? ItemMovedSound { get; set; }

    public string CantDiscardOnExpeditionText { get; set; } = "Tamsel is away on a voyage. Nothing can be thrown away until the return.";

    public string NonDiscardableItemText { get; set; } = "Tamsel would never part with this one.";

    /// <summary>
    /// Icons of the two mode buttons: the names ending in 0 are used while the mode is off, those
    /// ending in 1 while it is on.
    /// </summary>
    public string Move0 { get; set; } = "ui/icons/arrow_right";

    public string Move1 { get; set; } = "ui/icons/check";

    public string Bin0 { get; set; } = "ui/icons/bin_0";

    public string Bin1 { get; set; } = "ui/icons/bin_1";

    /// <summary>The open box.</summary>
    public InventoryState? StorageState { get; private set; }

    /// <summary>
    /// None until a box has been loaded for the first time.
    /// </summary>
    public InventoryDto? StorageLocation => StorageState?.GetInventoryLocation();

    public InventoryState? MoveItemFrom { get; private set; }

    public InventoryState? MoveItemTo { get; private set; }

    public InventoryState? DiscardItemLocation { get; private set; }

    /// <summary>
    /// The entry waiting in the move dialog. CloseMoveDialog clears it, and both CanIncrement and
    /// OnConfirmMove treat none as nothing to move.
    /// </summary>
    public InventoryItem? ItemToMove { get; private set; }

    /// <summary>
    /// The entry waiting in the discard dialog, cleared by CloseDiscardDialog in the same way.
    /// </summary>
    public InventoryItem? ItemToDiscard { get; private set; }

    /// <summary>Taps count again 0.2 seconds after each load.</summary>
    public bool IsUIEnabled => Host.Time.UnscaledTimeSinceStart - enabledAt >= InputGuardSeconds;

    public StorageGrid BackpackGrid => backpackGrid;

    public StorageGrid StorageBoxGrid => boxGrid;

    /// <summary>
    /// Without an expedition state no expedition counts as active, so both modes stay available.
    /// </summary>
    private bool IsExpeditionActive => ExpeditionsState?.IsExpeditionActive() ?? false;

    protected override void OnScreenCreated()
    {
        tabsElement = Q(TabsName);
        panels = Q(PanelsName);
        backpackGrid = new StorageGrid(Q(BackpackPanelName), "BackpackLoad");
        boxGrid = new StorageGrid(Q(StorageBoxPanelName), "StorageBoxLoad");
        moveToggle = Q<Button>(MoveName);
        discardToggle = Q<Button>(DiscardName);
        storageBoxIcon = Q<Image>("StorageBoxIcon");
        storageBoxTitle = Root.Q<Label>("StorageBoxTitle");
        sentContainer = Q(SentToStorageContainerName);
        sentPanel = sentContainer.Q("Panel")!;
        itemContainer = Q("ItemContainer");
        itemPanel = Q("ItemPanel");
        itemCloseButton = Q<Button>("ItemCloseButton");
        moveContainer = Q(MoveItemContainerName);
        moveWrapper = moveContainer.Q("Wrapper")!;
        iconFrom = Q<Image>("IconFrom");
        iconTo = Q<Image>("IconTo");
        discardContainer = Q(DiscardItemContainerName);
        discardWrapper = discardContainer.Q("Wrapper")!;
        confirmationContainer = Q("ConfirmationContainer");
        confirmationPanel = Q("ConfirmationPanel");
        cantMoveContainer = Q("CantMoveContainer");
        cantMovePanel = Q("CantMovePanel");
        cantDiscardContainer = Q("CantDiscardContainer");
        cantDiscardPanel = Q("CantDiscardPanel");
        cantDiscardText = cantDiscardContainer.Q<Label>("Description")!;
        fullContainer = Q(FullContainerName);
        fullPanel = Q("InventoryFullPanel");
        fullLocationName = Q<Label>("FullLocationName");
        details = new ItemCard(itemPanel);
        moveCard = new ItemCard(moveWrapper);
        discardCard = new ItemCard(discardWrapper);

        // BindTab reads the box states straight away, so they must be assigned before the screen
        // is created.
        BindTab("HomeStorageBoxButton", () => HomeStorageBoxState);
        BindTab("PostStorageBoxButton", () => PostStorageBoxState);
        BindTab("GardenStorageBoxButton", () => GardenStorageBoxState);
        BindTab("ExpeditionStorageBoxButton", () => ExpeditionStorageBoxState);
        foreach (var grid in new[] { backpackGrid, boxGrid })
        {
            var side = grid;
            // Paging redraws the slots, so the move and discard buttons have to be set again from
            // the current modes.
            OnClick(side.Right, () => { side.NextPage(); RefreshModes(); });
            OnClick(side.Left, () => { side.PreviousPage(); RefreshModes(); });
            foreach (var slot in side.Slots)
            {
                var s = slot;
                OnClick(s.Icon, () => { if (s.ShowsItem && s.View.Entry?.Item is { } item) OnClickItem(item); });
                if (s.MoveButton != null)
                    OnClick(s.MoveButton, () => OnClickMoveSlot(side, s));
                if (s.DiscardButton != null)
                    OnClick(s.DiscardButton, () => OnClickDiscardSlot(side, s));
            }
        }
        OnClick(moveToggle, ToggleMove);
        OnClick(discardToggle, ToggleDiscard);
        OnClick(itemCloseButton, () => itemContainer.Hide());
        // The panels are hidden behind this notice, so closing it closes the whole screen instead
        // of leaving an empty one.
        OnClick(Q<Button>("SentCloseButton"), Close);
        OnClick(Q<Button>("CantMoveCloseButton"), () => cantMoveContainer.Hide());
        OnClick(Q<Button>("CantDiscardCloseButton"), () => cantDiscardContainer.Hide());
        OnClick(Q<Button>("FullCloseButton"), () => fullContainer.Hide());
        OnClick(moveContainer.Q<Button>("NoButton")!, CloseMoveDialog);
        OnClick(moveContainer.Q<Button>("YesButton")!, OnConfirmMove);
        OnClick(discardContainer.Q<Button>("NoButton")!, CloseDiscardDialog);
        // The first yes only opens the confirmation. The discard happens on the second yes, in
        // OnConfirmDiscard, while the confirmation's no returns to the dialog.
        OnClick(discardContainer.Q<Button>("YesButton")!, ToggleConfirmationModal);
        OnClick(confirmationContainer.Q<Button>("NoButton")!, ToggleConfirmationModal);
        OnClick(confirmationContainer.Q<Button>("YesButton")!, OnConfirmDiscard);
        HideStorageUI();
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Waits for the call after the change. Load tests IsShown when a box has new items, and
        // Reload needs a displayed container.
        if (!afterChange)
            return;
        switch (request.Operation)
        {
            // An argument that is not an inventory matches no case, and the request is then
            // ignored.
            case nameof(GameUI.OpenStorageBox) when request.Argument is InventoryState box:
                Load(box);
                break;
            case nameof(GameUI.OpenHomeStorageBox):
                Load(HomeStorageBoxState);
                break;
            case nameof(GameUI.OpenPostStorageBox):
                Load(PostStorageBoxState);
                break;
            case nameof(GameUI.OpenGardenStorageBox):
                Load(GardenStorageBoxState);
                break;
            case nameof(GameUI.OpenExpeditionStorageBox):
                Load(ExpeditionStorageBoxState);
                break;
            case nameof(GameUI.OpenSentToPostStorageBoxUI):
                // Load must come first: it shows the panels, which the notice then hides. The
                // other way round the panels would come back behind the notice.
                Load(PostStorageBoxState);
                ShowSentToStorageContainer();
                break;
        }
    }

    public override void OnShellHide() => HideStorageUI();

    public void Load(InventoryState box)
    {
        // Set before anything is announced, because a Reload triggered by SeeNewItems loads
        // whichever box is stored here.
        StorageState = box;
        if (!box.HasSeenInventoryLocation())
            box.SetInventoryLocationSeen();
        if (box.HasNewItems)
        {
            // Clearing the flag is announced, and the screen's reload draws the box from there.
            box.SeeNewItems();
            // On a shown screen the nested load has already drawn this box, so drawing again is
            // skipped. On a hidden one Reload may have done nothing, and the drawing goes on
            // below.
            if (StorageState == box && IsShown)
                return;
        }
        backpackGrid.Reset(BackpackState);
        boxGrid.Reset(box);
        backpackGrid.DrawLoad(showCapacity: true);
        // Only the home box shows its load against its slots, such as "12/40"; the other boxes
        // show the load alone, such as "12".
        boxGrid.DrawLoad(showCapacity: box is HomeStorageBoxState);
        storageBoxIcon.SpriteName = box.InventoryIcon;
        if (storageBoxTitle != null && box.DisplayName.Length > 0)
            storageBoxTitle.Text = box.DisplayName;
        enabledAt = Host.Time.UnscaledTimeSinceStart;
        // Brings the panels back after ShowSentToStorageContainer has hidden them.
        panels.Show();
        UpdateStorageTabs();
        // Comes after the grids are drawn, because RefreshModes sets the buttons on the slots.
        // Every full load therefore ends with both modes off, which the two confirm methods count
        // on.
        ResetMoveDiscardButtons();
    }

    /// <summary>Draws the open box again while the screen is up; bound to the inventories' change channels.</summary>
    public void Reload()
    {
        // A hidden screen is not redrawn when an inventory changes; the next open request loads it
        // afresh.
        if (StorageState != null && Container.IsDisplayed())
            Load(StorageState);
    }

    public void UpdateStorageTabs()
    {
        foreach (var (button, box) in tabs)
        {
            // The home tab shows once the box has any slots, even when empty. The other boxes need
            // something in them, so an empty post box has no tab.
            var visible = box is HomeStorageBoxState ? box.TotalSlots != 0 : box.TotalLoad != 0;
            UpdateTab(button, box, visible);
        }
    }

    public void UpdateTab(Button button, InventoryState box, bool visible)
    {
        // The open box keeps its tab even when it does not qualify, for example after its last
        // item was moved out.
        button.SetDisplayed(visible || ReferenceEquals(box, StorageState));
        button.Style.BackgroundImageTint = ReferenceEquals(box, StorageState) ? SelectedTabColor : Color.White;
    }

    public void ResetMoveDiscardButtons()
    {
        moveMode = false;
        discardMode = false;
        RefreshModes();
    }

    public void ToggleMove()
    {
        // During an expedition the press only brings up the notice, and the modes stay as they
        // were.
        if (IsExpeditionActive)
        {
            cantMoveContainer.Show();
            return;
        }
        moveMode = !moveMode;
        if (moveMode && discardMode)
            discardMode = false;
        RefreshModes();
    }

    public void ToggleDiscard()
    {
        if (IsExpeditionActive)
        {
            ShowCantDiscard(CantDiscardOnExpeditionText);
            return;
        }
        discardMode = !discardMode;
        if (discardMode && moveMode)
            moveMode = false;
        RefreshModes();
    }

    public void OnClickItem(Item item)
    {
        if (!IsUIEnabled)
            return;
        details.Show(item);
        itemContainer.Show();
    }

    /// <summary>Opens the move dialog for <paramref name="entry"/> going from <paramref name="from"/> to <paramref name="to"/>, or the full notice.</summary>
    public void OnClickMove(InventoryItem entry, InventoryState from, InventoryState to)
    {
        if (entry.Item is not { } item)
            return;
        iconFrom.SpriteName = from.InventoryIcon;
        iconTo.SpriteName = to.InventoryIcon;
        // The pending move is stored before the dialog opens because CanIncrement reads it while
        // ShowMoveUI sets up the picker.
        MoveItemFrom = from;
        MoveItemTo = to;
        ItemToMove = entry;
        fullContainer.Hide();
        // A destination at 20 of 20 still accepts a stackable item it already holds, since that
        // adds to the existing entry. A stackable item it does not hold, or one that does not
        // stack, gets the full notice.
        var accepts = to.TotalLoad != to.TotalSlots || (item.IsStackable && to.TryGetItem(item.Id, out _));
        if (!accepts)
        {
            fullLocationName.Text = to is BackpackState ? "backpack" : "chest";
            fullContainer.Show();
            return;
        }
        ShowMoveUI(entry);
    }

    /// <summary>
    /// Expects ItemToMove and MoveItemTo to be set and the entry to have an item, as OnClickMove
    /// makes sure.
    /// </summary>
    public void ShowMoveUI(InventoryItem entry)
    {
        ArrowsControl.CanIncrementCallback = CanIncrement;
        ArrowsControl.SetRoot(moveWrapper);
        moveCard.Show(entry.Item!, entry.Quantity);
        ArrowsControl.ResetQuantity();
        // Asked after the reset so that the answer fits the starting quantity and not the one left
        // from the previous dialog.
        ArrowsControl.EnableUpButton(CanIncrement());
        ArrowsControl.EnableDownButton(false);
        moveContainer.Show();
    }

    public void OnConfirmMove()
    {
        // Does nothing unless the dialog is open with a complete move, so a repeated yes after
        // CloseMoveDialog raises no second pair of events.
        if (!moveContainer.IsDisplayed() || ItemToMove?.Item is not { } item || MoveItemFrom == null || MoveItemTo == null || StorageState == null)
            return;
        // Built once, before the dialog closes, so the destination and the source are told the
        // same item and quantity.
        var move = new ItemEventDto { Item = item, Quantity = ArrowsControl.ItemQuantity };
        ItemMovedToInventoryEvent?.Raise(new InventoryEventDto { ItemDto = move, InventoryLocation = MoveItemTo.GetInventoryLocation() });
        ItemMovedFromInventoryEvent?.Raise(new InventoryEventDto { ItemDto = move, InventoryLocation = MoveItemFrom.GetInventoryLocation() });
        Play(ItemMovedSound);
        CloseMoveDialog();
        itemContainer.Hide();
        Load(StorageState);
        // Load has just switched move mode off, so this toggle switches it on again and the player
        // can go on moving items.
        ToggleMove();
    }

    /// <summary>Whether the picker may count one more unit for the open dialog.</summary>
    public bool CanIncrement()
    {
        var picked = ArrowsControl.ItemQuantity;
        // The second test covers the call from ShowMoveUI, which comes before the move dialog is
        // displayed. A pending move without a pending discard then tells which dialog is meant.
        if (moveContainer.IsDisplayed() || (ItemToMove != null && ItemToDiscard == null))
        {
            if (ItemToMove?.Item is not { } item || MoveItemTo == null)
                return false;
            // Each unit that does not stack takes a slot. With 18 of 20 used and 1 picked, 1 + 1 +
            // 18 = 20 still fits; with 2 picked the sum is 21 and the answer is no.
            if (!item.IsStackable && picked + 1 + MoveItemTo.TotalLoad > MoveItemTo.TotalSlots)
                return false;
            if (item.IsStackable && MoveItemTo.TotalLoad == MoveItemTo.TotalSlots && !MoveItemTo.TryGetItem(item.Id, out _))
                return false;
            // The picker cannot pass what the entry holds: from 5 units it may go from 4 to 5 but
            // not beyond.
            return ItemToMove.Quantity > picked;
        }
        return ItemToDiscard != null && ItemToDiscard.Quantity > picked;
    }

    public void OnClickDiscard(InventoryItem entry, InventoryState location)
    {
        if (entry.Item is not { } item)
            return;
        // Quest items are refused whatever their discardable flag says, and nothing is stored as
        // pending.
        if (item is QuestItem || !item.IsDiscardable)
        {
            ShowCantDiscard(NonDiscardableItemText);
            return;
        }
        DiscardItemLocation = location;
        ItemToDiscard = entry;
        ShowDiscardUI(entry);
    }

    /// <summary>
    /// Expects ItemToDiscard to be set already, since CanIncrement takes its limit from there. No
    /// room has to be checked, so the entry's quantity is the only limit.
    /// </summary>
    public void ShowDiscardUI(InventoryItem entry)
    {
        ArrowsControl.CanIncrementCallback = CanIncrement;
        ArrowsControl.SetRoot(discardWrapper);
        discardCard.Show(entry.Item!, entry.Quantity);
        ArrowsControl.ResetQuantity();
        ArrowsControl.EnableUpButton(CanIncrement());
        ArrowsControl.EnableDownButton(false);
        discardContainer.Show();
    }

    /// <summary>
    /// Shared by the dialog's yes and the confirmation's no, which works because the first is
    /// pressed with the confirmation hidden and the second with it shown.
    /// </summary>
    public void ToggleConfirmationModal() => confirmationContainer.SetDisplayed(!confirmationContainer.IsDisplayed());

    public void OnConfirmDiscard()
    {
        if (!discardContainer.IsDisplayed() || ItemToDiscard?.Item is not { } item || DiscardItemLocation == null || StorageState == null)
            return;
        ItemDiscardedFromInventoryEvent?.Raise(new InventoryEventDto
        {
            ItemDto = new ItemEventDto { Item = item, Quantity = ArrowsControl.ItemQuantity },
            InventoryLocation = DiscardItemLocation.GetInventoryLocation(),
        });
        Play(ItemDiscardedSound);
        CloseDiscardDialog();
        itemContainer.Hide();
        Load(StorageState);
        // As after a move, Load has ended discard mode, and the toggle brings it back for the next
        // item.
        ToggleDiscard();
    }

    public void ShowSentToStorageContainer()
    {
        panels.Hide();
        sentContainer.Show();
    }

    /// <summary>
    /// Used once at creation and again whenever the shell hides the screen. Closing the dialogs
    /// also drops the pending entries, so none is carried over to the next opening. StorageState is
    /// kept.
    /// </summary>
    public void HideStorageUI()
    {
        Container.Hide();
        itemContainer.Hide();
        CloseMoveDialog();
        CloseDiscardDialog();
        sentContainer.Hide();
        cantMoveContainer.Hide();
        cantDiscardContainer.Hide();
        fullContainer.Hide();
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        if (!IsUIEnabled)
            return;
        // The layers are tried in turn, and the first one to report the press as handled ends it,
        // so one press does not close several layers.
        if (DismissOnPressOutside(sentContainer, sentPanel, null, position, Close))
            return;
        // Tested before the discard dialog because it lies over it: a press outside the
        // confirmation returns to the dialog instead of dropping the discard.
        if (DismissOnPressOutside(confirmationContainer, confirmationPanel, null, position, () => confirmationContainer.Hide()))
            return;
        if (DismissOnPressOutside(moveContainer, moveWrapper, null, position, CloseMoveDialog))
            return;
        if (DismissOnPressOutside(discardContainer, discardWrapper, null, position, CloseDiscardDialog))
            return;
        if (DismissOnPressOutside(itemContainer, itemPanel, null, position, () => itemContainer.Hide()))
            return;
        if (cantMoveContainer.IsDisplayed() || cantDiscardContainer.IsDisplayed() || fullContainer.IsDisplayed())
        {
            if (!IsInside(cantMovePanel, position))
                cantMoveContainer.Hide();
            if (!IsInside(cantDiscardPanel, position))
                cantDiscardContainer.Hide();
            if (!IsInside(fullPanel, position))
                fullContainer.Hide();
            // Returns whether or not a notice was hidden, so a press made while one is open does
            // not also close the screen.
            return;
        }
        // The tabs and the two mode buttons are tested separately so that pressing them does not
        // count as a press outside and close the screen.
        if (!IsInside(panels, position) && !IsInside(tabsElement, position) && !IsInside(moveToggle, position) && !IsInside(discardToggle, position))
            Close();
    }

    private void BindTab(string name, Func<InventoryState> box)
    {
        var button = Q<Button>(name);
        // The box is read now for the tab list but again on each press, so a press loads the state
        // the property holds at that moment.
        tabs[button] = box();
        OnClick(button, () => Load(box()));
    }

    private void OnClickMoveSlot(StorageGrid side, SlotElements slot)
    {
        if (!slot.ShowsItem || slot.View.Entry is not { } entry || StorageState == null)
            return;
        // The grid decides the direction: from the backpack into the open box, or from the open
        // box into the backpack.
        if (ReferenceEquals(side, backpackGrid))
            OnClickMove(entry, BackpackState, StorageState);
        else
            OnClickMove(entry, StorageState, BackpackState);
    }

    private void OnClickDiscardSlot(StorageGrid side, SlotElements slot)
    {
        // A grid has no inventory until its first Reset, so a press before any load is ignored.
        if (slot.ShowsItem && slot.View.Entry is { } entry && side.Inventory != null)
            OnClickDiscard(entry, side.Inventory);
    }

    public bool IsMoveMode => moveMode;

    public bool IsDiscardMode => discardMode;

    // The per-slot buttons follow the two modes (also after paging redrew the slots). Only the home box
    // takes things in; the other boxes are emptied into the backpack.
    private void RefreshModes()
    {
        boxGrid.ShowMove(moveMode);
        backpackGrid.ShowMove(moveMode && StorageState is HomeStorageBoxState);
        boxGrid.ShowDiscard(discardMode);
        backpackGrid.ShowDiscard(discardMode);
        moveToggle.Style.BackgroundImage = BackgroundImage.FromName(moveMode ? Move1 : Move0);
        discardToggle.Style.BackgroundImage = BackgroundImage.FromName(discardMode ? Bin1 : Bin0);
    }

    private void ShowCantDiscard(string text)
    {
        cantDiscardText.Text = text;
        cantDiscardContainer.Show();
    }

    private void CloseMoveDialog()
    {
        moveContainer.Hide();
        ItemToMove = null;
    }

    private void CloseDiscardDialog()
    {
        discardContainer.Hide();
        // The confirmation belongs to this dialog and goes with it, whether the dialog was
        // declined, dismissed or confirmed.
        confirmationContainer.Hide();
        ItemToDiscard = null;
    }

    private void Play(Sound? sound)
    {
        // Stays silent when either the sound or the sound event is missing, so callers need no
        // check of their own.
        if (sound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = sound });
    }
}
