using Tamsel.Engine.UI;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;

namespace Tamsel.UI.Storage;

/// <summary>
/// One of the storage screen's two paged grids (the backpack or the open box): its slots, load text and
/// paging buttons, and where each page starts.
/// </summary>
public sealed class StorageGrid
{
    private readonly Dictionary<int, (int Entry, int Carried)> pageStarts = new();
    private int nextEntry;
    private int nextCarried;

    public StorageGrid(VisualElement panel, string loadName)
    {
        Panel = panel;
        Load = panel.Q<Label>(loadName) ?? throw new InvalidOperationException($"[StorageGrid] {panel.Name} has no {loadName}.");
        Left = panel.Q<Button>("Left")!;
        Right = panel.Q<Button>("Right")!;
        foreach (var slot in panel.Query("Item"))
            Slots.Add(new SlotElements(slot));
    }

    public VisualElement Panel { get; }

    public Label Load { get; }

    public Button Left { get; }

    public Button Right { get; }

    public List<SlotElements> Slots { get; } = new();

    public InventoryState? Inventory { get; private set; }

    /// <summary>The page on show, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>Back to the first page of <paramref name="inventory"/>.</summary>
    public void Reset(InventoryState inventory)
    {
        Inventory = inventory;
        Page = 0;
        pageStarts.Clear();
        Draw(0, 0);
    }

    public void NextPage()
    {
        Page++;
        Draw(nextEntry, nextCarried);
    }

    public void PreviousPage()
    {
        if (Page == 0)
            return;
        Page--;
        var (entry, carried) = pageStarts.GetValueOrDefault(Page);
        Draw(entry, carried);
    }

    /// <param name="showCapacity">Whether the load reads "load/slots" (backpack and home box) or the load alone.</param>
    public void DrawLoad(bool showCapacity) =>
        Load.Text = showCapacity ? Inventory!.TotalLoad + "/" + Inventory.TotalSlots : Inventory!.TotalLoad.ToString();

    public void ShowMove(bool on)
    {
        foreach (var slot in Slots)
            slot.ShowMove(on);
    }

    public void ShowDiscard(bool on)
    {
        foreach (var slot in Slots)
            slot.ShowDiscard(on);
    }

    private void Draw(int firstEntry, int carried, string dotSprite = "ui/frames/dot", string lockSprite = "ui/icons/lock")
    {
        var inventory = Inventory!;
        pageStarts[Page] = (firstEntry, carried);
        var page = SlotGridPage.Build(inventory, Slots.Count, Page, firstEntry, carried);
        for (var i = 0; i < Slots.Count; i++)
            Slots[i].Draw(page.Slots[i], dotSprite, lockSprite);
        nextEntry = page.NextEntry;
        nextCarried = page.NextCarriedUnits;
        Left.SetDisplayed(firstEntry > 0 || Page > 0);
        Right.SetDisplayed(Slots.Count * (Page + 1) < inventory.TotalLoad);
    }
}
