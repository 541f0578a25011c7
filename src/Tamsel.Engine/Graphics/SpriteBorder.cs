namespace Tamsel.Engine.Graphics;

/// <summary>The 9-slice insets of a sprite in pixels. All zero means the sprite is not sliced.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder None => default;

    public bool IsSliced => Left != 0 || Top != 0 || Right != 0 || Bottom != 0;
}
