using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// Keeps the running renderers, cameras and screen overlays, and draws a frame: the world through the
/// main camera in sorting order, culled by the camera's view, then the overlays in screen space.
/// </summary>
/// <remarks>
/// Main thread only. <see cref="Draw"/> is called by the MonoGame backend after the frame's update;
/// the headless backend never draws, but sorting, bounds and the camera work the same there. A steady
/// frame allocates nothing: the draw list and its sort are reused.
/// </remarks>
public sealed class RenderSystem : EngineSystem
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera2D> cameras = new();
    private readonly List<IScreenOverlay> overlays = new();
    private static readonly Comparison<Renderer> compareRenderers = CompareRenderers;
    private Renderer[] drawList = new Renderer[64];
    private IScreenOverlay[] overlayList = new IScreenOverlay[8];
    private long nextSequence;
    private bool orderDirty;
    private LetterboxFill? letterboxFill;

    public RenderSystem(IGraphicsResources resources) : this(resources, new SpriteLibrary(resources))
    {
    }

    /// <summary>A render system that shares an already loaded sprite library (tools, benchmarks).</summary>
    public RenderSystem(IGraphicsResources resources, SpriteLibrary sprites)
    {
        Resources = resources;
        Sprites = sprites;
    }

    public IGraphicsResources Resources { get; }

    /// <summary>Every loaded atlas, shared by all scenes.</summary>
    public SpriteLibrary Sprites { get; }

    /// <summary>Whether frames are really drawn (false on the headless backend).</summary>
    public bool HasGraphics => Resources.HasGraphics;

    /// <summary>The camera the world is drawn through: the first running one tagged "MainCamera", else the first running one.</summary>
    public Camera2D? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.SceneObject.Tag == Camera2D.MainCameraTag)
                    return camera;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Renderers drawn in the last frame.</summary>
    public int LastFrameRendererCount { get; private set; }

    /// <summary>Screenshots of drawn frames; null on the headless backend.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>
    /// Colour of the bars around the 16:9 canvas; null (the default) fills them with a dimmed blur of
    /// the picture's own edges (see <see cref="LetterboxFill"/>), so they follow the scene day and night.
    /// </summary>
    public Color? LetterboxColor { get; set; }

    public void AddOverlay(IScreenOverlay overlay)
    {
        if (!overlays.Contains(overlay))
            overlays.Add(overlay);
    }

    public void RemoveOverlay(IScreenOverlay overlay) => overlays.Remove(overlay);

    internal void Register(Renderer renderer)
    {
        renderer.RegistrationSequence = nextSequence++;
        renderers.Add(renderer);
        // The newest renderer sorts last among equals, so the list stays sorted unless it belongs earlier.
        if (renderers.Count > 1 && CompareRenderers(renderers[^2], renderer) > 0)
            orderDirty = true;
    }

    internal void Unregister(Renderer renderer) => renderers.Remove(renderer);

    /// <summary>A renderer's layer or order changed: sort again before the next draw.</summary>
    internal void MarkOrderDirty() => orderDirty = true;

    internal void RegisterCamera(Camera2D camera) => cameras.Add(camera);

    internal void UnregisterCamera(Camera2D camera) => cameras.Remove(camera);

    /// <summary>
    /// Fills <paramref name="results"/> with the running renderers that meet <paramref name="view"/>,
    /// in draw order (bottom first); returns their count. The array grows when needed.
    /// </summary>
    public int CollectVisible(Bounds2D view, ref Renderer[] results)
    {
        if (orderDirty)
        {
            // Kept sorted between frames; a cached delegate, since sorting through an IComparer
            // would make a new delegate on every call.
            CollectionsMarshal.AsSpan(renderers).Sort(compareRenderers);
            orderDirty = false;
        }
        var count = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Bounds.Intersects(view))
                continue;
            if (count == results.Length)
                Array.Resize(ref results, results.Length * 2);
            results[count++] = renderer;
        }
        return count;
    }

    /// <summary>
    /// Draws one frame into the device's current render target: bars, the world, the overlays.
    /// The viewport is set to the letterboxed canvas, or, while the bars are filled from the picture,
    /// the frame is drawn into a canvas-sized target first and placed between the bars after.
    /// </summary>
    public void Draw(RenderContext context, int targetWidth, int targetHeight)
    {
        var device = context.Device;
        var display = context.Display;
        var camera = MainCamera;
        var canvas = display.Viewport;
        var barsFromPicture = LetterboxColor == null && (canvas.Width < targetWidth || canvas.Height < targetHeight);
        if (barsFromPicture)
        {
            (letterboxFill ??= new LetterboxFill()).BeginCanvas(device, canvas.Size);
            context.CanvasOrigin = Point.Zero;
        }
        else
        {
            device.Viewport = new Viewport(0, 0, targetWidth, targetHeight);
            device.Clear(LetterboxColor ?? Color.Black);
            device.Viewport = new Viewport(canvas.X, canvas.Y, canvas.Width, canvas.Height);
            context.CanvasOrigin = canvas.Location;
        }

        context.BeginFrame(camera);
        // A clear ignores the viewport and would paint the bars too: the canvas gets a filled quad.
        context.BeginScreenBatch();
        context.FillRectangle(Vector2.Zero, Display.ReferenceSize, camera?.BackgroundColor ?? Color.Black);

        LastFrameRendererCount = 0;
        if (camera != null)
        {
            var count = CollectVisible(camera.ViewBounds, ref drawList);
            LastFrameRendererCount = count;
            for (var i = 0; i < count; i++)
            {
                try
                {
                    drawList[i].Draw(context);
                }
                catch (Exception e) when (Host.CatchComponentExceptions)
                {
                    Host.ReportComponentException(drawList[i], e);
                }
                drawList[i] = null!;
            }
        }
        context.EndBatch();

        if (overlays.Count > 0)
        {
            if (overlayList.Length < overlays.Count)
                overlayList = new IScreenOverlay[overlays.Count * 2];
            overlays.CopyTo(overlayList);
            var count = overlays.Count;
            SortOverlays(overlayList, count);
            context.BeginScreenBatch();
            for (var i = 0; i < count; i++)
            {
                overlayList[i].DrawOverlay(context);
                overlayList[i] = null!;
            }
            context.EndBatch();
        }
        if (barsFromPicture)
            letterboxFill!.Present(device, context.Batch, canvas, targetWidth, targetHeight);
    }

    protected internal override void OnShutdown()
    {
        renderers.Clear();
        cameras.Clear();
        letterboxFill?.Dispose();
        letterboxFill = null;
    }

    private static void SortOverlays(IScreenOverlay[] list, int count)
    {
        // Insertion sort: stable (keeps the order of adding) and the list is short.
        for (var i = 1; i < count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].OverlayOrder > item.OverlayOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        var byLayer = a.SortingLayer.CompareTo(b.SortingLayer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.RegistrationSequence.CompareTo(b.RegistrationSequence);
    }
}
