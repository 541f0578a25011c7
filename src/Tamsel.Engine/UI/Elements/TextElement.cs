using Tamsel.Engine.Text;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// An element that shows a text, sized by it when its width or height is auto and wrapped at its
/// width unless <c>white-space: nowrap</c>. The base of <see cref="Label"/> and <see cref="Button"/>.
/// </summary>
public class TextElement : VisualElement
{
    private readonly TextLayout measureLayout = new();
    private string text = string.Empty;

    public TextElement()
    {
    }

    public TextElement(string text) => this.text = text ?? string.Empty;

    /// <summary>The shown text. Changing it asks for a new layout; setting the same text does nothing.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            MarkLayoutDirty();
        }
    }

    /// <summary>The text broken into lines at the element's final width (for drawing).</summary>
    internal TextLayout TextLines { get; } = new();

    protected internal override bool HasOwnContent => true;

    protected internal override bool TryMeasureContent(ITextMeasurer measurer, float availableWidth, float availableHeight, out Vector2 size)
    {
        var s = Computed;
        var wrap = s.WhiteSpace == WhiteSpace.Normal;
        measureLayout.Update(measurer, text, s.FontSize, s.FontWeight, availableWidth, wrap);
        // An empty text still takes one line, so a label filled in later does not make its row jump.
        var height = text.Length == 0 ? measureLayout.LineHeight : measureLayout.Height;
        size = new Vector2(MathF.Ceiling(measureLayout.Width), height);
        return true;
    }

    protected internal override void OnLayoutDone(ITextMeasurer measurer)
    {
        var s = Computed;
        TextLines.Update(measurer, text, s.FontSize, s.FontWeight, ContentRect.Width, s.WhiteSpace == WhiteSpace.Normal);
    }
}
