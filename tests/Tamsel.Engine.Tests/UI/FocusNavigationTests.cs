/*
 * Plays key and game pad input through a running scene and checks where the panel's focus goes.
 * Open builds the scene from Markup in a SceneHarness and disables one button; the tests then send
 * keys or pad states and let frames pass, since input is handled frame by frame. The harness calls
 * chain and run in the order written, so an AssertValue sees the state right after the step before
 * it. Both the scope and the harness are disposed at the end of a test, the harness first.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.UI;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.UI;

/// <summary>
/// The controls that can take the focus at the start are A, B, C, D and Volume: Hidden and the
/// pop-up's buttons are not displayed, and Open disables Off.
/// </summary>
public class FocusNavigationTests
{
    // Two rows of buttons, a slider, a hidden and a disabled button, and a pop-up over them.
    private const string Css = """
        #Container { flex-grow: 1; }
        .row { flex-direction: row; margin: 20px; }
        .row > .button { width: 200px; height: 100px; margin: 10px; }
        #Volume { width: 600px; height: 60px; }
        #Hidden { display: none; }
        #PopUp { position: absolute; left: 1200px; top: 600px; width: 500px; height: 300px; display: none; }
        #PopUp.open { display: flex; }
        """;

    private const string Markup = """
        <VisualElement name="Container">
          <VisualElement class="row">
            <Button name="A" text="A"/><Button name="B" text="B"/><Button name="C" text="C"/>
          </VisualElement>
          <VisualElement class="row">
            <Button name="D" text="D"/><Button name="Hidden" text="H"/><Button name="Off" text="X"/>
          </VisualElement>
          <Slider name="Volume" low-value="0" high-value="1" value="0.5"/>
          <VisualElement name="PopUp" class="modal">
            <Button name="Yes" text="Yes"/><Button name="No" text="No"/>
          </VisualElement>
        </VisualElement>
        """;

    private static void Build(Scene scene) =>
        scene.CreateObject("Screen").AddComponent(new UIDocument(UITestKit.Document(Markup, Css, "Screen")));

    private static SceneHarness Open(TestScope scope)
    {
        var game = new SceneHarness(scope);
        game.Open(Build, "Scenes/Focus");
        // Disabled from code once the scene is open; the frame after it lets the panel settle
        // before a test sends its first key.
        game.Element("Off").SetEnabled(false);
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Gives "(none)" when nothing has the focus, so that a lost focus can be compared like a name.
    /// </summary>
    private static string FocusedName(SceneHarness game) => game.Panel.Focus.Focused?.Name ?? "(none)";

    /// <summary>
    /// Asks the focus system for the order Tab would follow right now, without moving the focus.
    /// </summary>
    private static List<string> Order(SceneHarness game)
    {
        var order = new List<VisualElement>();
        game.Panel.Focus.CollectOrder(order);
        return order.Select(e => e.Name).ToList();
    }

    [Fact]
    public void Tab_walks_the_shown_enabled_controls_in_document_order_round_and_back_and_a_tab_index_goes_first()
    {
        using var scope = new TestScope();
        using var game = Open(scope);

        Assert.Equal(["A", "B", "C", "D", "Volume"], Order(game));
        // The first Tab takes A because nothing has the focus yet; four more reach Volume, the
        // fifth and last control, and one more wraps round to A.
        game.Key(Keys.Tab).AssertValue("focus", () => FocusedName(game), "A")
            .Key(Keys.Tab).Key(Keys.Tab).Key(Keys.Tab).Key(Keys.Tab)
            .AssertValue("focus", () => FocusedName(game), "Volume")
            .Key(Keys.Tab).AssertValue("focus after the last", () => FocusedName(game), "A");
        // Shift is held by hand across the Tab press and must be let go again, or later keys would
        // also count as shifted.
        game.Input.SetKey(Keys.LeftShift, true);
        game.Key(Keys.Tab).AssertValue("Shift+Tab from the first", () => FocusedName(game), "Volume");
        game.Input.SetKey(Keys.LeftShift, false);

        // A positive index puts C ahead of the controls that have none, and a negative one takes B
        // out of the Tab order. The rest keep their document order.
        game.Element("C").TabIndex = 1;
        game.Element("B").TabIndex = -1;
        Assert.Equal(["C", "A", "D", "Volume"], Order(game));
        Assert.True(game.Panel.Focus.IsRingVisible);
        // A press of the mouse hides the ring; the focus stays for the next key.
        game.TapAt(1900, 1070).AssertValue("ring", () => game.Panel.Focus.IsRingVisible, false)
            .AssertValue("focus", () => FocusedName(game), "Volume");
    }

    [Fact]
    public void Arrows_step_to_the_nearest_control_that_way_and_Left_and_Right_move_a_focused_slider_instead()
    {
        using var scope = new TestScope();
        using var game = Open(scope);
        // The slider starts at 0.5 and an arrow moves it by 0.05: two steps right give 0.6 and one
        // back 0.55. The values are rounded because adding 0.05 as a float is not exact.
        var slider = game.Element<Slider>("Volume");
        var changes = 0;
        slider.RegisterCallback<ChangeEvent<float>>(_ => changes++);

        // Up and Down still leave a slider, while Left and Right are used up by it. On buttons an
        // arrow with nothing in its direction leaves the focus where it is instead of wrapping as
        // Tab does.
        game.Key(Keys.Down).AssertValue("first arrow takes the first control", () => FocusedName(game), "A")
            .Key(Keys.Right).Key(Keys.Right).AssertValue("the row's end", () => FocusedName(game), "C")
            .Key(Keys.Right).AssertValue("nothing further right", () => FocusedName(game), "C")
            .Key(Keys.Left).Key(Keys.Left).Key(Keys.Down).AssertValue("below A", () => FocusedName(game), "D")
            .Key(Keys.Right).AssertValue("right of D lie only a hidden and a disabled button", () => FocusedName(game), "D")
            .Key(Keys.Down).AssertValue("down to the slider", () => FocusedName(game), "Volume")
            .Key(Keys.Right).Key(Keys.Right)
            .AssertValue("focus stays on the slider", () => FocusedName(game), "Volume")
            .AssertValue("value", () => MathF.Round(slider.Value, 2), 0.6f)
            .AssertValue("change events", () => changes, 2)
            .Key(Keys.Left).AssertValue("value", () => MathF.Round(slider.Value, 2), 0.55f);
    }

    [Fact]
    public void Enter_and_Space_click_the_focused_button_and_a_held_key_keeps_it_pressed_until_let_go()
    {
        using var scope = new TestScope();
        using var game = Open(scope);
        var clicks = 0;
        game.Element<Button>("B").Clicked += () => clicks++;

        // Two Tabs bring the focus to B. Key presses and releases, so each of these counts as one
        // click.
        game.Key(Keys.Tab).Key(Keys.Tab)
            .Key(Keys.Enter).AssertValue("clicks", () => clicks, 1)
            .Key(Keys.Space).AssertValue("clicks", () => clicks, 2);
        // SetKey only holds the key down. The click comes with the release, so a whole second of
        // holding neither clicks nor repeats, and B shows as pressed meanwhile.
        game.Input.SetKey(Keys.Enter, true);
        game.Seconds(1f)
            .AssertValue("pressed while held", () => game.Element("B").PseudoStates.HasFlag(PseudoStates.Active), true)
            .AssertValue("no click yet", () => clicks, 2);
        game.Input.SetKey(Keys.Enter, false);
        game.Frames(1).AssertValue("clicked on release", () => clicks, 3)
            .AssertValue("released", () => game.Element("B").PseudoStates.HasFlag(PseudoStates.Active), false);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause_and_faster_the_longer_it_is_held()
    {
        using var scope = new TestScope();
        using var game = Open(scope);
        var slider = game.Element<Slider>("Volume");
        // Focused directly, so that no arrow is spent on getting there; the value goes to 0 to
        // leave room to climb.
        game.Step("focus the slider", () => game.Panel.Focus.Focus(slider));
        slider.Value = 0f;

        game.Input.SetKey(Keys.Right, true);
        // After 0.3 seconds only the first step of 0.05 has been made. By 0.8 seconds the repeats
        // have started and carried the value past two steps.
        game.Seconds(0.3f).AssertValue("one step before the pause ends", () => MathF.Round(slider.Value, 2), 0.05f)
            .Seconds(0.5f).AssertValue("repeating", () => slider.Value > 0.1f, true);
        // Kept so that the next two seconds are measured alone: a rise above 0.35 takes more than
        // seven steps of 0.05.
        var afterShortHold = slider.Value;
        game.Seconds(2f);
        game.Input.SetKey(Keys.Right, false);
        Assert.True(slider.Value - afterShortHold > 0.35f, $"held two more seconds the slider went from {afterShortHold} to {slider.Value}");
    }

    [Fact]
    public void A_shown_pop_up_keeps_the_focus_inside_it_and_a_focus_that_disappears_is_dropped()
    {
        using var scope = new TestScope();
        using var game = Open(scope);
        // Names the class that marks an element as modal. While one is shown, only the controls
        // inside it take part, and PopUp carries this class.
        game.Panel.Focus.ModalClassName = "modal";
        game.Key(Keys.Tab).AssertValue("focus", () => FocusedName(game), "A");

        // Adding the class "open" switches the pop-up from display none to flex. The frames let
        // the style apply and the focus system notice that A now lies outside.
        game.Step("open the pop-up", () => game.Element("PopUp").AddToClassList("open")).Frames(2)
            .AssertValue("the old focus lies outside the pop-up", () => FocusedName(game), "(none)");
        Assert.Equal(["Yes", "No"], Order(game));
        // With two buttons inside, three Tabs go Yes, No, Yes: the round stays within the pop-up.
        game.Key(Keys.Tab).Key(Keys.Tab).Key(Keys.Tab).AssertValue("focus", () => FocusedName(game), "Yes");

        // Yes had the focus and vanishes with the pop-up. The focus is dropped rather than handed
        // back to A, and the full order returns.
        game.Step("close it", () => game.Element("PopUp").RemoveFromClassList("open")).Frames(2)
            .AssertValue("focus", () => FocusedName(game), "(none)");
        Assert.Equal(["A", "B", "C", "D", "Volume"], Order(game));
    }

    [Fact]
    public void The_game_pad_moves_presses_and_goes_back_and_unplugging_it_lets_go()
    {
        using var scope = new TestScope();
        using var game = Open(scope);
        var clicks = 0;
        var backs = 0;
        game.Element<Button>("B").Clicked += () => clicks++;
        UIHostSystem.Ensure(game.Host).Navigation.BackRequested += () => backs++;
        // A state made this way counts as connected even with no buttons down, while default, used
        // further on, counts as unplugged.
        GamePadState Pad(Buttons buttons) => new(Vector2.Zero, Vector2.Zero, 0f, 0f, buttons);

        // The first push right only takes A, as a first arrow key does, and the stick then moves
        // on to B. The empty state between them lets go, so that the stick counts as a new push.
        game.Step("plug in a pad", () => game.Input.SetGamePad(Pad(0))).Frames(1)
            .AssertValue("connected", () => game.Host.GetSystem<Engine.Input.InputSystem>()!.IsGamePadConnected, true)
            .Step("d-pad right", () => game.Input.SetGamePad(Pad(Buttons.DPadRight))).Frames(1)
            .Step("release", () => game.Input.SetGamePad(Pad(0))).Frames(1)
            .Step("left stick right", () => game.Input.SetGamePad(new GamePadState(new Vector2(1f, 0f), Vector2.Zero, 0f, 0f, 0))).Frames(1)
            .AssertValue("focus", () => FocusedName(game), "B")
            .Step("A down", () => game.Input.SetGamePad(Pad(Buttons.A))).Frames(1)
            .Step("A up", () => game.Input.SetGamePad(Pad(0))).Frames(1)
            .AssertValue("clicks", () => clicks, 1)
            .Step("B", () => game.Input.SetGamePad(Pad(Buttons.B))).Frames(1)
            .AssertValue("back asked for", () => backs, 1)
            .Step("A down again", () => game.Input.SetGamePad(Pad(Buttons.A))).Frames(1)
            .Step("the pad is unplugged while A is held", () => game.Input.SetGamePad(default)).Frames(1)
            .AssertValue("the press ended with the pad", () => game.Element("B").PseudoStates.HasFlag(PseudoStates.Active), false)
            .AssertValue("connected", () => game.Host.GetSystem<Engine.Input.InputSystem>()!.IsGamePadConnected, false);
        // The disconnect must also leave its line in the log, where it can be found when a player
        // reports lost input.
        Assert.True(scope.Log.Contains("[InputSystem] The game pad was disconnected."));
    }
}
