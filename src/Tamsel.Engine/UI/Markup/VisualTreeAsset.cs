using System.Xml;
using System.Xml.Linq;

namespace Tamsel.Engine.UI;

/// <summary>
/// A parsed markup document (a screen, or a template such as a list row): instantiate it as many times
/// as needed. Each copy is a <see cref="TemplateContainer"/> holding the document's elements and style
/// sheets.
/// </summary>
/// <remarks>
/// The format is XML:
/// <code>
/// &lt;UI&gt;
///   &lt;Style src="Theme.uss" /&gt;                     (a sheet file next to the document)
///   &lt;Style&gt; .note { color: #555; } &lt;/Style&gt;        (or written in place)
///   &lt;Template name="Row" src="QuestRow.ui.xml" /&gt;  (a document used below by name)
///   &lt;VisualElement name="Container" class="screen"&gt;
///     &lt;Label name="Title" text="Quests" /&gt;
///     &lt;Button name="CloseButton" class="round" style="width: 96px;" /&gt;
///     &lt;Instance template="Row" name="FirstRow" /&gt;
///     &lt;ListView name="QuestsList" item-template="Row" fixed-item-height="140" /&gt;
///   &lt;/VisualElement&gt;
/// &lt;/UI&gt;
/// </code>
/// Every element takes <c>name</c>, <c>class</c>, <c>style</c>, <c>picking-mode</c> and <c>enabled</c>;
/// the controls take their own attributes (<see cref="ElementFactory"/>). Faults (an unknown tag or
/// attribute, a missing template) are logged with the document and line, and the rest still loads.
/// </remarks>
public sealed class VisualTreeAsset
{
    private readonly List<MarkupNode> roots;
    private readonly List<StyleSheet> sheets;
    private readonly Dictionary<string, VisualTreeAsset> templates;

    internal VisualTreeAsset(string name, List<MarkupNode> roots, List<StyleSheet> sheets, Dictionary<string, VisualTreeAsset> templates)
    {
        Name = name;
        this.roots = roots;
        this.sheets = sheets;
        this.templates = templates;
    }

    public string Name { get; }

    public IReadOnlyList<StyleSheet> StyleSheets => sheets;

    /// <summary>Templates the document declares, by name.</summary>
    public IReadOnlyDictionary<string, VisualTreeAsset> Templates => templates;

    /// <summary>
    /// Parses document text. <paramref name="loadSheet"/> and <paramref name="loadTemplate"/> find the
    /// files named by <c>src</c> attributes (null: not found); without them such references are refused
    /// with a warning.
    /// </summary>
    public static VisualTreeAsset Parse(string xml, string name, Func<string, StyleSheet?>? loadSheet = null, Func<string, VisualTreeAsset?>? loadTemplate = null)
    {
        XDocument document;
        using (var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { IgnoreComments = true, DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        var top = document.Root ?? throw new FormatException($"[VisualTreeAsset] {name}: the document is empty.");
        var roots = new List<MarkupNode>();
        var sheets = new List<StyleSheet>();
        var templates = new Dictionary<string, VisualTreeAsset>(StringComparer.Ordinal);
        var isWrapper = top.Name.LocalName is "UI" or "UXML";
        if (!isWrapper)
        {
            roots.Add(ReadNode(top, name));
        }
        else
        {
            foreach (var element in top.Elements())
            {
                switch (element.Name.LocalName)
                {
                    case "Style":
                        ReadStyle(element, name, loadSheet, sheets);
                        break;
                    case "Template":
                        ReadTemplate(element, name, loadTemplate, templates);
                        break;
                    default:
                        roots.Add(ReadNode(element, name));
                        break;
                }
            }
        }
        return new VisualTreeAsset(name, roots, sheets, templates);
    }

    /// <summary>Makes a new copy of the document.</summary>
    public TemplateContainer Instantiate()
    {
        var container = new TemplateContainer(Name);
        CloneTree(container);
        return container;
    }

    /// <summary>Adds the document's elements and sheets to <paramref name="target"/>.</summary>
    public void CloneTree(VisualElement target)
    {
        foreach (var sheet in sheets)
            target.StyleSheets.Add(sheet);
        foreach (var node in roots)
            target.Add(Build(node));
    }

    private VisualElement Build(MarkupNode node)
    {
        VisualElement element;
        if (node.Tag == "Instance")
        {
            var templateName = Attribute(node, "template");
            if (templateName != null && templates.TryGetValue(templateName, out var template))
                element = template.Instantiate();
            else
            {
                Log.Warning($"[VisualTreeAsset] {Name}, line {node.Line}: no template called '{templateName}'.");
                element = new TemplateContainer(templateName ?? string.Empty);
            }
        }
        else
            element = ElementFactory.Create(node.Tag, Name, node.Line);

        ElementFactory.ApplyAttributes(element, node, this);
        if (node.InlineStyle.Length > 0)
        {
            foreach (var declaration in node.InlineStyle)
                element.Style.Set(declaration.Property, declaration.Value);
        }
        foreach (var child in node.Children)
            element.Add(Build(child));
        return element;
    }

    internal VisualTreeAsset? FindTemplate(string name) => templates.TryGetValue(name, out var template) ? template : null;

    private static string? Attribute(MarkupNode node, string attribute)
    {
        foreach (var (key, value) in node.Attributes)
        {
            if (key == attribute)
                return value;
        }
        return null;
    }

    private static MarkupNode ReadNode(XElement element, string documentName)
    {
        var node = new MarkupNode(element.Name.LocalName, LineOf(element));
        foreach (var attribute in element.Attributes())
        {
            if (attribute.IsNamespaceDeclaration)
                continue;
            var key = attribute.Name.LocalName;
            if (key == "style")
                node.InlineStyle = StyleSheet.ParseInline(attribute.Value, $"{documentName}, line {node.Line}");
            else if (attribute.Name.Namespace == XNamespace.None)
                node.Attributes.Add(new(key, attribute.Value));
        }
        foreach (var child in element.Nodes())
        {
            switch (child)
            {
                case XElement childElement:
                    node.Children.Add(ReadNode(childElement, documentName));
                    break;
                case XText text:
                    var value = text.Value.Trim();
                    if (value.Length > 0)
                        node.InnerText = value;
                    break;
            }
        }
        return node;
    }

    private static void ReadStyle(XElement element, string documentName, Func<string, StyleSheet?>? loadSheet, List<StyleSheet> sheets)
    {
        var src = (string?)element.Attribute("src");
        if (!string.IsNullOrEmpty(src))
        {
            var sheet = loadSheet?.Invoke(src);
            if (sheet == null)
            {
                Log.Warning($"[VisualTreeAsset] {documentName}: the style sheet '{src}' was not found.");
                return;
            }
            sheets.Add(sheet);
            return;
        }
        if (!string.IsNullOrWhiteSpace(element.Value))
            sheets.Add(StyleSheet.Parse(element.Value, documentName));
    }

    private static void ReadTemplate(XElement element, string documentName, Func<string, VisualTreeAsset?>? loadTemplate, Dictionary<string, VisualTreeAsset> templates)
    {
        var name = (string?)element.Attribute("name");
        var src = (string?)element.Attribute("src");
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(src))
        {
            Log.Warning($"[VisualTreeAsset] {documentName}: a Template needs a name and a src.");
            return;
        }
        var template = loadTemplate?.Invoke(src);
        if (template == null)
        {
            Log.Warning($"[VisualTreeAsset] {documentName}: the template '{src}' was not found.");
            return;
        }
        templates[name] = template;
    }

    private static int LineOf(XElement element) => element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
}
