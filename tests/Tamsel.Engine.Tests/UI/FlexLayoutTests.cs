/*
 * Checks the flex layout by comparing computed boxes with hand-worked ones, and checks that the
 * layout pass is skipped when nothing changed. Cases feeds Lays_out_boxes, which wraps the case's
 * markup in a 1000x600 Box, loads it with the case's sheet and compares the named elements' boxes
 * as text. The second test instead watches the panel's LastUpdateStats across several updates. To
 * add a layout rule, add a case with its numbers worked out from the 1000x600 box.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

/// <summary>
/// Some of the sums behind the cases. Grow: 1000 less 200 of basis leaves 800, shared 1 to 3 as 200
/// and 600. Min width: an overflow of 200 would take A to 500, so A stops at 550 and B gives up the
/// other 150. Centre with a gap: (1000 - 100 - 20 - 100) / 2 = 390. Space-evenly: 400 free in three
/// gaps is 133.33 each, which puts B at 366.67. Wrap: a third 400 does not fit in 1000, so C starts
/// a line at 50 + 10 = 60.
/// </summary>
public class FlexLayoutTests
{
    // Each case: a sheet, the markup inside a 1000x600 box named "Box" at the panel's top-left, and the
    // expected panel boxes "name=x,y,w,h". Text: 20px font, so a character is 10 wide and a line 25 high.
    public static TheoryData<string, string, string, string> Cases => new()
    {
        {
            "column stack, stretch, fixed heights and margins",
            ".c { height: 100px; margin: 10px; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/>",
            "A=10,10,980,100 B=10,130,980,100"
        },
        {
            "row with grow shares the free room by weight",
            "#Box { flex-direction: row; } #A { width: 100px; flex-grow: 1; } #B { width: 100px; flex-grow: 3; }",
            "<VisualElement name='A'/><VisualElement name='B'/>",
            "A=0,0,300,600 B=300,0,700,600"
        },
        {
            "shrink by weight times basis when the row is too narrow",
            "#Box { flex-direction: row; } #A { width: 800px; } #B { width: 400px; flex-shrink: 2; }",
            // overflow 200; weights 800*1 and 400*2 -> each gives 100
            "<VisualElement name='A'/><VisualElement name='B'/>",
            "A=0,0,700,600 B=700,0,300,600"
        },
        {
            "max width freezes an item and the rest takes the remainder",
            "#Box { flex-direction: row; } .g { flex-grow: 1; } #A { max-width: 100px; }",
            "<VisualElement name='A' class='g'/><VisualElement name='B' class='g'/>",
            "A=0,0,100,600 B=100,0,900,600"
        },
        {
            "min width keeps an item from shrinking below it",
            "#Box { flex-direction: row; } #A { width: 600px; min-width: 550px; } #B { width: 600px; }",
            "<VisualElement name='A'/><VisualElement name='B'/>",
            "A=0,0,550,600 B=550,0,450,600"
        },
        {
            "justify space-between and align-items center in a row",
            "#Box { flex-direction: row; justify-content: space-between; align-items: center; } .c { width: 100px; height: 50px; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/><VisualElement name='C' class='c'/>",
            "A=0,275,100,50 B=450,275,100,50 C=900,275,100,50"
        },
        {
            "justify center with a gap, align-self flex-end",
            "#Box { flex-direction: row; justify-content: center; column-gap: 20px; align-items: flex-start; } .c { width: 100px; height: 50px; } #B { align-self: flex-end; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/>",
            "A=390,0,100,50 B=510,550,100,50"
        },
        {
            "space-evenly in a column",
            "#Box { justify-content: space-evenly; } .c { height: 100px; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/>",
            "A=0,133.33,1000,100 B=0,366.67,1000,100"
        },
        {
            "wrap breaks rows and stacks lines with the row gap",
            "#Box { flex-direction: row; flex-wrap: wrap; row-gap: 10px; align-items: flex-start; } .c { width: 400px; height: 50px; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/><VisualElement name='C' class='c'/>",
            "A=0,0,400,50 B=400,0,400,50 C=0,60,400,50"
        },
        {
            "row-reverse places from the right",
            "#Box { flex-direction: row-reverse; align-items: flex-start; } .c { width: 100px; height: 50px; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/>",
            "A=900,0,100,50 B=800,0,100,50"
        },
        {
            "percent sizes of the parent and padding moves children in",
            "#Box { padding: 50px; } #A { width: 50%; height: 25%; }",
            "<VisualElement name='A'/>",
            "A=50,50,450,125"
        },
        {
            "absolute child by offsets, and stretched between left and right",
            "#A { position: absolute; right: 10px; bottom: 20px; width: 100px; height: 40px; } #B { position: absolute; left: 10px; right: 10px; top: 5px; height: 30px; }",
            "<VisualElement name='A'/><VisualElement name='B'/>",
            "A=890,540,100,40 B=10,5,980,30"
        },
        {
            "absolute children take no room in the flow",
            ".c { height: 100px; } #Abs { position: absolute; top: 0; left: 0; width: 10px; height: 10px; }",
            "<VisualElement name='Abs'/><VisualElement name='A' class='c'/>",
            "Abs=0,0,10,10 A=0,0,1000,100"
        },
        {
            "display none takes no room; visibility hidden keeps its place",
            ".c { height: 100px; } #Gone { display: none; } #Hid { visibility: hidden; }",
            "<VisualElement name='Gone' class='c'/><VisualElement name='Hid' class='c'/><VisualElement name='A' class='c'/>",
            "Hid=0,0,1000,100 A=0,100,1000,100"
        },
        {
            "text sizes an auto label and wraps at the parent's width",
            "#Box { align-items: flex-start; width: 200px; } Label { font-size: 20px; }",
            "<Label name='Short' text='hello'/><Label name='Long' text='one two three four five'/>",
            // 'one two three four' = 18 characters = 180 fits in 200; 'five' goes to the next line
            "Short=0,0,50,25 Long=0,25,180,50"
        },
        {
            "auto-height column grows with its content; borders and padding add to the box",
            "#Box { align-items: flex-start; } #Card { padding: 10px; border-width: 5px; } #Card > VisualElement { width: 100px; height: 40px; }",
            "<VisualElement name='Card'><VisualElement name='In1'/><VisualElement name='In2'/></VisualElement>",
            "Card=0,0,130,110 In1=15,15,100,40 In2=15,55,100,40"
        },
        {
            "flex basis 0 with grow splits equally whatever the content",
            "#Box { flex-direction: row; } .g { flex: 1; } Label { font-size: 20px; }",
            "<Label name='A' class='g' text='a long label text'/><Label name='B' class='g' text='b'/>",
            "A=0,0,500,600 B=500,0,500,600"
        },
        {
            "an overfull column shrinks what may shrink and keeps text at its height",
            "Label { font-size: 20px; } #Block { height: 700px; } #Fixed { height: 100px; min-height: 100px; }",
            // 25 + 700 + 100 needs 825 of 600: the text keeps its line, the block gives up the 225
            "<Label name='L' text='wrapped text stays'/><VisualElement name='Block'/><VisualElement name='Fixed'/>",
            "L=0,0,1000,25 Block=0,25,1000,475 Fixed=0,500,1000,100"
        },
        {
            "scale and translate move the box without moving its neighbours",
            ".c { height: 100px; } #A { scale: 2; translate: 10px 0; }",
            "<VisualElement name='A' class='c'/><VisualElement name='B' class='c'/>",
            // scaled about its centre (500,50): 2000x200 from (-500,-50), then 10 to the right
            "A=-490,-50,2000,200 B=0,100,1000,100"
        },
    };

    /// <summary>
    /// More sums: padding of 50 leaves 900x500 inside, so 50% by 25% is 450x125. The card is 100 +
    /// 2 * (10 + 5) = 130 wide and 80 + 30 = 110 high, and its children start at 15. The
    /// description takes no part in the layout and serves to name the case when it fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Lays_out_boxes(string description, string css, string children, string expected)
    {
        // The base rule for Box comes before the case's own sheet. Both use the same selector, so
        // a case can override a single property, as the text case does with a width of 200px, and
        // keep the others. No Update is called here, so the boxes are read as Load leaves them.
        var (_, root) = UITestKit.Load(
            $"<VisualElement name='Box'>{children}</VisualElement>",
            "#Box { position: absolute; left: 0; top: 0; width: 1000px; height: 600px; } " + css);

        // Boxes are separated by spaces, so a box text must not contain one. An element that is
        // left out of the list goes unchecked, as "Gone" does in the display none case.
        foreach (var pair in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // For "B=0,366.67,1000,100" the name is "B", and the text after the equals sign, from
            // index 2, is the expected box.
            var name = pair[..pair.IndexOf('=')];
            // Compares text and not numbers, so an expected value must be written just as Box()
            // formats it, such as 133.33 for a third of 400. The message names the case, the
            // element and both boxes, since one case can check several elements.
            Assert.True(root.Named(name).Box() == pair[(name.Length + 1)..], $"{description}: {name} is {root.Named(name).Box()}, expected {pair[(name.Length + 1)..]}");
        }
    }

    /// <summary>
    /// Covers three situations in turn: time passing with no change, a property set to the value it
    /// already has, and a real change.
    /// </summary>
    [Fact]
    public void Layout_runs_again_only_after_a_change()
    {
        // The flex-start alignment lets the label keep the width of its text. Stretched to the
        // box, its width would not show the change of text below.
        var (panel, root) = UITestKit.Load("<VisualElement name='Box'><Label name='L' text='abc'/></VisualElement>", "#Box { align-items: flex-start; } Label { font-size: 20px; }");
        // Time moves on by one frame, but with nothing changed the update has no work to do.
        panel.Update(0.016f);
        Assert.True(panel.LastUpdateStats.DidNothing);

        ((Label)root.Named("L")).Text = "abc";
        // The text was just set to an equal string, which must not count as a change.
        panel.Update(0.016f);
        Assert.True(panel.LastUpdateStats.DidNothing);

        ((Label)root.Named("L")).Text = "abcdef";
        panel.Update(0.016f);
        // Shows that the longer text did cause a layout, so the idle results above are not due to
        // stats that stay empty.
        Assert.True(panel.LastUpdateStats.LaidOut > 0);
        // Six characters at 10 each.
        Assert.Equal(60f, root.Named("L").WorldBound.Width);
    }
}
