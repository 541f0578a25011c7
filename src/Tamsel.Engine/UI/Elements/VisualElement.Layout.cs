using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

public partial class VisualElement
{
    // Per layout pass, the last measurement of this element (the flex algorithm asks for it more than once).
    internal int measureStamp = -1;
    internal float measureAvailWidth, measureAvailHeight, measureFixedWidth, measureFixedHeight;
    internal Vector2 measureResult;

    /// <summary>Whether the element shows something of its own (text, an image) that <see cref="TryMeasureContent"/> measures.</summary>
    protected internal virtual bool HasOwnContent => false;

    /// <summary>
    /// The size of what the element shows besides its children (text, an image), inside its padding, for
    /// the given room (NaN: unlimited). False when it shows nothing of its own.
    /// </summary>
    protected internal virtual bool TryMeasureContent(ITextMeasurer measurer, float availableWidth, float availableHeight, out Vector2 size)
    {
        size = default;
        return false;
    }

    /// <summary>Called once the layout placed the element; the box is final for this frame.</summary>
    protected internal virtual void OnLayoutDone(ITextMeasurer measurer)
    {
    }

    /// <summary>Applies the layout's result and keeps <see cref="Resolved"/> in step with it.</summary>
    internal void SetLayout(float x, float y, float width, float height)
    {
        layoutX = x;
        layoutY = y;
        layoutWidth = MathF.Max(0f, width);
        layoutHeight = MathF.Max(0f, height);
        Resolved.Left = x;
        Resolved.Top = y;
        Resolved.Width = layoutWidth;
        Resolved.Height = layoutHeight;
    }
}
