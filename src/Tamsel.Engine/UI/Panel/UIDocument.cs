namespace Tamsel.Engine.UI;

/// <summary>
/// A scene component that shows one UI document (a screen) on the host's panel while it is enabled.
/// The document is instantiated once, on first use of <see cref="RootVisualElement"/>, and fills the
/// panel; documents with a higher <see cref="SortingOrder"/> draw on top and are hit first.
/// </summary>
/// <remarks>
/// Screens find their elements under <see cref="RootVisualElement"/> once (by the names their class
/// holds as constants) and keep the references; the tree lives as long as the component.
/// </remarks>
public class UIDocument : Component
{
    private TemplateContainer? root;
    private UIPanel? attachedTo;

    public UIDocument(VisualTreeAsset source, float sortingOrder = 0f)
    {
        Source = source;
        SortingOrder = sortingOrder;
    }

    /// <summary>A document from <c>assets/ui</c>, loaded through the shared library.</summary>
    public UIDocument(string path, float sortingOrder = 0f)
        : this(UIAssetLibrary.Shared.LoadDocument(path), sortingOrder)
    {
    }

    public VisualTreeAsset Source { get; }

    public float SortingOrder { get; }

    /// <summary>The copy of the document this component shows (made on first use, also before creation).</summary>
    public TemplateContainer RootVisualElement
    {
        get
        {
            if (root != null)
                return root;
            root = Source.Instantiate();
            root.Name = Source.Name;
            root.Style.Position = Position.Absolute;
            root.Style.Left = 0f;
            root.Style.Top = 0f;
            root.Style.Right = 0f;
            root.Style.Bottom = 0f;
            return root;
        }
    }

    /// <summary>The panel the document is shown on while enabled.</summary>
    public UIPanel? Panel => attachedTo;

    protected override void OnEnabled()
    {
        var panel = UIHostSystem.Ensure(Host).Panel;
        panel.AddDocument(RootVisualElement, SortingOrder);
        attachedTo = panel;
    }

    protected override void OnDisabled() => Detach();

    protected override void OnDestroyed() => Detach();

    private void Detach()
    {
        if (attachedTo == null || root == null)
            return;
        attachedTo.RemoveDocument(root);
        attachedTo = null;
    }
}
