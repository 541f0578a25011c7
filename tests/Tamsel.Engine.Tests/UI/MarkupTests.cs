/*
 * Checks that UI markup becomes an element tree with its templates, style sheets and control
 * attributes, and that the tree can be queried. Library serves the in-memory files by path,
 * LoadDocument parses one of them, and Instantiate builds a tree from it. The last test parses a
 * faulty text directly and reads the captured log.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class MarkupTests
{
    /// <summary>
    /// Keys are full paths, while src values are relative to the document that holds them. From
    /// screens/Quests.ui.xml, "../Theme.uss" resolves to "Theme.uss" and "rows/QuestRow.ui.xml" to
    /// "screens/rows/QuestRow.ui.xml". The row's own "QuestRow.uss" then resolves within
    /// screens/rows.
    /// </summary>
    private static readonly Dictionary<string, string> files = new()
    {
        ["screens/Quests.ui.xml"] = """
            <UI>
              <Style src="../Theme.uss"/>
              <Style src="Quests.uss"/>
              <Template name="Row" src="rows/QuestRow.ui.xml"/>
              <VisualElement name="Container">
                <VisualElement name="Panel" class="panel">
                  <Label name="Title" text="Weekly quests"/>
                  <Instance template="Row" name="First"/>
                  <Instance template="Row" name="Second"/>
                  <ListView name="QuestsList" item-template="Row" fixed-item-height="90" selection-type="Single" vertical-scroller-visibility="Hidden"/>
                  <Slider name="Bar" low-value="0" high-value="10" value="4"/>
                </VisualElement>
                <Button name="CloseButton">Close</Button>
              </VisualElement>
            </UI>
            """,
        ["screens/rows/QuestRow.ui.xml"] = """
            <UI>
              <Style src="QuestRow.uss"/>
              <VisualElement name="Entry" class="row">
                <Label name="Name"/>
                <Button name="ClaimButton" class="hold-button" text="Claim"/>
              </VisualElement>
            </UI>
            """,
        ["Theme.uss"] = ".panel { padding: 10px; }",
        ["screens/Quests.uss"] = "#Title { font-size: 40px; }",
        ["screens/rows/QuestRow.uss"] = ".row { flex-direction: row; }",
    };

    /// <summary>
    /// Returns null for an unknown path, which is how the library learns that a file is missing.
    /// Each call makes a new library, so no test sees another's cached documents.
    /// </summary>
    private static UIAssetLibrary Library() => new(path => files.TryGetValue(path, out var text) ? text : null);

    [Fact]
    public void A_document_builds_its_tree_with_templates_sheets_and_control_attributes()
    {
        var library = Library();
        var document = library.LoadDocument("screens/Quests.ui.xml");
        var root = document.Instantiate();

        Assert.Equal(2, root.StyleSheets.Count);
        // Sheets keep the order of the Style elements. The library hands out the same sheet and
        // the same document on repeated loads, so these checks compare references.
        Assert.Same(library.LoadStyleSheet("Theme.uss"), root.StyleSheets[0]);
        Assert.Same(document, library.LoadDocument("screens/Quests.ui.xml"));

        var container = root.Q("Container")!;
        Assert.Same(root, container.Parent);
        Assert.Equal(new[] { "Panel", "CloseButton" }, container.Children().Select(c => c.Name));
        // The text comes from the element's content here, not from a text attribute as on the
        // claim button.
        Assert.Equal("Close", root.Q<Button>("CloseButton")!.Text);
        Assert.True(root.Q<Button>("CloseButton")!.ClassListContains(Button.UssClassName));

        var first = (TemplateContainer)root.Q("First")!;
        // The name is the resolved path of the template, not the alias "Row". The row's sheet
        // hangs on the instance and not on the root, which is why the root has two.
        Assert.Equal("screens/rows/QuestRow.ui.xml", first.TemplateName);
        Assert.Equal(1, first.StyleSheets.Count);
        // Two instances of one template must not share elements, or a change to one row would show
        // in the other.
        Assert.NotSame(first.Q("Entry"), root.Q("Second")!.Q("Entry"));

        var list = root.Q<ListView>("QuestsList")!;
        Assert.Equal(90f, list.FixedItemHeight);
        Assert.Equal(ScrollerVisibility.Hidden, list.VerticalScrollerVisibility);
        // The item-template attribute supplies MakeItem, so a list from markup can make rows
        // without code.
        Assert.IsType<TemplateContainer>(list.MakeItem!());

        var bar = root.Q<Slider>("Bar")!;
        Assert.Equal((0f, 10f, 4f), (bar.LowValue, bar.HighValue, bar.Value));
    }

    [Fact]
    public void Queries_find_the_first_or_all_by_name_class_and_kind_scoped_under_an_element()
    {
        var root = Library().LoadDocument("screens/Quests.ui.xml").Instantiate();

        Assert.Equal(2, root.Query("Entry").Count);
        // Results come in document order, so the label under "First" is ahead of the one under
        // "Second".
        Assert.Equal(new[] { "First", "Second" }, root.Query<Label>("Name").Select(l => l.GetFirstAncestorOfType<TemplateContainer>()!.Name));
        // Both calls search below "Second", and the name label is the one label there.
        Assert.Same(root.Q("Second")!.Q<Label>("Name"), root.Q("Second")!.Q<Label>());
        Assert.Equal(2, root.Query<Button>(className: Button.HoldButtonClassName).Count);
        // Name and kind must both match: "Title" exists, but it is a Label. The next check fails
        // on scope, since CloseButton lies outside "Second".
        Assert.Null(root.Q<Slider>("Title"));
        Assert.Null(root.Q("Second")!.Q("CloseButton"));
        // The parts of controls are in the hierarchy too.
        Assert.NotNull(root.Q<Slider>()!.Q(className: Slider.DraggerUssClassName));

        var entry = root.Q("First")!.Q("Entry")!;
        entry.UserData = 42;
        // A fresh query returns the live element and not a copy, so the data set on it is still
        // there.
        Assert.Equal(42, root.Query("Entry")[0].UserData);
    }

    [Fact]
    public void Faults_in_a_document_are_logged_with_the_line_and_the_rest_still_loads()
    {
        // Capture starts before the parse and covers Instantiate too, so a fault counts whichever
        // of the two steps logs it.
        using var log = Log.Capture();
        var document = VisualTreeAsset.Parse("""
            <UI>
              <Style src="missing.uss"/>
              <VisualElement name="A">
                <Gizmo name="B"/>
                <Label name="C" colour="red"/>
                <Instance template="Nowhere"/>
              </VisualElement>
            </UI>
            """, "broken.ui.xml");
        var root = document.Instantiate();

        // The unknown kind still yields an element under its name, and the unknown attribute does
        // not cost the label.
        Assert.NotNull(root.Q("B"));
        Assert.NotNull(root.Q<Label>("C"));
        Assert.Contains(log.Lines, l => l.Contains("missing.uss"));
        // Lines count from the UI tag as 1, which puts Gizmo on 4 and the label on 5. Adding a
        // line to the text above shifts both.
        Assert.Contains(log.Lines, l => l.Contains("line 4") && l.Contains("Gizmo"));
        Assert.Contains(log.Lines, l => l.Contains("line 5") && l.Contains("colour"));
        Assert.Contains(log.Lines, l => l.Contains("Nowhere"));
        // A missing document throws, unlike the faults inside a document, which are logged.
        Assert.Throws<FileNotFoundException>(() => Library().LoadDocument("screens/Nope.ui.xml"));
    }
}
