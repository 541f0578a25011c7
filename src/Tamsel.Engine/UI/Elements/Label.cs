namespace Tamsel.Engine.UI;

/// <summary>A piece of text. Carries the style class <see cref="UssClassName"/>.</summary>
public class Label : TextElement
{
    public const string UssClassName = "label";

    public Label()
        : this(string.Empty)
    {
    }

    public Label(string text)
        : base(text)
    {
        AddToClassList(UssClassName);
    }
}
