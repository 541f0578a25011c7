/*
 * Serves one garden bed at a time. An opening method notes the bed in SpawnSlotId, fills its panel
 * and calls Open, which stores the panel in pendingPanel and asks the shell for the garden;
 * ShowPanel runs once the shell reports the change, or directly when there is no shell. Confirming
 * raises a plant event with the bed's id and closes the screen; bed slots, currency and backpack
 * are only read here. Showing a panel stamps panelOpenedAt, and bound buttons and outside presses
 * do nothing until the guard time has passed.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Garden;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Garden;

/// <summary>
/// The panels the garden beds open: the backpack with the seedlings that fit the tapped bed and the
/// seedling's details with the plant button; the digging panel with its yes/no confirmation; the
/// unlock panel with the bed's price; and the garden's introduction, shown once on the first visit.
/// </summary>
/// <remarks>Each panel ignores taps for <see cref="UIScreen.InputGuardSeconds"/> after it opens.</remarks>
public sealed class GardenUI : UIScreen
{
    public const string ItemsName = "Items";
    public const string AddPlantContainerName = "AddPlantContainer";
    public const string RemovePlantContainerName = "RemovePlantContainer";
    public const string UnlockSlotContainerName = "UnlockSlotContainer";
    public const string ConfirmationContainerName = "ConfirmationContainer";
    public const string ConfirmationPanelName = "ConfirmationPanel";
    public const string InfoContainerName = "InfoContainer";
    public const string HeaderName = "Header";
    public const string NameName = "Name";
    public const string DescriptionName = "Description";
    public const string IconName = "Icon";
    public const string IconBackgroundName = "IconBackground";
    public const string NoButtonName = "NoButton";
    public const string YesButtonName = "YesButton";
    public const string PlantButtonName = "PlantButton";
    public const string RemoveButtonName = "RemoveButton";
    public const string UnlockButtonName = "UnlockButton";
    public const string PriceName = "Price";
    public const string ItemSlotFormat = "ItemSlot{0}";

    private readonly List<SlotElements> slots = new();
    /// <summary>
    /// The item drawn in each slot, index for index with slots, or null for a slot without one.
    /// DrawGrid rewrites it and the click handlers read it, so both lists must keep the same
    /// length.
    /// </summary>
    private readonly List<Item?> slotItems = new();
    private VisualElement addPlantContainer = null!;
    private VisualElement addPlantPanel = null!;
    private Button addPlantClose = null!;
    private VisualElement removePlantContainer = null!;
    private VisualElement removePlantPanel = null!;
    private Button removePlantClose = null!;
    private Button removeButton = null!;
    private VisualElement unlockContainer = null!;
    private VisualElement unlockPanel = null!;
    private Button unlockClose = null!;
    private Button unlockButton = null!;
    private Label unlockPrice = null!;
    private VisualElement infoContainer = null!;
    private VisualElement infoPanel = null!;
    private Button infoClose = null!;
    private VisualElement confirmationContainer = null!;
    private VisualElement confirmationPanel = null!;
    private ItemCard seedlingCard = null!;
    /// <summary>
    /// Carries the choice of panel across the shell's change of screen: Open sets it, and
    /// OnShellRequest shows it and puts it back to None, so a garden request with nothing pending
    /// displays no panel.
    /// </summary>
    private GardenPanel pendingPanel;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so input counts as enabled before a panel
    /// has opened. If the guard were 0.5 seconds, a panel opened at 10.0 would take taps from 10.5.
    /// </summary>
    private double panelOpenedAt = double.NegativeInfinity;
    private double removeButtonOpenedAt = double.NegativeInfinity;

    public GardenUI(UIDocument document) : base(document)
    {
    }

    public GardenState GardenState { get; set; } = null!;

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    public PlantEvent? PlantingConfirmedEvent { get; set; }

    public PlantEvent? RemovalConfirmedEvent { get; set; }

    public PlantEvent? UnlockSlotEvent { get; set; }

    public GardenPlantsTable GardenPlantsTable { get; set; } = null!;

    public BackpackState BackpackState { get; set; } = null!;

    /// <summary>The garden scene, compared by path: the introduction shows only there.</summary>
    public SceneReference? GardenScene { get; set; }

    public string DotSprite { get; set; } = "ui/frames/dot";

    public string LockSprite { get; set; } = "ui/icons/lock";

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ShovelSound { get; set; }

    /// <summary>False for <see cref="UIScreen.InputGuardSeconds"/> after a panel opened.</summary>
    public bool IsUIEnabled => Now - panelOpenedAt >= InputGuardSeconds;

    public GardenPlantSeedling? SelectedSeedling { get; private set; }

    /// <summary>The bed being served.</summary>
    public string SpawnSlotId { get; private set; } = "";

    public IReadOnlyList<SlotElements> Slots => slots;

    private double Now => Host.Time.UnscaledTimeSinceStart;

    protected override void OnScreenCreated()
    {
        addPlantContainer = Q(AddPlantContainerName);
        addPlantPanel = addPlantContainer.Q(PanelName)!;
        addPlantClose = addPlantContainer.Q<Button>(CloseButtonName)!;
        removePlantContainer = Q(RemovePlantContainerName);
        removePlantPanel = removePlantContainer.Q(PanelName)!;
        removePlantClose = removePlantContainer.Q<Button>(CloseButtonName)!;
        removeButton = removePlantContainer.Q<Button>(RemoveButtonName)!;
        unlockContainer = Q(UnlockSlotContainerName);
        unlockPanel = unlockContainer.Q(PanelName)!;
        unlockClose = unlockContainer.Q<Button>(CloseButtonName)!;
        unlockButton = unlockContainer.Q<Button>(UnlockButtonName)!;
        unlockPrice = unlockButton.Q<Label>(PriceName)!;
        infoContainer = Q(InfoContainerName);
        infoPanel = infoContainer.Q(PanelName)!;
        infoClose = infoContainer.Q<Button>(CloseButtonName)!;
        confirmationContainer = Q(ConfirmationContainerName);
        confirmationPanel = Q(ConfirmationPanelName);
        seedlingCard = new ItemCard(addPlantPanel);

        var items = Q(ItemsName);
        // Slot names count up from 1 and the first missing number ends the search: with ItemSlot1,
        // ItemSlot2 and ItemSlot4 in the document, only two slots are used.
        for (var n = 1; ; n++)
        {
            var slot = items.Q(string.Format(ItemSlotFormat, n));
            if (slot == null)
                break;
            var elements = new SlotElements(slot);
            // Declared inside the loop so that each click handler keeps its own index; n is one
            // variable shared by all passes and would hold its final value by the time of a click.
            var index = slots.Count;
            slots.Add(elements);
            slotItems.Add(null);
            Bind(elements.Icon, () =>
            {
                // The item is read at click time because the grid may have been redrawn since
                // binding, and the fit is tested against the bed being served now.
                if (slotItems[index] is GardenPlantSeedling seedling && FitsSlot(seedling))
                    OnClickPlantToAddItem(seedling);
            });
        }

        if (CloseButton != null)
            Bind(CloseButton, Close);
        Bind(addPlantClose, OnCloseAddPlant);
        Bind(addPlantContainer.Q<Button>(PlantButtonName)!, OnConfirm);
        Bind(removePlantClose, OnCloseRemovePlant);
        // Attached without Bind because this button also waits out the guard time counted from
        // removeButtonOpenedAt.
        removeButton.Clicked += () =>
        {
            if (IsUIEnabled && Now - removeButtonOpenedAt >= InputGuardSeconds)
                ToggleConfirmationModal();
        };
        Bind(unlockClose, OnCloseUnlockSlot);
        Bind(unlockButton, UnlockSlot);
        Bind(infoClose, OnCloseInfoContainer);
        Bind(confirmationContainer.Q<Button>(NoButtonName)!, ToggleConfirmationModal);
        Bind(confirmationContainer.Q<Button>(YesButtonName)!, OnConfirm);
        // HideAll touches the container fields, so it has to come after their lookups.
        HideAll();
    }

    protected override void OnStarted()
    {
        var path = SceneObject.Scene?.Path;
        // The null check on path keeps a scene without a path from matching a garden scene that
        // does not resolve, since null would equal null.
        if (path != null && GardenScene?.Resolve(Host.Scenes)?.Path == path && !GardenState.HasSeenGarden())
        {
            OpenInfoUI();
            GardenState.SetGardenSeen();
        }
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Waits for the call after the change; other operations leave pendingPanel as it is.
        if (!afterChange || request.Operation != nameof(GameUI.OpenGarden))
            return;
        ShowPanel(pendingPanel);
        pendingPanel = GardenPanel.None;
    }

    public override void OnShellHide() => HideAll();

    public void OpenInfoUI() => Open(GardenPanel.Info);

    /// <summary>The backpack's grid with the seedlings that fit the bed <paramref name="dto"/> names.</summary>
    public void OpenGardenPlantUI(PlantEventDto dto)
    {
        // An unknown bed is only logged and the grid still opens, but FitsSlot then fails for each
        // item, so all of them are dimmed and none can be chosen.
        if (!GardenState.TryGetPlantSlot(dto.SpawnSlotId, out _))
            Log.Warning("Slot is not set in the game state.");
        // Must be set before DrawGrid, because FitsSlot looks the bed up by this id.
        SpawnSlotId = dto.SpawnSlotId;
        SelectedSeedling = null;
        DrawGrid();
        Open(GardenPanel.Planting);
    }

    /// <summary>
    /// Fills the digging panel from the plant's table entry: the header colour and icon background
    /// follow the seedling's rarity, while the icon is the harvest's. An unknown plant is logged
    /// and opens nothing.
    /// </summary>
    public void OpenGardenRemoveUI(PlantEventDto dto)
    {
        SpawnSlotId = dto.SpawnSlotId;
        if (!GardenPlantsTable.TryGet(dto.PlantId, out var plant))
        {
            Log.Warning("[GardenUI] Can not get garden plant from the table" + dto.PlantId);
            return;
        }
        var header = removePlantPanel.Q(HeaderName)!;
        header.Style.BackgroundColor = ItemRarityLooks.GetItemRarityColor(plant.SeedlingItem);
        header.Q<Label>(NameName)!.Text = plant.Name;
        removePlantPanel.Q<Image>(IconName)!.SpriteName = plant.HarvestItem.Icon;
        removePlantPanel.Q(IconBackgroundName)!.Style.BackgroundImage = BackgroundImage.FromName(ItemRarityLooks.GetItemRarityBackground(plant.SeedlingItem));
        removePlantPanel.Q(DescriptionName)!.Q<Label>(NameName)!.Text = plant.Name;
        removeButtonOpenedAt = Now;
        Open(GardenPanel.Digging);
    }

    public void OpenGardenUnlockUI(PlantEventDto dto)
    {
        if (!GardenState.TryGetPlantSlot(dto.SpawnSlotId, out var slot))
        {
            Log.Warning("Slot is not set in the game state.");
            return;
        }
        SpawnSlotId = dto.SpawnSlotId;
        unlockPrice.Text = slot.UnlockPrice.ToString();
        // Decides look and clickability together: at a price of 50, 50 shells give a blue button
        // that takes presses and 49 a grey one that ignores them. It is worked out once per
        // opening, so UnlockSlot checks again.
        var affordable = CanAfford(slot.UnlockPrice);
        unlockButton.Style.BackgroundImage = BackgroundImage.None;
        unlockButton.Style.BackgroundColor = affordable ? BlueColor : GreyColor;
        unlockButton.PickingMode = affordable ? PickingMode.Position : PickingMode.Ignore;
        Open(GardenPanel.Unlocking);
    }

    /// <summary>
    /// Shows the details without going through Open, so it restarts the guard itself; a quick
    /// second tap then cannot set off the plant button.
    /// </summary>
    public void OnClickPlantToAddItem(GardenPlantSeedling seedling)
    {
        SelectedSeedling = seedling;
        seedlingCard.Show(seedling);
        addPlantContainer.Show();
        panelOpenedAt = Now;
    }

    /// <summary>Plants the chosen seedling, or, with the digging panel open, digs the plant out.</summary>
    public void OnConfirm()
    {
        // The plant button and the yes button share this method, and the digging panel being
        // displayed is what tells them apart. It must therefore stay displayed until this test.
        if (removePlantContainer.IsDisplayed())
            ConfirmRemoval();
        else
            ConfirmPlanting();
        confirmationContainer.Hide();
    }

    /// <summary>
    /// One method serves both ways: the remove button brings the question up and the no button puts
    /// it away.
    /// </summary>
    public void ToggleConfirmationModal() => confirmationContainer.SetDisplayed(!confirmationContainer.IsDisplayed());

    public void UnlockSlot()
    {
        // Looks up the bed and the balance afresh, as either may have changed since the panel
        // opened. On failure nothing is raised and the panel stays open.
        if (!GardenState.TryGetPlantSlot(SpawnSlotId, out var slot) || !CanAfford(slot.UnlockPrice))
            return;
        // The event names only the bed; no shells are taken here and the price is not sent along.
        UnlockSlotEvent?.Raise(new PlantEventDto { SpawnSlotId = SpawnSlotId });
        unlockContainer.Hide();
        Close();
    }

    /// <summary>
    /// Steps back to the grid, where the other panels' close handlers leave the screen. Clearing
    /// the choice means ConfirmPlanting has nothing to plant until another seedling is tapped.
    /// </summary>
    public void OnCloseAddPlant()
    {
        addPlantContainer.Hide();
        SelectedSeedling = null;
    }

    public void OnCloseRemovePlant()
    {
        removePlantContainer.Hide();
        Close();
    }

    public void OnCloseUnlockSlot()
    {
        unlockContainer.Hide();
        Close();
    }

    public void OnCloseInfoContainer()
    {
        infoContainer.Hide();
        Close();
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        if (!IsUIEnabled)
            return;
        // The tests run from the innermost layer outwards and the first dismissal ends the press:
        // the confirmation comes before the digging panel, and the seedling's details before the
        // grid. With the digging panel first, a press meant to dismiss the question could close
        // the whole screen.
        if (DismissOnPressOutside(confirmationContainer, confirmationPanel, null, position, () => confirmationContainer.Hide()))
            return;
        if (DismissOnPressOutside(addPlantContainer, addPlantPanel, addPlantClose, position, OnCloseAddPlant))
            return;
        if (DismissOnPressOutside(removePlantContainer, removePlantPanel, removePlantClose, position, OnCloseRemovePlant))
            return;
        if (DismissOnPressOutside(unlockContainer, unlockPanel, unlockClose, position, OnCloseUnlockSlot))
            return;
        if (DismissOnPressOutside(infoContainer, infoPanel, infoClose, position, OnCloseInfoContainer))
            return;
        if (Panel != null && Panel.IsDisplayed() && !IsInside(Panel, position) && !IsInside(CloseButton, position))
            Close();
    }

    private void ConfirmPlanting()
    {
        // Without a chosen seedling nothing is raised and the screen stays open.
        if (SelectedSeedling == null)
            return;
        // Sends the id of the seedling's garden plant, not of the seedling item, and has to read
        // it before SelectedSeedling is cleared below.
        PlantingConfirmedEvent?.Raise(new PlantEventDto { SpawnSlotId = SpawnSlotId, PlantId = SelectedSeedling.GardenPlant.Id });
        PlayShovel();
        addPlantContainer.Hide();
        SelectedSeedling = null;
        Close();
    }

    private void ConfirmRemoval()
    {
        if (!GardenState.TryGetPlantSlot(SpawnSlotId, out var slot))
        {
            Log.Warning("Slot is not set in the game state.");
            return;
        }
        // The plant id comes from the bed's current state, not from the event data that opened the
        // panel; a bed without a plant id sends an empty string.
        RemovalConfirmedEvent?.Raise(new PlantEventDto { SpawnSlotId = SpawnSlotId, PlantId = slot.PlantId ?? "" });
        PlayShovel();
        removePlantContainer.Hide();
        Close();
    }

    private void DrawGrid()
    {
        // Asks for as many views as there are slot elements, because the loop indexes both with i.
        var page = SlotGridPage.Build(BackpackState, slots.Count, itemSlotLimit: BackpackState.TotalLoad);
        for (var i = 0; i < slots.Count; i++)
        {
            var view = page.Slots[i];
            var slot = slots[i];
            slot.Draw(view, DotSprite, LockSprite);
            slot.ShowDiscard(false);
            slot.ShowMove(false);
            var item = view.Look == SlotLook.Item ? view.Entry?.Item : null;
            // Stored even when null, so a slot emptied since the last drawing does not keep its
            // old item for the click handler.
            slotItems[i] = item;
            if (item == null)
                continue;
            // The fit drives opacity, button styling and picking together, so an item that does
            // not suit the bed stays visible at 0.2 opacity but takes no presses.
            var fits = item is GardenPlantSeedling seedling && FitsSlot(seedling);
            var opacity = fits ? 1f : 0.2f;
            slot.Frame.Style.Opacity = opacity;
            slot.Icon.EnableInClassList(Button.UssClassName, fits);
            slot.Icon.PickingMode = fits ? PickingMode.Position : PickingMode.Ignore;
            // The outline's alpha follows the frame's opacity, so a dimmed item does not keep a
            // fully dark outline around its number.
            if (slot.Quantity != null)
                slot.Quantity.Style.TextOutlineColor = new Color(0f, 0f, 0f, opacity);
        }
    }

    /// <summary>
    /// An unknown bed fits nothing. A seedling lacking a plant or a type compares as a null id
    /// instead of throwing.
    /// </summary>
    private bool FitsSlot(GardenPlantSeedling seedling) =>
        GardenState.TryGetPlantSlot(SpawnSlotId, out var slot) && seedling.GardenPlant?.Type?.Id == slot.PlantTypeId;

    private bool CanAfford(int price) => CurrenciesState.GetCurrencyAmount(ShellsCurrency) >= price;

    private void PlayShovel()
    {
        // Without a shovel sound or a sound event, digging and planting go on silently.
        if (ShovelSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = ShovelSound });
    }

    private void Open(GardenPanel panel)
    {
        // Set before the shell is asked, because OnShellRequest reads it and may run before
        // OpenGarden returns.
        pendingPanel = panel;
        if (Shell != null)
            Shell.OpenGarden();
        else
        {
            Container.Show();
            ShowPanel(panel);
        }
    }

    private void ShowPanel(GardenPanel panel)
    {
        // Starting from everything hidden also clears the seedling's details and the confirmation,
        // which the lines below do not set; otherwise one left over from an earlier opening could
        // reappear.
        HidePanels();
        Panel?.SetDisplayed(panel == GardenPanel.Planting);
        removePlantContainer.SetDisplayed(panel == GardenPanel.Digging);
        unlockContainer.SetDisplayed(panel == GardenPanel.Unlocking);
        infoContainer.SetDisplayed(panel == GardenPanel.Info);
        panelOpenedAt = Now;
    }

    /// <summary>
    /// Leaves Container alone, since ShowPanel calls this while the screen itself has to stay
    /// visible; HideAll hides both.
    /// </summary>
    private void HidePanels()
    {
        Panel?.Hide();
        addPlantContainer.Hide();
        removePlantContainer.Hide();
        unlockContainer.Hide();
        infoContainer.Hide();
        confirmationContainer.Hide();
    }

    private void HideAll()
    {
        Container.Hide();
        HidePanels();
    }

    /// <summary>
    /// The guard is tested at each click, not when the handler is attached, so a click during the
    /// guard time is dropped and not replayed later.
    /// </summary>
    private void Bind(Button button, Action action) => button.Clicked += () =>
    {
        if (IsUIEnabled)
            action();
    };
}
