namespace Tamsel.Engine.UI;

/// <summary>The animatable properties a transition can name.</summary>
public enum TransitionProperty : byte
{
    All,
    Opacity,
    Scale,
    Rotate,
    Translate,
    BackgroundColor,
    Color,
    BorderColor,
    BackgroundImageTint,
    TextOutlineColor,
}
