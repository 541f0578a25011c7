/*
 * Checks how style sheets become computed values: which rule wins, what is inherited, how inline
 * styles and pseudo states take part, and how declarations are parsed. Most checks load a small
 * tree with a sheet through UITestKit.Load and read Computed on one element. After a change to a
 * style, class or state, panel.Update must run before Computed is read again. The last test builds
 * its panel by hand so that it can capture what the parser logs.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class StyleCascadeTests
{
    /// <summary>
    /// Three levels, so that "Target" has both a parent and a grandparent to match or inherit from.
    /// Child and descendant selectors can then give different results.
    /// </summary>
    private const string Markup = """
        <VisualElement name="Outer" class="panel">
          <VisualElement name="Middle" class="row">
            <Label name="Target" class="title big" text="x"/>
          </VisualElement>
        </VisualElement>
        """;

    // Each sheet sets the colour of "Target" by rules of different specificity, written in an order
    // that would give the wrong answer if order alone decided.
    [Theory]
    [InlineData("#Target { color: #00ff00; } .title { color: #ff0000; } Label { color: #0000ff; }", "#00ff00")]
    [InlineData(".title.big { color: #00ff00; } .title { color: #ff0000; }", "#00ff00")]
    [InlineData(".panel .title { color: #00ff00; } .title { color: #ff0000; }", "#00ff00")]
    [InlineData(".title { color: #ff0000; } Label { color: #0000ff; }", "#ff0000")]
    [InlineData(".title { color: #ff0000; } .big { color: #00ff00; }", "#00ff00")] // equal specificity: the later rule
    [InlineData(".row > .title { color: #00ff00; } .panel > .title { color: #ff0000; }", "#00ff00")] // child, not grandchild
    [InlineData(".title { color: #00ff00 !important; } #Target { color: #ff0000; }", "#00ff00")]
    [InlineData(".panel { color: #00ff00; }", "#00ff00")] // inherited from an ancestor
    [InlineData(".panel { color: #ff0000; } .row { color: #00ff00; }", "#00ff00")] // nearest ancestor's value
    [InlineData(".missing .title { color: #ff0000; } * { color: #00ff00; }", "#00ff00")]
    public void Specificity_decides_then_order(string css, string expected)
    {
        var (_, root) = UITestKit.Load(Markup, css);
        // Turns the expected text into a Color, so that values are compared and not spellings.
        ColorParser.TryParse(expected, out var color);
        Assert.Equal(color, root.Named("Target").Computed.Color);
    }

    [Fact]
    public void Inline_style_overrides_every_sheet_and_gives_the_value_back_when_cleared()
    {
        // The sheet's colour is marked !important to show that an inline value beats even that.
        var (panel, root) = UITestKit.Load(Markup, "#Target { color: #00ff00 !important; width: 300px; }");
        var target = root.Named("Target");

        target.Style.Color = Color.Red;
        target.Style.Width = 50;
        panel.Update(0f);
        Assert.Equal(Color.Red, target.Computed.Color);
        Assert.Equal(50f, target.WorldBound.Width);

        // Null removes the inline value. It does not set an empty one, so the sheet's colour and
        // width apply again after the update.
        target.Style.Color = null;
        target.Style.Width = null;
        panel.Update(0f);
        Assert.Equal(new Color(0, 255, 0), target.Computed.Color);
        Assert.Equal(300f, target.WorldBound.Width);
    }

    [Fact]
    public void Class_changes_restyle_descendants_and_pseudo_states_match()
    {
        // The first selector needs both classes on one ancestor. The other two depend on state:
        // the label's own, and the hover of the row around it.
        const string css = ".panel.dim .title { opacity: 0.5; } Label:disabled { color: #808080; } .row:hover Label { font-size: 40px; }";
        var (panel, root) = UITestKit.Load(Markup, css);
        var target = root.Named("Target");
        Assert.Equal(1f, target.Computed.Opacity);

        root.Named("Outer").AddToClassList("dim");
        // Disables the grandparent, yet "Target" itself must match :disabled, so the state has to
        // pass down the tree.
        root.Named("Outer").SetEnabled(false);
        panel.Update(0f);
        Assert.Equal(0.5f, target.Computed.Opacity);
        Assert.Equal(new Color(128, 128, 128), target.Computed.Color);
        Assert.True(target.PseudoStates.HasFlag(PseudoStates.Disabled));

        root.Named("Outer").RemoveFromClassList("dim");
        root.Named("Outer").SetEnabled(true);
        // The pointer is over the label, but the rule asks for hover on .row, its parent. Hover
        // therefore has to cover the ancestors of the element under the pointer.
        panel.PointerMove(0, root.Named("Target").WorldBound.Center);
        panel.Update(0f);
        Assert.Equal(1f, target.Computed.Opacity);
        Assert.Equal(40f, target.Computed.FontSize);
    }

    /// <summary>
    /// Some expected values are converted: an alpha of 0.5 is 127.5 of 255 and rounds to 128, 0.25
    /// of a turn is 90 degrees, and 250ms is 0.25 seconds. In a two-value margin the second is the
    /// horizontal one. The delay of 0.5s in the transition does not show up among the durations.
    /// </summary>
    [Theory]
    [InlineData("width: 12px", StylePropertyId.Width, "12px")]
    [InlineData("width: 40%", StylePropertyId.Width, "40%")]
    [InlineData("margin: 1px 2px", StylePropertyId.MarginLeft, "2px")]
    [InlineData("background-color: #336699aa", StylePropertyId.BackgroundColor, "{R:51 G:102 B:153 A:170}")]
    [InlineData("background-color: rgba(10, 20, 30, 0.5)", StylePropertyId.BackgroundColor, "{R:10 G:20 B:30 A:128}")]
    [InlineData("color: #fff", StylePropertyId.Color, "{R:255 G:255 B:255 A:255}")]
    [InlineData("rotate: 0.25turn", StylePropertyId.Rotate, "90")]
    [InlineData("scale: 1.5", StylePropertyId.Scale, "1.5 1.5")]
    [InlineData("translate: 10px -50%", StylePropertyId.Translate, "10px -50%")]
    [InlineData("text-align: middle-center", StylePropertyId.TextAlign, "MiddleCenter")]
    [InlineData("box-shadow: 0 6px 18px rgba(0, 0, 0, 0.5)", StylePropertyId.BoxShadow, "0 6 18 128")]
    [InlineData("transition: scale 250ms ease-out, opacity 1s linear 0.5s", StylePropertyId.TransitionDuration, "0.25 1")]
    public void Declarations_parse_to_values(string declaration, StylePropertyId property, string expected)
    {
        // Doubled braces give single ones in the interpolated text, so the first case loads "#E {
        // width: 12px; }".
        var (panel, root) = UITestKit.Load("<VisualElement name='E'/>", $"#E {{ {declaration}; }}");
        var s = root.Named("E").Computed;
        // Numbers are formatted with the invariant culture, so a machine that writes decimal
        // commas still gives "0.25". A case for a property without an arm here ends in the
        // exception, so a new property needs an arm as well as its data line.
        string actual = property switch
        {
            StylePropertyId.Width => s.Width.ToString(),
            StylePropertyId.MarginLeft => s.MarginLeft.ToString(),
            StylePropertyId.BackgroundColor => s.BackgroundColor.ToString(),
            StylePropertyId.Color => s.Color.ToString(),
            StylePropertyId.Rotate => s.Rotate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            StylePropertyId.Scale => FormattableString.Invariant($"{s.Scale.X} {s.Scale.Y}"),
            StylePropertyId.Translate => $"{s.TranslateX} {s.TranslateY}",
            StylePropertyId.TextAlign => s.TextAlign.ToString(),
            StylePropertyId.BoxShadow => FormattableString.Invariant($"{s.BoxShadow.OffsetX} {s.BoxShadow.OffsetY} {s.BoxShadow.Blur} {s.BoxShadow.Color.A}"),
            StylePropertyId.TransitionDuration => string.Join(" ", s.TransitionDurations.Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture))),
            _ => throw new ArgumentOutOfRangeException(nameof(property)),
        };
        Assert.Equal(expected, actual);
        _ = panel;
    }

    [Fact]
    public void A_bad_declaration_is_logged_and_the_rest_of_the_rule_still_applies()
    {
        using var log = Log.Capture();
        // The first rule mixes an unknown property and an unreadable value with a good
        // declaration, to show that a fault costs one declaration and not the whole rule. The file
        // name given here is what the log lines are expected to carry.
        var sheet = StyleSheet.Parse(".a { colour: red; width: banana; height: 10px; } .b:focus-within { color: red; }", "faulty.uss");
        Assert.True(log.Contains("[StyleSheet] faulty.uss"));
        Assert.Contains(log.Lines, l => l.Contains("colour"));
        Assert.Contains(log.Lines, l => l.Contains("width: banana"));

        var element = new VisualElement { Name = "E" };
        element.AddToClassList("a");
        element.AddToClassList("b");
        // The sheet hangs on the element itself and still styles it, not just its descendants.
        element.StyleSheets.Add(sheet);
        var panel = UITestKit.Panel();
        panel.AddDocument(element, 0f);
        panel.Update(0f);
        // Height follows the two faulty declarations in the same rule and still applies.
        Assert.Equal(Length.Px(10), element.Computed.Height);
        // Black is the colour with no rule applied. The misspelt property is not taken for color,
        // and the :focus-within rule has no effect although the element has class b.
        Assert.Equal(Color.Black, element.Computed.Color);
    }
}
