namespace Tamsel.Engine.UI;

/// <summary>
/// The element a document or template is instantiated into; it holds the document's style sheets. It
/// ignores the pointer itself (<see cref="PickingMode.Ignore"/>), so a full-screen document blocks the
/// world only where its own elements are.
/// </summary>
public class TemplateContainer : VisualElement
{
    public TemplateContainer()
        : this(string.Empty)
    {
    }

    public TemplateContainer(string templateName)
    {
        TemplateName = templateName;
        PickingMode = PickingMode.Ignore;
    }

    /// <summary>The document or template this was made from.</summary>
    public string TemplateName { get; }
}
