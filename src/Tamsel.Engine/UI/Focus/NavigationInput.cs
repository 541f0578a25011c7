using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Input;

namespace Tamsel.Engine.UI;

/// <summary>
/// Turns the keyboard and the first game pad into focus moves once per frame: Tab and Shift+Tab walk
/// the order; the arrow keys, the d-pad and the left stick step (repeating while held, faster the
/// longer); Enter, Space and A press the focused element until they are let go; Escape and B ask to go
/// back (<see cref="BackRequested"/>). A <see cref="World"/> focus shares these keys with the panel.
/// </summary>
public sealed class NavigationInput
{
    /// <summary>The wait before a held direction repeats, in seconds.</summary>
    public const float FirstRepeatSeconds = 0.45f;

    /// <summary>The wait between repeats at first; it shrinks to <see cref="FastestRepeatSeconds"/>.</summary>
    public const float RepeatSeconds = 0.15f;

    public const float FastestRepeatSeconds = 0.05f;

    private static readonly NavigationDirection[] directions =
        [NavigationDirection.Up, NavigationDirection.Down, NavigationDirection.Left, NavigationDirection.Right];

    private readonly float[] heldFor = new float[4];
    private readonly float[] nextRepeat = new float[4];

    /// <summary>Raised on Escape or the pad's B.</summary>
    public event Action? BackRequested;

    /// <summary>
    /// While this answers true, the Left and Right arrow keys belong to the world (the village camera pans
    /// with them on the head-up display) and do not move the focus; the pad's d-pad still does.
    /// </summary>
    public Func<bool>? HorizontalArrowsBelongToWorld { get; set; }

    /// <summary>The tappable things of the world, asked first about Tab, the arrows and Enter; null: only the panel.</summary>
    public IWorldNavigation? World { get; set; }

    /// <summary>Reads this frame's keys and pad buttons and moves, presses or releases through <paramref name="focus"/>.</summary>
    public void Step(InputSystem input, FocusNavigator focus, float deltaSeconds)
    {
        var alt = input.IsKeyDown(Keys.LeftAlt) || input.IsKeyDown(Keys.RightAlt);
        if (input.WasKeyPressedThisFrame(Keys.Tab) && !alt)
            Tab(focus, input.IsKeyDown(Keys.LeftShift) || input.IsKeyDown(Keys.RightShift));
        var world = World is { TakesArrows: true } w ? w : null;
        var panArrows = world == null && HorizontalArrowsBelongToWorld?.Invoke() == true;
        for (var i = 0; i < directions.Length; i++)
            StepDirection(i, IsHeld(input, directions[i], panArrows), focus, world, deltaSeconds);

        // Alt+Enter switches the window to full screen; it presses nothing.
        var submitPressed = (input.WasKeyPressedThisFrame(Keys.Enter) && !alt) || input.WasKeyPressedThisFrame(Keys.Space)
            || input.WasGamePadButtonPressedThisFrame(Buttons.A);
        if (submitPressed && World is { HasFocus: true } focusedWorld)
            focusedWorld.Press();
        else if (submitPressed)
            focus.Press();
        else if (focus.IsPressing && !input.IsKeyDown(Keys.Enter) && !input.IsKeyDown(Keys.Space) && !input.IsGamePadButtonDown(Buttons.A))
            focus.Release();
        if (input.WasKeyPressedThisFrame(Keys.Escape) || input.WasGamePadButtonPressedThisFrame(Buttons.B))
        {
            focus.Release();
            BackRequested?.Invoke();
        }
    }

    // Tab walks the world's things (where it takes them) after the panel's last control, and back.
    private void Tab(FocusNavigator focus, bool backwards)
    {
        var world = World;
        if (world == null)
        {
            focus.MoveNext(backwards);
            return;
        }
        if (world.HasFocus)
        {
            if (!world.TryMoveNext(backwards))
                focus.MoveNext(backwards);
            return;
        }
        if (focus.IsAtEndOfOrder(backwards) && world.TryMoveNext(backwards))
        {
            focus.Focus(null);
            return;
        }
        focus.MoveNext(backwards);
    }

    private void StepDirection(int index, bool held, FocusNavigator focus, IWorldNavigation? world, float deltaSeconds)
    {
        if (!held)
        {
            heldFor[index] = -1f;
            return;
        }
        if (heldFor[index] < 0f)
        {
            heldFor[index] = 0f;
            nextRepeat[index] = FirstRepeatSeconds;
            if (world != null)
                world.Move(directions[index]);
            else
                focus.Move(directions[index]);
            return;
        }
        heldFor[index] += deltaSeconds;
        if (heldFor[index] < nextRepeat[index])
            return;
        var wait = MathF.Max(FastestRepeatSeconds, RepeatSeconds - (heldFor[index] - FirstRepeatSeconds) * 0.05f);
        nextRepeat[index] = heldFor[index] + wait;
        if (world != null)
            world.Move(directions[index]);
        else
            focus.Move(directions[index], repeat: true);
    }

    private static bool IsHeld(InputSystem input, NavigationDirection direction, bool worldArrows) => direction switch
    {
        NavigationDirection.Up => input.IsKeyDown(Keys.Up) || input.IsGamePadButtonDown(Buttons.DPadUp) || input.IsGamePadButtonDown(Buttons.LeftThumbstickUp),
        NavigationDirection.Down => input.IsKeyDown(Keys.Down) || input.IsGamePadButtonDown(Buttons.DPadDown) || input.IsGamePadButtonDown(Buttons.LeftThumbstickDown),
        NavigationDirection.Left => (!worldArrows && input.IsKeyDown(Keys.Left)) || input.IsGamePadButtonDown(Buttons.DPadLeft) || input.IsGamePadButtonDown(Buttons.LeftThumbstickLeft),
        _ => (!worldArrows && input.IsKeyDown(Keys.Right)) || input.IsGamePadButtonDown(Buttons.DPadRight) || input.IsGamePadButtonDown(Buttons.LeftThumbstickRight),
    };
}
