using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.UI;

/// <summary>
/// The engine system behind the UI: one <see cref="UIPanel"/> on the 1920x1080 reference canvas,
/// updated after the frame's components (restyle, transitions, layout), drawn as a screen overlay after
/// the world, and asked first about every pointer press (a press on a pickable element never reaches
/// the world). Installed on first use by <see cref="Ensure"/>.
/// </summary>
/// <remarks>
/// Transitions run on the host's unscaled frame time, so a paused or slowed game still animates its
/// screens. Main thread only.
/// </remarks>
public sealed class UIHostSystem : EngineSystem, IPointerClaimer, IScreenOverlay, IScriptTargetResolver
{
    /// <summary>Drawn after the world and most other overlays.</summary>
    public const int DefaultOverlayOrder = 1000;

    private readonly int[] fingerSlots = new int[UIPanel.KeyboardPointerId];
    private readonly IFontService? ownFonts;
    private UIRenderer? renderer;

    public UIHostSystem()
        : this(null)
    {
    }

    /// <summary>A UI system that measures and draws text with <paramref name="fonts"/> instead of the host's text system.</summary>
    public UIHostSystem(IFontService? fonts)
    {
        Array.Fill(fingerSlots, int.MinValue);
        ownFonts = fonts;
        Panel = new UIPanel();
    }

    private IFontService? Fonts => ownFonts ?? Host.GetSystem<TextSystem>()?.Fonts;

    public UIPanel Panel { get; }

    /// <summary>The keyboard and game pad driving <see cref="UIPanel.Focus"/>.</summary>
    public NavigationInput Navigation { get; } = new();

    public int OverlayOrder => DefaultOverlayOrder;

    /// <summary>The host's UI system, installed (with the overlay, the pointer claim and the font metrics) if missing.</summary>
    public static UIHostSystem Ensure(GameHost host) => host.GetSystem<UIHostSystem>() ?? host.AddSystem(new UIHostSystem());

    protected internal override void OnAttached()
    {
        Host.GetSystem<InputSystem>()?.AddClaimer(this);
        Host.GetSystem<InputSystem>()?.AddScriptTargetResolver(this);
        var render = Host.GetSystem<RenderSystem>();
        if (render != null)
        {
            render.AddOverlay(this);
            Panel.SpriteResolver = render.Sprites.Find;
        }
        if (Fonts is { } fonts)
            Panel.TextMeasurer = new FontTextMeasurer(fonts);
        Panel.SetScreenSize(Display.ReferenceWidth, Display.ReferenceHeight);
    }

    // After the input system read the devices, before the components: a key's press reaches its button this frame.
    protected internal override void BeforeUpdate()
    {
        Panel.Focus.Refresh();
        if (Host.GetSystem<InputSystem>() is { } input)
            Navigation.Step(input, Panel.Focus, Host.Time.UnscaledDeltaTime);
    }

    protected internal override void AfterUpdate() => Panel.Update(Host.Time.UnscaledDeltaTime);

    protected internal override void OnShutdown()
    {
        Host.GetSystem<InputSystem>()?.RemoveClaimer(this);
        Host.GetSystem<InputSystem>()?.RemoveScriptTargetResolver(this);
        Host.GetSystem<RenderSystem>()?.RemoveOverlay(this);
        renderer?.Dispose();
    }

    public void DrawOverlay(RenderContext context)
    {
        var fonts = Fonts;
        if (fonts == null)
            return;
        renderer ??= new UIRenderer(fonts);
        renderer.Draw(context, Panel);
    }

    public bool HandlePointerEvent(in PointerEvent pointerEvent)
    {
        var slot = SlotOf(pointerEvent.PointerId, pointerEvent.Kind == PointerEventKind.Down);
        var position = pointerEvent.Position;
        var button = (int)pointerEvent.Button;
        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Down:
                return slot >= 0 && Panel.PointerDown(slot, position, button);
            case PointerEventKind.Move:
                return slot >= 0 && Panel.PointerMove(slot, position);
            case PointerEventKind.Up:
                if (slot < 0)
                    return false;
                var taken = Panel.PointerUp(slot, position, button);
                if (pointerEvent.IsTouch)
                    FreeSlot(pointerEvent.PointerId);
                return taken;
            case PointerEventKind.Scroll:
                // The wheel turned away from the player reads positive; the list should then move up.
                return Panel.Wheel(position, new Vector2(0f, -pointerEvent.ScrollDelta));
            default:
                return false;
        }
    }

    public bool IsPointerOverUI(Vector2 screenPosition) => Panel.Pick(screenPosition) != null;

    /// <summary>
    /// Where a tap reaches the element called <paramref name="name"/>: the centre of the first such element
    /// that is shown and that a tap at its centre would hit (itself or something inside it; for an element
    /// that lets the pointer through, nothing else lying over it). Documents are
    /// searched from the top one down, each in reading order, so "the first claim button" of a list is
    /// the topmost row's, not a hidden or scrolled-away one.
    /// </summary>
    public bool TryResolveScreenPosition(string name, out Vector2 screenPosition)
    {
        for (var i = Panel.Root.HierarchyChildCount - 1; i >= 0; i--)
        {
            var element = FindReachable(Panel.Root.HierarchyChild(i), name);
            if (element != null)
            {
                screenPosition = element.WorldBound.Center;
                return true;
            }
        }
        screenPosition = default;
        return false;
    }

    private VisualElement? FindReachable(VisualElement e, string name)
    {
        if (e.Computed.Display == DisplayStyle.None)
            return null;
        if (e.Name == name && e.Computed.Visibility == Visibility.Visible && IsReachable(e))
            return e;
        for (var i = 0; i < e.HierarchyChildCount; i++)
        {
            var found = FindReachable(e.HierarchyChild(i), name);
            if (found != null)
                return found;
        }
        return null;
    }

    private bool IsReachable(VisualElement e)
    {
        var bound = e.WorldBound;
        if (bound.Width <= 0f || bound.Height <= 0f)
            return false;
        var hit = Panel.Pick(bound.Center);
        // An element that lets the pointer through counts unless something else lies over its centre.
        if (e.PickingMode == PickingMode.Ignore)
            return hit == null || e.Contains(hit) || hit.Contains(e);
        return hit != null && e.Contains(hit);
    }

    // The mouse is slot 0; each finger gets a slot from 1 while it touches.
    private int SlotOf(int pointerId, bool assign)
    {
        if (pointerId == PointerEvent.MousePointerId)
            return 0;
        for (var i = 1; i < fingerSlots.Length; i++)
        {
            if (fingerSlots[i] == pointerId)
                return i;
        }
        if (!assign)
            return -1;
        for (var i = 1; i < fingerSlots.Length; i++)
        {
            if (fingerSlots[i] == int.MinValue)
            {
                fingerSlots[i] = pointerId;
                return i;
            }
        }
        return -1;
    }

    private void FreeSlot(int pointerId)
    {
        for (var i = 1; i < fingerSlots.Length; i++)
        {
            if (fingerSlots[i] == pointerId)
                fingerSlots[i] = int.MinValue;
        }
    }
}
