using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// Shows the gallery's pages one at a time: a new page every <see cref="FramesPerPage"/> frames
/// (so a run with <c>--frames</c> lands on a chosen page), or at once with a click, the space bar
/// or the right arrow. Pages wider than the screen are panned slowly from end to end.
/// </summary>
public sealed class GalleryPager : Component, IUpdatable
{
    private readonly Camera2D camera;
    private readonly IReadOnlyList<GalleryPage> pages;
    private int manualOffset;
    private int shownPage = -1;
    private float pageTime;

    public GalleryPager(Camera2D camera, IReadOnlyList<GalleryPage> pages)
    {
        this.camera = camera;
        this.pages = pages;
    }

    public const int FramesPerPage = 150;

    void IUpdatable.OnUpdate()
    {
        var input = Host.GetSystem<InputSystem>();
        if (input != null && (input.WasButtonPressedThisFrame(MouseButton.Left)
            || input.WasKeyPressedThisFrame(Microsoft.Xna.Framework.Input.Keys.Space)
            || input.WasKeyPressedThisFrame(Microsoft.Xna.Framework.Input.Keys.Right)))
            manualOffset++;
        var page = (int)((Time.FrameCount / FramesPerPage + manualOffset) % pages.Count);
        if (page != shownPage)
        {
            shownPage = page;
            pageTime = 0f;
        }
        pageTime += Time.DeltaTime;
        var p = pages[page];
        var x = p.CenterX;
        if (p.PanHalfWidth > 0f)
        {
            // Start in the middle, glide to the left end, then to the right end and back: 24 seconds a round trip.
            x -= p.PanHalfWidth * MathF.Sin(pageTime * MathF.PI / 12f);
        }
        camera.Transform.Position = new Vector3(x, p.CenterY, -10f);
        camera.BackgroundColor = p.Background;
    }
}

/// <summary>Where a gallery page lies in the world and how it is shown.</summary>
public sealed record GalleryPage(string Title, float CenterX, float CenterY, Color Background, float PanHalfWidth = 0f);
