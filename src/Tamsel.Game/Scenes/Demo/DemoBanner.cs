/*
 * Draws a centred title and hint on a panel as a render system overlay. OnEnabled fetches the
 * fonts, measures both texts and registers the overlay; DrawOverlay lays out from those stored
 * sizes, and OnDisabled unregisters. The texts are constants, so one measurement per enabling is
 * enough.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Text;

namespace Tamsel.Scenes.Demo;

/// <summary>A screen-space banner over the world: a 9-slice panel from the UI atlas (when present) with TTF text.</summary>
public sealed class DemoBanner : Component, IScreenOverlay
{
    private readonly Sprite? panel;
    private GameFont? title;
    private GameFont? hint;
    private Vector2 titleSize;
    private Vector2 hintSize;

    public DemoBanner(Sprite? panel) => this.panel = panel;

    public const string Title = "Shoalkin";

    public const string Hint = "Drag to look along the coast · tap the shell";

    public int OverlayOrder => 0;

    public void DrawOverlay(RenderContext context)
    {
        // Without a text system or either font nothing is drawn, not even the panel.
        if (title == null || hint == null)
            return;
        // The wider text sets the width, with 60 pixels to spare on each side.
        var width = MathF.Max(titleSize.X, hintSize.X) + 120f;
        var height = titleSize.Y + hintSize.Y + 70f;
        var topLeft = new Vector2((Display.ReferenceWidth - width) / 2f, 36f);
        if (panel != null)
            context.DrawSlicedSprite(panel, topLeft, new Vector2(width, height), Color.White, 0.8f);
        else
            context.FillRectangle(topLeft, new Vector2(width, height), new Color(255, 248, 232, 230));
        title.Draw(context, Title, new Vector2((Display.ReferenceWidth - titleSize.X) / 2f, topLeft.Y + 26f), new Color(70, 84, 96));
        // Starts 8 pixels below the title's measured height (34 - 26), which leaves 36 of the 70
        // spare pixels under the hint.
        hint.Draw(context, Hint, new Vector2((Display.ReferenceWidth - hintSize.X) / 2f, topLeft.Y + 34f + titleSize.Y), new Color(96, 112, 120));
    }

    protected override void OnEnabled()
    {
        var fonts = Host.GetSystem<TextSystem>()?.Fonts;
        title = fonts?.GetFont(64, FontWeight.Bold);
        hint = fonts?.GetFont(34);
        titleSize = title?.MeasureString(Title) ?? Vector2.Zero;
        hintSize = hint?.MeasureString(Hint) ?? Vector2.Zero;
        Host.GetSystem<RenderSystem>()?.AddOverlay(this);
    }

    protected override void OnDisabled() => Host.GetSystem<RenderSystem>()?.RemoveOverlay(this);
}
