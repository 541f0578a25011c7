using System.Collections;

namespace Tamsel.Engine.UI;

/// <summary>
/// A scrolling list over <see cref="ItemsSource"/> with rows of <see cref="FixedItemHeight"/>. Only the
/// rows that can be seen exist: they are made once by <see cref="MakeItem"/> and bound to an index by
/// <see cref="BindItem"/> as the list scrolls, so a list of thousands costs what a screenful costs.
/// A tap on a row selects it (unless the tap was on a button inside the row).
/// </summary>
public class ListView : VisualElement
{
    public const string UssClassName = "list-view";
    public const string ItemUssClassName = "list-view__item";
    public const string ItemSelectedUssClassName = "list-view__item--selected";

    private readonly List<Row> rows = new();
    private readonly List<int> selectedIndices = new();
    private readonly List<object?> selectedItems = new();
    private IList? itemsSource;
    private Func<VisualElement>? makeItem;
    private float fixedItemHeight = 60f;
    private int boundCount = -1;

    public ListView()
    {
        AddToClassList(UssClassName);
        ScrollView = new ScrollView(ScrollViewMode.Vertical) { Name = "ListScrollView" };
        ScrollView.Style.FlexGrow = 1f;
        HierarchyAdd(ScrollView);
        ScrollView.ScrollOffsetChanged += _ => UpdateRows(force: false);
    }

    public ListView(IList itemsSource, float itemHeight, Func<VisualElement> makeItem, Action<VisualElement, int> bindItem)
        : this()
    {
        FixedItemHeight = itemHeight;
        MakeItem = makeItem;
        BindItem = bindItem;
        ItemsSource = itemsSource;
    }

    public ScrollView ScrollView { get; }

    /// <summary>The items; the list reads its count and passes indices to <see cref="BindItem"/>.</summary>
    public IList? ItemsSource
    {
        get => itemsSource;
        set
        {
            itemsSource = value;
            ClearSelectionSilently();
            Rebuild();
        }
    }

    /// <summary>Makes one row's element. Rows are made again only by <see cref="Rebuild"/>.</summary>
    public Func<VisualElement>? MakeItem
    {
        get => makeItem;
        set
        {
            makeItem = value;
            Rebuild();
        }
    }

    /// <summary>Fills a row's element for an item index.</summary>
    public Action<VisualElement, int>? BindItem { get; set; }

    /// <summary>Called before a row's element is bound to another index (optional).</summary>
    public Action<VisualElement, int>? UnbindItem { get; set; }

    public float FixedItemHeight
    {
        get => fixedItemHeight;
        set
        {
            var clamped = MathF.Max(1f, value);
            if (clamped == fixedItemHeight)
                return;
            fixedItemHeight = clamped;
            Rebuild();
        }
    }

    public SelectionType SelectionType { get; set; } = SelectionType.Single;

    public ScrollerVisibility VerticalScrollerVisibility
    {
        get => ScrollView.VerticalScrollerVisibility;
        set => ScrollView.VerticalScrollerVisibility = value;
    }

    /// <summary>Raised when the selection changed, with the selected items (a list the view reuses: copy it to keep it).</summary>
    public event Action<IEnumerable<object?>>? SelectionChanged;

    /// <summary>The first selected index, or -1.</summary>
    public int SelectedIndex => selectedIndices.Count > 0 ? selectedIndices[0] : -1;

    public object? SelectedItem => SelectedIndex >= 0 && itemsSource != null && SelectedIndex < itemsSource.Count ? itemsSource[SelectedIndex] : null;

    public IReadOnlyList<int> SelectedIndices => selectedIndices;

    public IEnumerable<object?> SelectedItems => selectedItems;

    /// <summary>How many times rows were bound since the list was made (for tests and diagnostics).</summary>
    public int BindCount { get; private set; }

    /// <summary>Row elements that exist now (visible rows plus one spare).</summary>
    public int RowCount => rows.Count;

    private int ItemCount => itemsSource?.Count ?? 0;

    /// <summary>Binds every visible row again (the items changed but not their number, or it did).</summary>
    public void RefreshItems()
    {
        UpdateContentHeight();
        UpdateRows(force: true);
    }

    /// <summary>Throws the rows away and makes them again from <see cref="MakeItem"/>.</summary>
    public void Rebuild()
    {
        foreach (var row in rows)
            row.Container.RemoveFromHierarchy();
        rows.Clear();
        boundCount = -1;
        UpdateContentHeight();
        UpdateRows(force: true);
    }

    /// <summary>Selects one index (or nothing with -1) and raises <see cref="SelectionChanged"/> if that changed it.</summary>
    public void SetSelection(int index)
    {
        if (index < 0 || index >= ItemCount || SelectionType == SelectionType.None)
        {
            ClearSelection();
            return;
        }
        if (selectedIndices.Count == 1 && selectedIndices[0] == index)
            return;
        selectedIndices.Clear();
        selectedIndices.Add(index);
        SelectionUpdated();
    }

    /// <summary>Adds an index to the selection (Multiple), or selects it alone (Single).</summary>
    public void AddToSelection(int index)
    {
        if (SelectionType != SelectionType.Multiple)
        {
            SetSelection(index);
            return;
        }
        if (index < 0 || index >= ItemCount || selectedIndices.Contains(index))
            return;
        selectedIndices.Add(index);
        SelectionUpdated();
    }

    /// <summary>Empties the selection; raises <see cref="SelectionChanged"/> only if something was selected.</summary>
    public void ClearSelection()
    {
        if (selectedIndices.Count == 0)
            return;
        selectedIndices.Clear();
        SelectionUpdated();
    }

    /// <summary>Scrolls so that the row of <paramref name="index"/> is in view.</summary>
    public void ScrollToItem(int index)
    {
        if (index < 0 || index >= ItemCount)
            return;
        var top = index * fixedItemHeight;
        var view = ScrollView.Viewport.ContentRect.Height;
        var offset = ScrollView.ScrollOffset;
        if (top < offset.Y)
            offset.Y = top;
        else if (top + fixedItemHeight > offset.Y + view)
            offset.Y = top + fixedItemHeight - view;
        ScrollView.ScrollOffset = offset;
    }

    protected internal override void OnLayoutDone(ITextMeasurer measurer) => UpdateRows(force: false);

    private void ClearSelectionSilently()
    {
        selectedIndices.Clear();
        selectedItems.Clear();
    }

    private void SelectionUpdated()
    {
        selectedItems.Clear();
        foreach (var index in selectedIndices)
            selectedItems.Add(itemsSource != null && index < itemsSource.Count ? itemsSource[index] : null);
        foreach (var row in rows)
            MarkSelected(row);
        SelectionChanged?.Invoke(selectedItems);
    }

    private void MarkSelected(Row row)
    {
        var selected = row.Index >= 0 && selectedIndices.Contains(row.Index);
        row.Container.EnableInClassList(ItemSelectedUssClassName, selected);
        row.Container.SetPseudoState(PseudoStates.Checked, selected);
    }

    private void UpdateContentHeight() => ScrollView.ContentContainer.Style.Height = ItemCount * fixedItemHeight;

    /// <summary>Makes the rows the view needs and binds the ones whose index changed.</summary>
    private void UpdateRows(bool force)
    {
        var count = ItemCount;
        var viewHeight = ScrollView.Viewport.ContentRect.Height;
        if (makeItem == null || count == 0)
        {
            foreach (var row in rows)
                Unbind(row);
            return;
        }
        // Before the first layout the height is unknown: make one row, enough to find the size.
        var needed = viewHeight > 0f ? (int)MathF.Ceiling(viewHeight / fixedItemHeight) + 1 : 1;
        needed = Math.Min(needed, count);
        while (rows.Count < needed)
            rows.Add(CreateRow());
        var first = (int)MathF.Floor(ScrollView.ScrollOffset.Y / fixedItemHeight);
        first = Math.Clamp(first, 0, Math.Max(0, count - needed));
        if (force || boundCount != count)
        {
            foreach (var row in rows)
                row.Index = -2;
            boundCount = count;
        }
        for (var k = 0; k < rows.Count; k++)
        {
            var row = rows[k];
            if (k >= needed)
            {
                Unbind(row);
                continue;
            }
            // Index i always lives in row i mod n, so a scroll by one row binds one row.
            var index = first + ((k - first % needed) % needed + needed) % needed;
            if (row.Index == index)
                continue;
            if (row.Index >= 0)
                UnbindItem?.Invoke(row.Item, row.Index);
            row.Index = index;
            row.Container.Style.Top = index * fixedItemHeight;
            row.Container.Style.Display = DisplayStyle.Flex;
            BindItem?.Invoke(row.Item, index);
            BindCount++;
            MarkSelected(row);
        }
    }

    private void Unbind(Row row)
    {
        if (row.Index >= 0)
            UnbindItem?.Invoke(row.Item, row.Index);
        row.Index = -1;
        row.Container.Style.Display = DisplayStyle.None;
    }

    private Row CreateRow()
    {
        var item = makeItem!();
        var container = new VisualElement { Name = "ListRow" };
        container.AddToClassList(ItemUssClassName);
        container.Style.Height = fixedItemHeight;
        container.Add(item);
        var row = new Row(container, item);
        container.RegisterCallback<ClickEvent>(evt => OnRowClicked(row, evt));
        ScrollView.Add(container);
        return row;
    }

    private void OnRowClicked(Row row, ClickEvent evt)
    {
        if (row.Index < 0 || SelectionType == SelectionType.None || evt.IsDefaultPrevented)
            return;
        // A button inside the row does its own job; it does not select the row.
        for (var e = evt.Target; e != null && e != row.Container; e = e.Parent)
        {
            if (e is Button)
                return;
        }
        if (SelectionType == SelectionType.Multiple && selectedIndices.Contains(row.Index))
        {
            selectedIndices.Remove(row.Index);
            SelectionUpdated();
        }
        else if (SelectionType == SelectionType.Multiple)
            AddToSelection(row.Index);
        else
            SetSelection(row.Index);
    }

    private sealed class Row(VisualElement container, VisualElement item)
    {
        public VisualElement Container { get; } = container;

        public VisualElement Item { get; } = item;

        public int Index { get; set; } = -1;
    }
}
