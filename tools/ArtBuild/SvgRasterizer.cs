using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Tamsel.Tools.ArtBuild;

/// <summary>Turns one SVG file into pixels at a given number of pixels per SVG unit.</summary>
public static class SvgRasterizer
{
    private static readonly List<CustomTypefaceProvider> fonts = new();

    /// <summary>
    /// Makes a shipped font file available to the drawings by its family name ("Quicksand"), so text in
    /// an icon looks the same on every machine that rebuilds the art, whatever fonts it has installed.
    /// </summary>
    public static void UseFont(string fontFile) => fonts.Add(new CustomTypefaceProvider(fontFile));

    /// <summary>The rendered picture and the SVG canvas size in SVG units.</summary>
    public static (RasterImage Image, float CanvasWidth, float CanvasHeight) Render(string path, float scale)
    {
        using var svg = new SKSvg();
        var providers = svg.Settings.TypefaceProviders ??= new List<ITypefaceProvider>();
        for (var i = fonts.Count - 1; i >= 0; i--)
            providers.Insert(0, fonts[i]);
        svg.Load(path);
        var picture = svg.Picture ?? throw new InvalidDataException($"[SvgRasterizer] {path} could not be read as SVG.");
        var canvasRect = picture.CullRect;
        if (canvasRect.Width <= 0 || canvasRect.Height <= 0)
            throw new InvalidDataException($"[SvgRasterizer] {path} has no size; give the svg element width and height.");
        var width = Math.Max(1, (int)MathF.Ceiling(canvasRect.Width * scale - 0.001f));
        var height = Math.Max(1, (int)MathF.Ceiling(canvasRect.Height * scale - 0.001f));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-canvasRect.Left, -canvasRect.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return (RasterImage.FromBitmap(bitmap), canvasRect.Width, canvasRect.Height);
    }
}
