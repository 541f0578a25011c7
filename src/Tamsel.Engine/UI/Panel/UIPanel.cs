using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// The surface the UI documents live on: a tree under <see cref="Root"/> in reference units (1920x1080
/// scaled to the window), with its restyle, layout, transitions, picking and pointer dispatch.
/// </summary>
/// <remarks>
/// <para>Scaling: <see cref="SetScreenSize"/> fits the reference size into a screen whole (scale = the
/// smaller of the two ratios) and lets the panel grow along the other axis. In the game the screen is
/// the engine's 1920x1080 canvas, which the engine itself letterboxes into the window, so the panel is
/// exactly the reference size and pointer positions arrive in its units.</para>
/// <para>Each frame <see cref="Update"/> restyles the marked elements, steps transitions (and sends their
/// end events), lays out the documents that changed and refreshes world transforms if needed. A static
/// UI costs a few flag checks and allocates nothing.</para>
/// </remarks>
public sealed partial class UIPanel
{
    public static readonly Vector2 DefaultReferenceSize = new(1920f, 1080f);

    private readonly FlexLayout layout = new();
    private readonly TransitionAnimator animator;
    private readonly StyleCascade cascade;
    private Vector2 lastLayoutSize = new(-1f, -1f);
    private int lastRootChildCount = -1;
    private bool transformsDirty = true;
    private bool sheetsUseStatesDirty = true;
    private bool sheetsUseStates;
    private ITextMeasurer textMeasurer = FixedTextMeasurer.Default;
    private float contentScale = 1f;

    public const float MinContentScale = 0.5f;
    public const float MaxContentScale = 2f;

    public UIPanel()
        : this(DefaultReferenceSize)
    {
    }

    public UIPanel(Vector2 referenceSize)
    {
        ReferenceSize = referenceSize;
        animator = new TransitionAnimator(this);
        Focus = new FocusNavigator(this);
        cascade = new StyleCascade(animator);
        Root = new VisualElement { Name = "PanelRoot", PickingMode = PickingMode.Ignore };
        Root.AddToClassList("panel-root");
        Root.StyleSheets.Add(DefaultStyles.Sheet);
        Root.SetPanel(this);
        SetScreenSize((int)referenceSize.X, (int)referenceSize.Y);
    }

    /// <summary>Sends this panel's events; its pools belong to the panel alone.</summary>
    internal EventDispatcher Dispatcher { get; } = new();

    /// <summary>The keyboard and game-pad focus.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The top of the tree; documents are its children, drawn in order.</summary>
    public VisualElement Root { get; }

    public Vector2 ReferenceSize { get; }

    /// <summary>Window pixels per panel unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// The player's interface scale (1 = as designed; the settings allow 0.8 to 1.5). Everything on the
    /// panel is drawn and hit this much larger, and laid out in a panel that much smaller.
    /// </summary>
    public float ContentScale
    {
        get => contentScale;
        set
        {
            var clamped = Math.Clamp(value, MinContentScale, MaxContentScale);
            if (clamped == contentScale)
                return;
            contentScale = clamped;
            Size = new Vector2(ScreenSize.X / Scale / contentScale, ScreenSize.Y / Scale / contentScale);
            Root.MarkLayoutDirty();
            transformsDirty = true;
        }
    }

    /// <summary>The player asked for calmer motion: style transitions run a quarter as long.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The panel's size in reference units: the reference size, grown along one axis for a screen of another shape.</summary>
    public Vector2 Size { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Measures text for layout. The MonoGame backend hands in the real fonts.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            if (ReferenceEquals(textMeasurer, value))
                return;
            textMeasurer = value ?? FixedTextMeasurer.Default;
            Root.MarkLayoutDirty();
            lastLayoutSize = new Vector2(-1f);
        }
    }

    /// <summary>Finds the sprites that style sheets name (<c>background-image: url("ui/panel")</c>).</summary>
    public Func<string, Sprite?>? SpriteResolver { get; set; }

    /// <summary>The sprite a name stands for, through <see cref="SpriteResolver"/>; null when unknown.</summary>
    public Sprite? ResolveSprite(string name) => SpriteResolver?.Invoke(name);

    /// <summary>Running style transitions.</summary>
    public int RunningTransitionCount => animator.RunningCount;

    /// <summary>What the last <see cref="Update"/> did (for the benchmark and tests).</summary>
    public UIUpdateStats LastUpdateStats { get; private set; }

    internal bool SheetsUseStates
    {
        get
        {
            if (sheetsUseStatesDirty)
            {
                sheetsUseStates = AnyStateSheet(Root);
                sheetsUseStatesDirty = false;
            }
            return sheetsUseStates;
        }
    }

    /// <summary>Sets the window size in pixels and works out the scale and the panel size from it.</summary>
    public void SetScreenSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var screen = new Vector2(width, height);
        if (screen == ScreenSize)
            return;
        ScreenSize = screen;
        Scale = MathF.Min(width / ReferenceSize.X, height / ReferenceSize.Y);
        Size = new Vector2(width / Scale / contentScale, height / Scale / contentScale);
        Root.MarkLayoutDirty();
        transformsDirty = true;
    }

    public Vector2 ScreenToPanel(Vector2 screenPoint) => screenPoint / Scale;

    public Vector2 PanelToScreen(Vector2 panelPoint) => panelPoint * Scale;

    /// <summary>Restyles, steps transitions by <paramref name="deltaSeconds"/>, lays out and refreshes transforms.</summary>
    public void Update(float deltaSeconds)
    {
        var stats = new UIUpdateStats();
        cascade.Update(Root);
        stats.Restyled += cascade.LastPassCount;
        animator.Step(deltaSeconds);
        // Passes settle changes made by layout callbacks (a list making its rows once it knows its height).
        for (var pass = 0; pass < 4; pass++)
        {
            cascade.Update(Root);
            stats.Restyled += cascade.LastPassCount;
            if (!Root.layoutDirty)
                break;
            stats.LaidOut += Layout();
            transformsDirty = true;
        }
        if (transformsDirty)
        {
            UpdateDocumentTransforms();
            transformsDirty = false;
            stats.TransformsUpdated = true;
        }
        stats.RunningTransitions = animator.RunningCount;
        LastUpdateStats = stats;
    }

    /// <summary>The top-most pickable element under a panel point, or null (the point reaches the world).</summary>
    public VisualElement? Pick(Vector2 panelPoint) => PickIn(Root, panelPoint, VisualElement.NoClip);

    /// <summary>Adds a document's root, kept in order of <paramref name="sortOrder"/> (higher draws on top).</summary>
    public void AddDocument(VisualElement documentRoot, float sortOrder)
    {
        documentRoot.documentSortOrder = sortOrder;
        var index = Root.HierarchyChildCount;
        for (var i = 0; i < Root.HierarchyChildCount; i++)
        {
            if (Root.HierarchyChild(i).documentSortOrder > sortOrder)
            {
                index = i;
                break;
            }
        }
        Root.HierarchyInsert(index, documentRoot);
    }

    public void RemoveDocument(VisualElement documentRoot)
    {
        if (documentRoot.Parent == Root)
            documentRoot.RemoveFromHierarchy();
    }

    internal void OnTransformsDirty() => transformsDirty = true;

    internal void OnSheetsChanged() => sheetsUseStatesDirty = true;

    internal void OnElementAttached(VisualElement e)
    {
        if (e.StyleSheetsOrNull is { Count: > 0 })
            sheetsUseStatesDirty = true;
        e.hasBeenStyled = false;
    }

    internal void OnElementDetached(VisualElement e)
    {
        animator.Forget(e);
        ForgetPointersOf(e);
        if (e.StyleSheetsOrNull is { Count: > 0 })
            sheetsUseStatesDirty = true;
    }

    internal void OnElementDisabled(VisualElement e) => ReleaseCapturesUnder(e);

    private int Layout()
    {
        var count = 0;
        var size = Size;
        if (size != lastLayoutSize || Root.HierarchyChildCount != lastRootChildCount || Root.layoutSelfDirty)
        {
            layout.LayoutRoot(Root, 0f, 0f, size.X, size.Y, textMeasurer);
            count += layout.LastPassElementCount;
            lastLayoutSize = size;
            lastRootChildCount = Root.HierarchyChildCount;
            ClearSelfDirty(Root);
            for (var i = 0; i < Root.HierarchyChildCount; i++)
            {
                var document = Root.HierarchyChild(i);
                document.documentScale = contentScale;
                count += FitDocument(document);
            }
            return count;
        }
        // Only some documents changed: each sits in a box the panel gave it, so lay out just those.
        // The root is cleared first, so a document marked again by its own layout callbacks is seen.
        Root.layoutDirty = false;
        for (var i = 0; i < Root.HierarchyChildCount; i++)
        {
            var document = Root.HierarchyChild(i);
            if (!document.layoutDirty || document.Computed.Display == DisplayStyle.None)
                continue;
            if (document.layoutSelfDirty)
            {
                lastLayoutSize = new Vector2(-1f);
                return count + Layout();
            }
            layout.LayoutRoot(document, document.layoutX, document.layoutY, document.layoutWidth, document.layoutHeight, textMeasurer);
            count += layout.LastPassElementCount + FitDocument(document);
        }
        return count;
    }

    /// <summary>
    /// Above 100 % a screen designed for the whole canvas may no longer fit: such a document is drawn as
    /// large as still fits (never smaller than designed), laid out again in the box that scale gives it.
    /// </summary>
    private int FitDocument(VisualElement document)
    {
        if (contentScale <= 1f || document.Computed.Display == DisplayStyle.None)
            return 0;
        var canvas = ScreenSize / Scale;
        var low = Vector2.Zero;
        var high = new Vector2(document.layoutWidth, document.layoutHeight);
        Extent(document, new Vector2(-document.layoutX, -document.layoutY), ref low, ref high);
        var extent = high - low;
        var fit = MathF.Min(canvas.X / MathF.Max(1f, extent.X), canvas.Y / MathF.Max(1f, extent.Y));
        // A document that fits in its present box keeps its scale: filling the box is not overflowing it.
        if (low.X >= -0.5f && low.Y >= -0.5f && extent.X <= document.layoutWidth + 0.5f && extent.Y <= document.layoutHeight + 0.5f)
            fit = MathF.Max(fit, document.documentScale);
        var scale = Math.Clamp(fit, 1f, contentScale);
        if (MathF.Abs(scale - document.documentScale) < 0.001f)
            return 0;
        var count = 0;
        // The box the new scale gives is laid out anew, and the content may sit in it otherwise than
        // before: a centred panel whose close button hangs over one corner needs as much room on the
        // other side. Shrink until the laid-out content lies wholly in its box (a few rounds settle it).
        for (var round = 0; round < 4; round++)
        {
            document.documentScale = scale;
            layout.LayoutRoot(document, document.layoutX, document.layoutY, canvas.X / scale, canvas.Y / scale, textMeasurer);
            count += layout.LastPassElementCount;
            if (scale <= 1f)
                break;
            var box = new Vector2(document.layoutWidth, document.layoutHeight);
            low = Vector2.Zero;
            high = box;
            Extent(document, new Vector2(-document.layoutX, -document.layoutY), ref low, ref high);
            var over = Vector2.Max(-low, high - box);
            if (over.X <= 0.5f && over.Y <= 0.5f)
                break;
            var shrink = MathF.Min(box.X / (box.X + 2f * over.X), box.Y / (box.Y + 2f * over.Y));
            scale = MathF.Max(1f, scale * shrink);
        }
        transformsDirty = true;
        return count;
    }

    /// <summary>Grows <paramref name="low"/> and <paramref name="high"/> to the shown boxes under <paramref name="e"/>; clipped contents count as their clip.</summary>
    private static void Extent(VisualElement e, Vector2 origin, ref Vector2 low, ref Vector2 high)
    {
        if (e.Computed.Display == DisplayStyle.None)
            return;
        var corner = origin + new Vector2(e.layoutX, e.layoutY);
        low = Vector2.Min(low, corner);
        high = Vector2.Max(high, corner + new Vector2(e.layoutWidth, e.layoutHeight));
        if (e.Computed.Overflow == Overflow.Hidden)
            return;
        for (var i = 0; i < e.HierarchyChildCount; i++)
            Extent(e.HierarchyChild(i), corner, ref low, ref high);
    }

    private static void ClearSelfDirty(VisualElement root)
    {
        root.layoutSelfDirty = false;
        for (var i = 0; i < root.HierarchyChildCount; i++)
            root.HierarchyChild(i).layoutSelfDirty = false;
    }

    // Each document is drawn at its own scale: the player's, or less where a screen would not fit.
    private void UpdateDocumentTransforms()
    {
        Root.UpdateWorldTransform(Affine2D.Identity, Vector2.Zero, VisualElement.NoClip);
        for (var i = 0; i < Root.HierarchyChildCount; i++)
        {
            var document = Root.HierarchyChild(i);
            if (document.Computed.Display == DisplayStyle.None)
                continue;
            var scale = document.documentScale;
            var world = scale == 1f ? Affine2D.Identity : new Affine2D(scale, 0f, 0f, scale, 0f, 0f);
            UpdateTransforms(document, world, Vector2.Zero, Root.worldClip);
        }
    }

    private static void UpdateTransforms(VisualElement e, in Affine2D parentWorld, Vector2 parentOffset, in Rect parentClip)
    {
        e.UpdateWorldTransform(parentWorld, parentOffset, parentClip);
        var children = e.HierarchyList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Computed.Display == DisplayStyle.None)
                continue;
            UpdateTransforms(child, e.worldTransform, e.childOffset, e.worldClip);
        }
    }

    private static VisualElement? PickIn(VisualElement e, Vector2 point, in Rect clip)
    {
        var style = e.Computed;
        if (style.Display == DisplayStyle.None)
            return null;
        if (!clip.Contains(point))
            return null;
        var inside = e.ContainsWorldPoint(point);
        if (style.Overflow == Overflow.Hidden && !inside)
            return null;
        var children = e.HierarchyList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = PickIn(children[i], point, e.worldClip);
            if (hit != null)
                return hit;
        }
        if (inside && e.PickingMode == PickingMode.Position && style.Visibility == Visibility.Visible)
            return e;
        return null;
    }

    private static bool AnyStateSheet(VisualElement e)
    {
        if (e.StyleSheetsOrNull is { } sheets)
        {
            for (var i = 0; i < sheets.Count; i++)
            {
                if (sheets[i].UsesStates)
                    return true;
            }
        }
        for (var i = 0; i < e.HierarchyChildCount; i++)
        {
            if (AnyStateSheet(e.HierarchyChild(i)))
                return true;
        }
        return false;
    }
}
