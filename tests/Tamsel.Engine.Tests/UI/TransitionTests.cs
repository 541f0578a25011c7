/*
 * Checks how a UIPanel eases style changes over time. Each test loads markup and a sheet with
 * UITestKit.Load, changes a class, advances the panel by hand and compares the resolved value with
 * the expected point on the curve. Time moves only through panel.Update, so results do not depend
 * on a clock. An Update(0f) right after a class change lets the panel take up the new style
 * without spending time, and TransitionEndEvent callbacks count the ends.
 */
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class TransitionTests
{
    /// <summary>
    /// At 0.1 s per update a 0.5 s transition takes five updates and a 1 s one takes ten.
    /// </summary>
    private const float Frame = 0.1f;

    private static void Step(UIPanel panel, int frames)
    {
        for (var i = 0; i < frames; i++)
            panel.Update(Frame);
    }

    [Fact]
    public void A_class_change_eases_the_value_and_announces_the_end_once()
    {
        var (panel, root) = UITestKit.Load("<VisualElement name='Box' class='box'/>",
            ".box { opacity: 1; transition: opacity 0.5s linear; } .box.faded { opacity: 0; }");
        var box = root.Named("Box");
        var ends = new List<IReadOnlyList<TransitionProperty>>();
        // Copies the properties inside the callback, so the later check does not depend on the
        // event object.
        box.RegisterCallback<TransitionEndEvent>(e => ends.Add(e.Properties.ToArray()));

        box.AddToClassList("faded");
        var seen = new List<float>();
        // Five updates finish the transition; the other three show that the value stays at 0 and
        // no second end is sent.
        for (var i = 0; i < 8; i++)
        {
            panel.Update(Frame);
            // Each update takes 0.1 / 0.5 = 0.2 off. Rounding removes the float error of the
            // summed steps, so the list can be compared exactly.
            seen.Add(MathF.Round(box.Resolved.Opacity, 3));
        }

        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f, 0f, 0f }, seen);
        Assert.Single(ends);
        Assert.Equal(new[] { TransitionProperty.Opacity }, ends[0]);
        Assert.Equal(0f, box.Computed.Opacity);
        Assert.Equal(0, panel.RunningTransitionCount);
    }

    [Fact]
    public void A_class_toggled_on_each_end_loops_with_one_event_per_round()
    {
        var (panel, root) = UITestKit.Load("<VisualElement name='Glow' class='spin'/>",
            ".spin { rotate: 0; scale: 1; transition: rotate 1s linear, scale 1s ease-in-out; } .spin.on { rotate: 180deg; scale: 1.2; }");
        var glow = root.Named("Glow");
        var ends = 0;
        glow.RegisterCallback<TransitionEndEvent>(e =>
        {
            ends++;
            Assert.True(e.AffectsProperty(TransitionProperty.Rotate) && e.AffectsProperty(TransitionProperty.Scale));
            glow.ToggleInClassList("on");
        });

        glow.AddToClassList("on");
        panel.Update(0f);
        Step(panel, 50);

        // 50 frames of 0.1 s end five rounds of 1 s. The callback toggles the class at the fifth
        // end too, which leaves rotate and scale running for a sixth round.
        Assert.Equal(5, ends);
        Assert.Equal(2, panel.RunningTransitionCount);
    }

    [Fact]
    public void A_transition_replaced_midway_starts_from_where_it_was_and_only_the_last_one_ends()
    {
        var (panel, root) = UITestKit.Load("<VisualElement name='Box' class='box'/>",
            ".box { translate: 0 0; transition: translate 1s linear; } .box.moved { translate: 100px 0; }");
        var box = root.Named("Box");
        var ends = 0;
        box.RegisterCallback<TransitionEndEvent>(_ => ends++);

        box.AddToClassList("moved");
        panel.Update(0f);
        Step(panel, 4);
        Assert.Equal(40f, box.Resolved.TranslateX.Value, 3);

        box.RemoveFromClassList("moved");
        panel.Update(0f);
        // The way back runs from 40 to 0 over a full second, so five frames leave 20; a start from
        // 100 would leave 50.
        Step(panel, 5);
        Assert.Equal(0, ends);
        Assert.Equal(20f, box.Resolved.TranslateX.Value, 3);
        // Makes eleven frames on the way back, one more than the ten it needs, so rounding in the
        // summed time cannot leave it unfinished.
        Step(panel, 6);
        Assert.Equal(1, ends);
        Assert.Equal(0f, box.Resolved.TranslateX.Value, 3);
    }

    [Fact]
    public void Delay_holds_the_start_and_hidden_or_new_elements_take_values_at_once()
    {
        var (panel, root) = UITestKit.Load("<VisualElement name='A' class='t'/><VisualElement name='Hidden' class='t' style='display: none'/>",
            ".t { opacity: 1; transition: opacity 0.2s linear 0.3s; } .t.off { opacity: 0; }");
        var a = root.Named("A");
        var hidden = root.Named("Hidden");
        var hiddenEnds = 0;
        hidden.RegisterCallback<TransitionEndEvent>(_ => hiddenEnds++);

        a.AddToClassList("off");
        hidden.AddToClassList("off");
        panel.Update(0f);
        // Three frames use up the 0.3 s delay with the value still at 1; the fourth is 0.1 s into
        // the 0.2 s fade, hence 0.5.
        Step(panel, 3);
        Assert.Equal(1f, a.Resolved.Opacity);
        Step(panel, 1);
        Assert.Equal(0.5f, a.Resolved.Opacity, 3);
        Assert.Equal(0f, hidden.Resolved.Opacity);
        Assert.Equal(0, hiddenEnds);

        // Gets both classes before it joins the tree, so there is no earlier style to ease from
        // and its first update gives 0.
        var late = new VisualElement();
        late.AddToClassList("t");
        late.AddToClassList("off");
        root.Add(late);
        panel.Update(Frame);
        Assert.Equal(0f, late.Resolved.Opacity);
    }

    [Fact]
    public void Colours_blend_channel_by_channel()
    {
        var (panel, root) = UITestKit.Load("<VisualElement name='Box' class='box'/>",
            ".box { background-color: #000000; transition: background-color 1s linear; } .box.lit { background-color: #c86432; }");
        var box = root.Named("Box");
        box.AddToClassList("lit");
        panel.Update(0f);
        Step(panel, 5);
        // #c86432 is (200, 100, 50), and half of the way there from black is (100, 50, 25).
        Assert.Equal(new Microsoft.Xna.Framework.Color(100, 50, 25), box.Resolved.BackgroundColor);
    }
}
