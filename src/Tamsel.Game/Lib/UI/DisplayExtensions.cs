using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;

namespace Tamsel.Lib.UI;

/// <summary>Showing and hiding UI elements, and sizing them to a sprite.</summary>
public static class DisplayExtensions
{
    /// <summary>Shows the element (display "flex") when <paramref name="shown"/> is true, hides it (display "none") otherwise.</summary>
    public static void SetDisplayed(this VisualElement element, bool shown) =>
        element.Style.Display = shown ? DisplayStyle.Flex : DisplayStyle.None;

    public static void Show(this VisualElement element) => element.SetDisplayed(true);

    public static void Hide(this VisualElement element) => element.SetDisplayed(false);

    /// <summary>Whether the element is shown by its own display value (the inline one when set, else its sheets').</summary>
    public static bool IsDisplayed(this VisualElement element) =>
        (element.Style.Display ?? element.Computed.Display) == DisplayStyle.Flex;

    /// <summary>Sets the element's width to the sprite's width in pixels.</summary>
    public static void SetWidthFromSprite(this VisualElement element, Sprite sprite) => element.Style.Width = sprite.PixelSize.X;

    /// <summary>Sets the element's height to the sprite's height in pixels.</summary>
    public static void SetHeightFromSprite(this VisualElement element, Sprite sprite) => element.Style.Height = sprite.PixelSize.Y;
}
