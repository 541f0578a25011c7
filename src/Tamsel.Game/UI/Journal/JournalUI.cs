/*
 * Fills a grid of numbered fish slots from the player's collection and swaps it for a single
 * species page when a caught fish is clicked. Load pairs slot i + 1 with collection record i and
 * finds the species in Table by the record's Id. It also binds the clicks that lead to
 * OpenFishEntry, while CloseEntry brings the grid back without reloading it. Since Load runs
 * repeatedly, slotClicks remembers the handler of each bound slot so that it can be removed first.
 * OpenEntry tells which of the two views is showing.
 */
using Tamsel.Content.Fishing;
using Tamsel.Content.Tables;
using Tamsel.Engine.UI;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Journal;

/// <summary>
/// The fish journal: a slot per species in fish-table order, a silhouette until the species is caught,
/// the count of species caught, and the page of a caught species with its bait (once used on it), its
/// catch count, its description and the places where it lives.
/// </summary>
/// <remarks>The grid is filled when the screen starts and again every time it opens, so it always shows the collection as it is.</remarks>
public sealed class JournalUI : UIScreen
{
    public const string EntryName = "Entry";
    public const string JournalName = "Journal";
    public const string CloseEntryButtonName = "CloseEntryButton";
    public const string EntryNameName = "EntryName";
    public const string EntryPortraitName = "EntryPortrait";
    public const string EntryNumberName = "EntryNumber";
    public const string ExpeditionsValueName = "ExpeditionsValue";
    public const string FoodIconWrapperName = "FoodIconWrapper";
    public const string FoodIconName = "FoodIcon";
    public const string UnknownFoodName = "UnknownFood";
    public const string WeightValueName = "WeightValue";
    public const string CaughtValueName = "CaughtValue";
    public const string DescriptionName = "Description";
    public const string IconName = "Icon";
    public const string FishNameName = "FishName";
    public const string NewIconName = "NewIcon";
    public const string UniqueFishSeenName = "UniqueFishSeen";
    /// <summary>
    /// Numbered from 1 while records and OpenEntry count from 0: index 0 is "Fish1".
    /// </summary>
    public const string SlotNameFormat = "Fish{0}";

    /// <summary>
    /// The click handler bound to a slot, by 0-based index; null means none. The delegate has to be
    /// kept, because only the same one can be unsubscribed.
    /// </summary>
    private readonly List<Action?> slotClicks = new();
    private VisualElement entry = null!;
    private VisualElement journal = null!;
    private Button closeEntryButton = null!;

    public JournalUI(UIDocument document)
        : base(document)
    {
    }

    public FishTable Table { get; set; } = null!;

    public ExpeditionsTable ExpeditionsTable { get; set; } = null!;

    public FishCollectionState FishCollectionState { get; set; } = null!;

    /// <summary>The species whose page is open; -1 on the grid.</summary>
    public int OpenEntry { get; private set; } = -1;

    protected override void OnScreenCreated()
    {
        entry = Q(EntryName);
        journal = Q(JournalName);
        closeEntryButton = Q<Button>(CloseEntryButtonName);
        closeEntryButton.Clicked += CloseEntry;
        // Starts on the grid; needs the three elements found above.
        CloseEntry();
    }

    protected override void OnStarted() => Load();

    /// <summary>
    /// Loads on the call made before the change, so the grid is already filled when the screen
    /// switches.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (request.Operation == nameof(GameUI.OpenJournal) && !afterChange)
            Load();
    }

    public override void OnShellHide() => HideJournalUI();

    /// <summary>Fills every slot from the collection and the caught count ("07/43").</summary>
    public void Load()
    {
        // The loop below ends with the shorter of the two lists, so a table longer than the
        // collection does not read past the records.
        var records = FishCollectionState.Data.FishCollection;
        var caught = 0;
        var i = 0;
        for (; i < Table.Fishes.Count && i < records.Count; i++)
        {
            // A missing slot ends the filling, and i then stands for the number of positions
            // passed.
            var slot = Root.Q(string.Format(SlotNameFormat, i + 1));
            if (slot == null)
                break;
            var record = records[i];
            // A record without an Id or with one unknown to the table is skipped: it is not
            // counted and its slot gets no new content.
            if (record?.Id == null || !Table.TryGet(record.Id, out var fish))
                continue;
            slot.Show();
            var icon = Find<Button>(slot, IconName);
            var newIcon = Find<VisualElement>(slot, NewIconName);
            var name = Find<Label>(slot, FishNameName);
            // Done before the caught check, so a slot that ends up as a silhouette keeps no old
            // handler, and a caught one does not open its page twice after a second Load.
            Unbind(icon, i);
            if (record.NumSeen <= 0)
            {
                newIcon.Hide();
                name.Text = "???";
                icon.Style.BackgroundImage = BackgroundImage.FromName(fish.BlankIcon);
                icon.SetEnabled(false);
                continue;
            }
            caught++;
            name.Text = fish.GetName(1);
            icon.Style.BackgroundImage = BackgroundImage.FromName(fish.Icon);
            icon.SetEnabled(true);
            newIcon.SetDisplayed(!record.PlayerHasSeen);
            // A copy is needed because a for loop has a single i for the handlers to capture.
            // Without it, a click would use the value i had after the loop.
            var index = i;
            Action click = () => OpenFishEntry(index);
            slotClicks[index] = click;
            icon.Clicked += click;
        }
        // Hides the slots beyond the filled positions. If 40 were passed, i is 40 and the search
        // starts at "Fish41", ending at the first number that has no element.
        for (var n = i + 1; Root.Q(string.Format(SlotNameFormat, n)) is { } extra; n++)
            extra.Hide();
        // The total is the size of the table, so it does not shrink when the collection holds
        // fewer records.
        Q<Label>(UniqueFishSeenName).Text = string.Format("{0}/{1}", caught.ToString("00"), Table.Fishes.Count);
    }

    /// <summary>The page of species <paramref name="index"/> (0-based table position).</summary>
    public void OpenFishEntry(int index)
    {
        if (IsInputGuarded)
            return;
        // The index must lie within the collection. Load binds clicks only for records that have
        // an Id, which is what the lookup below relies on.
        var record = FishCollectionState.Data.FishCollection[index];
        if (!Table.TryGet(record.Id!, out var fish))
            return;
        OpenEntry = index;
        entry.Show();
        journal.Hide();
        closeEntryButton.Show();
        FishCollectionState.SetFishWasSeen(fish);
        // The grid is not reloaded on the way back, so the slot's "new" mark has to be removed
        // here as well as in the collection.
        Root.Q(string.Format(SlotNameFormat, index + 1))?.Q(NewIconName)?.Hide();
        Q<Label>(EntryNameName).Text = fish.GetName(1);
        Q<Image>(EntryPortraitName).SpriteName = fish.Icon;
        Q<Label>(EntryNumberName).Text = "No. " + (index + 1);
        var withBait = FishCollectionState.IsFishCaughtWithBait(fish);
        Q(FoodIconWrapperName).SetDisplayed(withBait);
        Q(UnknownFoodName).SetDisplayed(!withBait);
        // Set whether or not the bait is known; the wrapper's visibility above decides if it can
        // be seen. A bait without an item gives no sprite.
        Q<Image>(FoodIconName).SpriteName = fish.Bait.Item?.Icon;
        Q<Label>(WeightValueName).Text = "?????";
        Q<Label>(CaughtValueName).Text = record.NumSeen.ToString();
        Q<Label>(DescriptionName).Text = fish.Description;
        Q<Label>(ExpeditionsValueName).Text = PlacesOf(fish);
    }

    public void CloseEntry()
    {
        OpenEntry = -1;
        entry.Hide();
        journal.Show();
        closeEntryButton.Hide();
    }

    /// <summary>Called by the shell when it changes screens.</summary>
    public void HideJournalUI()
    {
        CloseEntry();
        Container.Hide();
    }

    /// <summary>
    /// Collects the expeditions whose catch table has this fish as a key, in table order and
    /// separated by commas. A fish found nowhere gives an empty text.
    /// </summary>
    private string PlacesOf(Fish fish)
    {
        var names = new List<string>();
        foreach (var expedition in ExpeditionsTable.Expeditions)
        {
            if (expedition.CatchableFishTable.ContainsKey(fish))
                names.Add(expedition.GetName(1));
        }
        return string.Join(", ", names);
    }

    /// <summary>
    /// Grows the list with nulls until the index exists: index 3 on an empty list adds four. The
    /// entry is left null, so calling it again for the same slot does nothing.
    /// </summary>
    private void Unbind(Button icon, int index)
    {
        while (slotClicks.Count <= index)
            slotClicks.Add(null);
        if (slotClicks[index] is { } old)
            icon.Clicked -= old;
        slotClicks[index] = null;
    }

    /// <summary>
    /// Searches inside one slot, since names such as "Icon" are repeated from slot to slot.
    /// </summary>
    private static T Find<T>(VisualElement scope, string name) where T : VisualElement =>
        Common.ElementLookup.Require<T>(scope, name, nameof(JournalUI), "JournalUI");
}
