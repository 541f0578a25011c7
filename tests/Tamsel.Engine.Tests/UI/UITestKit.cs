using Tamsel.Engine.UI;

namespace Tamsel.Engine.Tests.UI;

/// <summary>Builds panels from markup and sheet text for UI tests (fixed text metrics: 0.5 em per character, 1.25 em lines).</summary>
internal static class UITestKit
{
    public static UIPanel Panel(int width = 1920, int height = 1080)
    {
        var panel = new UIPanel();
        panel.SetScreenSize(width, height);
        return panel;
    }

    /// <summary>Parses <paramref name="markup"/> (the inside of a document) with <paramref name="css"/> and adds it to a new panel, laid out.</summary>
    public static (UIPanel Panel, TemplateContainer Root) Load(string markup, string css = "", int width = 1920, int height = 1080)
    {
        var panel = Panel(width, height);
        var root = Document(markup, css).Instantiate();
        root.Style.Position = Position.Absolute;
        root.Style.Left = 0;
        root.Style.Top = 0;
        root.Style.Right = 0;
        root.Style.Bottom = 0;
        panel.AddDocument(root, 0f);
        panel.Update(0f);
        return (panel, root);
    }

    public static VisualTreeAsset Document(string markup, string css = "", string name = "test")
    {
        var style = string.IsNullOrWhiteSpace(css) ? string.Empty : $"<Style><![CDATA[{css}]]></Style>";
        return VisualTreeAsset.Parse($"<UI>{style}{markup}</UI>", name);
    }

    public static VisualElement Named(this VisualElement root, string name) =>
        root.Q(name) ?? throw new InvalidOperationException($"no element named {name}");

    /// <summary>"x,y,w,h" of the element's box in panel coordinates, rounded to 0.01.</summary>
    public static string Box(this VisualElement element)
    {
        var b = element.WorldBound;
        return FormattableString.Invariant($"{Math.Round(b.X, 2)},{Math.Round(b.Y, 2)},{Math.Round(b.Width, 2)},{Math.Round(b.Height, 2)}");
    }
}
