using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>The real mouse, keyboard and touch screen, converted from window pixels to the canvas.</summary>
internal sealed class MonoGameInputSource : IInputSource
{
    private readonly GameWindow window;
    private readonly Display display;
    private readonly bool hasTouch;

    public MonoGameInputSource(GameWindow window, Display display)
    {
        this.window = window;
        this.display = display;
        // Reading the touch panel on a machine without one still costs an allocation per frame.
        hasTouch = TouchPanel.GetCapabilities().IsConnected;
    }

    public void Poll(RawInputState state)
    {
        var mouse = Mouse.GetState(window);
        state.MousePosition = display.WindowToScreen(new Vector2(mouse.X, mouse.Y));
        state.LeftButton = mouse.LeftButton == ButtonState.Pressed;
        state.RightButton = mouse.RightButton == ButtonState.Pressed;
        state.MiddleButton = mouse.MiddleButton == ButtonState.Pressed;
        state.ScrollWheelValue = mouse.ScrollWheelValue;
        state.Keyboard = Keyboard.GetState();
        // Pads come and go while the game runs; a pad plugged in later is read from its first frame.
        state.GamePad = GamePad.GetState(PlayerIndex.One);
        state.ClearTouches();
        if (!hasTouch)
            return;
        // Touches arrive scaled to the touch panel's display size: kept at the window's, they are window pixels like the mouse.
        if (TouchPanel.DisplayWidth != display.WindowWidth || TouchPanel.DisplayHeight != display.WindowHeight)
        {
            TouchPanel.DisplayWidth = display.WindowWidth;
            TouchPanel.DisplayHeight = display.WindowHeight;
        }
        var touches = TouchPanel.GetState();
        foreach (var touch in touches)
        {
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                state.SetTouch(touch.Id, display.WindowToScreen(touch.Position));
        }
    }
}
