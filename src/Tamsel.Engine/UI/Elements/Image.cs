using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// Shows a sprite in its content box, fitted by <see cref="Fit"/>. With an auto width or height the
/// element takes the sprite's pixel size.
/// </summary>
public class Image : VisualElement
{
    public const string UssClassName = "image";

    private Sprite? sprite;
    private string? spriteName;
    private Sprite? resolvedByName;
    private BackgroundFit fit = BackgroundFit.Contain;

    public Image()
    {
        AddToClassList(UssClassName);
    }

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            var resized = sprite == null || value == null || sprite.PixelSize != value.PixelSize;
            sprite = value;
            if (resized)
                MarkLayoutDirty();
        }
    }

    /// <summary>The name of a sprite the panel's resolver finds (used while <see cref="Sprite"/> is null).</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (spriteName == value)
                return;
            spriteName = value;
            resolvedByName = null;
            MarkLayoutDirty();
        }
    }

    /// <summary>The sprite shown: <see cref="Sprite"/>, else the one <see cref="SpriteName"/> names.</summary>
    public Sprite? ShownSprite
    {
        get
        {
            if (sprite != null)
                return sprite;
            if (spriteName == null)
                return null;
            return resolvedByName ??= Panel?.ResolveSprite(spriteName);
        }
    }

    /// <summary>Multiplies the sprite's colours (white leaves them as they are).</summary>
    public Color Tint { get; set; } = Color.White;

    public BackgroundFit Fit
    {
        get => fit;
        set => fit = value;
    }

    protected internal override bool HasOwnContent => true;

    protected internal override bool TryMeasureContent(ITextMeasurer measurer, float availableWidth, float availableHeight, out Vector2 size)
    {
        size = ShownSprite?.PixelSize ?? Vector2.Zero;
        return true;
    }
}
