/*
 * Turns one catch list row into either a fish row or an item row. SetVisualElement looks up the
 * row's child elements once and keeps them; SetEntryData then writes to them whenever the list
 * binds an entry, so it must come second. ExpeditionRewardPanel makes a controller for each row it
 * builds and passes both kinds of entry as plain objects, which are told apart here by type. A row
 * may be bound again with the other kind, so each branch also resets or hides what the other one
 * shows.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;

namespace Tamsel.UI.Expedition;

/// <summary>Fills one row of the catch list: a caught fish (new ones on gold) or an item brought back.</summary>
public sealed class CaughtListEntryController
{
    public const string CaughtContainerName = "CaughtContainer";
    public const string IconContainerName = "IconContainer";
    public const string IconName = "Icon";
    public const string NewIconName = "NewIcon";
    public const string NameName = "Name";
    public const string ConsumedContainerName = "ConsumedContainer";
    public const string ConsumedIconName = "ConsumedIcon";
    public const string ConsumedAmountName = "ConsumedAmount";
    public const string XpName = "Xp";

    private readonly FishCollectionState collection;
    private readonly string goldBackground;
    private VisualElement caughtContainer = null!;
    private VisualElement iconContainer = null!;
    private Image icon = null!;
    private VisualElement newIcon = null!;
    private Label name = null!;
    private VisualElement consumedContainer = null!;
    private Image consumedIcon = null!;
    private Label consumedAmount = null!;
    private Label xp = null!;

    public CaughtListEntryController(FishCollectionState collection, string goldBackground)
    {
        this.collection = collection;
        this.goldBackground = goldBackground;
    }

    public void SetVisualElement(VisualElement row)
    {
        T Find<T>(string n) where T : VisualElement => ElementLookup.Require<T>(row, n, nameof(CaughtListEntryController), "CaughtRow");
        caughtContainer = Find<VisualElement>(CaughtContainerName);
        iconContainer = Find<VisualElement>(IconContainerName);
        icon = Find<Image>(IconName);
        newIcon = Find<VisualElement>(NewIconName);
        name = Find<Label>(NameName);
        consumedContainer = Find<VisualElement>(ConsumedContainerName);
        consumedIcon = Find<Image>(ConsumedIconName);
        consumedAmount = Find<Label>(ConsumedAmountName);
        xp = Find<Label>(XpName);
    }

    /// <summary>Shows <paramref name="entry"/>: an <see cref="ExpeditionCaughtFish"/> or an item with its quantity.</summary>
    public void SetEntryData(object entry, Color lightBlue, Color nude)
    {
        // An entry of neither type matches no branch and leaves the row showing what it had.
        if (entry is ExpeditionCaughtFish caught)
        {
            // The collection's count must already include this catch. With 3 caught and 3 seen,
            // none came before, so the species is new; with 3 caught and 5 seen, 2 came earlier.
            // RewardSequence picks the fish to reveal with the same test, so change both together.
            var isNew = collection.GetNumSeen(caught.Fish) == caught.Quantity;
            newIcon.SetDisplayed(isNew);
            caughtContainer.Style.BackgroundImage = isNew ? BackgroundImage.FromName(goldBackground) : null;
            iconContainer.Style.BackgroundColor = lightBlue;
            icon.SpriteName = caught.Fish.Icon;
            name.Text = caught.Fish.GetName(1) + " x" + caught.Quantity;
            var baitShown = caught.ConsumedBait > 0;
            consumedContainer.SetDisplayed(baitShown);
            consumedIcon.SetDisplayed(baitShown);
            consumedAmount.SetDisplayed(baitShown);
            if (baitShown)
            {
                // A bait without an item gives a null sprite name, while the amount is still
                // written.
                consumedIcon.SpriteName = caught.Fish.Bait.Item?.Icon;
                consumedAmount.Text = "-" + caught.ConsumedBait;
            }
            xp.SetDisplayed(true);
            // Xp counts per fish: 12 xp and a quantity of 3 give "+36 xp".
            xp.Text = "+" + (caught.Fish.Xp * caught.Quantity) + " xp";
        }
        else if (entry is KeyValuePair<Item, int> item)
        {
            newIcon.SetDisplayed(false);
            caughtContainer.Style.BackgroundImage = null;
            iconContainer.Style.BackgroundColor = nude;
            icon.SpriteName = item.Key.Icon;
            name.Text = item.Key.GetName(1) + " x" + item.Value;
            consumedContainer.SetDisplayed(false);
            xp.SetDisplayed(false);
        }
    }
}
