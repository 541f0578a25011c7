namespace Tamsel.Engine.UI;

/// <summary>The element a document or template is instantiated into; it holds the document's style sheets.</summary>
public class TemplateContainer : VisualElement
{
    public TemplateContainer()
        : this(string.Empty)
    {
    }

    public TemplateContainer(string templateName)
    {
        TemplateName = templateName;
    }

    /// <summary>The document or template this was made from.</summary>
    public string TemplateName { get; }
}
