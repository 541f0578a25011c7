/*
 * Drives UIPanel with raw pointer calls and checks which elements hear them, in what order, and
 * what the controls make of them. Most tests load the same small tree, register callbacks that
 * write to a list or counter, then press, move and release at fixed points. The cases cover
 * propagation, capture, disabled and removed elements, picking, and the controls that drag. Style
 * and enabled changes are followed by an Update where the next pick or press depends on them. The
 * last test runs two separate panels on two threads.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

public class EventDispatchTests
{
    /// <summary>
    /// Positions are absolute so that the hit points can be worked out by hand: Panel covers 100 to
    /// 500 by 100 to 400, and Ok covers 120 to 220 by 120 to 170.
    /// </summary>
    private const string Css = """
        #Container { position: absolute; left: 0; top: 0; width: 800px; height: 600px; }
        #Panel { position: absolute; left: 100px; top: 100px; width: 400px; height: 300px; }
        #Ok { position: absolute; left: 20px; top: 20px; width: 100px; height: 50px; }
        #Off { position: absolute; left: 200px; top: 20px; width: 100px; height: 50px; }
        """;

    private const string Markup = """
        <VisualElement name="Container">
          <VisualElement name="Panel">
            <Button name="Ok" text="OK"/>
            <Button name="Off" text="Off" enabled="false"/>
          </VisualElement>
        </VisualElement>
        """;

    // Panel coordinates of the buttons' centres.
    private static readonly Vector2 okPoint = new(170, 145);
    private static readonly Vector2 offPoint = new(350, 145);
    /// <summary>
    /// Outside Panel but still inside the 800 by 600 Container, so a press or release here has an
    /// element under it.
    /// </summary>
    private static readonly Vector2 outsidePanel = new(700, 500);

    [Fact]
    public void Pointer_down_trickles_from_the_root_then_bubbles_back()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var journal = new List<string>();
        foreach (var name in new[] { "Container", "Panel", "Ok" })
        {
            var element = root.Named(name);
            // Down is heard on the way in and up on the way out, so one tap records both
            // directions. On the target itself the phase reads AtTarget whichever way the callback
            // was registered.
            element.RegisterCallback<PointerDownEvent>(e => journal.Add($"{name} down {e.PropagationPhase}"), TrickleDown.TrickleDown);
            element.RegisterCallback<PointerUpEvent>(e => journal.Add($"{name} up {e.PropagationPhase}"));
        }

        Assert.True(panel.PointerDown(1, okPoint));
        panel.PointerUp(1, okPoint);

        Assert.Equal(new[]
        {
            "Container down TrickleDown", "Panel down TrickleDown", "Ok down AtTarget",
            "Ok up AtTarget", "Panel up BubbleUp", "Container up BubbleUp",
        }, journal);
    }

    [Fact]
    public void Stop_propagation_ends_the_trip_after_the_current_element()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var journal = new List<string>();
        // Stopping does not cut off the other callbacks of the same element: "panel 2" still runs,
        // and only Ok further down the path hears nothing.
        root.Named("Panel").RegisterCallback<PointerMoveEvent>(e => { journal.Add("panel 1"); e.StopPropagation(); }, TrickleDown.TrickleDown);
        root.Named("Panel").RegisterCallback<PointerMoveEvent>(_ => journal.Add("panel 2"), TrickleDown.TrickleDown);
        root.Named("Ok").RegisterCallback<PointerMoveEvent>(_ => journal.Add("ok"));

        panel.PointerMove(1, okPoint);
        Assert.Equal(new[] { "panel 1", "panel 2" }, journal);
    }

    /// <summary>
    /// A press on a button captures the pointer, so later moves and the release go to that button
    /// wherever they happen. The button clicks only if the release lies over it.
    /// </summary>
    [Fact]
    public void A_captured_pointer_sends_its_release_outside_to_the_captor_and_no_click()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var ok = (Button)root.Named("Ok");
        var ups = new List<string>();
        var clicks = 0;
        ok.Clicked += () => clicks++;
        ok.RegisterCallback<PointerUpEvent>(e => ups.Add($"ok up at {e.Position}"));
        root.Named("Container").RegisterCallback<PointerUpEvent>(_ => ups.Add("container up"), TrickleDown.TrickleDown);

        panel.PointerDown(1, okPoint);
        Assert.True(ok.HasPointerCapture(1));
        Assert.True(ok.PseudoStates.HasFlag(PseudoStates.Active));
        panel.PointerMove(1, outsidePanel);
        panel.PointerUp(1, outsidePanel);

        // The release still travels the captor's path, so Container hears it first on the way
        // down, and the event carries the real position rather than one inside the button.
        Assert.Equal(new[] { "container up", $"ok up at {outsidePanel}" }, ups);
        Assert.Equal(0, clicks);
        Assert.False(ok.HasPointerCapture(1));
        Assert.False(ok.PseudoStates.HasFlag(PseudoStates.Active));

        // The release at (200, 145) is off the centre but within Ok's right edge at 220, so it
        // counts as a click. It also shows that the cancelled press left nothing behind.
        panel.PointerDown(1, okPoint);
        panel.PointerUp(1, okPoint + new Vector2(30, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_elements_hear_no_pointer_events_but_still_keep_the_press_from_the_world()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var off = (Button)root.Named("Off");
        var heard = new List<string>();
        var clicks = 0;
        off.Clicked += () => clicks++;
        off.RegisterCallback<PointerDownEvent>(_ => heard.Add("off"));
        root.Named("Container").RegisterCallback<PointerDownEvent>(_ => heard.Add("container trickle"), TrickleDown.TrickleDown);

        // The return value says whether the interface took the press. It is true over a disabled
        // button, so the game behind does not act on it.
        Assert.True(panel.PointerDown(1, offPoint));
        panel.PointerUp(1, offPoint);

        Assert.Equal(new[] { "container trickle" }, heard);
        Assert.Equal(0, clicks);

        // Enabling the button again makes the same tap count, which shows that the enabled state
        // alone had held the click back.
        off.SetEnabled(true);
        panel.Update(0f);
        panel.PointerDown(1, offPoint);
        panel.PointerUp(1, offPoint);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabling_the_captor_mid_press_releases_its_capture()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var ok = (Button)root.Named("Ok");
        panel.PointerDown(1, okPoint);
        // The parent is disabled, not the button: the state reaches down to Ok and ends its
        // capture at once, with no Update or release needed.
        root.Named("Panel").SetEnabled(false);
        Assert.Null(panel.GetCapturingElement(1));
        Assert.False(ok.PseudoStates.HasFlag(PseudoStates.Active));
    }

    [Fact]
    public void A_screen_taken_away_mid_press_comes_back_at_rest_and_clickable()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        var ok = (Button)root.Named("Ok");
        var clicks = 0;
        ok.Clicked += () => clicks++;

        panel.PointerDown(1, okPoint);
        // The document leaves while Ok is pressed, so the release below cannot reach it. Removal
        // itself has to clear the pressed state, or the button would come back looking held.
        panel.RemoveDocument(root);
        panel.PointerUp(1, okPoint);
        panel.AddDocument(root, 0f);
        panel.Update(0f);

        Assert.False(ok.PseudoStates.HasFlag(PseudoStates.Active));
        Assert.Equal(0, clicks);
        panel.PointerDown(1, okPoint);
        panel.PointerUp(1, okPoint);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Picking_mode_ignore_lets_a_press_on_an_empty_area_through_but_not_one_on_a_child()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        // (300, 350) lies inside Panel but below both buttons, so at first Panel itself takes the
        // press.
        Assert.True(panel.PointerDown(1, new Vector2(300, 350)));
        panel.PointerUp(1, new Vector2(300, 350));

        // Both have to ignore picking: with only Panel ignoring, the press would fall to Container
        // behind it. The setting is not passed on to children, so Ok is still found.
        root.Named("Container").PickingMode = PickingMode.Ignore;
        root.Named("Panel").PickingMode = PickingMode.Ignore;
        Assert.False(panel.PointerDown(2, new Vector2(300, 350)));
        Assert.Null(panel.Pick(new Vector2(300, 350)));
        Assert.Same(root.Named("Ok"), panel.Pick(okPoint));
        Assert.True(panel.PointerDown(3, okPoint));
    }

    [Fact]
    public void Hidden_and_display_none_elements_are_not_picked()
    {
        var (panel, root) = UITestKit.Load(Markup, Css);
        // Hiding Ok hands its area to Panel, and removing Panel from the layout hands it to
        // Container. Each Update applies the inline style before the next pick.
        root.Named("Ok").Style.Visibility = Visibility.Hidden;
        panel.Update(0f);
        Assert.Same(root.Named("Panel"), panel.Pick(okPoint));

        root.Named("Panel").Style.Display = DisplayStyle.None;
        panel.Update(0f);
        Assert.Same(root.Named("Container"), panel.Pick(okPoint));
    }

    /// <summary>
    /// The points sit on both sides of Panel's edges: 499 is inside the right edge at 500 and 501
    /// is outside. x and y are panel units, so the same bounds hold for the smaller window too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 170, 145, false)]
    [InlineData(1920, 1080, 90, 145, true)]
    [InlineData(1920, 1080, 499, 399, false)]
    [InlineData(1920, 1080, 501, 399, true)]
    [InlineData(1280, 720, 300, 250, false)]
    [InlineData(1280, 720, 700, 500, true)]
    public void A_press_outside_the_panel_is_told_apart_from_one_inside(int width, int height, float x, float y, bool outside)
    {
        var (panel, root) = UITestKit.Load(Markup, Css, width, height);
        var panelElement = root.Named("Panel");
        // Starts as null so that a press which never reached Container fails the test instead of
        // passing as "inside".
        bool? pressOutside = null;
        root.Named("Container").RegisterCallback<PointerDownEvent>(
            e => pressOutside = !panelElement.WorldBound.Contains(e.Position), TrickleDown.TrickleDown);

        // The panel works in reference units whatever the window: a window point maps through the scale.
        panel.PointerDown(1, panel.ScreenToPanel(new Vector2(x, y) * panel.Scale));
        // The two checks must agree: the position carried by the event and the element's own hit
        // test both work in panel units.
        Assert.Equal(outside, pressOutside);
        Assert.Equal(!outside, panelElement.ContainsWorldPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_scroll_drag_takes_the_pointer_so_the_button_under_it_is_not_clicked()
    {
        // Three items of 100 make 300 of content in a view of 200, so the list can scroll by 100
        // at most.
        var css = "#List { position: absolute; left: 0; top: 0; width: 400px; height: 200px; } .item { height: 100px; }";
        var markup = "<ScrollView name='List'><Button name='B1' class='item'/><Button name='B2' class='item'/><Button name='B3' class='item'/></ScrollView>";
        var (panel, root) = UITestKit.Load(markup, css);
        var list = (ScrollView)root.Named("List");
        var clicks = 0;
        ((Button)root.Named("B1")).Clicked += () => clicks++;
        var captureLost = false;
        root.Named("B1").RegisterCallback<PointerCaptureOutEvent>(_ => captureLost = true);

        // The press lands on B1 and captures for it. Moving up by 30 is enough for the list to
        // take the pointer over, which B1 learns through PointerCaptureOutEvent.
        panel.PointerDown(1, new Vector2(200, 90));
        panel.PointerMove(1, new Vector2(200, 60));
        panel.PointerUp(1, new Vector2(200, 40));
        panel.Update(0f);

        Assert.Equal(0, clicks);
        Assert.True(captureLost);
        // The offset follows the finger from press to release: 90 - 40 = 50. B1 therefore moves up
        // to -50 and B2 covers 50 to 150.
        Assert.Equal(50f, list.ScrollOffset.Y);
        Assert.Equal(-50f, root.Named("B1").WorldBound.Y);
        Assert.Same(root.Named("B2"), panel.Pick(new Vector2(200, 60)));
        // B3 reaches below the view (150 to 250 of 200): its clipped part is not hit.
        Assert.Same(root.Named("B3"), panel.Pick(new Vector2(200, 190)));
        Assert.Null(panel.Pick(new Vector2(200, 230)));

        // The wheel turn would go on past the end, so the offset stops at 300 - 200 = 100.
        panel.Wheel(new Vector2(200, 100), new Vector2(0, 10));
        Assert.Equal(100f, list.ScrollOffset.Y);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_reports_each_change_once()
    {
        var css = "#S { position: absolute; left: 100px; top: 0; width: 500px; height: 40px; }";
        var (panel, root) = UITestKit.Load("<Slider name='S' low-value='0' high-value='10'/>", css);
        var slider = (Slider)root.Named("S");
        var changes = new List<(float, float)>();
        slider.RegisterCallback<ChangeEvent<float>>(e => changes.Add((e.PreviousValue, e.NewValue)));

        // 350 is the middle of the slider (100 + 500 / 2) and gives 5 of 10. The move to the same
        // point changes nothing and so sends no event, while 900 lies past the right end and is
        // held at 10.
        panel.PointerDown(1, new Vector2(350, 20));
        panel.PointerMove(1, new Vector2(350, 20));
        panel.PointerMove(1, new Vector2(900, 20));
        panel.PointerUp(1, new Vector2(900, 20));
        // Setting Value from code notifies just as a drag does; SetValueWithoutNotify changes the
        // value to 4 and leaves no entry in the list.
        slider.Value = 3f;
        slider.SetValueWithoutNotify(4f);
        panel.Update(0f);

        Assert.Equal(new[] { (0f, 5f), (5f, 10f), (10f, 3f) }, changes);
        Assert.Equal(4f, slider.Value);
        Assert.Equal(200f, slider.Dragger.WorldBound.Width);

        // A disabled slider ignores the press, which would otherwise have pulled the value towards
        // the low end.
        slider.SetEnabled(false);
        panel.PointerDown(1, new Vector2(150, 20));
        panel.PointerUp(1, new Vector2(150, 20));
        Assert.Equal(4f, slider.Value);
    }

    [Fact]
    public async Task Panels_tapped_on_two_threads_at_once_each_hear_every_click_of_their_own()
    {
        // Each panel pools its own events: sharing one pool between threads lost or doubled events.
        const int Taps = 3000;
        // Each task writes only its own slot, so the counting needs no lock and a wrong total
        // points to the panels.
        var counts = new int[2];
        // LongRunning asks for a thread of its own per task, so that the two loops overlap instead
        // of queuing for the pool. The panel is also built on the thread that uses it.
        var runs = Enumerable.Range(0, 2).Select(t => Task.Factory.StartNew(() =>
        {
            var (panel, root) = UITestKit.Load(Markup, Css);
            root.Q<Button>("Ok")!.Clicked += () => counts[t]++;
            for (var i = 0; i < Taps; i++)
            {
                panel.PointerDown(0, okPoint);
                panel.PointerMove(0, okPoint);
                panel.PointerUp(0, okPoint);
            }
        }, TaskCreationOptions.LongRunning)).ToArray();

        // Awaiting also rethrows an exception from either loop, so a crash there fails the test
        // with its own message.
        await Task.WhenAll(runs);

        Assert.Equal(new[] { Taps, Taps }, counts);
    }
}
