namespace Tamsel.Engine.UI;

/// <summary>One element of a parsed document: its tag, attributes, inline style and children.</summary>
internal sealed class MarkupNode
{
    public MarkupNode(string tag, int line)
    {
        Tag = tag;
        Line = line;
    }

    public string Tag { get; }

    /// <summary>Line in the document, for messages.</summary>
    public int Line { get; }

    public List<KeyValuePair<string, string>> Attributes { get; } = new();

    public ParsedDeclaration[] InlineStyle { get; set; } = Array.Empty<ParsedDeclaration>();

    public string? InnerText { get; set; }

    public List<MarkupNode> Children { get; } = new();
}
