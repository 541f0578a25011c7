using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// The game's screen: a fixed reference canvas of <see cref="ReferenceWidth"/> x <see cref="ReferenceHeight"/>
/// (16:9) shown letterboxed inside a window of any size. Screen positions everywhere in the game
/// (pointer, UI, <see cref="Camera2D.WorldToScreen"/>) are reference pixels, y down; only the backend
/// deals in window pixels.
/// </summary>
public sealed class Display
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    public Display(int windowWidth = ReferenceWidth, int windowHeight = ReferenceHeight) => Resize(windowWidth, windowHeight);

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Width over height of the canvas (16:9).</summary>
    public static float Aspect => ReferenceWidth / (float)ReferenceHeight;

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Where the canvas sits in the window, in window pixels (bars fill the rest).</summary>
    public Rectangle Viewport { get; private set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Raised after the window size changed.</summary>
    public event Action<Display>? Resized;

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / (float)ReferenceWidth, WindowHeight / (float)ReferenceHeight);
        var width = Math.Max(1, (int)MathF.Round(ReferenceWidth * Scale));
        var height = Math.Max(1, (int)MathF.Round(ReferenceHeight * Scale));
        Viewport = new Rectangle((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        Resized?.Invoke(this);
    }

    /// <summary>A window pixel to the reference canvas (may lie outside it, on a bar).</summary>
    public Vector2 WindowToScreen(Vector2 window) =>
        new((window.X - Viewport.X) / Scale, (window.Y - Viewport.Y) / Scale);

    public Vector2 ScreenToWindow(Vector2 screen) =>
        new(screen.X * Scale + Viewport.X, screen.Y * Scale + Viewport.Y);

    /// <summary>Whether a reference position lies on the canvas (not on a bar).</summary>
    public static bool IsOnCanvas(Vector2 screen) =>
        screen.X >= 0 && screen.Y >= 0 && screen.X <= ReferenceWidth && screen.Y <= ReferenceHeight;
}
