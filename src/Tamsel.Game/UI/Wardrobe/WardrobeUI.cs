/*
 * Draws the wardrobe from the current wearables and backpack state and turns taps on tiles into
 * item events. A shell request, once the change is done, leads to Show, which starts the input
 * guard, records the first visit and calls Load to rebuild the tiles. A tap goes through Raise to
 * one of three event channels; the screen moves no onesie itself, so Load has to run again after
 * each move. The state objects and the item table must be set before Show.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Wardrobe;

/// <summary>
/// The wardrobe screen: Tamsel in the worn onesie, and a tile for every onesie: worn (first), hanging
/// (tap to wear), carried in the backpack (tap to hang it up), or not owned (a dark silhouette).
/// </summary>
public sealed class WardrobeUI : UIScreen
{
    public const string OnExpeditionContainerName = "OnExpeditionContainer";
    public const string TamselName = "Tamsel";
    public const string GridName = "Grid";
    public const string IconName = "Icon";
    public const string BrownOverlayName = "BrownOverlay";

    private VisualElement onExpeditionContainer = null!;
    private Image tamselPortrait = null!;
    private ScrollView grid = null!;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the guard counts as already over until
    /// Show sets a real time.
    /// </summary>
    private double shownAt = double.NegativeInfinity;

    public WardrobeUI(UIDocument document) : base(document)
    {
    }

    public WearablesState WearablesState { get; set; } = null!;

    public BackpackState BackpackState { get; set; } = null!;

    public WearableType? OnesieWearableType { get; set; }

    public IExpeditionActivity? ExpeditionsState { get; set; }

    public ItemTable ItemTable { get; set; } = null!;

    public ItemEvent? WearWearableFromWardrobeEvent { get; set; }

    public ItemEvent? AddWearableToWardrobeEvent { get; set; }

    public ItemEvent? UnequipWearableToWardrobeEvent { get; set; }

    public string DefaultTamselSprite { get; set; } = "characters/tamsel/tamsel_default";

    /// <summary>The tile template: a document with "Icon" and "BrownOverlay".</summary>
    public VisualTreeAsset? WearableTemplate { get; set; }

    /// <summary>
    /// Unscaled time is used, so changing the game's time scale does not stretch or shorten the
    /// guard.
    /// </summary>
    public bool IsUIEnabled => Host.Time.UnscaledTimeSinceStart - shownAt >= InputGuardSeconds;

    /// <summary>The tiles on show, the "wearing" tile first.</summary>
    public IReadOnlyList<VisualElement> Tiles => grid.Children();

    protected override void OnScreenCreated()
    {
        onExpeditionContainer = Q(OnExpeditionContainerName);
        tamselPortrait = Q<Image>(TamselName);
        grid = Q<ScrollView>(GridName);
        // The tiles run in rows that wrap, inside the scrolling area.
        grid.ContentContainer.Style.FlexDirection = FlexDirection.Row;
        grid.ContentContainer.Style.FlexWrap = Wrap.Wrap;
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Requests arriving before the change are ignored, so the tiles are built only on the
        // later call.
        if (afterChange)
            Show();
    }

    public void Show()
    {
        // Stamped here and not in Load, so a redraw after a move does not block input again.
        shownAt = Host.Time.UnscaledTimeSinceStart;
        if (!WearablesState.HasSeenWardrobe())
            WearablesState.SetWardrobeSeen();
        Load();
    }

    /// <summary>Draws the portrait and the tiles again; the scene's listeners call it after every move.</summary>
    public void Load()
    {
        // Returns before the grid is cleared, so without a type the screen stays as it was.
        if (OnesieWearableType == null)
            return;
        var collection = WearablesState.GetWearableTypeCollection(OnesieWearableType.Id);
        // Old tiles go together with their click handlers, so repeated loads do not stack actions
        // on one button.
        grid.Clear();
        // Added ahead of the loop to keep it first, even when nothing is worn.
        var wearingTile = AddTile();
        var wornId = WearablesState.GetEquipedWearableItemId(OnesieWearableType.Id);
        // An empty id, an unknown id or an item that is not a onesie all fall to the default
        // portrait, with no click action on the tile.
        if (wornId.Length > 0 && ItemTable.TryGet(wornId, out var wornItem) && wornItem is OnesieWearableItem worn)
        {
            tamselPortrait.SpriteName = worn.TamselWithOnesie;
            SetIcon(wearingTile, worn.TamselWithOnesie, silhouette: false);
            Bind(wearingTile, () => Raise(UnequipWearableToWardrobeEvent, worn));
        }
        else
        {
            tamselPortrait.SpriteName = DefaultTamselSprite;
            SetIcon(wearingTile, DefaultTamselSprite, silhouette: false);
        }
        foreach (var (id, inWardrobe) in collection.Wearables)
        {
            // Ids that the table cannot resolve to a onesie get no tile.
            if (!ItemTable.TryGet(id, out var item) || item is not OnesieWearableItem onesie)
                continue;
            var tile = AddTile();
            SetIcon(tile, onesie.TamselWithOnesie, silhouette: false);
            var overlay = tile.Q(BrownOverlayName);
            // The order decides ties: a onesie both hanging and in the backpack is offered for
            // wearing. One that is worn, not hanging and has quantity 0 matches no branch, so its
            // tile keeps the untinted icon and no action.
            if (inWardrobe)
            {
                Bind(tile, () => Raise(WearWearableFromWardrobeEvent, onesie));
            }
            else if (BackpackState.GetQuantity(onesie.Id) > 0)
            {
                overlay?.Show();
                Bind(tile, () => Raise(AddWearableToWardrobeEvent, onesie));
            }
            else if (!WearablesState.IsWearableItemEquipped(onesie))
            {
                overlay?.Show();
                SetIcon(tile, onesie.TamselWithOnesie, silhouette: true);
                // The icon has its own picking mode and is what carries clicks elsewhere, so it is
                // switched off along with the tile.
                tile.PickingMode = PickingMode.Ignore;
                tile.Q(IconName)!.PickingMode = PickingMode.Ignore;
            }
        }
        // A missing expedition state counts as no expedition, which hides the container.
        onExpeditionContainer.SetDisplayed(ExpeditionsState?.IsExpeditionActive() ?? false);
    }

    private VisualElement AddTile()
    {
        var tile = WearableTemplate != null ? WearableTemplate.Instantiate() : FallbackTile();
        grid.Add(tile);
        return tile;
    }

    private static VisualElement FallbackTile()
    {
        var tile = new VisualElement();
        tile.AddToClassList("wardrobe__tile");
        var icon = new Button { Name = IconName };
        icon.AddToClassList("wardrobe__icon");
        tile.Add(icon);
        // The overlay ignores picking so that taps meant for the icon button are not caught by it.
        var overlay = new VisualElement { Name = BrownOverlayName, PickingMode = PickingMode.Ignore };
        overlay.AddToClassList("wardrobe__overlay");
        tile.Add(overlay);
        return tile;
    }

    private static void SetIcon(VisualElement tile, string sprite, bool silhouette)
    {
        var icon = tile.Q(IconName);
        if (icon == null)
            return;
        icon.Style.BackgroundImage = BackgroundImage.FromName(sprite);
        // A black tint turns the sprite into a dark shape; white leaves its colours unchanged.
        icon.Style.BackgroundImageTint = silhouette ? Color.Black : Color.White;
    }

    private void Bind(VisualElement tile, Action action)
    {
        // Needs the icon to be a Button; with any other element the tile is still drawn but gets
        // no action.
        if (tile.Q<Button>(IconName) is { } button)
            button.Clicked += action;
    }

    private void Raise(ItemEvent? channel, WearableItem item)
    {
        // Checked at tap time, not when binding, so tiles drawn during the guard start working
        // once it ends without a redraw.
        if (!IsUIEnabled || channel == null)
            return;
        channel.Raise(new ItemEventDto { ItemEvent = channel, Item = item, Quantity = 1 });
    }
}
