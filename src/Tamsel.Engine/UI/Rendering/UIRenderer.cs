/*
 * Turns a laid-out, styled panel into textured quads and text draws on the render context. Draw
 * stores the context, panel and pixel scale that the other methods read, then DrawElement walks
 * the tree and calls the painters for each element. The painters work in the element's own space
 * and pass boxes through DrawSliced or DrawFitted down to DrawQuad, which applies the Frame and
 * submits; text goes to the font instead. Layout sizes, styles, world transforms and clips are
 * read here and not worked out, so they must be up to date before Draw runs.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.UI;

/// <summary>
/// Draws a panel's tree with the render batch, in tree order: for each element its soft shadow, its
/// background (colour, rounded by its corner radii), its background image (tinted, fitted or 9-sliced),
/// its border, its image or text, then its children. Opacity multiplies down the tree; elements with
/// <c>overflow: hidden</c> clip their children with a scissor rectangle.
/// </summary>
/// <remarks>
/// Shapes come from one <see cref="ShapeAtlas"/> page made on first use, so a steady frame draws
/// without making anything. Boxes that are only moved (not scaled or turned) are snapped to whole
/// window pixels to keep their edges crisp.
/// </remarks>
internal sealed class UIRenderer : IDisposable
{
    private readonly IFontService fonts;
    /// <summary>
    /// Null until the first Draw that has graphics; owned here and kept across frames, because its
    /// shapes are reused.
    /// </summary>
    private ShapeAtlas? atlas;
    /// <summary>
    /// Set by Draw at the start of each frame, as are the panel and the pixel scale; the painting
    /// methods rely on them and must not run before it.
    /// </summary>
    private RenderContext context = null!;
    private UIPanel panel = null!;
    /// <summary>
    /// Window pixels per canvas unit; Snap multiplies by it to round on the window's grid and
    /// divides to get back.
    /// </summary>
    private float pixelScale = 1f;

    public UIRenderer(IFontService fonts) => this.fonts = fonts;

    /// <summary>Elements drawn in the last frame (for the benchmark).</summary>
    public int LastElementCount { get; private set; }

    /// <summary>
    /// Without graphics this returns before changing anything, so LastElementCount keeps its
    /// earlier value. It begins no batch itself; batches are begun in DrawElement, around the
    /// children of clipping elements.
    /// </summary>
    public void Draw(RenderContext renderContext, UIPanel uiPanel)
    {
        var device = renderContext.Device;
        if (!renderContext.Resources.HasGraphics)
            return;
        atlas ??= new ShapeAtlas(device);
        context = renderContext;
        panel = uiPanel;
        pixelScale = renderContext.Display.Scale;
        LastElementCount = 0;
        // The root starts at full opacity and with NoClip, which DrawElement also recognises as
        // "no scissor" when it restores a clip.
        DrawElement(uiPanel.Root, 1f, VisualElement.NoClip);
        // Must follow the tree: it has to cover every element, and by now the clipping elements
        // have put back the clip they were given.
        DrawFocusRing(uiPanel.Focus);
    }

    /// <summary>A dark band with a light one inside it around the focused element, on top of everything.</summary>
    private void DrawFocusRing(FocusNavigator focus)
    {
        if (!focus.IsRingVisible || focus.Focused is not { } focused || focused.Panel != panel || atlas == null)
            return;
        var bound = focused.WorldBound;
        // WorldBound is already in canvas space, so the identity frame keeps the element's
        // transform from being applied a second time.
        var frame = new Frame(Affine2D.Identity);
        // Both bands start at Gap from the element, and the inner one is painted over part of the
        // outer, so the order matters. With a gap of 2 and widths of 4 and 2, the outer covers 2
        // to 6, the inner then covers 2 to 4, and 4 to 6 stays dark.
        DrawFrameBands(bound, FocusRingLook.Gap + FocusRingLook.OuterWidth, FocusRingLook.OuterWidth, FocusRingLook.OuterColor, in frame);
        DrawFrameBands(bound, FocusRingLook.Gap + FocusRingLook.InnerWidth, FocusRingLook.InnerWidth, FocusRingLook.InnerColor, in frame);
    }

    /// <summary>
    /// The outset is measured to the band's outer edge, and the band grows inwards from there by
    /// its width.
    /// </summary>
    private void DrawFrameBands(Rect bound, float outset, float width, Color color, in Frame frame)
    {
        var white = atlas!.WhiteSource;
        var x = bound.X - outset;
        var y = bound.Y - outset;
        var w = bound.Width + 2f * outset;
        var h = bound.Height + 2f * outset;
        DrawQuad(atlas.Texture, white, x, y, w, width, in frame, color, snap: true);
        DrawQuad(atlas.Texture, white, x, y + h - width, w, width, in frame, color, snap: true);
        // The side strips are shortened by one band width at each end, since the top and bottom
        // strips already cover the corners.
        DrawQuad(atlas.Texture, white, x, y + width, width, h - 2f * width, in frame, color, snap: true);
        DrawQuad(atlas.Texture, white, x + w - width, y + width, width, h - 2f * width, in frame, color, snap: true);
    }

    /// <summary>
    /// The font service was passed in and is left alone; the atlas is null if nothing was ever
    /// drawn.
    /// </summary>
    public void Dispose() => atlas?.Dispose();

    /// <summary>
    /// The clip argument is the parent's and decides whether this element is painted; the element's
    /// own worldClip applies to its children.
    /// </summary>
    private void DrawElement(VisualElement e, float parentOpacity, Rect clip)
    {
        var style = e.Computed;
        if (style.Display == DisplayStyle.None)
            return;
        var resolved = e.Resolved;
        var opacity = parentOpacity * resolved.Opacity;
        // At 0.002 a full alpha is about half of one 8-bit step (0.002 x 255 = 0.51), and children
        // multiply down from this value, so the whole subtree is skipped.
        if (opacity <= 0.002f)
            return;
        var frame = new Frame(e.worldTransform);
        // These tests guard the element's own painting alone. The children are still visited when
        // it is hidden, empty or outside the clip, because they may be visible or lie beyond its
        // box.
        if (style.Visibility == Visibility.Visible && e.worldBound.Overlaps(clip) && e.layoutWidth > 0f && e.layoutHeight > 0f)
        {
            LastElementCount++;
            DrawShadow(e, style, in frame, opacity);
            DrawBackground(e, style, resolved, in frame, opacity);
            DrawBackgroundImage(e, style, resolved, in frame, opacity);
            DrawBorder(e, style, resolved, in frame, opacity);
            if (e is Image image)
                DrawImage(image, in frame, opacity);
            else if (e is TextElement text)
                DrawText(text, style, resolved, in frame, opacity);
        }

        var children = e.HierarchyList;
        if (children.Count == 0)
            return;
        var clips = style.Overflow == Overflow.Hidden;
        if (clips)
        {
            // Leaves before a new batch is begun, so there is nothing to restore.
            if (e.worldClip.Width <= 0f || e.worldClip.Height <= 0f)
                return;
            // Begun after the element has painted itself, so its own shadow and border are not cut
            // by the clip meant for its children.
            context.BeginScreenBatch(ToScissor(e.worldClip));
        }
        for (var i = 0; i < children.Count; i++)
            DrawElement(children[i], opacity, e.worldClip);
        // Later siblings need the parent's clip back. A clip as wide as NoClip means no limit and
        // becomes a null scissor.
        if (clips)
            context.BeginScreenBatch(clip.Width >= VisualElement.NoClip.Width ? null : ToScissor(clip));
    }

    /// <summary>
    /// Rounds outwards so that partly covered units stay visible: X 10.4 with width 20.2 ends at
    /// 30.6 and gives 10 to 31, a width of 21.
    /// </summary>
    private static Rectangle ToScissor(Rect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        return new Rectangle(x, y, (int)MathF.Ceiling(r.XMax) - x, (int)MathF.Ceiling(r.YMax) - y);
    }

    private void DrawShadow(VisualElement e, ComputedStyle s, in Frame frame, float opacity)
    {
        var shadow = s.BoxShadow;
        if (shadow.IsNone || atlas == null)
            return;
        // Half the style's blur, in whole pixels for the shape key. The minimum of 1 matches
        // ShapePainter, so the margin added below equals the one painted into the shape.
        var blur = Math.Max(1, (int)MathF.Round(shadow.Blur / 2f));
        var w = e.layoutWidth + 2f * shadow.Spread;
        var h = e.layoutHeight + 2f * shadow.Spread;
        var key = new ShapeKey(ShapeKind.Shadow, Radius(s.BorderTopLeftRadius, w, h), Radius(s.BorderTopRightRadius, w, h),
            Radius(s.BorderBottomRightRadius, w, h), Radius(s.BorderBottomLeftRadius, w, h), Blur: blur);
        if (!atlas.TryGet(key, out var slice))
            return;
        // The painted shape reaches one blur beyond its box, so the quad grows by that much on
        // each side. A 100 wide element with spread 2, blur 6 and no offset runs from -8 to 108.
        var x = shadow.OffsetX - shadow.Spread - blur;
        var y = shadow.OffsetY - shadow.Spread - blur;
        DrawSliced(atlas.Texture, slice.Source, slice.Border, x, y, w + 2f * blur, h + 2f * blur, in frame, Premultiply(shadow.Color, opacity), snap: false);
    }

    private void DrawBackground(VisualElement e, ComputedStyle s, ResolvedStyle r, in Frame frame, float opacity)
    {
        var color = r.BackgroundColor;
        if (color.A == 0 || atlas == null)
            return;
        var premultiplied = Premultiply(color, opacity);
        var w = e.layoutWidth;
        var h = e.layoutHeight;
        if (!s.HasRadius)
        {
            DrawQuad(atlas.Texture, atlas.WhiteSource, 0f, 0f, w, h, in frame, premultiplied, snap: true);
            return;
        }
        // The key holds radii but neither size nor colour, so boxes of many sizes share one shape:
        // the 9-slice stretches it and the tint colours it.
        var key = new ShapeKey(ShapeKind.Fill, Radius(s.BorderTopLeftRadius, w, h), Radius(s.BorderTopRightRadius, w, h),
            Radius(s.BorderBottomRightRadius, w, h), Radius(s.BorderBottomLeftRadius, w, h));
        if (atlas.TryGet(key, out var slice))
            DrawSliced(atlas.Texture, slice.Source, slice.Border, 0f, 0f, w, h, in frame, premultiplied, snap: true);
        else
            DrawQuad(atlas.Texture, atlas.WhiteSource, 0f, 0f, w, h, in frame, premultiplied, snap: true);
    }

    private void DrawBorder(VisualElement e, ComputedStyle s, ResolvedStyle r, in Frame frame, float opacity)
    {
        if (!s.HasBorder || atlas == null)
            return;
        var w = e.layoutWidth;
        var h = e.layoutHeight;
        // A ring is drawn with a single tint, so differing side colours on a square box need
        // separate strips. A rounded border takes the ring path and the one resolved BorderColor,
        // whatever its sides say.
        var sameColors = s.BorderLeftColor == s.BorderTopColor && s.BorderRightColor == s.BorderTopColor && s.BorderBottomColor == s.BorderTopColor;
        if (!s.HasRadius && !sameColors)
        {
            var white = atlas.WhiteSource;
            // The top and bottom strips own the corners and the sides fit between them, so
            // translucent colours are not blended twice. Sides of zero width are dropped in
            // DrawQuad.
            DrawQuad(atlas.Texture, white, 0f, 0f, w, s.BorderTopWidth, in frame, Premultiply(s.BorderTopColor, opacity), snap: true);
            DrawQuad(atlas.Texture, white, 0f, h - s.BorderBottomWidth, w, s.BorderBottomWidth, in frame, Premultiply(s.BorderBottomColor, opacity), snap: true);
            DrawQuad(atlas.Texture, white, 0f, s.BorderTopWidth, s.BorderLeftWidth, h - s.BorderTopWidth - s.BorderBottomWidth, in frame, Premultiply(s.BorderLeftColor, opacity), snap: true);
            DrawQuad(atlas.Texture, white, w - s.BorderRightWidth, s.BorderTopWidth, s.BorderRightWidth, h - s.BorderTopWidth - s.BorderBottomWidth, in frame, Premultiply(s.BorderRightColor, opacity), snap: true);
            return;
        }
        var color = r.BorderColor;
        if (color.A == 0)
            return;
        // Widths are rounded to whole pixels for the key, so 1.4 becomes 1 and a side of 0.5 or
        // less disappears.
        var key = new ShapeKey(ShapeKind.Ring, Radius(s.BorderTopLeftRadius, w, h), Radius(s.BorderTopRightRadius, w, h),
            Radius(s.BorderBottomRightRadius, w, h), Radius(s.BorderBottomLeftRadius, w, h),
            (int)MathF.Round(s.BorderLeftWidth), (int)MathF.Round(s.BorderTopWidth), (int)MathF.Round(s.BorderRightWidth), (int)MathF.Round(s.BorderBottomWidth));
        if (atlas.TryGet(key, out var slice))
            DrawSliced(atlas.Texture, slice.Source, slice.Border, 0f, 0f, w, h, in frame, Premultiply(color, opacity), snap: true);
    }

    private void DrawBackgroundImage(VisualElement e, ComputedStyle s, ResolvedStyle r, in Frame frame, float opacity)
    {
        var image = s.BackgroundImage;
        if (image.IsNone)
            return;
        // A sprite set directly wins; a name is looked up through the panel at each draw.
        var sprite = image.Sprite ?? (image.Name != null ? panel.ResolveSprite(image.Name) : null);
        if (sprite?.Texture.Native is not { } texture)
            return;
        var color = Premultiply(r.BackgroundImageTint, opacity);
        // One style inset above zero replaces all four of the sprite's own: with just SliceLeft at
        // 8, the other three are 0.
        var hasStyleSlice = s.SliceLeft > 0f || s.SliceTop > 0f || s.SliceRight > 0f || s.SliceBottom > 0f;
        var border = hasStyleSlice
            ? new SpriteBorder((int)s.SliceLeft, (int)s.SliceTop, (int)s.SliceRight, (int)s.SliceBottom)
            : sprite.Border;
        // Slicing takes precedence over BackgroundFit, which applies to unsliced images.
        if (border.IsSliced)
        {
            DrawSliced(texture, sprite.Source, border, 0f, 0f, e.layoutWidth, e.layoutHeight, in frame, color, snap: true);
            return;
        }
        DrawFitted(texture, sprite.Source, new Rect(0f, 0f, e.layoutWidth, e.layoutHeight), s.BackgroundFit, in frame, color);
    }

    private void DrawImage(Image image, in Frame frame, float opacity)
    {
        var sprite = image.ShownSprite;
        if (sprite?.Texture.Native is not { } texture)
            return;
        var color = Premultiply(image.Tint, opacity);
        var content = image.ContentRect;
        // Slicing fills the box by stretching the middle, which would defeat the fits that keep
        // the aspect, so those draw the sprite whole.
        if (sprite.Border.IsSliced && image.Fit == BackgroundFit.Stretch)
            DrawSliced(texture, sprite.Source, sprite.Border, content.X, content.Y, content.Width, content.Height, in frame, color, snap: true);
        else
            DrawFitted(texture, sprite.Source, content, image.Fit, in frame, color);
    }

    private void DrawFitted(Texture2D texture, Rectangle source, Rect box, BackgroundFit fit, in Frame frame, Color color)
    {
        // Also keeps the divisions below from dividing by zero.
        if (source.Width <= 0 || source.Height <= 0 || box.Width <= 0f || box.Height <= 0f)
            return;
        switch (fit)
        {
            case BackgroundFit.Contain:
            {
                // The smaller ratio makes both sides fit: a 64x32 source in a 100x100 box scales
                // by 1.5625 to 100x50 and is centred with 25 above and below.
                var scale = MathF.Min(box.Width / source.Width, box.Height / source.Height);
                var w = source.Width * scale;
                var h = source.Height * scale;
                DrawQuad(texture, source, box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h, in frame, color, snap: false);
                return;
            }
            case BackgroundFit.Cover:
            {
                // Crop the source to the box's aspect, keeping its centre.
                var boxAspect = box.Width / box.Height;
                var sourceAspect = source.Width / (float)source.Height;
                var cropped = source;
                // A source wider than the box loses its sides, otherwise its top and bottom. For
                // 200x100 in a square box, the middle 100x100 is kept. The minimum of 1 stops a
                // very thin crop from rounding to an empty source.
                if (sourceAspect > boxAspect)
                {
                    var w = (int)MathF.Round(source.Height * boxAspect);
                    cropped = new Rectangle(source.X + (source.Width - w) / 2, source.Y, Math.Max(1, w), source.Height);
                }
                else
                {
                    var h = (int)MathF.Round(source.Width / boxAspect);
                    cropped = new Rectangle(source.X, source.Y + (source.Height - h) / 2, source.Width, Math.Max(1, h));
                }
                DrawQuad(texture, cropped, box.X, box.Y, box.Width, box.Height, in frame, color, snap: false);
                return;
            }
            default:
                DrawQuad(texture, source, box.X, box.Y, box.Width, box.Height, in frame, color, snap: false);
                return;
        }
    }

    private void DrawText(TextElement element, ComputedStyle s, ResolvedStyle r, in Frame frame, float opacity)
    {
        var lines = element.TextLines.Lines;
        if (lines.Count == 0 || s.FontSize <= 0f)
            return;
        var color = r.Color;
        if (color.A == 0)
            return;
        // The size is rounded to a whole number, so 13.4 and 12.8 both ask for the size 13 font.
        var font = fonts.GetFont(MathF.Round(s.FontSize), s.FontWeight);
        var content = element.ContentRect;
        var lineHeight = element.TextLines.LineHeight;
        var blockHeight = lines.Count * lineHeight;
        var anchor = s.TextAlign;
        // A block taller than its content box gives a negative remainder and spills out evenly
        // when centred: two lines of 25 in a height of 40 start 5 above the box.
        var top = anchor switch
        {
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => content.Y + (content.Height - blockHeight) / 2f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => content.YMax - blockHeight,
            _ => content.Y,
        };
        // Text colours keep straight alpha, unlike the quads, which are tinted through
        // Premultiply.
        var textColor = WithOpacity(color, opacity);
        var outlineColor = WithOpacity(r.TextOutlineColor, opacity);
        // An outline whose alpha has faded to zero counts as no outline, which saves eight draws
        // per line.
        var outline = s.TextOutlineWidth > 0f && outlineColor.A > 0 ? s.TextOutlineWidth : 0f;
        var widths = element.TextLines.LineWidths;
        for (var i = 0; i < lines.Count; i++)
        {
            var left = anchor switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => content.X + (content.Width - widths[i]) / 2f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => content.XMax - widths[i],
                _ => content.X,
            };
            // Just the start of the line is transformed here; the font applies scale and rotation
            // to the glyphs.
            var position = frame.Transform.Transform(new Vector2(left, top + i * lineHeight));
            if (frame.Simple)
                position = Snap(position);
            if (outline > 0f)
            {
                // Eight copies around the text make the outline; the text goes on top.
                for (var k = 0; k < 8; k++)
                {
                    var angle = k * MathF.PI / 4f;
                    // The position is already in canvas space, so the offset must be scaled here
                    // to let the outline grow with the text.
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline * frame.Scale;
                    font.Draw(context, lines[i], position + offset, outlineColor, frame.Scale, frame.Rotation);
                }
            }
            font.Draw(context, lines[i], position, textColor, frame.Scale, frame.Rotation);
        }
    }

    private void DrawSliced(Texture2D texture, Rectangle src, SpriteBorder b, float x, float y, float w, float h, in Frame frame, Color color, bool snap)
    {
        if (w <= 0f || h <= 0f)
            return;
        // Corners shrink together when the box is smaller than the two borders.
        var fitX = MathF.Min(1f, w / MathF.Max(1f, b.Left + b.Right));
        var fitY = MathF.Min(1f, h / MathF.Max(1f, b.Top + b.Bottom));
        // Insets are source pixels drawn one to one as canvas units unless the box is too small.
        // With 20 on each side and a width of 30, the fit is 0.75, both become 15 and the middle
        // vanishes.
        var left = b.Left * fitX;
        var right = b.Right * fitX;
        var top = b.Top * fitY;
        var bottom = b.Bottom * fitY;
        // Four cut lines per axis bound the three columns and rows, cell n lying between cuts n
        // and n + 1. The spans live on the stack, so drawing allocates nothing.
        Span<int> sx = stackalloc int[] { src.X, src.X + b.Left, src.Right - b.Right, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + b.Top, src.Bottom - b.Bottom, src.Bottom };
        Span<float> dx = stackalloc float[] { x, x + left, x + w - right, x + w };
        Span<float> dy = stackalloc float[] { y, y + top, y + h - bottom, y + h };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var sw = sx[column + 1] - sx[column];
                var sh = sy[row + 1] - sy[row];
                var dw = dx[column + 1] - dx[column];
                var dh = dy[row + 1] - dy[row];
                // Zero insets and squeezed middles give empty cells, and insets larger than the
                // sprite give negative ones.
                if (sw <= 0 || sh <= 0 || dw <= 0f || dh <= 0f)
                    continue;
                DrawQuad(texture, new Rectangle(sx[column], sy[row], sw, sh), dx[column], dy[row], dw, dh, in frame, color, snap);
            }
        }
    }

    private void DrawQuad(Texture2D texture, Rectangle source, float x, float y, float w, float h, in Frame frame, Color color, bool snap)
    {
        if (w <= 0f || h <= 0f || source.Width <= 0 || source.Height <= 0)
            return;
        if (frame.Simple)
        {
            var a = frame.Transform.Transform(new Vector2(x, y));
            var b = a + new Vector2(w, h);
            if (snap)
            {
                // Both corners are rounded, not the size, so quads sharing an edge meet without a
                // gap. At a pixel scale of 1, 10.4 to 30.8 becomes 10 to 31.
                a = Snap(a);
                b = Snap(b);
            }
            var size = b - a;
            // A quad thinner than a pixel can round away: 10.1 to 10.4 becomes 10 to 10 and is not
            // drawn.
            if (size.X <= 0f || size.Y <= 0f)
                return;
            context.Submit(texture, a, source, color, 0f, Vector2.Zero, new Vector2(size.X / source.Width, size.Y / source.Height), SpriteEffects.None);
            return;
        }
        // Turned or scaled quads are never snapped. The origin is zero, so the quad turns about
        // its transformed top-left corner, and each cell of a sliced box lands in place.
        var position = frame.Transform.Transform(new Vector2(x, y));
        var scale = new Vector2(w / source.Width * frame.Scale.X, h / source.Height * frame.Scale.Y);
        context.Submit(texture, position, source, color, frame.Rotation, Vector2.Zero, scale, SpriteEffects.None);
    }

    /// <summary>Rounds a canvas point to the nearest window pixel.</summary>
    private Vector2 Snap(Vector2 p) => new(MathF.Round(p.X * pixelScale) / pixelScale, MathF.Round(p.Y * pixelScale) / pixelScale);

    /// <summary>
    /// Limited to half the shorter side so neighbouring corners cannot overlap: 30 on a 100x40 box
    /// gives 20.
    /// </summary>
    private static int Radius(float radius, float w, float h) => (int)MathF.Round(MathF.Min(radius, MathF.Min(w, h) / 2f));

    /// <summary>
    /// Scales the colour channels along with alpha, to match the premultiplied shapes on the atlas.
    /// White with alpha 128 at opacity 0.5 gives 64 in all four channels; adding 0.5 makes the
    /// truncating cast round.
    /// </summary>
    private static Color Premultiply(Color straight, float opacity)
    {
        var a = straight.A / 255f * opacity;
        return new Color((byte)(straight.R * a + 0.5f), (byte)(straight.G * a + 0.5f), (byte)(straight.B * a + 0.5f), (byte)(a * 255f + 0.5f));
    }

    private static Color WithOpacity(Color straight, float opacity) =>
        opacity >= 1f ? straight : new Color(straight.R, straight.G, straight.B, (byte)(straight.A * opacity + 0.5f));

    /// <summary>An element's world transform with its rotation and scale worked out once for all its quads.</summary>
    private readonly struct Frame
    {
        public readonly Affine2D Transform;
        public readonly float Rotation;
        public readonly Vector2 Scale;
        /// <summary>
        /// True for a pure translation; it turns on pixel snapping and the path in DrawQuad that
        /// submits no rotation.
        /// </summary>
        public readonly bool Simple;

        public Frame(in Affine2D transform)
        {
            Transform = transform;
            Simple = transform.IsTranslationOnly;
            Rotation = Simple ? 0f : transform.Rotation;
            Scale = Simple ? Vector2.One : transform.Scale;
        }
    }
}
