/*
 * Checks that ListView keeps just enough row elements to fill its view and binds them again as
 * they are needed. Make builds a list of labels whose bind callback records the index, so a test
 * can clear the record, scroll or refresh, call Update and see exactly which rows were bound.
 * Binding happens during that Update, so nothing is checked before it. Selection, and elements
 * shown by the bind itself, are tested with rows of their own.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class ListViewTests
{
    private const string Css = "#List { position: absolute; left: 0; top: 0; width: 600px; height: 500px; } Label { font-size: 20px; }";

    private static (UIPanel Panel, ListView List, List<int> Bound, List<string> Items) Make(int count)
    {
        var (panel, root) = UITestKit.Load("<ListView name='List' fixed-item-height='100'/>", Css);
        var list = (ListView)root.Named("List");
        var items = Enumerable.Range(0, count).Select(i => $"item {i}").ToList();
        var bound = new List<int>();
        list.MakeItem = () => new Label();
        // Reads items when a row is bound, so a later change to the list shows up only once that
        // row is bound again.
        list.BindItem = (element, index) =>
        {
            bound.Add(index);
            ((Label)element).Text = items[index];
        };
        list.ItemsSource = items;
        panel.Update(0f);
        return (panel, list, bound, items);
    }

    /// <summary>
    /// Spare rows stay in the tree with display none, so they are filtered out by their parent.
    /// Reused rows are out of order in the tree, and sorting by number puts item 10 after item 2.
    /// The text must have the form "item 3", or the parse fails.
    /// </summary>
    private static List<string> ShownTexts(ListView list) =>
        list.Query<Label>().Where(l => l.Parent!.Computed.Display == DisplayStyle.Flex).Select(l => l.Text).OrderBy(t => int.Parse(t.Split(' ')[1])).ToList();

    [Fact]
    public void A_long_list_binds_only_the_rows_that_can_be_seen()
    {
        var (panel, list, bound, _) = Make(1000);

        // 500 high at 100 a row: five rows show, one more is kept for the part-shown row when scrolled.
        Assert.Equal(6, list.RowCount);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, bound.Distinct().OrderBy(i => i));
        Assert.True(bound.Count <= 7);
        Assert.Equal(100_000f, list.ScrollView.ContentContainer.WorldBound.Height);

        bound.Clear();
        // At 150 the first row in view is row 1, so rows 1 to 6 are needed. Five of them are
        // already bound; only row 6 is new and takes over the element of row 0. Item 2 then sits
        // at 200 - 150 = 50.
        list.ScrollView.ScrollOffset = new Vector2(0, 150);
        panel.Update(0f);
        Assert.Equal(new[] { 6 }, bound);
        Assert.Equal(Enumerable.Range(1, 6).Select(i => $"item {i}"), ShownTexts(list));
        Assert.Equal(50f, list.Query<Label>().First(l => l.Text == "item 2").WorldBound.Y);

        bound.Clear();
        // The very end, 100,000 - 500. Rows 995 to 999 fill the view, and the sixth element goes
        // to row 994 because there is no row 1000. None of them was bound before, hence six binds.
        list.ScrollView.ScrollOffset = new Vector2(0, 99_500);
        panel.Update(0f);
        Assert.Equal(6, bound.Count);
        Assert.Equal(Enumerable.Range(994, 6).Select(i => $"item {i}"), ShownTexts(list));
    }

    [Fact]
    public void Refresh_binds_the_visible_rows_again_and_follows_a_shorter_source()
    {
        var (panel, list, bound, items) = Make(20);
        bound.Clear();
        items[2] = "changed";
        // The list is not told of changes inside its source; RefreshItems is what makes it read
        // the items again.
        list.RefreshItems();
        panel.Update(0f);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, bound.OrderBy(i => i));
        Assert.Contains(list.Query<Label>(), l => l.Text == "changed");

        // Leaves three items, fewer than the six row elements. The other three must be hidden and
        // not bound, as an index of 3 or more would fail in BindItem.
        items.RemoveRange(3, 17);
        bound.Clear();
        list.RefreshItems();
        panel.Update(0f);
        Assert.Equal(new[] { 0, 1, 2 }, bound.OrderBy(i => i));
        Assert.Equal(3, list.Query<Label>().Count(l => l.Parent!.Computed.Display == DisplayStyle.Flex));
    }

    [Fact]
    public void Tapping_a_row_selects_it_but_a_button_inside_the_row_does_not()
    {
        var (panel, root) = UITestKit.Load("<ListView name='List' fixed-item-height='100'/>", Css + " .claim { position: absolute; right: 0; top: 0; width: 100px; height: 100px; }");
        var list = (ListView)root.Named("List");
        var items = new List<string> { "a", "b", "c" };
        var claims = new List<int>();
        list.MakeItem = () =>
        {
            var row = new VisualElement();
            var claim = new Button { Name = "ClaimButton" };
            claim.AddToClassList("claim");
            // The index is read from the row at the moment of the click, because a row element can
            // be bound to another item after it was made.
            claim.Clicked += () => claims.Add((int)row.UserData!);
            row.Add(claim);
            return row;
        };
        list.BindItem = (element, index) => element.UserData = index;
        list.ItemsSource = items;
        panel.Update(0f);
        var selections = new List<string>();
        list.SelectionChanged += selected => selections.Add(string.Join(",", selected));

        // The first tap hits row 1 (100 to 200) away from its button. The second falls in row 2 on
        // the button, which covers x 500 to 600, so it claims and leaves the selection at "b".
        Tap(panel, new Vector2(100, 150));
        Tap(panel, new Vector2(550, 250));
        Assert.Equal(new[] { "b" }, selections);
        Assert.Equal(new[] { 2 }, claims);
        Assert.Equal(1, list.SelectedIndex);
        Assert.Equal("b", list.SelectedItem);

        // Clearing reports an empty selection once; the second call changes nothing and stays
        // silent.
        list.ClearSelection();
        list.ClearSelection();
        Assert.Equal(new[] { "b", "" }, selections);
        Assert.Equal(-1, list.SelectedIndex);
    }

    private static void Tap(UIPanel panel, Vector2 point)
    {
        panel.PointerDown(1, point);
        panel.PointerUp(1, point);
    }

    [Fact]
    public void A_part_of_a_row_shown_while_the_row_is_bound_is_placed_in_the_same_update()
    {
        // Binding happens inside the layout; what the bind shows must not wait for some later change.
        var panel = UITestKit.Panel();
        var root = UITestKit.Document("<ListView name='List' fixed-item-height='100'/>", Css + " .badge { width: 40px; height: 30px; display: none; }").Instantiate();
        var list = (ListView)root.Named("List");
        // The callbacks are set before the document joins the panel, so the rows are made and
        // bound in the one Update below.
        list.MakeItem = () =>
        {
            var row = new VisualElement();
            var badge = new VisualElement();
            badge.AddToClassList("badge");
            row.Add(badge);
            return row;
        };
        list.BindItem = (row, index) => row[0].Style.Display = index % 2 == 1 ? DisplayStyle.Flex : DisplayStyle.None;
        list.ItemsSource = Enumerable.Range(0, 10).ToList();
        panel.AddDocument(root, 0f);

        panel.Update(0f);

        var shown = list.Query<VisualElement>(className: "badge").Where(b => b.Computed.Display == DisplayStyle.Flex).ToList();
        // Rows 0 to 5 are bound and the odd ones show their badge: 1, 3 and 5, at 100, 300 and
        // 500. Row 5 starts just below the view but is laid out all the same.
        Assert.Equal(3, shown.Count);
        Assert.All(shown, b => Assert.Equal((40f, 30f), (b.WorldBound.Width, b.WorldBound.Height)));
        Assert.Equal(new[] { 100f, 300f, 500f }, shown.Select(b => b.WorldBound.Y).Order());
    }
}
